using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quillmar.Engine;

/// <summary>
/// One contact in the solver: each of its points may close its gap, but no more. A vector holds a number for each point.
/// </summary>
struct ContactConstraint
{
    /// <summary>Slower impacts do not bounce, so that a bouncing body comes to rest.</summary>
    const float BounceSpeed = 1;

    /// <summary>A point that closed its gap faster than this has speed left that must be taken away.</summary>
    const float LandingSpeed = 0.05f;

    /// <summary>
    /// The share of an overlap that one step removes, and the most that it may move for that. The whole of it: the recovery
    /// moves only where the bodies end up and gives them no speed, so undoing all of it sets nothing bouncing, while a smaller
    /// share leaves a pair that is pressed in every step, as at the bottom of a pile that boxes keep landing on, beyond the
    /// allowed overlap for as long as it is pressed.
    /// </summary>
    const float Recovery = 1, LongestRecovery = 0.2f;

    /// <summary>
    /// How far within the allowed overlap the recovery aims, so that a pair that it works on ends within it, and then is
    /// left alone.
    /// </summary>
    const float RecoveryMargin = Tolerances.Meeting / 2;

    const int MaxSweeps = 4;

    Contact contact;
    Motion a, b;
    Rows normal;
    Friction friction;
    /// <summary>The points from their middle, as the next step's warm start keeps them.</summary>
    Wide offsets;
    Vector4 gaps, targets, impulses, pointMasses, impactSpeeds;
    Vector4 recoveryTargets, recoveries;
    int count;
    float grip;

    public readonly Motion BodyA => a;

    public readonly Motion BodyB => b;

    public readonly int PointCount => count;

    /// <summary>It begins with a blow, whose impulses say nothing about the next step.</summary>
    public readonly bool IsNewImpact => !contact.Pressed && Vector4.GreaterThanAny(impulses * impactSpeeds, Vector4.Zero);

    /// <summary>Takes the contact and its bodies, which is all that the batches are made from.</summary>
    public void Meet(Contact of) => (contact, a, b, count) = (of, of.MotionA, of.MotionB, of.Manifold.Count);

