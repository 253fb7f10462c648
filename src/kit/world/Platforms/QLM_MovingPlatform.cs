namespace QLMSpace;

/// <summary>
/// Carries the tagged objects that touch it, by making them its children. Something else, such as a path follower, moves it.
/// </summary>
[Needs("a collider on its object")]
public class QLM_MovingPlatform : Behaviour
{
    /// <summary>Riders keep the rotation with which they got on, however the platform turns.</summary>
    public bool keepOriginalRotations = true;

    public List<SpecialTag> requiredTags = [new(), new(Tags.Enemy, false)];

    readonly Dictionary<GameObject, Quaternion> originalRotationsOfObjects = [];
    EventBinding? entries, exits;

    protected override void OnBegin()
    {
        entries = this.WhenEntered(requiredTags, visitor => Board(RiderOf(visitor, entries)));
        exits = this.WhenLeft(requiredTags, visitor => LetOff(RiderOf(visitor, exits)));
        this.EachFrameInside(requiredTags, Carry);
    }

    /// <summary>A solid collider rides with the whole of its body, rather than being torn off it.</summary>
    static GameObject RiderOf(GameObject visitor, EventBinding? hook) => hook?.LastCollision?.Other.Body?.GameObject ?? visitor;

    void Board(GameObject rider)
    {
        rider.Transform.SetParent(Transform);
        if (keepOriginalRotations) originalRotationsOfObjects.TryAdd(rider, rider.Transform.Rotation);
    }

    void Carry(GameObject rider)
    {
        // It set a foot on a neighbouring platform and came back, without ever leaving this one.
        if (rider.Transform.Parent is null) Board(rider);
        if (originalRotationsOfObjects.TryGetValue(rider, out var rotation)) rider.Transform.Rotation = rotation;
    }

    void LetOff(GameObject rider)
    {
        // The next platform may have taken it over already.
        if (rider.Transform.Parent == Transform) rider.Transform.SetParent(null);
        if (originalRotationsOfObjects.Remove(rider, out var rotation)) rider.Transform.Rotation = rotation;
    }
}
