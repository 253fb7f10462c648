using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

enum ContactKind { None, Solid, Trigger }

/// <summary>Two colliders that are near each other, for as long as they are. Instances are reused.</summary>
sealed class Contact
{
    public Collider A = null!, B = null!;

    /// <summary>How each side moves in this step.</summary>
    public Motion MotionA = null!, MotionB = null!;

    /// <summary>Its place in the broad phase's list.</summary>
    public int Index;

    /// <summary>The solver must keep them apart in this step.</summary>
    public bool Constrains;

    /// <summary>The solver had to push them apart, the last time that it could have.</summary>
    public bool Pressed;

    /// <summary>How they touch after this step, and what their objects were last told.</summary>
    public ContactKind Current, Reported;

    ContactKind possible;

    /// <summary>
    /// Found by <see cref="Anticipate"/>: it is solid and moves at least one dynamic side against another. Nothing until
    /// the next one changes the sides' motions or whether they are dynamic.
    /// </summary>
    bool canPush;

    // The fields above, and the next three, are all that a pass over contacts reads or writes of a pair that does not
    // touch, and they are declared before the points and the impulses so that they lie together (docs/performance.md).
    PartingSide parted;

    /// <summary>B's velocity minus A's, before the solver.</summary>
    public Vector3 RelativeVelocity;

    /// <summary>How far B has moved, relative to A, when they meet at the manifold's points.</summary>
    public Vector3 Approach;

    public Manifold Manifold;

    public WarmStart WarmStart;

    /// <summary>A pair that touches is followed until it parts, even if both come to share a body or to have none.</summary>
    public bool IsObsolete => Reported == ContactKind.None && (A.Owner == B.Owner || !A.Leaf.Bounds.Overlaps(B.Leaf.Bounds));

    /// <summary>After <see cref="Anticipate"/>: whether <see cref="StopShort"/> can do anything, if the solver lets it go.</summary>
    public bool MayStopShort => canPush && MotionA.IsDynamic != MotionB.IsDynamic;

    /// <summary>
    /// Asks the processor to bring in what a pass over contacts reads and writes of this one, a few contacts before its turn.
    /// </summary>
    /// <remarks>
    /// What a pass reads of a pair that does not touch lies in the fields up to the manifold's count, about 100 bytes in, and
    /// it also clears the count of impulses, some 170 bytes in; the points of a pair that touches lie between. The fields
    /// begin after the word that gives the object's type.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(Contact contact) => CacheLines.Ask(contact, sizeof(nint), lines: 4);

    /// <summary>
    /// Asks the processor to bring in what a pass over contacts reads of this one's two colliders: their objects, bodies,
    /// motions, leaves, shapes and boxes, which lie in the first 320 bytes of each. It reads the contact's references to
    /// them, so it is asked for after <see cref="Prefetch"/> has had time to bring the contact in.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PrefetchSides(Contact contact)
    {
        if (!Sse.IsSupported) return;
        CacheLines.Ask(contact.A, 0, lines: 5);
        CacheLines.Ask(contact.B, 0, lines: 5);
    }

    public void Begin(Collider a, Collider b)
    {
        (A, B, WarmStart, Pressed) = (a, b, default, false);
        parted.Forget();
        a.Contacts.Add(this);
        b.Contacts.Add(this);
    }

    public void End()
    {
        A.Contacts.RemoveAt(A.Contacts.LastIndexOf(this));
        B.Contacts.RemoveAt(B.Contacts.LastIndexOf(this));
        Current = Reported = ContactKind.None;
        A = B = null!;
    }

    /// <summary>
    /// Before the solver: works out where they touch, or will during this step. True if that marked a body whose contacts
    /// may have a seam to join, in the given pass over contacts.
    /// </summary>
    public bool Anticipate(bool ignored, Motion still, float step, int pass)
    {
        var (a, b) = (A, B);
        var (motionA, motionB) = (SeenBy(a, b, still), SeenBy(b, a, still));

        // A pair mostly keeps its motions from step to step, and leaving the references be spares the collector's bookkeeping.
        if (MotionA != motionA) MotionA = motionA;
        if (MotionB != motionB) MotionB = motionB;
        var relativeVelocity = RelativeVelocity = motionB.Velocity.Linear - motionA.Velocity.Linear;
        possible = ignored ? ContactKind.None : a.isTrigger || b.isTrigger ? ContactKind.Trigger : ContactKind.Solid;
        Manifold.Count = 0;
        canPush = possible == ContactKind.Solid && motionA != motionB && (motionA.IsDynamic || motionB.IsDynamic);
        if (canPush) FindPoints(relativeVelocity * step, Tolerances.Lookahead + (motionA.Swing + motionB.Swing));
        Constrains = Manifold.Count > 0;
        if (!Constrains)
        {
            Release();
            return false;
        }
        bool seams = false;
        if (a.Owner is { } ownerA && a.MayJoin(pass, this, -Manifold.Normal, step))
        {
            ownerA.JoinsSeams(pass);
            seams = true;
        }
        if (b.Owner is { } ownerB && b.MayJoin(pass, this, Manifold.Normal, step))
        {
            ownerB.JoinsSeams(pass);
            seams = true;
        }
        return seams;
    }

