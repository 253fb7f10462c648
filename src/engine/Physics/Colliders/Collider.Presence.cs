namespace Quillmar.Engine;

// What the simulation knows of a collider. A change only marks it stale; the next step or query brings it up to date.
public abstract partial class Collider
{
    internal Shape Shape;

    Simulation? simulation;
    Action? invalidate;
    bool stale, ownerStale;
    List<Collider>? ignored;

    // The first contact that pushed it in the simulation's latest pass over contacts, and how many have.
    int pushPass, pushes;
    Vector3 firstPush;
    bool firstPushOnFace;

    /// <summary>The body that it moves with in the simulation.</summary>
    internal RigidBody? Owner { get; private set; }

    // Kept with the owner, so that a contact finds both sides' motions without reaching their bodies.
    internal Motion? OwnerMotion { get; private set; }
    internal bool OwnerIsCarried { get; private set; }

    internal BoundsTree.Node Leaf { get; private set; } = null!;
    internal List<Contact> Contacts { get; private set; } = null!;

    /// <summary>It has a new place in the broad phase, or a new body, and waits to be paired with its neighbours.</summary>
    internal bool SeeksPairs { get; set; }

    internal override void EnterWorld()
    {
        Leaf ??= new(this);
        Contacts ??= [];
        simulation = World.Simulation;
        Transform.Moved += invalidate ??= Invalidate;
        AncestryChanged();
    }

    internal override void LeaveWorld()
    {
        Transform.Moved -= invalidate;
        SetOwner(null);
        simulation!.Remove(this);
        simulation = null;
    }

    internal override void AncestryChanged()
    {
        ownerStale = true;
        Invalidate();
    }

    /// <summary>Catches up with its transform, its size and its body.</summary>
    internal void Refresh(BroadPhase broadPhase)
    {
        stale = false;
        if (simulation is null) return;
        Shape = CurrentShape();
        if (ownerStale)
        {
            ownerStale = false;
            SetOwner(Body);
            broadPhase.Place(this, Shape.Bounds);
        }
        else broadPhase.Cover(this, Shape.Bounds);
    }

    /// <summary>
    /// Counts a contact that pushes it outward along a direction in a pass over contacts. False while no two of them could
    /// join up: <see cref="Seams"/> straightens a contact only by another that pushes it, so a collider with one such
    /// contact, or with two that are opposed, has no seam to join.
    /// </summary>
    internal bool MayJoin(int pass, Vector3 outward, bool onFace)
    {
        if (pushPass != pass)
        {
            (pushPass, pushes, firstPush, firstPushOnFace) = (pass, 1, outward, onFace);
            return false;
        }
        return ++pushes > 2 || ((onFace || firstPushOnFace) && !Seams.AreOpposed(outward, firstPush));
    }

    internal bool Ignores(Collider other) => ignored is not null && other.ignored is not null
        && (ignored.Count <= other.ignored.Count ? ignored.Contains(other) : other.ignored.Contains(this));

    internal void SetIgnored(Collider other, bool ignore)
    {
        ignored ??= [];
        if (!ignore) ignored.Remove(other);
        else
        {
            if (ignored.Count == ignored.Capacity) ignored.RemoveAll(static collider => collider.Destroyed);
            ignored.Add(other);
        }
    }

    void SetOwner(RigidBody? body)
    {
        if (Owner == body) return;
        Owner?.Colliders.Remove(this);
        (Owner, OwnerMotion) = (body, body?.Motion);
        NoteCarrier();
        body?.Colliders.Add(this);
    }

    internal void NoteCarrier() => OwnerIsCarried = Owner?.IsCarried ?? false;

    void Invalidate()
    {
        if (stale || simulation is null) return;
        stale = true;
        simulation.BroadPhase.MarkStale(this);
    }
}
