namespace QLMSpace;

/// <summary>Adds to scores when it is touched, used or clicked, or when its enemy or object dies: a coin, a bonus, a bounty.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_ScoreIncreaser : Behaviour
{
    public enum ActionToIncreaseScore
    {
        OnEnter, OnExit, ActivatingInputWhileInsideTheCollider, WhenEnemyDies, WhenObjectDies, OnClickOrTouch,
    }

    public enum InputControlActions { PressingTheInput, ReleasingTheInput }

    /// <summary>What one firing adds to one score.</summary>
    public class ScoreToChange
    {
        public int scoreIndex;

        /// <summary>A negative value subtracts.</summary>
        public float valueToIncrease = 1;

        /// <summary>Doubled while the score duplicator runs. A power-ups manager's own list overrides this.</summary>
        public bool isDuplicable;
    }

    public delegate void IncreasedScoreAction();

    const int DuplicatorFactor = 2;

    static Listeners scoreListeners = new();

    /// <summary>The two death modes are fired, once, by the health component on the same object.</summary>
    public ActionToIncreaseScore actionToIncreaseScore;

    public InputControlActions inputControlAction;
    public int requiredInput;
    public List<ScoreToChange> scoresToChange = [new()];

    /// <summary>How many times it may fire.</summary>
    public int entriesLimit = 1;

    /// <summary>Its object is destroyed after the last firing. The death modes leave that to the health component.</summary>
    public bool destroyWhenItGetsTheLimit = true;

    /// <summary>In seconds.</summary>
    public float delayToDestroy;

    public List<SpecialTag> requiredTags = [new()];

    int numberOfEntries;

    /// <summary>Raised after every firing, and when a win commits a score.</summary>
    public static event IncreasedScoreAction OnIncreasedScore
    {
        add => scoreListeners.Add(value.AsListener());
        remove => scoreListeners.Remove(value.AsListener());
    }

    bool CountsADeath => actionToIncreaseScore is ActionToIncreaseScore.WhenEnemyDies or ActionToIncreaseScore.WhenObjectDies;

    public static void InvokeOnIncreasedScore() => scoreListeners.Invoke();

    public void IncreaseScore()
    {
        if (CountsADeath) entriesLimit = 1;
        if (numberOfEntries >= entriesLimit) return;
        numberOfEntries++;
        foreach (var entry in scoresToChange) Apply(entry);
        InvokeOnIncreasedScore();
        if (!CountsADeath && destroyWhenItGetsTheLimit && numberOfEntries == entriesLimit) GameObject.Destroy(delayToDestroy);
    }

    protected override void OnBegin()
    {
        if (QLM_PlayerPowerUpsManager.instance.Exists())
            foreach (var entry in scoresToChange)
                entry.isDuplicable = QLM_PlayerPowerUpsManager.instance.scoresToDuplicate.Contains(entry.scoreIndex);
        this.When(actionToIncreaseScore, requiredTags, IncreaseScore, requiredInput, (QLMSpace.InputControlActions)inputControlAction);
    }

    void Apply(ScoreToChange entry)
    {
        bool doubled = entry.isDuplicable && QLM_PlayerPowerUpsManager.ScoreDuplicatorActivated;
        float amount = entry.valueToIncrease * (doubled ? DuplicatorFactor : 1);
        PlayerData.Scores.AddToTheCurrentScore(entry.scoreIndex, amount);
        if (ScoreKeeping.TypeOf(entry.scoreIndex, this, nameof(QLM_ScoreIncreaser)) is not { } type) return;
        if (type.accumulative && !type.accumulateOnlyIfWin) PlayerData.Scores.AddToAccumulatedScore(entry.scoreIndex, amount);
        if (type.saveBestByLevel && !type.saveBestOnlyIfWin) ScoreKeeping.OfferBest(entry.scoreIndex);
    }
}
