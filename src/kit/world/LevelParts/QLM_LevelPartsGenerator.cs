namespace QLMSpace;

/// <summary>
/// Makes an endless level by chaining parts end to end. Each part that the player reaches adds one ahead, and the oldest go.
/// </summary>
public class QLM_LevelPartsGenerator : StoppableGenerator<DifficultyLevel>
{
    /// <summary>Parts may hold many objects each; a few hundred are as many as the first frame and memory can take.</summary>
    const int MostPartsToStart = 100, MostPartsInGame = 500;

    const string NoPlayer =
        "Player not found in scene. You want to use the LevelPartsGenerator component and this requires a player in scene.";

    /// <summary>What starts the later difficulty levels. In every mode a level may also end at its maximum.</summary>
    public HowToInitializeEveryDifficultyLevel howToInitializeDifficultyLevel = HowToInitializeEveryDifficultyLevel.WithScoreCondition;

    public DirectionToGenerate directionToGenerate;

    /// <summary>The parts move past the player, at the speed of the difficulty level.</summary>
    public bool carouselType = true;

    /// <summary>By how much a second the carousel's speed nears that of a new difficulty level.</summary>
    public float speedToMoveToTheNextCarouselSpeed = 2;

    [RunTime] public float currentCarouselSpeed;

    /// <summary>Also how many parts lie ahead of the player from then on. At most 100.</summary>
    public int numberOfLevelPartsToStart = 3;

    /// <summary>With more parts than this, the oldest is destroyed. From 1 to 500.</summary>
    public int maxLevelPartsInGame = 6;

    /// <summary>Where the first part starts, and the corners of any part that has none of its own.</summary>
    public LevelPart_Guides defaultGuides = new();

    /// <summary>For editing tools only.</summary>
    public string pathToSaveNewLevelParts = "_LevelParts";

    /// <summary>For editing tools only.</summary>
    public bool lockPositionOfTheGuides, isEditing;

    /// <summary>For editing tools only.</summary>
    public Vector3 originalPosition, originalScale;

    /// <summary>For editing tools only.</summary>
    public Quaternion originalRotation;

    readonly List<QLM_LevelPart> createdPartsInScene = [];
    int partToInstantiate;

    /// <summary>The index of the part whose entry the player must pass next.</summary>
    int lastPartObtained;

    private protected override HowToInitializeEveryDifficultyLevel Progression => howToInitializeDifficultyLevel;

    /// <summary>Adds the current difficulty level's next part to the end of the chain.</summary>
    public void CreateLevelPartAtLastPosition()
    {
        var end = createdPartsInScene.Count > 0 ? createdPartsInScene[^1].b_Point : defaultGuides.Entry(directionToGenerate);
        CreateLevelPartAtPoint((end.Exists() ? end : Transform).Position, Level.TakeTurn(ref partToInstantiate));
    }

    /// <summary>Adds one of the current difficulty level's parts to the chain, with its entry on a point.</summary>
    public void CreateLevelPartAtPoint(Vector3 point, int index)
    {
        if (LimitIsReached || Level.TemplateAt(index, this, "LevelPartsGenerator") is not { } template) return;
        var copy = template.Copy();
        var part = copy.GetComponent<QLM_LevelPart>() ?? copy.AddComponent<QLM_LevelPart>();
        part.levelGenerator = this;
        part.PlaceAt(point, $"@Dif_{GetCurrentDifficulty() + 1}_LevelPart_{index}");
        createdPartsInScene.Add(part);
        CountGeneration();
    }

    /// <summary>A hook for editing tools.</summary>
    public virtual void DrawGuides(LevelPart_Guides guides) { }

    protected override void OnBegin()
    {
        if (carouselType) currentCarouselSpeed = difficultyLevels[0].carouselSpeed;
        int starting = FieldCheck.Count(this, nameof(numberOfLevelPartsToStart), numberOfLevelPartsToStart, 0, MostPartsToStart,
            "each is a copy of a whole part, made in the first frame");
        for (int i = 0; i < starting; i++) CreateLevelPartAtLastPosition();
    }

    protected override void OnFrame()
    {
        StepDifficulty();
        if (carouselType && CanContinueGenerating())
            currentCarouselSpeed = Maths.MoveTowards(
                currentCarouselSpeed, Level.carouselSpeed, speedToMoveToTheNextCarouselSpeed * Time.Delta);
        DropOldParts();
        GrowAheadOfPlayer();
    }

    private protected override void OnLevelEntered() => partToInstantiate = 0;

    void DropOldParts()
    {
        for (int i = createdPartsInScene.Count - 1; i >= 0; i--)
            if (!createdPartsInScene[i].Exists()) Drop(i);
        if (createdPartsInScene.Count > FieldCheck.Count(this, nameof(maxLevelPartsInGame), maxLevelPartsInGame, 1, MostPartsInGame,
                "no part would stay, and more would fill memory on a long run"))
            Drop(0);
    }

    void Drop(int index)
    {
        var root = createdPartsInScene[index].a_Point;
        if (root.Exists()) root.GameObject.Destroy();
        createdPartsInScene.RemoveAt(index);
        if (index < lastPartObtained) lastPartObtained--;
    }

    void GrowAheadOfPlayer()
    {
        if (QLM_Player.Instance is not { } player)
        {
            // Told in every frame without a player; the log shows such a series once, with its count.
            Log.Warning(NoPlayer, this);
            return;
        }
        var entry = createdPartsInScene.ElementAtOrDefault(lastPartObtained)?.a_Point;
        if (!entry.Exists() || directionToGenerate.Lead(player.Transform, entry) <= 0) return;
        CreateLevelPartAtLastPosition();
        lastPartObtained++;
    }
}
