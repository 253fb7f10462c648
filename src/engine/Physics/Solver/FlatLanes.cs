using System.Numerics;
using System.Runtime.CompilerServices;
using Eight = System.Runtime.CompilerServices.InlineArray8<float>;

namespace Quillmar.Engine;

/// <summary>
/// The passes over a batch of eight flat contacts, one in each lane: in each lane, the same operations on the same numbers
/// as <see cref="ContactConstraint.SolveVelocity{TWorld}(int, bool, in FlatContact)"/> and
/// <see cref="ContactConstraint.SolveRecovery{TWorld}"/> do with <see cref="FlatRows"/> and <see cref="Friction.Solve"/>,
/// and so the same results to the bit as solving the eight one after the other, in the order of their lanes: no two share a
/// body that moves, so none reads what another writes. Bodies that do not move (fixed ones, and the one that stands for
/// colliders without a body) may be shared; the passes read their speeds and never write them, where the single form
/// writes back what it read, less a zero, which leaves a speed as it was unless it is -0 (a body that does not move has none).
/// </summary>
/// <remarks>
/// Of a constraint's vectors, only the first two lanes are worked out: those of its points, or of friction's tangent and
/// bitangent. The others leave every result as it is: their rows are zeros, so their errors change only by zeros and their
/// sizes are +0, and the sums of sizes that the single form takes add them to numbers that are not -0. The totals are never
/// -0 either: they start from +0 or from a last step's impulses, and a change never takes one below +0 (x + (-x) is +0).
/// Friction's spin, which a flat pair has not, is left as the setup set it (the single form clamps that zero, which may turn
/// its sign, and nothing reads it but the next step's friction, which never applies it).
/// </remarks>
static class FlatLanes
{
    const int MaxSweeps = 4;

    /// <summary>For eight bodies: a velocity or a travel, along x and y and about z, which is all that a flat body has.</summary>
    struct Twists<L>
        where L : struct, ILanes<L>
    {
        public L X, Y, Turn;
    }