    /// <summary>How one side moves, as the other sees it: only a body that rides on another can see that one at rest.</summary>
    static Motion SeenBy(Collider own, Collider other, Motion still) => own.OwnerMotion is not { } motion ? still
        : other.OwnerIsCarried ? own.Owner!.MotionSeenBy(other.Owner) ?? still : motion;

    /// <summary>
    /// Gives it another normal, along which the gaps are then measured. False if that left every bit of it as it was, as a
    /// normal that is its own to the bit does unless the gaps' zeros change sign.
    /// </summary>
    public bool Straighten(Vector3 normal)
    {
        bool changed = !SameBits(normal, Manifold.Normal);
        for (int i = 0; i < Manifold.Count; i++)
        {
            ref float gap = ref Slots.At(ref Manifold.Gaps, i);
            float straightened = gap - Vector3.Dot(Approach, normal - Manifold.Normal);
            changed |= BitConverter.SingleToInt32Bits(straightened) != BitConverter.SingleToInt32Bits(gap);
            gap = straightened;
        }
        Manifold.Normal = normal;
        return changed;
    }

    static bool SameBits(Vector3 one, Vector3 other) => BitConverter.SingleToInt32Bits(one.X) == BitConverter.SingleToInt32Bits(other.X)
        && BitConverter.SingleToInt32Bits(one.Y) == BitConverter.SingleToInt32Bits(other.Y)
        && BitConverter.SingleToInt32Bits(one.Z) == BitConverter.SingleToInt32Bits(other.Z);

    /// <summary>Takes it out of the solver's hands for this step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Release()
    {
        Constrains = Pressed = false;
        WarmStart.Count = 0;
    }

    /// <summary>
    /// After the solver: a body that it has turned aside may now head for something fixed that was not in its way. It goes
    /// only that far, and the next step deals with the impact.
    /// </summary>
    public void StopShort(float step)
    {
        if (Constrains || !MayStopShort) return;
        var move = MotionB.Travel.Linear - MotionA.Travel.Linear;
        if (Vector3.Distance(move, RelativeVelocity * step) < Tolerances.Lookahead) return;
        var arrived = B.Shape.Shrunk(Tolerances.Seam);
        var separation = Separation.Of(A.Shape, arrived);
        if (separation.Distance <= Tolerances.Meeting || !separation.Sweep(A.Shape, ref arrived, move)) return;
        var excess = move - (arrived.Center - B.Shape.Center);
        if (MotionA.IsDynamic) MotionA.Travel.Linear += excess;
        else MotionB.Travel.Linear -= excess;
    }

    /// <summary>After the bodies have moved: decides whether they touch.</summary>
    public void Conclude() => Current = Pressed || (possible != ContactKind.None && Meets()) ? possible : ContactKind.None;

    /// <summary>The record that one of its two colliders is given.</summary>
    public Collision SeenFrom(Collider own, bool withPoints)
    {
        var points = ((ReadOnlySpan<Vector3>)Manifold.Points)[..(withPoints ? Manifold.Count : 0)];
        return own == A
            ? new(A, B, RelativeVelocity, -Manifold.Normal, points)
            : new(B, A, -RelativeVelocity, Manifold.Normal, points);
    }

    void FindPoints(Vector3 move, float margin)
    {
        Approach = default;
        // Further apart than the margin and the move, they can meet neither now nor on the way.
        if (parted.Parts(A.Shape, B.Shape, margin + move.Length())) return;
        var separation = Separation.Of(A.Shape, B.Shape);
        parted.Note(A.Shape, B.Shape, separation);
        if (separation.Distance > Tolerances.Skin && separation.Distance + Vector3.Dot(move, separation.Normal) < 0)
            FindPointsAhead(separation, move, margin);
        else if (separation.Distance <= margin + move.Length())
            separation.FindPoints(A.Shape, B.Shape, margin + move.Length(), ref Manifold);
    }

    /// <summary>
    /// The plane between them as they stand would also stop a body that only passes a corner, so look where they meet.
    /// </summary>
    void FindPointsAhead(Separation separation, Vector3 move, float margin)
    {
        var arrived = B.Shape;
        if (!separation.Sweep(A.Shape, ref arrived, move)) return;
        separation.FindPoints(A.Shape, arrived, margin + move.Length(), ref Manifold);
        Approach = arrived.Center - B.Shape.Center;
        for (int i = 0; i < Manifold.Count; i++) Manifold.Gaps[i] -= Vector3.Dot(Approach, Manifold.Normal);
    }

    bool Meets()
    {
        bool touched = Reported == possible;
        float reach = (possible == ContactKind.Solid ? Tolerances.Skin : Tolerances.Meeting) + (touched ? Tolerances.Skin : 0);

        // What nothing holds back may have passed right through during the step.
        var back = touched || canPush ? default : MotionA.Travel.Linear - MotionB.Travel.Linear;
        if (!B.ShapeBounds.Swept(back).Grown(reach).Overlaps(A.ShapeBounds)) return false;
        if (back == default && parted.Parts(A.Shape, B.Shape, reach)) return false;
        var shape = B.Shape;
        var separation = Separation.Of(A.Shape, shape);
        parted.Note(A.Shape, shape, separation);
        if (!(separation.Distance <= reach) && !separation.Sweep(A.Shape, ref shape, back)) return false;
        if (possible == ContactKind.Solid && Manifold.Count == 0) separation.FindPoints(A.Shape, shape, reach, ref Manifold);
        return true;
    }
}
