namespace QLMSpace;

/// <summary>A button of the window that offers to continue after a death.</summary>
public abstract class ContinueWindowButton : KitButton
{
    /// <summary>Closes the game-over manager's continue window once the player has decided.</summary>
    public bool disableContinueWindow = true;

    protected void DisableContinueWindow(QLM_GameOverManager manager)
    {
        if (disableContinueWindow) manager.continueUI.SetActiveIfExists(false);
    }

    /// <summary>Where lives count as attempts, the death has taken the life already.</summary>
    protected static void TakeLifeForGivingUp(QLM_GameOverManager manager)
    {
        if (!manager.useTheNumberOfLivesAsAttempts)
            PlayerData.PlayerHealth.SetLives(PlayerData.PlayerHealth.GetLives() - 1, shouldInvokeOnLivesUpdated: true);
    }

    protected static void Resume()
    {
        if (QLM_GamePauseManager.instance.Exists()) QLM_GamePauseManager.instance.Resume();
    }
}
