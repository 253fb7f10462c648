namespace QLMSpace;

/// <summary>A stopwatch: counts the time spent in the level, shows it, and can keep the level's best time.</summary>
public class QLM_ProgressiveTimeScore : LevelTimer
{
    public enum ActionWithSavePoint { RestartTime, ContinueWithLastSavedTime, ContinueWithCurrentTime }

    public enum WhatIsBestScore { TheShortestTime, TheHighestTime }

    /// <summary>Counting halts when any of them holds. By default: the player has finished the level.</summary>
    public List<PlayerStateCondition> possibleConditionsToStop = [new(DefaultStates.PlayerHasFinishedTheLevel)];

    /// <summary>The time on the counter after the player is revived.</summary>
    public ActionWithSavePoint actionWithSavePoint = ActionWithSavePoint.ContinueWithCurrentTime;

    public WhatIsBestScore whatIsBestScore;

    public QLM_ProgressiveTimeScore() => saveTheBestTime = saveWhenWin = true;

    internal override bool LowerIsBetter => whatIsBestScore == WhatIsBestScore.TheShortestTime;

    private protected override string KitClass => nameof(QLM_ProgressiveTimeScore);

    private protected override int Sign => 1;

    public float GetCurrentTime() => timeOfCounter;

    private protected override float TimeAfterRevive() => actionWithSavePoint switch
    {
        ActionWithSavePoint.RestartTime => 0,
        ActionWithSavePoint.ContinueWithLastSavedTime => PlayerData.SavePoints.GetLastTimeOfSavedPoint(),
        _ => timeOfCounter,
    };

    private protected override void StopIfOver()
    {
        if (PlayerStateCondition.SomeConditionIsMet(possibleConditionsToStop)) PauseCounter();
    }
}
