using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>
/// A flat island's contacts in colours, so that eight at a time can be solved at once: in island order, each contact that
/// the flat form solves (at most two points) takes the first colour that none of the contacts of its moving bodies has yet,
/// and each colour is cut into batches of eight, in island order. Bodies that do not move take no colour, so any number of a
/// colour's contacts may lean on one of them. The batches are solved in the order of their first contacts in the island, so
/// that a pass follows the island's order, which goes up a stack as it was built, as closely as batches allow. A colour's
/// last batch, if it is short, the contacts that no colour is left for, and those of more points are solved one by one, in
/// island order, after the batches.
/// </summary>
sealed class FlatBatches
{
    /// <summary>The colours there are, one bit each of a body's mask; a pile's contacts take about a dozen.</summary>
    const int Colours = 32;

    const int Width = 8;

    FlatBatch[] batches = [];

    /// <summary>By lane of each batch: its constraint's place in the island, and its two bodies.</summary>
    int[] members = [];

    /// <summary>The batches' contacts colour by colour, before the batches are put in order; and, by batch, the order's keys.</summary>
    int[] byColour = [], firsts = [], order = [];

    Motion[] bodiesA = [], bodiesB = [];

    /// <summary>By batch: its lanes whose body A moves, and those whose body B moves, a bit each.</summary>
    int[] movingA = [], movingB = [];

    /// <summary>What is solved one by one, by place in the island.</summary>
    int[] rest = [];

    /// <summary>By constraint, its colour, or -1.</summary>
    int[] colours = [];

    /// <summary>By constraint, its place among the batches' lanes, batch after batch, or -1 for one solved one by one.</summary>
    int[] slots = [];

    /// <summary>By body's number: the colours of its contacts so far, while an island is coloured.</summary>
    uint[] taken = [];

    /// <summary>The island coloured last, by constraint: its bodies, and its kind (<see cref="KindOf"/>).</summary>
    Motion[] colouredA = [], colouredB = [];

    byte[] colouredKinds = [];

    int colouredCount = -1;

    /// <summary>How many batches there are.</summary>
    public int Count { get; private set; }

    public int RestCount { get; private set; }

    public Span<FlatBatch> Batches => batches.AsSpan(0, Count);

    /// <summary>The constraints of the batches, batch after batch, in their lanes' order.</summary>
    public ReadOnlySpan<int> Members => members.AsSpan(0, Count * Width);

    public ReadOnlySpan<int> Rest => rest.AsSpan(0, RestCount);

    public ReadOnlySpan<Motion> BodiesA(int batch) => bodiesA.AsSpan(batch * Width, Width);

    public ReadOnlySpan<Motion> BodiesB(int batch) => bodiesB.AsSpan(batch * Width, Width);

    /// <summary>The lanes of a batch whose body A moves, a bit each; the passes write back only those bodies.</summary>
    public int MovingA(int batch) => movingA[batch];

    public int MovingB(int batch) => movingB[batch];

    /// <summary>
    /// Whether an island of this many contacts may have a whole batch. The island's moving bodies are joined by its contacts
    /// between two moving bodies, so there are at most one more of them than of those contacts. A colour's contacts share no
    /// moving body: each with a body that does not move takes one of them, and each between two moving bodies takes two. So a
    /// colour holds at most half of one more than the island's contacts, and eight need fifteen. A pile's columns, and most
    /// small heaps, are coloured in vain otherwise.
    /// </summary>
    public static bool MayFill(int islandContacts) => islandContacts >= 2 * Width - 1;

    /// <summary>
    /// Gives the island's constraints their colours and batches. It reads only each one's bodies and number of points, which
    /// it has before its setup (<see cref="ContactConstraint.Meet"/>). A pile at rest, or one that stands, is the same island
    /// in step after step, and keeps its colours and batches.
    /// </summary>
    public void Colour(ReadOnlySpan<ContactConstraint> island, int bodyCount)
    {
        if (IsAsColoured(island)) return;
        ColourAnew(island, bodyCount);
        if (colouredA.Length < island.Length)
        {
            int size = Math.Max(island.Length, colouredA.Length * 2);
            Array.Resize(ref colouredA, size);
            Array.Resize(ref colouredB, size);
            Array.Resize(ref colouredKinds, size);
        }
        for (int at = 0; at < island.Length; at++)
            (colouredA[at], colouredB[at], colouredKinds[at]) = (island[at].BodyA, island[at].BodyB, KindOf(island[at]));
        colouredCount = island.Length;
    }

    /// <summary>
    /// Whether the island is the one coloured last, contact for contact: the same bodies, each moving or not as then, in
    /// contacts of as many points. The colours and batches depend on nothing else.
    /// </summary>
    bool IsAsColoured(ReadOnlySpan<ContactConstraint> island)
    {
        if (island.Length != colouredCount) return false;
        for (int at = 0; at < island.Length; at++)
        {
            ref readonly var constraint = ref island[at];
            if (constraint.BodyA != colouredA[at] || constraint.BodyB != colouredB[at] || KindOf(constraint) != colouredKinds[at]) return false;
        }
        return true;
    }

    /// <summary>What the colouring reads of a constraint but its bodies: whether it has more than two points, and whether each body moves.</summary>
    static byte KindOf(in ContactConstraint constraint) =>
        (byte)((constraint.PointCount > 2 ? 1 : 0) | (constraint.BodyA.IsDynamic ? 2 : 0) | (constraint.BodyB.IsDynamic ? 4 : 0));

