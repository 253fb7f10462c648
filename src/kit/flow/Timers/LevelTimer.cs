namespace QLMSpace;

/// <summary>What the countdown and the stopwatch share. Both count game time, so a paused game stops them.</summary>
public abstract class LevelTimer : LevelCounter
{
    /// <summary>Counting starts in the first frame in which this holds. By default: the level has started.</summary>
    public PlayerStateCondition conditionToStart = new(DefaultStates.LevelHasStarted);

    public Utilities.StringFormat.Format format = Utilities.StringFormat.Format.TimeAsMinutesAndSeconds;

    /// <summary>The time on the counter, in seconds.</summary>
    public float timeOfCounter;

    /// <summary>Seconds counted for each second of game time.</summary>
    public float timeMultiplier = 1;

    public Text? timeCounterText;

    /// <summary>Writes the time into the score <see cref="scoreType"/>, whose best and total can then be saved.</summary>
    public bool saveTheBestTime;

    /// <summary>A score id.</summary>
    public int scoreType;

    bool started;

    public bool IsPaused { get; private set; }

    internal override int? ScoreID => saveTheBestTime ? scoreType : null;

    /// <summary>1 to count up, -1 to count down.</summary>
    private protected abstract int Sign { get; }

    private protected virtual bool CanCount => true;

    /// <summary>Starts counting without waiting for <see cref="conditionToStart"/>.</summary>
    public void InitCounter() => started = true;

    public void PauseCounter() => IsPaused = true;

    public void ResumeCounter() => IsPaused = false;

    /// <param name="time">In seconds. A negative time subtracts.</param>
    public void AddTime(float time)
    {
        timeOfCounter += time;
        RefreshTimer();
    }

    /// <summary>Goes on after the player is revived.</summary>
    internal void Continue()
    {
        timeOfCounter = TimeAfterRevive();
        ResumeCounter();
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        RefreshTimer();
    }

    protected override void OnFrame()
    {
        timeMultiplier = RateByDifficulty(timeMultiplier);
        started = started || PlayerStateCondition.ConditionIsMet(conditionToStart);
        if (IsPaused || !started || !CanCount) return;
        timeOfCounter += Sign * Time.Delta * timeMultiplier;
        if (saveTheBestTime) PlayerData.Scores.SetCurrentScore(scoreType, timeOfCounter);
        RefreshTimer();
    }

    private protected abstract float TimeAfterRevive();

    private protected abstract void StopIfOver();

    void RefreshTimer()
    {
        timeCounterText.Show(timeOfCounter, format);
        StopIfOver();
    }
}
