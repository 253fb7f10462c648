namespace QLMSpace;

/// <summary>Measures a time or a distance into a score, whose best and total it saves when the level ends.</summary>
public abstract class LevelCounter : Behaviour
{
    /// <summary>Takes the rate of counting from <see cref="rates"/>, by the generator's current difficulty.</summary>
    public bool changeRateDependingOnDifficulty;

    /// <summary>Whose difficulty sets the rate.</summary>
    public QLM_LevelGenerator? levelGenerator;

    /// <summary>One for each difficulty level. Levels beyond the list keep its last rate.</summary>
    public List<float> rates = [];

    /// <summary>Saves the best and the total when the level is won.</summary>
    public bool saveWhenWin;

    /// <summary>Saves the best and the total when the level is lost for good.</summary>
    public bool saveWhenLose;

    /// <summary>The score that it writes, if any.</summary>
    internal abstract int? ScoreID { get; }

    internal abstract bool LowerIsBetter { get; }

    /// <summary>How messages name the component.</summary>
    private protected abstract string KitClass { get; }

    /// <summary>Stores the score as the level's best if it beats it, and adds it to the total of an accumulative type.</summary>
    public void SaveScore() => Save(afterWin: false);

    /// <param name="afterWin">The win has just banked the types that accumulate only on a win.</param>
    internal void Save(bool afterWin)
    {
        if (ScoreID is not { } id || ScoreKeeping.TypeOf(id, this, KitClass) is not { } type) return;
        ScoreKeeping.OfferBest(id, LowerIsBetter);
        if (type.accumulative && !(afterWin && type.accumulateOnlyIfWin)) ScoreKeeping.Bank(id);
    }

    /// <summary>The rate of the current difficulty, or the given one where the difficulty has no say.</summary>
    private protected float RateByDifficulty(float rate) =>
        changeRateDependingOnDifficulty && levelGenerator.Exists() ? levelGenerator.ForCurrentDifficulty(rates, rate) : rate;

    protected override void OnBegin()
    {
        if (changeRateDependingOnDifficulty && (!levelGenerator.Exists() || rates.Count == 0))
            Log.Warning($"The {KitClass} component needs a level generator and rates to follow the difficulty.", this);
    }
}
