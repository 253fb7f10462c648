namespace QLMSpace;

// PENDING
public partial class QLM_GameOverManager : Behaviour
{
    public enum ContinueMethod { None, ContinueFromSavePoint, ContinueInThePositionWhereThePlayerDied, ContinueInSpecificPosition }

    public static QLM_GameOverManager? instance;
    public ContinueMethod continueMethod;
    public bool useTheNumberOfLivesAsAttempts = true;
    public int maximumAttempts = 1;

    public void FinishTheGame(ActionToFinish actionToFinish, bool allowThePlayerToContinue) { }
}
