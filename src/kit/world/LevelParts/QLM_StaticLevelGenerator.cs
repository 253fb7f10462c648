namespace QLMSpace;

/// <summary>Shows one level part after another at a fixed point, on a timer, by score or on an event.</summary>
public class QLM_StaticLevelGenerator : TriggeredGenerator<DifficultyLevel>
{
    public enum ActionsToGenerateLevel
    {
        GenerateByTime, GenerateByScore, OnEnter, OnExit, OnClickOrTouch,
        ActivatingInputWhileInsideTheCollider, GenerateOnlyWhenTheObjectStartsAtTheScene,
    }

    public enum HowToDestroyTheLevelParts
    {
        DestroyEveryNewGeneration, DestroyWhenThereAreNoChildrenOfTheLevelPart, DestroyAfterADelay, None,
    }

    /// <summary>What starts the later difficulty levels. In every mode a level may also end at its maximum.</summary>
    public HowToInitializeEveryDifficultyLevel howToInitializeDifficultyLevel = HowToInitializeEveryDifficultyLevel.WithScoreCondition;

    /// <summary>Parts are placed at the left-up limit; without one, at the generator.</summary>
    public StaticLevelPart_Guides defaultGuides = new();

    public bool createOnStart = true;

    /// <summary>Makes one part only. Contacts and clicks heed this only when that part was made at the start.</summary>
    public bool createOnlyOnce;

    public ActionsToGenerateLevel actionToGenerate = ActionsToGenerateLevel.OnEnter;
    public HowToDestroyTheLevelParts howToDestroyTheLevelParts;

    /// <summary>Seconds that a part lives, when parts go after a delay.</summary>
    public float delayToDestroyLevelParts = 30;

    /// <summary>For editing tools only.</summary>
    public string pathToSaveNewStaticLevels = "_StaticLevels";

    /// <summary>For editing tools only.</summary>
    public bool lockPositionOfTheGuides, isEditing;

    /// <summary>For editing tools only.</summary>
    public Vector3 originalPosition, originalScale;

    /// <summary>For editing tools only.</summary>
    public Quaternion originalRotation;

    QLM_StaticLevelPart? lastStaticLevelCreated;
    int partToInstantiate, totalCreatedParts;

    private protected override HowToInitializeEveryDifficultyLevel Progression => howToInitializeDifficultyLevel;

    public bool CanCreatePart() => !createOnlyOnce || totalCreatedParts == 0;

    /// <summary>Creates the next part. Where parts replace each other, the old one goes even if no new one can follow.</summary>
    public void CreateNewStaticLevelPart()
    {
        if (!CanContinueGenerating()) return;
        int index = Level.TakeTurn(ref partToInstantiate);
        if (howToDestroyTheLevelParts == HowToDestroyTheLevelParts.DestroyEveryNewGeneration && lastStaticLevelCreated.Exists())
            lastStaticLevelCreated.GameObject.Destroy();
        if (!LimitIsReached && Level.TemplateAt(index, this, nameof(QLM_StaticLevelGenerator)) is { } template)
            Create(template, index);
    }

    protected override void OnBegin()
    {
        if (createOnStart) CreateNewStaticLevelPart();
        if (!CanCreatePart()) return;
        if (actionToGenerate == ActionsToGenerateLevel.GenerateByTime) StartRoutine(CreateOnTimer());
        else Hook(actionToGenerate, CreateNewStaticLevelPart);
    }

    protected override void OnFrame()
    {
        StepDifficulty();
        bool byScore = actionToGenerate == ActionsToGenerateLevel.GenerateByScore;
        if (byScore && CanCreatePart() && CanContinueGenerating() && Level.TakeScoreMultiple()) CreateNewStaticLevelPart();
        if (InputIsPressedInside && CanCreatePart()) CreateNewStaticLevelPart();
    }

    private protected override void OnLevelEntered() => partToInstantiate = 0;

    IEnumerator<Wait> CreateOnTimer()
    {
        do
        {
            yield return Wait.Seconds(Level.delayToGenerate);
            CreateNewStaticLevelPart();
        }
        while (!createOnlyOnce);
    }

    void Create(GameObject template, int index)
    {
        var copy = template.CopyAt(defaultGuides.leftUpLimit.Exists() ? defaultGuides.leftUpLimit : Transform);
        copy.Name = $"@D{GetCurrentDifficulty() + 1}_STATIC_LEVEL_{index}";
        lastStaticLevelCreated = copy.GetComponent<QLM_StaticLevelPart>() ?? copy.AddComponent<QLM_StaticLevelPart>();
        lastStaticLevelCreated.levelGenerator = this;
        if (howToDestroyTheLevelParts == HowToDestroyTheLevelParts.DestroyAfterADelay) copy.Destroy(delayToDestroyLevelParts);
        totalCreatedParts++;
        CountGeneration();
    }
}
