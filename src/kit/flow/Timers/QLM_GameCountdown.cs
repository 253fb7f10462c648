/*
 * Takes scaled game time off a counter each frame, through the base class, and acts once the
 * counter reaches zero. Every refresh in LevelTimer shows the time and then calls StopIfOver,
 * which pauses the timer before it applies the chosen outcome. Time added afterwards does not lift
 * that pause; Continue or ResumeCounter does.
 */
namespace QLMSpace;

/// <summary>Counts the level's time down. When it runs out, it hurts or kills the player, or wins the level.</summary>
public class QLM_GameCountdown : LevelTimer
{
    public enum WhatToDoIfTimeEnds { ReduceHealthToPlayer, ReduceAllHealthToPlayer, QLM_WinLevel, None }

    public enum ActionWithSavePoint { RestartTime, ContinueWithLastSavedTime, ContinueWithCurrentTime, ContinueWithSpecificTime }

    public enum WhatIsBestScore { TheShortestTime, TheHighestTime }

    const float DefaultTime = 60, FatalHealth = -1;

    /// <summary>Whether less or more time left is the better result.</summary>
    public WhatIsBestScore whatIsBestScore;

    /// <summary>The time left after the player is revived.</summary>
    public ActionWithSavePoint actionWithSavePoint = ActionWithSavePoint.ContinueWithCurrentTime;

    /// <summary>The seconds of <c>ContinueWithSpecificTime</c>.</summary>
    public float newSpecificTime;

    public WhatToDoIfTimeEnds whatToDoIfTimeEnds = WhatToDoIfTimeEnds.ReduceAllHealthToPlayer;

    /// <summary>The damage of <c>ReduceHealthToPlayer</c>.</summary>
    public float healthPointsToReduce;

    /// <summary>The time that it was created with, to which <c>RestartTime</c> returns.</summary>
    [RunTime] public float originalTime;

    /// <summary>
    /// Set here because the field belongs to LevelTimer, where it would otherwise start at 0 and
    /// end the countdown at its first refresh.
    /// </summary>
    public QLM_GameCountdown() => timeOfCounter = DefaultTime;

    internal override bool LowerIsBetter => whatIsBestScore == WhatIsBestScore.TheShortestTime;

    private protected override string KitClass => nameof(QLM_GameCountdown);

    private protected override int Sign => -1;

    /// <summary>
    /// Finishing the level freezes the time left without setting IsPaused.
    /// </summary>
    private protected override bool CanCount => !PlayerStates.GetBoolState(PlayerState.PlayerHasFinishedTheLevel);

    public float GetRemainingTime() => timeOfCounter;

    protected override void OnCreate() => originalTime = timeOfCounter;

    /// <summary>
    /// Continue stores this result before it lifts the pause. The last arm leaves the time as it
    /// is.
    /// </summary>
    private protected override float TimeAfterRevive() => actionWithSavePoint switch
    {
        ActionWithSavePoint.RestartTime => originalTime,
        ActionWithSavePoint.ContinueWithLastSavedTime => PlayerData.SavePoints.GetLastTimeOfSavedPoint(),
        ActionWithSavePoint.ContinueWithSpecificTime => newSpecificTime,
        _ => timeOfCounter,
    };

    private protected override void StopIfOver()
    {
        // A frame can overshoot: 0.01 left less 0.02 gives -0.01, so both the time and the text
        // already shown are set to 0.
        if (timeOfCounter > 0) return;
        // Paused first, so that OnFrame returns early and the outcome is not repeated each frame.
        PauseCounter();
        timeOfCounter = 0;
        timeCounterText.Show("0");
        ActOnTimeUp();
    }

    void ActOnTimeUp()
    {
        switch (whatToDoIfTimeEnds)
        {
            case WhatToDoIfTimeEnds.ReduceHealthToPlayer:
                // Not limited here: health 30 less 50 passes on -20.
                LeavePlayerWith(PlayerData.PlayerHealth.GetHealth() - healthPointsToReduce, ignoreImmunity: false);
                break;
            case WhatToDoIfTimeEnds.ReduceAllHealthToPlayer:
                LeavePlayerWith(FatalHealth, ignoreImmunity: true);
                break;
            // A level already lost matches no case, so nothing happens, as with None.
            case WhatToDoIfTimeEnds.QLM_WinLevel when !PlayerStates.GetBoolState(PlayerState.PlayerHasLostTheLevel):
                QLM_GameOverManager.instance?.FinishTheGame(ActionToFinish.Win, allowThePlayerToContinue: false);
                break;
        }
    }

    static void LeavePlayerWith(float health, bool ignoreImmunity)
    {
        PlayerData.PlayerHealth.SetHealth(health, ignoreImmunity, shouldInvokeOnHealthUpdated: true);
        QLM_PlayerHealthManager.ValidatePlayer();
    }
}
