using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>
/// Finds the impulses that keep bodies apart. Bodies that lean on each other form an island, and each island is worked on
/// only until it has settled, so one busy corner does not slow a quiet level.
/// </summary>
sealed class IslandSolver
{
    /// <summary>An island has settled when a pass changes no speed by more than this.</summary>
    public const float Precision = 1e-4f;

    const int MinPasses = 2, MaxPasses = 16, MaxRecoveryPasses = 8;

    /// <summary>
    /// The recovery's passes for a pile that a blow has pushed into itself. Past <see cref="MaxRecoveryPasses"/> the recovery
    /// goes on only while a pass still moves some pair by a meeting distance: the push must reach whatever holds the pile up
    /// within the step, or the blow's overlap is left for later steps to undo.
    /// </summary>
    const int MaxStruckRecoveryPasses = 24;

    /// <summary>
    /// The passes after bodies have landed within a step. Only the few contacts whose targets changed need them, and the
    /// next step starts from what they leave.
    /// </summary>
    const int MaxReboundPasses = 4;

    // By body: the body that leads towards its island's first, and the island's chain of contacts. By contact: the next in its chain.
    readonly List<int> leaders = [], firsts = [], nexts = [];
    ContactConstraint[] constraints = new ContactConstraint[16];

    /// <summary>Beside a flat island's constraints, their rows as its passes read them.</summary>
    FlatContact[] flats = [];

    /// <summary>A flat island's contacts in batches of eight, which its passes solve at once.</summary>
    readonly FlatBatches batches = new();

    /// <summary>The contacts of the island set up last, and its chain's first, from which the landing asks for them ahead.</summary>
    List<Contact> prepared = [];

    int preparedFirst = -1;

    /// <summary>Counts the passes over islands, by which bodies note when they were last stirred.</summary>
    int passes;

    /// <summary>Sets the velocity and the travel of every body that a contact constrains.</summary>
    public void Solve(List<Contact> contacts, int bodyCount, float step)
    {
        FormIslands(contacts, bodyCount);
        foreach (int first in firsts)
        {
            if (first < 0) continue;
            if (IsFlat(contacts, first)) SolveFlat(contacts, first, bodyCount, step);
            else Solve<SolidWorld>(contacts, first, step);
        }
    }

    /// <summary>
    /// A flat island's contacts are solved in batches of eight (<see cref="FlatBatches"/>), in the lanes of the
    /// processor's wide registers or, where it has none or a test asks for it, of the plain form. An island without a whole
    /// batch, as a column is, is solved one by one in island order, which is what its passes would do with no batch.
    /// </summary>
    /// <remarks>
    /// The batches are made before the setup, from the contacts' bodies alone, so that the setup puts each constraint into
    /// its lane while its numbers are at hand, and the step after the passes takes them back while it is at each constraint.
    /// </remarks>
    void SolveFlat(List<Contact> contacts, int first, int bodyCount, float step)
    {
        if (!FlatBatches.MayFill(ChainLength(first)))
        {
            Solve<FlatWorld>(contacts, first, step);
            return;
        }
        int count = Meet(contacts, first);
        Span<ContactConstraint> island = constraints.AsSpan(0, count);
        Span<FlatContact> flat = flats.AsSpan(0, count);
        batches.Colour(island, bodyCount);
        bool batched = batches.Count > 0;
        var lanes = batched && !InstructionForms.OneByOne ? batches : null;
        PrepareIsland<FlatWorld>(contacts, first, step, lanes);
        if (!batched) Solve<FlatWorld>(island, flat, step);
        else if (InstructionForms.OneByOne) SolveFlat<PlainLanes>(island, flat, step, lanes: null);
        else if (InstructionForms.PortableOnly || !AvxLanes.IsSupported) SolveFlat<PlainLanes>(island, flat, step, lanes);
        else SolveFlat<AvxLanes>(island, flat, step, lanes);
    }

    /// <summary>How many contacts there are in the chain of an island.</summary>
    int ChainLength(int first)
    {
        int count = 0;
        var chain = CollectionsMarshal.AsSpan(nexts);
        for (int at = first; at >= 0; at = chain[at]) count++;
        return count;
    }

    /// <summary>Gives each contact in the chain of an island its constraint, with the contact and its bodies only.</summary>
    /// <returns>How many there are.</returns>
    int Meet(List<Contact> contacts, int first)
    {
        int count = 0;
        var all = CollectionsMarshal.AsSpan(contacts);
        var chain = CollectionsMarshal.AsSpan(nexts);
        for (int at = first; at >= 0; at = chain[at])
        {
            if (count == constraints.Length) Array.Resize(ref constraints, count * 2);
            constraints[count++].Meet(all[at]);
        }
        if (flats.Length < count) Array.Resize(ref flats, constraints.Length);
        return count;
    }