    /// <param name="inPlane">Where a flat pair's setup puts its rows as its passes read them; not touched for any other.</param>
    public void Prepare<TWorld, TForms>(Contact of, float step, ref FlatContact inPlane)
        where TWorld : struct, IWorld
        where TForms : struct, IForms
    {
        Meet(of);
        bool flat = TWorld.IsFlat;
        grip = MathF.Sqrt(of.A.friction * of.B.friction);
        if (grip > 0) friction.Aim<TWorld>(of.Manifold.Normal);
        ref var points = ref of.Manifold.Points;
        var middle = Vector3.Zero;
        for (int i = 0; i < count; i++) middle += Slots.At(ref points, i);
        middle /= count;

        Vector3 armA = middle - a.Center, armB = middle - of.Approach - b.Center;
        // The points after the first count are not used, and their lanes are zeros.
        var spread = offsets = Wide.Of(points[0] - middle, points[1] - middle, points[2] - middle, points[3] - middle)
            .Where(Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count)));
        // A flat pair has no spin about its normal, so the patch's size means nothing to it.
        float patchRadius = flat ? 0 : Vector4.Sum(spread.Lengths) / count;
        PreparePoints<TWorld, TForms>(armA, armB, step, ref inPlane.Points);
        if (grip > 0 && !flat) friction.Prepare<TForms>(of, armA, armB, patchRadius);
        else if (grip > 0) friction.PrepareFlat(of, armA, armB, ref inPlane.Friction);
        else friction.Impulses = default;
    }

    public readonly void WarmUp()
    {
        normal.Apply(impulses, a, ref a.Velocity, b, ref b.Velocity);
        if (grip > 0) friction.WarmUp(a, b);
    }

    /// <summary>
    /// Solves it again only if something changed one of its bodies' speeds by more than the solver's precision since the
    /// pass before: otherwise the speeds are as it left them, and it would change them by less than that.
    /// </summary>
    /// <param name="pass">The pass's number, which counts on and may wrap around.</param>
    /// <param name="surely">Solves it in any case, as in an island's first pass.</param>
    /// <returns>The largest change of speed that it made.</returns>
    /// <param name="flat">For a flat pair, its rows as <see cref="Prepare"/> set them up.</param>
    public float SolveVelocity<TWorld>(int pass, bool surely, in FlatContact flat)
        where TWorld : struct, IWorld
    {
        if (IsQuiet(pass, surely)) return 0;
        return Stir(pass, SolveVelocity<TWorld>(flat));
    }

    /// <summary>Whether neither body has been stirred since the pass before, so that solving it again could change nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    readonly bool IsQuiet(int pass, bool surely) => !surely && pass - a.Stirred > 1 && pass - b.Stirred > 1;

    /// <summary>Notes on its bodies that this pass stirred them, if the change it made is beyond the solver's precision.</summary>
    /// <returns>The change.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    readonly float Stir(int pass, float change)
    {
        if (change >= IslandSolver.Precision)
        {
            if (a.IsDynamic) a.Stirred = pass;
            if (b.IsDynamic) b.Stirred = pass;
        }
        return change;
    }

    /// <returns>The largest change of speed that it made.</returns>
    /// <typeparam name="TWorld">The world that the setup was compiled for; the general form also solves a flat pair.</typeparam>
    public float SolveVelocity<TWorld>(in FlatContact flat)
        where TWorld : struct, IWorld
    {
        // Friction's rows and the points' work on the same speeds, which are read once and written back once.
        Twist velocityA = a.Velocity, velocityB = b.Velocity;
        float change = grip > 0 ? friction.Solve<TWorld>(a, ref velocityA, b, ref velocityB, limit: grip * Vector4.Sum(impulses), flat.Friction) : 0;
        change = float.MaxNative(change, SolvePoints<TWorld>(ref impulses, targets, ref velocityA, ref velocityB, flat.Points));
        (a.Velocity, b.Velocity) = (velocityA, velocityB);
        return change;
    }

    /// <param name="keepImpulses">Whether the next step starts from this one's impulses.</param>
    public readonly void Record(bool keepImpulses)
    {
        contact.Pressed = Vector4.GreaterThanAny(impulses, Vector4.Zero);
        if (!keepImpulses) return;
        ref var memory = ref contact.WarmStart;
        (memory.Count, memory.Offsets, memory.Impulses) = (count, offsets, impulses);
        friction.Record(ref memory);
    }

    /// <summary>The bodies go as far as their solved velocities take them.</summary>
    public readonly void SetTravel(float step)
    {
        a.SetTravel(step);
        b.SetTravel(step);
    }

    /// <summary>Aims at undoing part of the overlap. Call it once the bodies' travel is set.</summary>
    /// <returns>Whether that travel leaves any to undo.</returns>
    public bool PrepareRecovery()
    {
        var excess = new Vector4(-Tolerances.Slop) - gaps;
        var retreat = Vector4.ClampNative((excess + new Vector4(RecoveryMargin)) * Recovery, Vector4.Zero, new(LongestRecovery));

        // A body that is constrained nearly across the normal would have to shoot far aside to gain that much.
        float freest = (a.InverseMass + b.InverseMass).Length() / 2;
        if (freest > 0) retreat *= Vector4.MinNative(normal.OwnResponses / freest, Vector4.One);
        recoveryTargets = retreat - Vector4.MaxNative(gaps, Vector4.Zero);
        recoveries = default;
        var left = excess - normal.Measure(a.Travel, b.Travel);
        return Vector4.GreaterThanAny(left * pointMasses, Vector4.Zero);
    }

    /// <summary>
    /// Solves the recovery again only if something moved one of its bodies by more than the solver's precision since the
    /// pass before, as <see cref="SolveVelocity{TWorld}(int, bool, in FlatContact)"/> does for their speeds.
    /// </summary>
    /// <returns>The largest change of travel that it made.</returns>
    public float SolveRecovery<TWorld>(int pass, bool surely, in FlatContact flat)
        where TWorld : struct, IWorld
    {
        if (IsQuiet(pass, surely)) return 0;
        return Stir(pass, SolveRecovery<TWorld>(flat));
    }

    /// <summary>Changes only where the bodies end up, so that being pushed out gives them no speed.</summary>
    public float SolveRecovery<TWorld>(in FlatContact flat)
        where TWorld : struct, IWorld => SolvePoints<TWorld>(ref recoveries, recoveryTargets, ref a.Travel, ref b.Travel, flat.Points);

    /// <summary>Aims at the speeds with which the bodies leave the step: stopped or bounced where they landed during it.</summary>
    /// <returns>Whether that differs from what has been solved.</returns>
    public bool PrepareRebound(float step)
    {
        var pressed = Vector4.GreaterThan(impulses, Vector4.Zero);
        var earlierTargets = targets;
        var open = Vector4.MaxNative(gaps + normal.Measure(a.Travel, b.Travel), Vector4.Zero);
        float bounciness = MathF.Max(contact.A.bounciness, contact.B.bounciness);
        targets = Vector4.ConditionalSelect(pressed, impactSpeeds * bounciness, open / -step);
        return Vector4.GreaterThanAny(pressed & (targets - earlierTargets), new(LandingSpeed));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void PreparePoints<TWorld, TForms>(Vector3 armA, Vector3 armB, float step, ref FlatRows flat)
        where TWorld : struct, IWorld
        where TForms : struct, IForms
    {
        var used = Vector4.LessThan(new(0, 1, 2, 3), new(count)) & Vector4.One;
        var responses = normal.PrepareShared<TWorld, TForms>(
            contact.Manifold.Normal, armA, armB, offsets, a, b, count, coupled: count <= 2 ? count : Manifold.Capacity, ref flat);
        pointMasses = Rows.MassesOf(responses);
        gaps = Vector4.Create(contact.Manifold.Gaps) * used;
        // A point may approach as fast as closes its gap within the step, and no faster; an overlap is left to the recovery.
        targets = Vector4.MaxNative(gaps, Vector4.Zero) / -step;
        // Most contacts are not hit hard, and then every impact speed is +0, whatever the speeds are.
        var hard = Vector4.LessThan(normal.MeasureShared<TWorld>(a.Earlier, b.Earlier, count), new(-BounceSpeed));
        impactSpeeds = hard == Vector4.Zero ? default : hard & -normal.MeasureShared<TWorld>(a.Velocity, b.Velocity, count);

        // A point along which neither body can give way takes none of the last step's impulses.
        var bearing = Vector4.GreaterThan(pointMasses, Vector4.Zero);
        impulses = bearing & contact.WarmStart.SharedAmong(offsets, count);
    }

    /// <summary>Settles the points among themselves before the bodies are touched, which keeps a stack from rocking.</summary>
    readonly float SolvePoints<TWorld>(ref Vector4 totals, Vector4 goals, ref Twist twistA, ref Twist twistB, in FlatRows flat)
        where TWorld : struct, IWorld
    {
        // A flat pair has at most two points, but for a few shapes' contacts, which take the general form.
        bool inPlane = TWorld.IsFlat && count <= 2;
        var before = (inPlane ? flat.Measure(twistA, twistB) : normal.Measure(twistA, twistB)) - goals;
        Vector4 errors = before, solved = totals, yielding = -pointMasses;
        for (int sweep = 0; sweep < MaxSweeps; sweep++)
        {
            var earlier = errors;
            SolvePoint(0, Vector4.UnitX, yielding, ref solved, ref errors);
            if (count == 1) break;
            SolvePoint(1, Vector4.UnitY, yielding, ref solved, ref errors);
            if (count > 2)
            {
                SolvePoint(2, Vector4.UnitZ, yielding, ref solved, ref errors);
                SolvePoint(3, Vector4.UnitW, yielding, ref solved, ref errors);
            }
            if (Vector4.LessThanAll(Vector4.Abs(errors - earlier), new(IslandSolver.Precision))) break;
        }
        if (inPlane) flat.Apply(solved - totals, a, ref twistA, b, ref twistB);
        else normal.Apply(solved - totals, a, ref twistA, b, ref twistB);
        totals = solved;
        return Vector4.Sum(Vector4.Abs(errors - before)) / count;
    }

    /// <summary>
    /// Puts what the velocity passes read and change into a lane of a batch, once it is set up: the first two lanes of each
    /// vector, of a flat pair with at most two points (<see cref="FlatLanes"/>). What the recovery aims at comes once it is
    /// set (<see cref="TargetsToLanes"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void ToLanes(ref FlatBatch batch, int lane, in FlatContact flat)
    {
        flat.Points.ToLanes(ref batch.Points, lane);
        if (grip > 0) flat.Friction.ToLanes(ref batch.Friction, lane);
        (batch.Coupling00[lane], batch.Coupling01[lane]) = (normal.Coupling[0].X, normal.Coupling[0].Y);
        (batch.Coupling10[lane], batch.Coupling11[lane]) = (normal.Coupling[1].X, normal.Coupling[1].Y);
        (batch.PointMass0[lane], batch.PointMass1[lane]) = (pointMasses.X, pointMasses.Y);
        (batch.Impulse0[lane], batch.Impulse1[lane]) = (impulses.X, impulses.Y);
        (batch.Sliding0[lane], batch.Sliding1[lane]) = (friction.Impulses.X, friction.Impulses.Y);
        (batch.SlidingMass[lane], batch.SlidingResponse[lane]) = (friction.SlidingMass, friction.SlidingResponse);
        (batch.Grip[lane], batch.Count[lane]) = (grip, count);
        (batch.InverseMassAX[lane], batch.InverseMassAY[lane]) = (a.InverseMass.X, a.InverseMass.Y);
        (batch.InverseMassBX[lane], batch.InverseMassBY[lane]) = (b.InverseMass.X, b.InverseMass.Y);
        (batch.Target0[lane], batch.Target1[lane]) = (targets.X, targets.Y);
    }

    /// <summary>Takes back the impulses that the passes over a batch found.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FromLanes(in FlatBatch batch, int lane)
    {
        (impulses.X, impulses.Y) = (batch.Impulse0[lane], batch.Impulse1[lane]);
        (friction.Impulses.X, friction.Impulses.Y) = (batch.Sliding0[lane], batch.Sliding1[lane]);
    }

    /// <summary>Puts what the velocity passes and the recovery aim at into a lane of a batch, once they are set.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void TargetsToLanes(ref FlatBatch batch, int lane)
    {
        (batch.Target0[lane], batch.Target1[lane]) = (targets.X, targets.Y);
        (batch.RecoveryTarget0[lane], batch.RecoveryTarget1[lane]) = (recoveryTargets.X, recoveryTargets.Y);
        (batch.Recovery0[lane], batch.Recovery1[lane]) = (recoveries.X, recoveries.Y);
    }

    /// <summary>
    /// Takes away one point's error, as far as its impulse may go (its total stays at least +0), and passes on what that
    /// does to the others' errors.
    /// </summary>
    /// <param name="yielding">
    /// The points' masses negated. An error times it is the negated error times the mass, to the bit, but for the sign of a
    /// NaN, which <see cref="Vector4.MaxNative"/> never passes on from its first operand: it takes the second.
    /// </param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    readonly void SolvePoint(int index, Vector4 lane, Vector4 yielding, ref Vector4 totals, ref Vector4 errors)
    {
        var changes = Vector4.MaxNative(errors * yielding, -totals);
        totals += changes * lane;
        errors += normal.Coupling[index] * Wide.Lane(changes.AsVector128(), index);
    }
}
