using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>
/// One contact in the solver. Each point may close its gap but no more. Friction acts at the middle of the points: along
/// two tangents, and against spinning on the spot.
/// </summary>
struct ContactConstraint
{
    /// <summary>Slower impacts do not bounce, so that a bouncing body comes to rest.</summary>
    const float BounceSpeed = 1;

    /// <summary>A point that closed its gap faster than this has speed left that must be taken away.</summary>
    const float LandingSpeed = 0.05f;

    /// <summary>The share of an overlap that one step removes, and the most that it may move for that.</summary>
    const float Recovery = 0.6f, LongestRecovery = 0.2f;

    const int MaxSweeps = 4;

    Contact contact;
    Motion a, b;
    Rows normal, friction;
    InlineArray4<Vector3> offsets;
    Vector3 tangent, bitangent;
    Vector4 gaps, targets, impulses, pointMasses, rubbing, rubbingMasses, impactSpeeds, recoveries;
    int count;
    float grip;

    /// <summary>It begins with a blow, whose impulses say nothing about the next step.</summary>
    public readonly bool IsNewImpact => !contact.Pressed && Vector4.GreaterThanAny(impulses * impactSpeeds, Vector4.Zero);

    public void Prepare(Contact of, float step)
    {
        (contact, a, b, count) = (of, of.MotionA, of.MotionB, of.Manifold.Count);
        ref readonly var manifold = ref of.Manifold;
        var middle = Vector3.Zero;
        for (int i = 0; i < count; i++) middle += manifold.Points[i];
        middle /= count;
        offsets = default;
        for (int i = 0; i < count; i++) offsets[i] = manifold.Points[i] - middle;

        Vector3 armA = middle - a.Center, armB = middle - of.Approach - b.Center;
        var used = Vector4.LessThan(new(0, 1, 2, 3), new(count)) & Vector4.One;
        var spread = Wide.Of(offsets[0], offsets[1], offsets[2], offsets[3]);
        var direction = Wide.Of(manifold.Normal, used);
        normal.Prepare(direction, Wide.Cross(spread + Wide.Of(armA, used), direction), Wide.Cross(spread + Wide.Of(armB, used), direction), a, b);
        pointMasses = Reciprocal(new(normal.Coupling[0].X, normal.Coupling[1].Y, normal.Coupling[2].Z, normal.Coupling[3].W));
        gaps = Vector4.Create(manifold.Gaps) * used;
        targets = Vector4.MaxNative(gaps, Vector4.Zero) / -step;
        impulses = of.WarmStart.SharedAmong(((ReadOnlySpan<Vector3>)offsets)[..count]);

        var hard = Vector4.LessThan(normal.Measure(a.Earlier, b.Earlier), new(-BounceSpeed));
        impactSpeeds = hard & -normal.Measure(a.Velocity, b.Velocity);

        grip = MathF.Sqrt(of.A.friction * of.B.friction);
        rubbing = default;
        if (grip > 0) PrepareFriction(armA, armB, Vector4.Sum(Vector4.SquareRoot(spread.X * spread.X + spread.Y * spread.Y + spread.Z * spread.Z)) / count);
    }

    public readonly void WarmUp()
    {
        normal.Apply(impulses, a, ref a.Velocity, b, ref b.Velocity);
        if (grip > 0) friction.Apply(rubbing, a, ref a.Velocity, b, ref b.Velocity);
    }

    /// <returns>The largest change of speed that it made.</returns>
    public float SolveVelocity()
    {
        float change = grip > 0 ? SolveFriction() : 0;
        return float.MaxNative(change, SolvePoints(ref impulses, targets, ref a.Velocity, ref b.Velocity));
    }

    /// <param name="keepImpulses">Whether the next step starts from this one's impulses.</param>
    public readonly void Record(bool keepImpulses)
    {
        contact.Pressed = Vector4.GreaterThanAny(impulses, Vector4.Zero);
        if (!keepImpulses) return;
        ref var memory = ref contact.WarmStart;
        (memory.Count, memory.Offsets, memory.Impulses) = (count, offsets, impulses);
        (memory.Friction, memory.SpinFriction) = (tangent * rubbing.X + bitangent * rubbing.Y, rubbing.Z);
    }

    /// <summary>The bodies go as far as their solved velocities take them.</summary>
    public readonly void SetTravel(float step) => (a.Travel, b.Travel) = (a.Velocity * step, b.Velocity * step);

    /// <summary>Once the bodies' travel is known: aims at undoing part of the overlap that it leaves.</summary>
    /// <returns>Whether there is any to undo.</returns>
    public bool PrepareRecovery()
    {
        var excess = -new Vector4(Tolerances.Slop) - gaps - normal.Measure(a.Travel, b.Travel);
        recoveries = default;
        return Vector4.GreaterThanAny(excess * pointMasses, new Vector4(Tolerances.Meeting) * pointMasses);
    }