    /// <summary>
    /// As <see cref="Solve{TWorld}(Span{ContactConstraint}, Span{FlatContact}, float)"/>, with each pass over the batches
    /// first, in their order, and then over the rest one by one. The setup between the passes reads and writes the
    /// constraints, so the impulses that the batches hold are handed back to them in it, and what it aims at is handed on to
    /// the batches.
    /// </summary>
    /// <param name="lanes">
    /// The batches, which the setup has loaded; or none, to solve the batches' contacts one by one in their lanes' order,
    /// which the lanes are held to.
    /// </param>
    void SolveFlat<L>(Span<ContactConstraint> island, Span<FlatContact> flat, float step, FlatBatches? lanes)
        where L : struct, ILanes<L>
    {
        bool oneByOne = lanes is null;
        foreach (ref var constraint in island) constraint.WarmUp();
        SolveFlatVelocities<L>(island, flat, MaxPasses, oneByOne);
        var (overlapping, rebounding) = Land(island, step, lanes);
        if (overlapping) RecoverFlat<L>(island, flat, oneByOne);
        if (rebounding) SolveFlatVelocities<L>(island, flat, MaxReboundPasses, oneByOne);
    }

    void SolveFlatVelocities<L>(Span<ContactConstraint> island, Span<FlatContact> flat, int maxPasses, bool oneByOne)
        where L : struct, ILanes<L>
    {
        var all = batches.Batches;
        for (int pass = 1; pass <= maxPasses; pass++)
        {
            float change = 0;
            int stamp = ++passes;
            bool surely = pass == 1;
            if (oneByOne)
                foreach (int at in batches.Members) change = float.MaxNative(change, island[at].SolveVelocity<FlatWorld>(stamp, surely, flat[at]));
            else
                for (int batch = 0; batch < all.Length; batch++)
                {
                    FlatLanes.SolveVelocity<L>(ref all[batch], batches.BodiesA(batch), batches.BodiesB(batch),
                        batches.MovingA(batch), batches.MovingB(batch), stamp, surely, ref change);
                }
            foreach (int at in batches.Rest) change = float.MaxNative(change, island[at].SolveVelocity<FlatWorld>(stamp, surely, flat[at]));
            if (change < Precision && pass >= MinPasses) return;
        }
    }

    void RecoverFlat<L>(Span<ContactConstraint> island, Span<FlatContact> flat, bool oneByOne)
        where L : struct, ILanes<L>
    {
        var all = batches.Batches;
        for (int pass = 1; pass <= MaxStruckRecoveryPasses; pass++)
        {
            float change = 0;
            if (oneByOne)
                foreach (int at in batches.Members) change = float.MaxNative(change, island[at].SolveRecovery<FlatWorld>(flat[at]));
            else
                for (int batch = 0; batch < all.Length; batch++)
                {
                    FlatLanes.SolveRecovery<L>(ref all[batch], batches.BodiesA(batch), batches.BodiesB(batch),
                        batches.MovingA(batch), batches.MovingB(batch), ref change);
                }
            foreach (int at in batches.Rest) change = float.MaxNative(change, island[at].SolveRecovery<FlatWorld>(flat[at]));
            if (IsRecovered(pass, change)) return;
        }
    }

    void Solve<TWorld>(List<Contact> contacts, int first, float step)
        where TWorld : struct, IWorld
    {
        int count = PrepareIsland<TWorld>(contacts, first, step, lanes: null);
        if (count > 0) Solve<TWorld>(constraints.AsSpan(0, count), TWorld.IsFlat ? flats.AsSpan(0, count) : default, step);
    }

    /// <summary>Prepares every island as <see cref="Solve(List{Contact}, int, float)"/> does, and solves none.</summary>
    public void Prepare(List<Contact> contacts, int bodyCount, float step)
    {
        FormIslands(contacts, bodyCount);
        foreach (int first in firsts) PrepareIsland(contacts, first, step);
    }

    /// <summary>Sets up a constraint for each contact in the chain of an island.</summary>
    /// <returns>How many there are.</returns>
    int PrepareIsland(List<Contact> contacts, int first, float step) =>
        first < 0 ? 0
        : IsFlat(contacts, first) ? PrepareIsland<FlatWorld>(contacts, first, step, lanes: null)
        : PrepareIsland<SolidWorld>(contacts, first, step, lanes: null);

    /// <summary>An island's bodies are all of one world, which its first contact's pair tells.</summary>
    static bool IsFlat(List<Contact> contacts, int first) =>
        CollectionsMarshal.AsSpan(contacts)[first] is var contact && Pairs.AreFlat(contact.A.Shape, contact.B.Shape);

