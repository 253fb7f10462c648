namespace QLMSpace;

/// <summary>Spreads a batch of objects over a set of places at random, on a timer, by score or on an event.</summary>
public partial class QLM_GenerateObjectsDynamically : TriggeredGenerator<QLM_GenerateObjectsDynamically.DifficultyLevel>
{
    const int TriesPerBatch = 6001;

    const string BatchDoesNotFit =
        "Oops, it looks like you have some error in the QLMSpace.QLM_GenerateObjectsDynamically component. "
        + "Please check it and solve it.\n"
        + "If you don't see any error, please report this to Quillmar from the support page at https://quillmar.example/support"
        + " with an screeshot of the \"GenerateObjectsDynamically\" component.";

    /// <summary>What starts the later difficulty levels. In every mode a level may also end at its maximum.</summary>
    public HowToInitializeEveryDifficultyLevel howToInitializeDifficultyLevel = HowToInitializeEveryDifficultyLevel.WithScoreCondition;

    /// <summary>What makes a batch.</summary>
    public HowToGenerate howToGenerate;

    /// <summary>Also makes a batch whenever the component is enabled.</summary>
    public bool generateWhenTheObjectStartsAtTheScene = true;

    /// <summary>Otherwise the objects of earlier batches stay, and no longer take up their places.</summary>
    public bool destroyObjectsEveryNewGeneration = true;

    /// <summary>Where objects appear. Entry 0 stands for "at random" and is never used as a place.</summary>
    public List<PossiblePosition?> possiblePositions = [];

    private protected override QLM_LevelGenerator.HowToInitializeEveryDifficultyLevel Progression =>
        (QLM_LevelGenerator.HowToInitializeEveryDifficultyLevel)howToInitializeDifficultyLevel;

    /// <summary>Makes one batch, unless the level has ended or the difficulty level has made its maximum.</summary>
    public void GenerateObjects()
    {
        if (!CanContinueGenerating() || LimitIsReached) return;
        foreach (var place in possiblePositions) place?.Vacate(destroyObjectsEveryNewGeneration);
        foreach (var entry in Level.objectsToInstantiate) entry?.quantityOfObjectsCreated = 0;

        int missing = DrawBatchSize();
        CountGeneration();
        for (int tries = 0; missing > 0 && tries < TriesPerBatch; tries++)
            if (TryToPlaceOne()) missing--;
        if (missing > 0) Log.Error(BatchDoesNotFit, GameObject);
    }

    protected override void OnEnable()
    {
        if (generateWhenTheObjectStartsAtTheScene || howToGenerate == HowToGenerate.GenerateWhenTheObjectStartsAtTheScene)
            GenerateObjects();
        if (howToGenerate == HowToGenerate.GenerateByTime) StartRoutine(GenerateOnTimer());
    }

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnBegin() => Hook(howToGenerate, GenerateObjects);

    protected override void OnFrame()
    {
        StepDifficulty();
        if (howToGenerate == HowToGenerate.GenerateByScore && CanContinueGenerating() && Level.TakeScoreMultiple())
            GenerateObjects();
        if (InputIsPressedInside) GenerateObjects();
    }

    IEnumerator<Wait> GenerateOnTimer()
    {
        while (true)
        {
            yield return Wait.Seconds(Level.conditionValueToGenerate);
            GenerateObjects();
        }
    }

    /// <summary>A batch larger than its tries could never be placed whole.</summary>
    int DrawBatchSize()
    {
        string level = $"difficultyLevels[{GetCurrentDifficulty()}].";
        int least = FieldCheck.Count(this, level + "minQuantityToInstantiate", Level.minQuantityToInstantiate, 0, TriesPerBatch,
            "a batch makes at most that many tries");
        if (Level.howManyInstantiate != DifficultyLevel.HowManyInstantiate.RandomNumberOfObjects) return least;
        int most = FieldCheck.Count(this, level + "maxQuantityToInstantiate", Level.maxQuantityToInstantiate, least, TriesPerBatch,
            "it must not be below the smallest, and a batch makes at most that many tries");
        return Rng.Range(least, most + 1);
    }

    bool TryToPlaceOne()
    {
        int drawn = Rng.Range(0, Level.objectsToInstantiate.Count);
        var entry = Level.objectsToInstantiate.ElementAtOrDefault(drawn);
        if (entry is null || entry.quantityOfObjectsCreated >= entry.maxInstances) return false;
        if (!FieldCheck.IsId(this, $"difficultyLevels[{GetCurrentDifficulty()}].objectsToInstantiate[{drawn}].indexOfPossiblePosition",
            entry.indexOfPossiblePosition, possiblePositions.Count, $"\"{nameof(possiblePositions)}\"", "that object is never placed"))
            return false;

        var place = Picking.Place(possiblePositions, entry.indexOfPossiblePosition);
        if (place is null || !place.possiblePosition.Exists()) return false;
        if (place.objectsAtThisPosition.Count >= place.maxObjectsAtThisPosition) return false;

        place.objectsAtThisPosition.Add(ObjectAction.Instantiate.ApplyTo(entry.objectToInstantiate, place.possiblePosition));
        entry.quantityOfObjectsCreated++;
        return true;
    }
}
