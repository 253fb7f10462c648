using static QLMSpace.ActionReceiverInitializer;

namespace QLMSpace;

/// <summary>
/// A hidden component that hears one kind of contact of its object, 2D or 3D and trigger or solid, for another component.
/// </summary>
public abstract class ContactReceiver : Behaviour, ITriggerListener, ICollisionListener
{
    [RunTime] public List<SpecialTag> requiredTags = [];

    /// <summary>The class name of the component that asked for it.</summary>
    [RunTime] public string? receiveFrom;

    private protected ContactReceiver(ViewType view, CollisionType type) => Kind = new(view, type);

    internal ColliderInfo Kind { get; }

    void ITriggerListener.OnTriggerEnter(Collider other) => Filter(EnterAndExitActions.OnEnter, other, null);

    void ITriggerListener.OnTriggerExit(Collider other) => Filter(EnterAndExitActions.OnExit, other, null);

    void ICollisionListener.OnCollisionEnter(Collision collision) => Filter(EnterAndExitActions.OnEnter, collision.Other, collision);

    void ICollisionListener.OnCollisionExit(Collision collision) => Filter(EnterAndExitActions.OnExit, collision.Other, collision);

    private protected bool Counts(Collider other) => SpecialTag.IsTagInList(requiredTags, other.Tag);

    /// <param name="collision">Null for a trigger.</param>
    private protected abstract void Receive(EnterAndExitActions moment, Collider other, in Collision? collision);

    void Filter(EnterAndExitActions moment, Collider other, in Collision? collision)
    {
        if (Kind == ColliderInfo.Of(other.Is3D, isTrigger: collision is null)) Receive(moment, other, collision);
    }
}