    // Each world has its own copy of the setup, in which whether the pair is flat is known, and so has each choice of the
    // forms for particular instructions; a flat pair's setup takes none of them.
    /// <param name="lanes">For a flat island solved in batches, the batches, into whose lanes each constraint goes.</param>
    int PrepareIsland<TWorld>(List<Contact> contacts, int first, float step, FlatBatches? lanes)
        where TWorld : struct, IWorld =>
        !TWorld.IsFlat && InstructionForms.PortableOnly
            ? PrepareIsland<TWorld, PortableForms>(contacts, first, step, lanes)
            : PrepareIsland<TWorld, ProcessorForms>(contacts, first, step, lanes);

    [MethodImpl(MethodImplOptions.NoInlining)]
    int PrepareIsland<TWorld, TForms>(List<Contact> contacts, int first, float step, FlatBatches? lanes)
        where TWorld : struct, IWorld
        where TForms : struct, IForms
    {
        int count = 0;
        var all = CollectionsMarshal.AsSpan(contacts);
        var chain = CollectionsMarshal.AsSpan(nexts);
        var ahead = new Ahead(chain, first, all.Length);
        (prepared, preparedFirst) = (contacts, first);
        for (int at = first; at >= 0; at = chain[at])
        {
            ahead.Next(all, chain);
            if (count == constraints.Length) Array.Resize(ref constraints, count * 2);
            if (TWorld.IsFlat && count >= flats.Length) Array.Resize(ref flats, constraints.Length);
            constraints[count].Prepare<TWorld, TForms>(all[at], step, ref TWorld.IsFlat ? ref flats[count] : ref unused);
            if (TWorld.IsFlat) lanes?.Load(constraints[count], count, flats[count]);
            count++;
        }
        return count;
    }

    /// <param name="flat">For a flat island, its constraints' rows as its passes read them; otherwise empty.</param>
    void Solve<TWorld>(Span<ContactConstraint> island, Span<FlatContact> flat, float step)
        where TWorld : struct, IWorld
    {
        foreach (ref var constraint in island) constraint.WarmUp();
        SolveVelocities<TWorld>(island, flat, MaxPasses);
        var (overlapping, rebounding) = Land(island, step, lanes: null);
        if (overlapping) Recover<TWorld>(island, flat);
        if (rebounding) SolveVelocities<TWorld>(island, flat, MaxReboundPasses);
    }

    /// <summary>
    /// Between the velocity passes and the recovery: the bodies' travel, what the recovery and the rebound aim at, and what
    /// the next step starts from.
    /// </summary>
    /// <param name="lanes">For a flat island solved in batches, the batches, whose impulses it takes and whose targets it sets.</param>
    /// <returns>Whether the recovery has anything to undo, and whether the rebound has anything to change.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    (bool Overlapping, bool Rebounding) Land(Span<ContactConstraint> island, float step, FlatBatches? lanes)
    {
        // One pass over the constraints: each reads only its own bodies' travel, which is the same whichever of their
        // contacts sets it, since no speed changes here.
        bool overlapping = false, rebounding = false;
        var all = CollectionsMarshal.AsSpan(prepared);
        var chain = CollectionsMarshal.AsSpan(nexts);
        var ahead = new Ahead(chain, preparedFirst, all.Length);
        for (int at = 0; at < island.Length; at++)
        {
            ahead.Next(all, chain);
            ref var constraint = ref island[at];
            lanes?.StoreImpulses(ref constraint, at);
            constraint.SetTravel(step);
            overlapping |= constraint.PrepareRecovery();
            // A pile that bodies keep landing on is one island that is struck in most steps: the rest of it still bears
            // the same loads, and starting from them is what lets it be solved in a few passes.
            constraint.Record(keepImpulses: !constraint.IsNewImpact);
            rebounding |= constraint.PrepareRebound(step);
            lanes?.LoadTargets(constraint, at);
        }
        return (overlapping, rebounding);
    }

    void SolveVelocities<TWorld>(Span<ContactConstraint> island, Span<FlatContact> flat, int maxPasses)
        where TWorld : struct, IWorld
    {
        for (int pass = 1; pass <= maxPasses; pass++)
        {
            float change = 0;
            int stamp = ++passes;
            for (int at = 0; at < island.Length; at++)
                change = float.MaxNative(change, island[at].SolveVelocity<TWorld>(stamp, surely: pass == 1, FlatAt<TWorld>(flat, at)));
            if (change < Precision && pass >= MinPasses) return;
        }
    }

