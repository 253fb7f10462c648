/*
 * Turns the contacts of one object into callbacks for another component. ContactReceiver passes on
 * the contacts that fit the receiver's Kind; Receive then checks moment and tag, stores the
 * collider and the collision, and invokes the listeners. The sealed classes only fix dimension,
 * collider type and moment, and ActionReceiverInitializer picks one by the object's collider, then
 * calls Initialize.
 */
using static QLMSpace.ActionReceiverInitializer;

namespace QLMSpace;

/// <summary>Calls back when a tagged object enters, or when one leaves, and remembers which it was.</summary>
public abstract class ContactEventReceiver : ContactReceiver
{
    public readonly Listeners _events = new();

    /// <summary>
    /// EventBinding.ActForLeaver reads this directly, without the existence test in LastObject.
    /// </summary>
    [RunTime] public Collider? lastColliderInContact;

    private protected ContactEventReceiver(ViewType view, CollisionType type, EnterAndExitActions moment) : base(view, type) =>
        Moment = moment;

    /// <summary>The object of the last event that passed the filter, while its collider exists.</summary>
    public GameObject? LastObject => lastColliderInContact.Exists() ? lastColliderInContact.GameObject : null;

    /// <summary>The record of that event; always null for a trigger.</summary>
    public Collision? LastCollision { get; private set; }

    /// <summary>
    /// Lets Find tell an enter receiver from an exit receiver when both share owner name and Kind.
    /// </summary>
    internal EnterAndExitActions Moment { get; }

    /// <summary>
    /// Keeps the caller's list itself, so later changes to the tags affect the filter.
    /// </summary>
    public void Initialize(string _receiveFrom, Action _method, List<SpecialTag> _requiredTags)
    {
        (receiveFrom, requiredTags) = (_receiveFrom, _requiredTags);
        _events.Add(_method);
    }

    private protected override void Receive(EnterAndExitActions moment, Collider other, in Collision? collision)
    {
        // Tags are judged at the moment of the event: a "Mount" entry that requires riding lets no
        // exit through once the player has dismounted. A rejected contact leaves the previous
        // record in place.
        if (moment != Moment || !Counts(other)) return;
        (lastColliderInContact, LastCollision) = (other, collision);
        // Must follow the assignment, because listeners such as EventBinding.ActForVisitor read
        // the stored collider during the call.
        _events.Invoke();
    }
}

public sealed class OnTriggerEnter2D_ActionReceiver()
    : ContactEventReceiver(ViewType._2D, CollisionType.Trigger, EnterAndExitActions.OnEnter);

public sealed class OnTriggerEnter3D_ActionReceiver()
    : ContactEventReceiver(ViewType._3D, CollisionType.Trigger, EnterAndExitActions.OnEnter);

public sealed class OnCollisionEnter2D_ActionReceiver()
    : ContactEventReceiver(ViewType._2D, CollisionType.Collider, EnterAndExitActions.OnEnter);

public sealed class OnCollisionEnter3D_ActionReceiver()
    : ContactEventReceiver(ViewType._3D, CollisionType.Collider, EnterAndExitActions.OnEnter);

public sealed class OnTriggerExit2D_ActionReceiver()
    : ContactEventReceiver(ViewType._2D, CollisionType.Trigger, EnterAndExitActions.OnExit);

public sealed class OnTriggerExit3D_ActionReceiver()
    : ContactEventReceiver(ViewType._3D, CollisionType.Trigger, EnterAndExitActions.OnExit);

public sealed class OnCollisionExit2D_ActionReceiver()
    : ContactEventReceiver(ViewType._2D, CollisionType.Collider, EnterAndExitActions.OnExit);

public sealed class OnCollisionExit3D_ActionReceiver()
    : ContactEventReceiver(ViewType._3D, CollisionType.Collider, EnterAndExitActions.OnExit);