    void ColourAnew(ReadOnlySpan<ContactConstraint> island, int bodyCount)
    {
        if (taken.Length < bodyCount) Array.Resize(ref taken, Math.Max(bodyCount, taken.Length * 2));
        if (colours.Length < island.Length) Array.Resize(ref colours, Math.Max(island.Length, colours.Length * 2));
        if (rest.Length < island.Length) Array.Resize(ref rest, colours.Length);
        if (slots.Length < island.Length) Array.Resize(ref slots, colours.Length);
        // Too few for a batch: all of them are the rest, as colouring them would leave them.
        if (island.Length < Width)
        {
            LeaveAll(island.Length);
            return;
        }
        Span<int> sizes = stackalloc int[Colours];
        sizes.Clear();
        int largest = 0;
        for (int at = 0; at < island.Length; at++)
        {
            ref readonly var constraint = ref island[at];
            colours[at] = -1;
            if (constraint.PointCount > 2) continue;
            var (a, b) = (constraint.BodyA, constraint.BodyB);
            uint used = (a.IsDynamic ? taken[a.Index] : 0) | (b.IsDynamic ? taken[b.Index] : 0);
            if (used == uint.MaxValue) continue;
            int colour = BitOperations.TrailingZeroCount(~used);
            if (a.IsDynamic) taken[a.Index] |= 1u << colour;
            if (b.IsDynamic) taken[b.Index] |= 1u << colour;
            (colours[at], sizes[colour]) = (colour, sizes[colour] + 1);
            largest = Math.Max(largest, sizes[colour]);
        }
        foreach (ref readonly var constraint in island)
        {
            if (constraint.BodyA.IsDynamic) taken[constraint.BodyA.Index] = 0;
            if (constraint.BodyB.IsDynamic) taken[constraint.BodyB.Index] = 0;
        }
        if (largest < Width)
        {
            LeaveAll(island.Length);
            return;
        }

        // Where each colour's whole batches start, and how many of its contacts they hold.
        Span<int> starts = stackalloc int[Colours];
        int batched = 0;
        for (int colour = 0; colour < Colours; colour++)
        {
            starts[colour] = batched;
            sizes[colour] -= sizes[colour] % Width;
            batched += sizes[colour];
        }
        Count = batched / Width;
        if (members.Length < batched)
        {
            int size = Math.Max(batched, members.Length * 2);
            Array.Resize(ref members, size);
            Array.Resize(ref byColour, size);
            Array.Resize(ref bodiesA, size);
            Array.Resize(ref bodiesB, size);
            Array.Resize(ref batches, size / Width);
            Array.Resize(ref movingA, size / Width);
            Array.Resize(ref movingB, size / Width);
            Array.Resize(ref firsts, size / Width);
            Array.Resize(ref order, size / Width);
        }
        RestCount = 0;
        for (int at = 0; at < island.Length; at++)
        {
            int colour = colours[at];
            if (colour < 0 || sizes[colour] == 0)
            {
                (rest[RestCount++], slots[at]) = (at, -1);
                continue;
            }
            byColour[starts[colour]++] = at;
            sizes[colour]--;
        }

        for (int batch = 0; batch < Count; batch++) (firsts[batch], order[batch]) = (byColour[batch * Width], batch);
        if (Count > 1) Array.Sort(firsts, order, 0, Count);
        for (int batch = 0, slot = 0; batch < Count; batch++)
        {
            (movingA[batch], movingB[batch]) = (0, 0);
            for (int lane = 0; lane < Width; lane++, slot++)
            {
                int at = byColour[order[batch] * Width + lane];
                var (a, b) = (island[at].BodyA, island[at].BodyB);
                (members[slot], bodiesA[slot], bodiesB[slot], slots[at]) = (at, a, b, slot);
                movingA[batch] |= a.IsDynamic ? 1 << lane : 0;
                movingB[batch] |= b.IsDynamic ? 1 << lane : 0;
            }
        }
    }

    /// <summary>No batches, and all the island's constraints the rest, in island order.</summary>
    void LeaveAll(int count)
    {
        (Count, RestCount) = (0, count);
        for (int at = 0; at < count; at++) rest[at] = at;
    }

    // The constraints are taken in and out of the lanes while the setup and the landing are at each of them in island
    // order, which reads them from memory once.

    /// <summary>Copies what the passes read of a constraint just set up into its lane, if it has one.</summary>
    /// <param name="at">Its place in the island.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Load(in ContactConstraint constraint, int at, in FlatContact flat)
    {
        int slot = slots[at];
        if (slot >= 0) constraint.ToLanes(ref batches[slot / Width], slot % Width, flat);
    }

    /// <summary>Hands the impulses that the passes found back to a constraint in a lane, for what the step does with them next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void StoreImpulses(ref ContactConstraint constraint, int at)
    {
        int slot = slots[at];
        if (slot >= 0) constraint.FromLanes(batches[slot / Width], slot % Width);
    }

    /// <summary>Copies the targets that the recovery and the rebound aim at into a constraint's lane, once they are set.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void LoadTargets(in ContactConstraint constraint, int at)
    {
        int slot = slots[at];
        if (slot >= 0) constraint.TargetsToLanes(ref batches[slot / Width], slot % Width);
    }
}
