using static QLMSpace.ActionReceiverInitializer;

namespace QLMSpace;

/// <summary>
/// Keeps the list of the tagged objects in contact. A solid collider stands for the object of its body, if it has one.
/// </summary>
public abstract class ContactListReceiver : ContactReceiver
{
    public readonly List<GameObject> contacts = [];

    // By the time a collider leaves, its tag may no longer count and it may belong to another body.
    readonly Dictionary<Collider, GameObject> listedAs = [];

    private protected ContactListReceiver(ViewType view, CollisionType type) : base(view, type) { }

    public void Initialize(string _receiveFrom, List<SpecialTag> _requiredTags) =>
        (receiveFrom, requiredTags) = (_receiveFrom, _requiredTags);

    private protected override void Receive(EnterAndExitActions moment, Collider other, in Collision? collision)
    {
        contacts.RemoveAll(static contact => !contact.Exists());
        if (moment == EnterAndExitActions.OnExit)
        {
            if (listedAs.Remove(other, out var leaver)) contacts.Remove(leaver);
        }
        else if (Counts(other))
        {
            var visitor = listedAs[other] = collision is not null && other.Body is { } body ? body.GameObject : other.GameObject;
            if (!contacts.Contains(visitor)) contacts.Add(visitor);
        }
    }
}

public sealed class OnTriggerStay2D_ActionReceiver() : ContactListReceiver(ViewType._2D, CollisionType.Trigger);

public sealed class OnTriggerStay3D_ActionReceiver() : ContactListReceiver(ViewType._3D, CollisionType.Trigger);

public sealed class OnCollisionStay2D_ActionReceiver() : ContactListReceiver(ViewType._2D, CollisionType.Collider);

public sealed class OnCollisionStay3D_ActionReceiver() : ContactListReceiver(ViewType._3D, CollisionType.Collider);
