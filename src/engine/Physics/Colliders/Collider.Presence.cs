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

    // Where, once three contacts have pushed it in the pass, what the seam test reads of each of them lies in the simulation's
    // room for pushes, so that a new contact is told apart from most earlier ones without reading them again.
    PushRoom? pushRoom;
    int pushSides;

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
        (pushRoom, pushPass) = (simulation.PushRoom, 0);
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
        return joins = pushes == 1 ? JoinsFirst(contact, step) : JoinsEarlier(contact, outward, step);
    }

    /// <summary>
    /// Whether a second contact that pushes it, which <see cref="MayJoin"/> could not tell apart from the first by their
    /// directions, covers the first or the other way about. The pair is asked in full: what the test reads of each push is
    /// kept only from the third on, so a body that rests on two, such as a box in a pyramid, pays nothing for it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool JoinsFirst(Contact contact, float step)
    {
        if (EitherCovers([new(this, pushed[0], step), new(this, contact, step)])) return true;
        pushed[pushes++] = contact;
        return false;
    }

    /// <summary>
    /// Adds a contact to <see cref="pushed"/>, with what the seam test reads of it, worked out now that the contact's numbers
    /// are at hand: a collider pushed three times is likely to be pushed again.
    /// </summary>
    void Keep(Contact contact, Push push, float step)
    {
        if (!push.Placed) push.Place(this, contact, step);
        pushRoom!.Pushes[pushSides + pushes] = push;
        pushed[pushes++] = contact;
    }

    /// <summary>Room for what the seam test reads of its pushes, with the first two in it, once a third one comes.</summary>
    Span<Push> ThirdPush()
    {
        pushSides = pushRoom!.Take(pushPass);
        var sides = pushRoom.Pushes.AsSpan(pushSides, KeptPushes);
        sides[0] = new(firstPush, firstPushOnFace);
        for (int i = 1; i < pushes; i++) sides[i] = new(Outward(pushed[i]), pushed[i].Manifold.IsOnFace);
        return sides;
    }

    Vector3 Outward(Contact contact) => contact.A == this ? -contact.Manifold.Normal : contact.Manifold.Normal;

    /// <summary>
    /// Whether a third or later contact that pushes it covers one that pushed it earlier in the pass, or the other way about.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool JoinsEarlier(Contact contact, Vector3 outward, float step)
    {
        if (pushes == KeptPushes) return true;
        var sides = pushes == 2 ? ThirdPush() : pushRoom!.Pushes.AsSpan(pushSides, KeptPushes);
        var push = new Push(outward, contact.Manifold.IsOnFace);
        for (int i = 0; i < pushes; i++)
        {
            ref var earlier = ref sides[i];
            if (!(push.OnFace || earlier.OnFace) || Seams.AreOpposed(outward, earlier.Outward)) continue;
            if (!push.Placed) push.Place(this, contact, step);
            if (!earlier.Placed) earlier.Place(this, pushed[i], step);

            // A side covers a contact only from a face, and only where the contact's partner's centre does not lie beyond
            // the side's surface (Seams.Covers, whose other tests only add conditions): most pairs fail both ways on these
            // numbers alone, worked out as the sides work them out, and the rest are asked in full.
            if (!(earlier.OnFace && !(Seams.Along(push.Center, earlier.Outward) > earlier.Surface + Tolerances.Seam))
                && !(push.OnFace && !(Seams.Along(earlier.Center, outward) > push.Surface + Tolerances.Seam))) continue;
            if (EitherCovers(pushed[i], earlier, contact, push, step)) return true;
        }
        Keep(contact, push, step);
        return false;
    }

    /// <summary>
    /// <see cref="EitherCovers(Span{Seams.Side})"/> of two contacts that push it, with the surfaces already worked out for
    /// them, which are the sides' own to the bit.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool EitherCovers(Contact earlier, in Push earlierPush, Contact contact, in Push push, float step)
    {
        Span<Seams.Side> pair = [new(this, earlier, step), new(this, contact, step)];
        if (earlierPush.OnFace) pair[0].Knows(earlierPush.Surface);
        if (push.OnFace) pair[1].Knows(push.Surface);
        return EitherCovers(pair);
    }

    /// <summary>The seam test of the sides of two contacts that push it, each way.</summary>
    static bool EitherCovers(Span<Seams.Side> pair)
    {
        // Joining passes by a cover that would give a contact its own direction and keep every bit of it.
        bool same = Seams.SameBits(pair[0].Outward, pair[1].Outward);
        return (!(same && pair[1].KeepsOwnDirection()) && Seams.Covers(pair, 0, 1))
            || (!(same && pair[0].KeepsOwnDirection()) && Seams.Covers(pair, 1, 0));
    }

    /// <summary>
    /// What <see cref="Seams.Covers(Span{Seams.Side}, int, int)"/> reads of a contact that pushes it, to the bit: the direction
    /// and whether it lies on a face when it is kept, its partner's place and surface once a pair asks for them.
    /// </summary>
    internal struct Push(Vector3 outward, bool onFace)
    {
        public readonly Vector3 Outward = outward;

        /// <summary><see cref="Seams.Side"/>'s place of the partner at the end of the step, from this collider's centre.</summary>
        public Vector3 Center;

        /// <summary><see cref="Seams.Side.Surface"/>: the level of the surface that the partner holds up; only on a face.</summary>
        public float Surface;

        public readonly bool OnFace = onFace;
        public bool Placed;

        public void Place(Collider slider, Contact contact, float step)
        {
            var (partner, motion) = contact.A == slider ? (contact.B, contact.MotionB) : (contact.A, contact.MotionA);
            Center = Seams.Side.CenterOf(slider, partner, motion, step);
            if (OnFace) Surface = Seams.Side.Level(Center, partner, Outward);
            Placed = true;
        }
    }

    /// <summary>
    /// What the seam test reads of the pushes of a simulation's colliders, handed out afresh in each pass over contacts to the
    /// colliders that three contacts push, in turn: they lie together, in the order in which the pass comes to them.
    /// </summary>
    internal sealed class PushRoom
    {
        int pass, used;

        public Push[] Pushes { get; private set; } = new Push[64 * KeptPushes];

        /// <summary>The first of <see cref="KeptPushes"/> entries of <see cref="Pushes"/> for one collider, for the rest of the pass.</summary>
        public int Take(int pass)
        {
            if (this.pass != pass) (this.pass, used) = (pass, 0);
            if (used == Pushes.Length)
            {
                var pushes = Pushes;
                Array.Resize(ref pushes, 2 * pushes.Length);
                Pushes = pushes;
            }
            used += KeptPushes;
            return used - KeptPushes;
        }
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
