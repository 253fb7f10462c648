namespace QLMSpace;

/// <summary>
/// Marks a template as a link of a chained level: it says where the part begins and ends, and moves it on a carousel.
/// </summary>
// Early, so that a new part is joined to a chain that has already made this frame's move, and no gap opens.
[RunOrder(RunOrder.Early)]
public class QLM_LevelPart : GeneratedPart<QLM_LevelPartsGenerator>
{
    const float UnitsPerCarouselSpeed = 2;
    const float ExitMarkSide = 0.4f;
    const string LimitPrefix = "levelPartGuides_";

    /// <summary>The exit, where the next part's entry goes. Created when left empty.</summary>
    public Transform? b_Point;

    /// <summary>The entry, which becomes the root of the placed part. Created when left empty.</summary>
    public Transform? a_Point;

    /// <summary>The part's corners. Those left empty are put where the generator's default guides are.</summary>
    public LevelPart_Guides levelPartGuides = new();

    /// <summary>Creates the guides and points that the part lacks, and hides them all.</summary>
    public void Initialize()
    {
        var (own, defaults) = (levelPartGuides, levelGenerator?.defaultGuides);
        Provide(ref own.leftDownLimit, LimitPrefix + nameof(own.leftDownLimit), defaults?.leftDownLimit);
        Provide(ref own.leftUpLimit, LimitPrefix + nameof(own.leftUpLimit), defaults?.leftUpLimit);
        Provide(ref own.rightDownLimit, LimitPrefix + nameof(own.rightDownLimit), defaults?.rightDownLimit);
        Provide(ref own.rightUpLimit, LimitPrefix + nameof(own.rightUpLimit), defaults?.rightUpLimit);
        Provide(ref own.guideToContinue, "GuideToContinue", defaults is null ? null : own.rightDownLimit);
        Provide(ref b_Point, nameof(b_Point), Transform);
        Provide(ref a_Point, nameof(a_Point), Transform);
    }

    /// <summary>Moves the entry and the exit onto the corners that the generator's direction joins.</summary>
    public void UpdateConcatenationPoints()
    {
        if (levelGenerator is not { directionToGenerate: var direction }) return;
        MoveOnto(a_Point, levelPartGuides.Entry(direction));
        MoveOnto(b_Point, levelPartGuides.ExitEdge(direction).Joint);
    }

    /// <summary>A hook for editing tools.</summary>
    public virtual void DrawGuides(LevelPart_Guides guides) { }

    /// <summary>Hangs the part under its entry point, and carries that to a point of the world.</summary>
    internal void PlaceAt(Vector3 point, string rootName)
    {
        Initialize();
        UpdateConcatenationPoints();
        var root = a_Point!;
        root.SetParent(null);
        Transform.SetParent(root);
        root.Position = point;
        (root.GameObject.Name, root.GameObject.Hidden) = (rootName, false);
    }

    protected override void OnEnable() => Initialize();

    protected override void OnFrame()
    {
        if (levelGenerator is not { carouselType: true } generator || !generator.CanContinueGenerating()) return;
        float distance = UnitsPerCarouselSpeed * generator.currentCarouselSpeed * Time.Delta;
        Transform.Parent?.Translate(-generator.directionToGenerate.Heading() * distance);
    }

    protected override void OnDrawGuides()
    {
        if (levelGenerator is not { directionToGenerate: var direction }) return;
        var (one, other) = levelPartGuides.ExitEdge(direction);
        if (one.Exists() && other.Exists()) Guides.Cube((one.Position + other.Position) / 2, new(ExitMarkSide), Color.Yellow);
    }

    static void MoveOnto(Transform? point, Transform? guide)
    {
        if (point.Exists() && guide.Exists()) point.Position = guide.Position;
    }

    void Provide(ref Transform? marker, string name, Transform? place)
    {
        if (!marker.Exists())
        {
            if (!place.Exists()) return;
            marker = new GameObject(name).Transform;
            marker.Position = place.Position;
            marker.SetParent(Transform);
        }
        marker.GameObject.Hidden = marker != Transform.Parent;
    }
}
