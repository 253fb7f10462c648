namespace QLMSpace;

/// <summary>
/// Makes an endless level of single objects: it travels with the player, creates objects at spaced intervals and destroys
/// those left far behind. Its places and its two limits should be its children, so that they travel with it.
/// </summary>
public partial class QLM_GenerateObjectsByDistance : StagedGenerator<QLM_GenerateObjectsByDistance.DifficultyLevel>
{
    /// <summary>Where objects appear. Entry 0 stands for "at random" and is never used as a place.</summary>
    public List<PossiblePosition?> possiblePositions = [];

    /// <summary>The generator moves on, and generates, while the player is past this marker.</summary>
    public Transform? limitToMove;

    /// <summary>Objects farther from the generator than this marker is, ahead or behind, are destroyed.</summary>
    public Transform? limitToDestroyObjects;

    /// <summary>Taken from the scene's player when the generator begins.</summary>
    public Transform? player;

    /// <summary>What starts the later difficulty levels. In every mode a level may also end at its maximum.</summary>
    public HowToInitializeEveryDifficultyLevel howToInitializeDifficultyLevel = HowToInitializeEveryDifficultyLevel.WithScoreCondition;

    public DirectionToGenerate directionToGenerate;

    readonly List<Transform> createdObjects = [];
    int instantiatedPart;

    private protected override HowToInitializeEveryDifficultyLevel Progression => howToInitializeDifficultyLevel;

    protected override void OnBegin()
    {
        player = QLM_Player.Instance?.Transform;
        for (int i = 1; i < possiblePositions.Count; i++)
        {
            if (possiblePositions[i] is not { } place || !place.possiblePosition.Exists()) continue;
            var marker = new GameObject($"StartPoint_ForLevelGenerator_P{i}") { Hidden = true };
            marker.Transform.Position = place.possiblePosition.Position;
            place.Occupy(marker);
        }
    }

    protected override void OnFrame()
    {
        StepDifficulty();
        if (KeepUpWithPlayer() && !LimitIsReached) Generate();
        CleanUp();
    }

    bool KeepUpWithPlayer()
    {
        if (!player.Exists() || !limitToMove.Exists()) return false;
        float lead = directionToGenerate.Lead(player, limitToMove);
        if (lead > 0) Transform.Position += directionToGenerate.Heading() * lead;
        return lead > 0;
    }

    void Generate()
    {
        var entries = Level.objectsToInstantiate;
        if (entries.Count == 0) return;
        int index = Picking.Index(instantiatedPart, entries.Count, Level.orderToInstantiate == DifficultyRules.Order.Random);
        var place = Picking.Place(possiblePositions, entries[index]?.indexOfPossiblePosition ?? 0);
        if (place is null || !place.possiblePosition.Exists())
        {
            Log.ErrorOnce((this, nameof(possiblePositions), index),
                $"The object {index} of the {nameof(QLM_GenerateObjectsByDistance)} component has no possible position.", this);
            return;
        }
        if (!place.HasRoom(Transform, directionToGenerate)) return;

        var template = entries[index]?.objectToInstantiate;
        if (template.Exists())
        {
            place.Occupy(Create(template, place.possiblePosition.Position.XY));
            instantiatedPart = (index + 1) % entries.Count;
        }
        else
        {
            Log.Error($"You have a null object at the position {index} of the objects to create in the "
                + $"{nameof(QLM_GenerateObjectsByDistance)} component.", this);
        }
    }

    GameObject Create(GameObject template, Vector2 point)
    {
        var copy = template.Copy(new Vector3(point, template.Transform.Position.Z), template.Transform.Rotation);
        createdObjects.Add(copy.Transform);
        CountGeneration();
        return copy;
    }

    void CleanUp()
    {
        float reach = limitToDestroyObjects.Exists()
            ? Vector3.Distance(Transform.Position, limitToDestroyObjects.Position)
            : float.PositiveInfinity;
        for (int i = createdObjects.Count - 1; i >= 0; i--)
        {
            var created = createdObjects[i];
            if (created.Exists())
            {
                if (MathF.Abs(directionToGenerate.Lead(created, Transform)) <= reach) continue;
                created.GameObject.Destroy();
            }
            createdObjects.RemoveAt(i);
        }
    }
}