    /// <summary>
    /// Solves the lanes whose contacts are not quiet (<see cref="ContactConstraint.SolveVelocity{TWorld}(int, bool, in FlatContact)"/>),
    /// and takes each lane's change into the pass's largest, as the single form would one after the other.
    /// </summary>
    /// <param name="movingA">The lanes whose body A moves, a bit each, as <paramref name="movingB"/> for B.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SolveVelocity<L>(
        ref FlatBatch batch, ReadOnlySpan<Motion> a, ReadOnlySpan<Motion> b, int movingA, int movingB, int pass, bool surely, ref float change)
        where L : struct, ILanes<L>
    {
        int awake = surely ? 0xFF : 0;
        if (!surely)
            for (int lane = 0; lane < 8; lane++) awake |= (pass - a[lane].Stirred <= 1 | pass - b[lane].Stirred <= 1 ? 1 : 0) << lane;
        if (awake == 0)
        {
            change = float.MaxNative(change, 0);
            return;
        }
        var active = L.Where(awake);
        Twists<L> twistA = Gather<L>(a, travel: false), twistB = Gather<L>(b, travel: false);
        var gripping = active & L.GreaterThan(L.Load(batch.Grip), L.Of(0));
        var changes = L.Of(0);
        if (L.Lanes(gripping) != 0) changes = SolveFriction(ref batch, gripping, ref twistA, ref twistB);
        changes = L.MaxNative(changes, SolvePoints(ref batch, ref batch.Impulse0, ref batch.Impulse1, batch.Target0, batch.Target1, active, ref twistA, ref twistB));
        Scatter(twistA, a, awake & movingA, travel: false);
        Scatter(twistB, b, awake & movingB, travel: false);

        Eight each = default;
        L.Store(L.Select(active, changes, L.Of(0)), ref each);
        int stirring = 0;
        float largest = change;
        for (int lane = 0; lane < 8; lane++)
        {
            largest = float.MaxNative(largest, each[lane]);
            stirring |= (each[lane] >= IslandSolver.Precision ? 1 : 0) << lane;
        }
        change = largest;
        for (; stirring != 0; stirring &= stirring - 1)
        {
            int lane = BitOperations.TrailingZeroCount(stirring);
            if ((movingA >> lane & 1) != 0) a[lane].Stirred = pass;
            if ((movingB >> lane & 1) != 0) b[lane].Stirred = pass;
        }
    }

    /// <summary>Solves every lane's recovery (<see cref="ContactConstraint.SolveRecovery{TWorld}"/>), on the bodies' travel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SolveRecovery<L>(ref FlatBatch batch, ReadOnlySpan<Motion> a, ReadOnlySpan<Motion> b, int movingA, int movingB, ref float change)
        where L : struct, ILanes<L>
    {
        Twists<L> travelA = Gather<L>(a, travel: true), travelB = Gather<L>(b, travel: true);
        var changes = SolvePoints(ref batch, ref batch.Recovery0, ref batch.Recovery1, batch.RecoveryTarget0, batch.RecoveryTarget1, L.Where(0xFF), ref travelA, ref travelB);
        Scatter(travelA, a, movingA, travel: true);
        Scatter(travelB, b, movingB, travel: true);
        Eight each = default;
        L.Store(changes, ref each);
        for (int lane = 0; lane < 8; lane++) change = float.MaxNative(change, each[lane]);
    }

    /// <summary>As <see cref="Friction.Solve"/>, in the lanes where the mask holds; the others keep their impulses and speeds.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    static L SolveFriction<L>(ref FlatBatch batch, L gripping, ref Twists<L> a, ref Twists<L> b)
        where L : struct, ILanes<L>
    {
        var (along, across) = Measure(ref batch.Friction, a, b);
        L mass = L.Load(batch.SlidingMass), was0 = L.Load(batch.Sliding0), was1 = L.Load(batch.Sliding1);
        L wanted0 = was0 - along * mass, wanted1 = was1 - across * mass;
        // The impulses' sum, with the +0 of the lanes after them, which changes no total that is not -0.
        L limit = L.Load(batch.Grip) * (L.Load(batch.Impulse0) + L.Load(batch.Impulse1));
        var sliding = L.Sqrt(wanted0 * wanted0 + wanted1 * wanted1);
        var share = L.Select(L.GreaterThan(sliding, limit), limit / sliding, L.Of(1));
        L allowed0 = L.MinNative(L.MaxNative(wanted0 * share, -limit), limit), allowed1 = L.MinNative(L.MaxNative(wanted1 * share, -limit), limit);
        L change0 = allowed0 - was0, change1 = allowed1 - was1;
        L.Store(L.Select(gripping, allowed0, was0), ref batch.Sliding0);
        L.Store(L.Select(gripping, allowed1, was1), ref batch.Sliding1);

        var (movedA, movedB) = (a, b);
        Apply(ref batch, ref batch.Friction, change0, change1, ref movedA, ref movedB);
        a = Where(gripping, movedA, a);
        b = Where(gripping, movedB, b);
        var response = L.Load(batch.SlidingResponse);
        return L.Select(gripping, L.Abs(change0) * response + L.Abs(change1) * response, L.Of(0));
    }

    /// <summary>
    /// As <c>ContactConstraint.SolvePoints</c>: sweeps over the points until their errors settle, each lane stopping on its
    /// own as the single form stops, a lane of one point after its first; then the bodies take the change of the totals.
    /// Where the mask does not hold, the totals are kept, and the bodies' speeds are for the caller not to write back.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    static L SolvePoints<L>(ref FlatBatch batch, ref Eight totals0, ref Eight totals1, in Eight goals0, in Eight goals1, L active, ref Twists<L> a, ref Twists<L> b)
        where L : struct, ILanes<L>
    {
        var (measured0, measured1) = Measure(ref batch.Points, a, b);
        L before0 = measured0 - L.Load(goals0), before1 = measured1 - L.Load(goals1);
        L errors0 = before0, errors1 = before1;
        L was0 = L.Load(totals0), was1 = L.Load(totals1);
        L solved0 = was0, solved1 = was1;
        L mass0 = L.Load(batch.PointMass0), mass1 = L.Load(batch.PointMass1);
        L coupling00 = L.Load(batch.Coupling00), coupling01 = L.Load(batch.Coupling01);
        L coupling10 = L.Load(batch.Coupling10), coupling11 = L.Load(batch.Coupling11);
        var count = L.Load(batch.Count);
        var both = L.GreaterThan(count, L.Of(1));
        var precision = L.Of(IslandSolver.Precision);
        var going = active;
        for (int sweep = 0; sweep < MaxSweeps && L.Lanes(going) != 0; sweep++)
        {
            L earlier0 = errors0, earlier1 = errors1;
            var change = L.MaxNative(-errors0 * mass0, -solved0);
            solved0 = L.Select(going, solved0 + change, solved0);
            errors0 = L.Select(going, errors0 + coupling00 * change, errors0);
            errors1 = L.Select(going, errors1 + coupling01 * change, errors1);
            going &= both;
            change = L.MaxNative(-errors1 * mass1, -solved1);
            solved1 = L.Select(going, solved1 + change, solved1);
            errors0 = L.Select(going, errors0 + coupling10 * change, errors0);
            errors1 = L.Select(going, errors1 + coupling11 * change, errors1);
            var settled = L.LessThan(L.Abs(errors0 - earlier0), precision) & L.LessThan(L.Abs(errors1 - earlier1), precision);
            going = L.Select(settled, L.Of(0), going);
        }
        Apply(ref batch, ref batch.Points, solved0 - was0, solved1 - was1, ref a, ref b);
        L.Store(L.Select(active, solved0, was0), ref totals0);
        L.Store(L.Select(active, solved1, was1), ref totals1);
        return (L.Abs(errors0 - before0) + L.Abs(errors1 - before1)) / count;
    }

    /// <summary>As <see cref="FlatRows.Measure"/>, row by row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (L First, L Second) Measure<L>(ref LaneRows rows, in Twists<L> a, in Twists<L> b)
        where L : struct, ILanes<L>
    {
        L x = b.X - a.X, y = b.Y - a.Y;
        return (Row(ref rows.First, x, y, a.Turn, b.Turn), Row(ref rows.Second, x, y, a.Turn, b.Turn));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static L Row(ref LaneRow row, L x, L y, L turnA, L turnB) =>
            ((L.Load(row.DirectionX) * x + L.Load(row.DirectionY) * y + L.Load(row.LeverB) * turnB) + L.Load(row.ZerosB))
            - (L.Load(row.LeverA) * turnA + L.Load(row.ZerosA));
    }

    /// <summary>As <see cref="FlatRows.Apply"/>: the impulses along the first row and along the second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Apply<L>(ref FlatBatch batch, ref LaneRows rows, L first, L second, ref Twists<L> a, ref Twists<L> b)
        where L : struct, ILanes<L>
    {
        var x = L.MultiplyAddEstimate(L.Load(rows.BySecond.X), second, L.Load(rows.ByFirst.X) * first) + L.Load(rows.Rest.X);
        var y = L.MultiplyAddEstimate(L.Load(rows.BySecond.Y), second, L.Load(rows.ByFirst.Y) * first) + L.Load(rows.Rest.Y);
        var turnA = L.MultiplyAddEstimate(L.Load(rows.BySecond.TurnA), second, L.Load(rows.ByFirst.TurnA) * first) + L.Load(rows.Rest.TurnA);
        var turnB = L.MultiplyAddEstimate(L.Load(rows.BySecond.TurnB), second, L.Load(rows.ByFirst.TurnB) * first) + L.Load(rows.Rest.TurnB);
        a.X -= x * L.Load(batch.InverseMassAX);
        a.Y -= y * L.Load(batch.InverseMassAY);
        a.Turn -= turnA;
        b.X += x * L.Load(batch.InverseMassBX);
        b.Y += y * L.Load(batch.InverseMassBY);
        b.Turn += turnB;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Twists<L> Where<L>(L mask, in Twists<L> a, in Twists<L> b)
        where L : struct, ILanes<L> =>
        new() { X = L.Select(mask, a.X, b.X), Y = L.Select(mask, a.Y, b.Y), Turn = L.Select(mask, a.Turn, b.Turn) };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Twists<L> Gather<L>(ReadOnlySpan<Motion> bodies, bool travel)
        where L : struct, ILanes<L>
    {
        ref readonly Twist t0 = ref Of(bodies[0], travel), t1 = ref Of(bodies[1], travel), t2 = ref Of(bodies[2], travel), t3 = ref Of(bodies[3], travel);
        ref readonly Twist t4 = ref Of(bodies[4], travel), t5 = ref Of(bodies[5], travel), t6 = ref Of(bodies[6], travel), t7 = ref Of(bodies[7], travel);
        return new()
        {
            X = L.Of(t0.Linear.X, t1.Linear.X, t2.Linear.X, t3.Linear.X, t4.Linear.X, t5.Linear.X, t6.Linear.X, t7.Linear.X),
            Y = L.Of(t0.Linear.Y, t1.Linear.Y, t2.Linear.Y, t3.Linear.Y, t4.Linear.Y, t5.Linear.Y, t6.Linear.Y, t7.Linear.Y),
            Turn = L.Of(t0.Angular.Z, t1.Angular.Z, t2.Angular.Z, t3.Angular.Z, t4.Angular.Z, t5.Angular.Z, t6.Angular.Z, t7.Angular.Z),
        };

        static ref readonly Twist Of(Motion body, bool travel) => ref travel ? ref body.Travel : ref body.Velocity;
    }

    /// <summary>Writes the lanes' speeds or travel back to their bodies, in the given lanes, which are of bodies that move.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Scatter<L>(in Twists<L> twists, ReadOnlySpan<Motion> bodies, int lanes, bool travel)
        where L : struct, ILanes<L>
    {
        Eight x = default, y = default, turn = default;
        L.Store(twists.X, ref x);
        L.Store(twists.Y, ref y);
        L.Store(twists.Turn, ref turn);
        for (; lanes != 0; lanes &= lanes - 1)
        {
            int lane = BitOperations.TrailingZeroCount(lanes);
            var body = bodies[lane];
            ref var twist = ref travel ? ref body.Travel : ref body.Velocity;
            (twist.Linear.X, twist.Linear.Y, twist.Angular.Z) = (x[lane], y[lane], turn[lane]);
        }
    }
}