    /// <summary>Changes only where the bodies end up, so that being pushed out gives them no speed.</summary>
    public float SolveRecovery()
    {
        var excess = -new Vector4(Tolerances.Slop) - gaps;
        var retreat = Vector4.ConditionalSelect(
            Vector4.GreaterThan(excess, Vector4.Zero), Vector4.MinNative(excess * Recovery, new(LongestRecovery)), Vector4.MinNative(-gaps, Vector4.Zero));
        return SolvePoints(ref recoveries, retreat, ref a.Travel, ref b.Travel);
    }

    /// <summary>Aims at the speeds with which the bodies leave the step: stopped or bounced where they landed during it.</summary>
    /// <returns>Whether that differs from what has been solved.</returns>
    public bool PrepareRebound(float step)
    {
        var pressed = Vector4.GreaterThan(impulses, Vector4.Zero);
        var earlierTargets = targets;
        var open = Vector4.MaxNative(gaps + normal.Measure(a.Travel, b.Travel), Vector4.Zero);
        targets = Vector4.ConditionalSelect(pressed, impactSpeeds * MathF.Max(contact.A.bounciness, contact.B.bounciness), open / -step);
        return Vector4.GreaterThanAny(pressed & (targets - earlierTargets), new(LandingSpeed));
    }

    void PrepareFriction(Vector3 armA, Vector3 armB, float patchRadius)
    {
        var up = contact.Manifold.Normal;
        bool flat = contact.A.Shape.IsFlat;
        tangent = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Z) < 0.7f ? Vector3.UnitZ : Vector3.UnitX));
        bitangent = flat ? default : Vector3.Cross(up, tangent);
        var direction = Wide.Of(tangent, bitangent, default, default);
        var spin = Wide.Of(up, new(0, 0, flat ? 0 : patchRadius, 0));
        friction.Prepare(
            direction, Wide.Cross(Wide.Of(armA, Vector4.One), direction) + spin, Wide.Cross(Wide.Of(armB, Vector4.One), direction) + spin, a, b);

        // The three are solved at once, so each allows for the others. The tangents share a mass, or sliding would veer.
        var response = Vector4.Abs(friction.Coupling[0]) + Vector4.Abs(friction.Coupling[1]) + Vector4.Abs(friction.Coupling[2]);
        float sliding = float.MaxNative(response.X, response.Y);
        rubbingMasses = Reciprocal(new(sliding, sliding, response.Z, 0));
        ref readonly var memory = ref contact.WarmStart;
        if (memory.Count > 0) rubbing = new(Vector3.Dot(memory.Friction, tangent), Vector3.Dot(memory.Friction, bitangent), memory.SpinFriction, 0);
    }

    float SolveFriction()
    {
        float limit = grip * Vector4.Sum(impulses);
        var wanted = rubbing - friction.Measure(a.Velocity, b.Velocity) * rubbingMasses;
        float sliding = wanted.AsVector2().Length();
        float share = sliding > limit ? limit / sliding : 1;
        var allowed = Vector4.ClampNative(wanted * new Vector4(share, share, 1, 0), new(-limit), new(limit));
        var change = allowed - rubbing;
        rubbing = allowed;
        friction.Apply(change, a, ref a.Velocity, b, ref b.Velocity);
        return Vector4.Sum(Vector4.Abs(change) * Reciprocal(rubbingMasses));
    }

    /// <summary>Settles the points among themselves before the bodies are touched, which keeps a stack from rocking.</summary>
    readonly float SolvePoints(ref Vector4 totals, Vector4 goals, ref Twist twistA, ref Twist twistB)
    {
        var before = normal.Measure(twistA, twistB) - goals;
        Vector4 errors = before, solved = totals;
        for (int sweep = 0; sweep < MaxSweeps; sweep++)
        {
            var earlier = errors;
            SolvePoint(0, Vector4.UnitX, ref solved, ref errors);
            if (count == 1) break;
            SolvePoint(1, Vector4.UnitY, ref solved, ref errors);
            if (count > 2)
            {
                SolvePoint(2, Vector4.UnitZ, ref solved, ref errors);
                SolvePoint(3, Vector4.UnitW, ref solved, ref errors);
            }
            if (Vector4.LessThanAll(Vector4.Abs(errors - earlier), new(IslandSolver.Precision))) break;
        }
        normal.Apply(solved - totals, a, ref twistA, b, ref twistB);
        totals = solved;
        return Vector4.Sum(Vector4.Abs(errors - before)) / count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    readonly void SolvePoint(int index, Vector4 lane, ref Vector4 totals, ref Vector4 errors)
    {
        var changes = Vector4.MaxNative(-errors * pointMasses, -totals);
        totals += changes * lane;
        errors += normal.Coupling[index] * changes[index];
    }

    /// <summary>0 for a direction in which neither body can give way.</summary>
    static Vector4 Reciprocal(Vector4 values) => Vector4.GreaterThan(values, new(1e-12f)) & (Vector4.One / values);
}
