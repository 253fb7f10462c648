using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

// What the simulation knows of a collider. A change only marks it stale; the next step or query brings it up to date.
public abstract partial class Collider
{
    internal Shape Shape;

    /// <summary>The box around <see cref="Shape"/>, worked out whenever the shape is, for the many contacts that ask for it.</summary>
    internal Bounds ShapeBounds;

    Simulation? simulation;
    Action? invalidate;
    bool stale, ownerStale;
    List<Collider>? ignored;

    /// <summary>
    /// The most contacts that pushed it in one pass over contacts that are kept for <see cref="MayJoin"/>: the room in
    /// <see cref="pushed"/>.
    /// </summary>
    const int KeptPushes = 8;

    // The contacts that pushed it in the simulation's latest pass over contacts, as many as are kept, how many have, and
    // whether two of them join; and the first one's direction, and whether it is on a face.
    int pushPass, pushes;
    bool joins, firstPushOnFace;
    Vector3 firstPush;
    InlineArray8<Contact> pushed;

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
        ShapeBounds = Shape.Bounds;
        if (ownerStale)
        {
            ownerStale = false;
            SetOwner(Body);
            broadPhase.Place(this, ShapeBounds);
        }
        else broadPhase.Cover(this, ShapeBounds);
    }

    /// <summary>
    /// Notes a contact that pushes it in a pass over contacts, as it was found. False while no two of those could join up:
    /// <see cref="Seams"/> changes a contact only where another that pushes it covers it with a direction that is not its own
    /// to the bit, or that would change it all the same, and this asks the same of each pair, on the same numbers. Past
    /// <see cref="KeptPushes"/> of them it stops asking and takes it that they may.
    /// </summary>
    internal bool MayJoin(int pass, Contact contact, Vector3 outward, float step)
    {
        if (pushPass != pass)
        {
            (pushPass, pushes, joins, firstPush, firstPushOnFace) = (pass, 1, false, outward, contact.Manifold.IsOnFace);
            pushed[0] = contact;
            return false;
        }
        if (joins) return true;

        // A cover needs a side on a face and the two not opposed, which is all that most pairs need to be told apart.
        if (pushes == 1 && (!(contact.Manifold.IsOnFace || firstPushOnFace) || Seams.AreOpposed(outward, firstPush)))
        {
            pushed[pushes++] = contact;
            return false;
        }
        return joins = JoinsEarlier(contact, outward, step);
    }

    /// <summary>Whether a contact that pushes it covers one that pushed it earlier in the pass, or the other way about.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool JoinsEarlier(Contact contact, Vector3 outward, float step)
    {
        if (pushes == KeptPushes) return true;

        // The new contact, as the seam test reads it, is the second of the pair, read when first needed.
        Span<Seams.Side> pair = [default, default];
        bool read = false;
        foreach (var earlier in ((Span<Contact>)pushed)[..pushes])
        {
            if (!(contact.Manifold.IsOnFace || earlier.Manifold.IsOnFace) || Seams.AreOpposed(outward, Outward(earlier))) continue;
            if (!read) (pair[1], read) = (new(this, contact, step), true);
            pair[0] = new(this, earlier, step);

            // Joining passes by a cover that would give a contact its own direction and keep every bit of it.
            bool same = Seams.SameBits(pair[0].Outward, pair[1].Outward);
            if ((!(same && pair[1].KeepsOwnDirection()) && Seams.Covers(pair, 0, 1))
                || (!(same && pair[0].KeepsOwnDirection()) && Seams.Covers(pair, 1, 0)))
                return true;
        }
        pushed[pushes++] = contact;
        return false;
    }

    Vector3 Outward(Contact contact) => contact.A == this ? -contact.Manifold.Normal : contact.Manifold.Normal;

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