    void Recover<TWorld>(Span<ContactConstraint> island, Span<FlatContact> flat)
        where TWorld : struct, IWorld
    {
        for (int pass = 1; pass <= MaxStruckRecoveryPasses; pass++)
        {
            float change = 0;
            // Past the usual passes only what a blow still stirs has anything left to do, so the quiet contacts are passed
            // over there; within them every contact is solved, as passing over them there lets a leaning column creep.
            int stamp = ++passes;
            bool surely = pass <= MaxRecoveryPasses + 1;
            for (int at = 0; at < island.Length; at++)
                change = float.MaxNative(change, island[at].SolveRecovery<TWorld>(stamp, surely, FlatAt<TWorld>(flat, at)));
            if (IsRecovered(pass, change)) return;
        }
    }

    /// <summary>
    /// Asks for the contacts of a chain ahead of their turn, and for their colliders a little later, once the contact that
    /// names them is at hand. The setup and the landing each read every contact and both its colliders once, in the chain's
    /// order, as forming the islands reads every contact, and they lie spread through memory; where there are fewer
    /// contacts than a core's cache holds, nothing is asked for.
    /// </summary>
    ref struct Ahead
    {
        /// <summary>How many places ahead a contact is asked for, and its colliders.</summary>
        public const int ForContact = 4, ForColliders = 2;

        int contact, colliders;

        public Ahead(Span<int> chain, int first, int contacts)
        {
            (contact, colliders) = (-1, -1);
            if (!Sse.IsSupported || contacts < Simulation.FetchAheadFrom) return;
            (contact, colliders) = (first, first);
            for (int i = 0; i < ForContact && contact >= 0; i++) contact = chain[contact];
            for (int i = 0; i < ForColliders && colliders >= 0; i++) colliders = chain[colliders];
        }

        /// <summary>Moves on by one contact of the chain.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Next(Span<Contact> all, Span<int> chain)
        {
            if (contact >= 0)
            {
                // What the setup and the landing read of a contact lies in its first four lines.
                CacheLines.Ask(all[contact], 0, lines: 4);
                contact = chain[contact];
            }
            if (colliders >= 0)
            {
                var of = all[colliders];
                // The first two lines of a collider hold its materials.
                CacheLines.Ask(of.A, 0, lines: 2);
                CacheLines.Ask(of.B, 0, lines: 2);
                colliders = chain[colliders];
            }
        }
    }

    /// <summary>Whether the recovery may stop after this many passes, the last of which moved a pair by at most this much.</summary>
    static bool IsRecovered(int passes, float change) =>
        change < Precision || passes >= MaxRecoveryPasses && change < Tolerances.Meeting;

    /// <summary>Stands for the rows of a constraint that is not flat, which the general form never reads or writes.</summary>
    static readonly FlatContact None;

    static FlatContact unused;

    /// <summary>A flat constraint's rows, or <see cref="None"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ref readonly FlatContact FlatAt<TWorld>(Span<FlatContact> flat, int at)
        where TWorld : struct, IWorld => ref TWorld.IsFlat ? ref flat[at] : ref None;

    [MethodImpl(MethodImplOptions.NoInlining)]
    void FormIslands(List<Contact> contacts, int bodyCount)
    {
        CollectionsMarshal.SetCount(leaders, bodyCount);
        CollectionsMarshal.SetCount(firsts, bodyCount);
        CollectionsMarshal.SetCount(nexts, contacts.Count);
        Span<int> leading = CollectionsMarshal.AsSpan(leaders), chains = CollectionsMarshal.AsSpan(firsts);
        var chained = CollectionsMarshal.AsSpan(nexts);
        for (int body = 0; body < leading.Length; body++) (leading[body], chains[body]) = (body, -1);
        // Until it is chained, a contact's place holds the body whose island it joins, or -1 for one that constrains nothing,
        // so that the contacts are read once.
        var all = CollectionsMarshal.AsSpan(contacts);
        int fetched = Sse.IsSupported && all.Length >= Simulation.FetchAheadFrom ? all.Length : 0;
        for (int at = 0; at < all.Length; at++)
        {
            if (at + Ahead.ForContact < fetched) CacheLines.Ask(all[at + Ahead.ForContact], 0, lines: 2);
            var contact = all[at];
            chained[at] = -1;
            if (!contact.Constrains) continue;
            var (a, b) = (contact.MotionA, contact.MotionB);
            if (a.IsDynamic && b.IsDynamic) leading[IslandOf(leading, b.Index)] = IslandOf(leading, a.Index);
            chained[at] = a.IsDynamic ? a.Index : b.Index;
        }

        for (int at = all.Length - 1; at >= 0; at--)
        {
            if (chained[at] < 0) continue;
            int island = IslandOf(leading, chained[at]);
            (chained[at], chains[island]) = (chains[island], at);
        }
    }

    static int IslandOf(Span<int> leaders, int body)
    {
        while (leaders[body] != body) body = leaders[body] = leaders[leaders[body]];
        return body;
    }
}
