namespace QLMSpace;

/// <summary>Creates objects one at a time, after a delay each, and can show its difficulty level and the time to the next.</summary>
public partial class QLM_ObjectSpawner : TriggeredGenerator<QLM_ObjectSpawner.DifficultyLevel>
{
    /// <summary>What begins the spawning. The score condition is that of the first difficulty level.</summary>
    public ActionToInitialize actionToInitialize;

    /// <summary>What starts the later difficulty levels. In every mode a level may also end at its maximum.</summary>
    public HowToInitializeEveryDifficultyLevel howToInitializeDifficultyLevel = HowToInitializeEveryDifficultyLevel.WithScoreCondition;

    public List<Transform?> spawnPositions = [];
    public Order positionOrder;

    /// <summary>Switch it off to stop at a total over all difficulty levels. A single level goes by its own maximum instead.</summary>
    public bool spawnInfiniteObjects = true;

    /// <summary>That total.</summary>
    public int maxObjectsToSpawn = 1;

    public bool generateFirstObjectWithoutDelay = true;

    /// <summary>Counts down in a text, when difficulty levels start by time.</summary>
    public bool showRemainingTimeForTheNextDifficulty;

    public Utilities.StringFormat.Format format = Utilities.StringFormat.Format.TimeAsMinutesAndSeconds;
    public Text? remainingTimeText;

    /// <summary>Writes the level's number, counted from 1, in a text.</summary>
    public bool showCurrentDifficultyLevel;

    public Text? currentDifficultyText;

    bool isFirstObject = true;
    bool spawnInitialized;
    int spawnPosition, objectToSpawn, totalSpawnedObjects;

    private protected override HowToInitializeEveryDifficultyLevel Progression => howToInitializeDifficultyLevel;

    bool IsFinished =>
        NumberOfDifficultyLevels == 1 ? LimitIsReached : !spawnInfiniteObjects && totalSpawnedObjects >= maxObjectsToSpawn;

    bool AwaitsScore =>
        actionToInitialize == ActionToInitialize.WithScoreCondition && GetCurrentDifficulty() == 0 && !spawnInitialized;

    /// <summary>Begins the spawning, unless it has begun before.</summary>
    public void CollisionActivation()
    {
        if (spawnInitialized) return;
        spawnInitialized = true;
        StartRoutine(StartSpawning());
    }

    /// <summary>The routine that waits and spawns until the count is reached.</summary>
    public IEnumerator<Wait> StartSpawning()
    {
        while (true)
        {
            yield return Wait.Seconds(isFirstObject && generateFirstObjectWithoutDelay ? 0 : Level.DrawDelay());
            isFirstObject = false;
            if (IsFinished) yield break;
            SpawnObject();
        }
    }

    /// <summary>Creates one object now, unless the level has ended or the difficulty level has made its maximum.</summary>
    public void SpawnObject()
    {
        if (!CanContinueGenerating() || LimitIsReached) return;
        spawnPosition = Picking.Index(spawnPosition, spawnPositions.Count, positionOrder == Order.Random);
        objectToSpawn = Picking.Index(objectToSpawn, Level.objectsToSpawn.Count, Level.objectsOrder == Order.Random);
        var place = spawnPositions.ElementAtOrDefault(spawnPosition);
        var template = Level.objectsToSpawn.ElementAtOrDefault(objectToSpawn);

        // A gap in either list is skipped, and told once rather than at every spawn.
        if (!template.Exists())
            ErrorOnce($"The Object to spawn: {objectToSpawn + 1} is null on the {nameof(QLM_ObjectSpawner)}. "
                + $"Difficulty: {GetCurrentDifficulty() + 1}");
        else if (!place.Exists())
            ErrorOnce($"The Spawn Position: {spawnPosition + 1} is null on the {nameof(QLM_ObjectSpawner)}.");
        else
            Spawn(template, place);
    }

    void ErrorOnce(string text) => Log.ErrorOnce((this, text), text, GameObject);

    protected override void OnBegin() => Hook(actionToInitialize, CollisionActivation);

    protected override void OnDisable() => StopAllRoutines();

    protected override void OnFrame()
    {
        if (InputIsPressedInside) CollisionActivation();
        if (AwaitsScore)
        {
            if (Level.ScoreConditionHolds) CollisionActivation();
            return;
        }
        StepDifficulty();
        if (showCurrentDifficultyLevel) currentDifficultyText.Show(GetCurrentDifficulty() + 1);
    }

    private protected override void OnClockTicked(float secondsToNextLevel)
    {
        if (showRemainingTimeForTheNextDifficulty) remainingTimeText.Show(secondsToNextLevel, format);
    }

    void Spawn(GameObject template, Transform place)
    {
        template.CopyAt(place);
        CountGeneration();
        totalSpawnedObjects++;
        if (positionOrder == Order.ListOrder) spawnPosition++;
        if (Level.objectsOrder == Order.ListOrder) objectToSpawn++;
    }
}
