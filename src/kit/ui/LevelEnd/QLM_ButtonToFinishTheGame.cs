namespace QLMSpace;

/// <summary>Ends the level at once, with no further offer to continue: the "give up" button.</summary>
public class QLM_ButtonToFinishTheGame : ContinueWindowButton
{
    public ActionToFinish whatToDo = ActionToFinish.Lose;

    protected override void OnClick()
    {
        if (QLM_GameOverManager.instance is not { } manager) return;
        if (whatToDo == ActionToFinish.Lose)
        {
            manager.delayToShow_youLoseUI = 0;
            TakeLifeForGivingUp(manager);
        }
        else manager.delayToShow_youWinUI = 0;

        manager.FinishTheGame(whatToDo, allowThePlayerToContinue: false);
        DisableContinueWindow(manager);
        Resume();
    }
}
