namespace QLMSpace;

/// <summary>Wins the level when the player reaches it, when the scores are high enough, or when both hold.</summary>
[Needs(NeedsAttribute.ContactCollider)]
[Needs("a GameOverManager in the scene")]
public class QLM_WinLevel : Behaviour
{
    public enum HowToWin
    {
        OnEnter,
        OnExit,
        [Means(EventMode.OnEnter)] OnEnterAndScoreCondition,
        [Means(EventMode.OnExit)] OnExitAndScoreCondition,

        /// <summary>As soon as the scores are high enough, wherever the player is.</summary>
        WithScoreCondition,
        ActivatingInputWhileInsideTheCollider,
    }

    /// <summary>A score that must have reached a value.</summary>
    public class ScoreCondition
    {
        public enum ComparationWith { CurrentScore, AccumulatedScore, BestScoreOfThisLevel }

        public ComparationWith compareWith;
        public int scoreIndex;
        public float minimumScore;

        internal ScoreSource Source => compareWith switch
        {
            ComparationWith.AccumulatedScore => ScoreSource.Accumulated,
            ComparationWith.BestScoreOfThisLevel => ScoreSource.BestOfLevel,
            _ => ScoreSource.Current,
        };
    }

    public List<SpecialTag> requiredTags = [new()];
    public int requiredInput;
    public HowToWin howToWin;

    /// <summary>A hint for a player who arrives without the scores.</summary>
    public GameObject? objToActivateIfDontHaveScores;

    /// <summary>Seconds for which the hint shows.</summary>
    public float timeToKeepEnabled = 2.5f;

    /// <summary>In the modes with a score condition, all of them must hold.</summary>
    public List<ScoreCondition> scoreConditions = [new()];

    protected override void OnEnable()
    {
        if (howToWin != HowToWin.WithScoreCondition) return;
        ValidateIfWin();
        QLM_ScoreIncreaser.OnIncreasedScore += ValidateIfWin;
    }

    protected override void OnBegin() => this.When(howToWin, requiredTags, Arrive, requiredInput);

    protected override void OnDisable() => QLM_ScoreIncreaser.OnIncreasedScore -= ValidateIfWin;

    static void Win() => QLM_GameOverManager.instance?.FinishTheGame(ActionToFinish.Win, allowThePlayerToContinue: false);

    void ValidateIfWin()
    {
        if (TheConditionsAreMet()) Win();
    }

    void Arrive()
    {
        bool needsScores = howToWin is HowToWin.OnEnterAndScoreCondition or HowToWin.OnExitAndScoreCondition;
        if (!needsScores || TheConditionsAreMet()) Win();
        else ShowHint();
    }

    void ShowHint()
    {
        if (!objToActivateIfDontHaveScores.Exists()) return;
        objToActivateIfDontHaveScores.SetActive(true);
        CallAfter(timeToKeepEnabled, () => objToActivateIfDontHaveScores.SetActiveIfExists(false));
    }

    bool TheConditionsAreMet() => scoreConditions.TrueForAll(IsMet);

    bool IsMet(ScoreCondition condition) =>
        ScoreKeeping.TypeOf(condition.scoreIndex, this, nameof(QLM_WinLevel)) is not null
        && condition.Source.Read(condition.scoreIndex) >= condition.minimumScore;
}
