using System.Runtime.InteropServices;
using CsCheck;

namespace Quillmar.Engine.Tests;

/// <summary>
/// The physics' forms for wider instructions against the plain forms beside them, and the contact rows' fast setups against
/// their plain form, on random input: ordinary numbers, and among them signed zeros, subnormal, tiny and huge ones. A case
/// works a form out as the processor runs it and compares the bits with the plain form's, which the solver's setups take
/// as <see cref="PortableForms"/> and the narrow phase's helpers are called for. Run with
/// <c>DOTNET_EnableAVX=0</c>, the processor's form is the four-lane one.
/// </summary>
public class InstructionFormTests
{
    const int Cases = 20_000;

    static readonly Gen<float> Number = Gen.Frequency(
        (10, Gen.Float[-4f, 4f]),
        (1, Gen.OneOf(0f, -0f, 1f, -1f, 0.5f, 1e-40f, -1e-40f, 1e-20f, -1e-20f, 1e18f, -1e18f)));

    static readonly Gen<float> Size = Gen.Frequency((10, Gen.Float[0f, 4f]), (1, Gen.OneOf(0f, 1e-40f, 1e-20f, 1e18f)));

    static readonly Gen<Vector3> AnyVector = Gen.Select(Number, Number, Number, (x, y, z) => new Vector3(x, y, z));

    static readonly Gen<Vector3> InPlane = Gen.Select(Number, Number, (x, y) => new Vector3(x, y, 0));

    /// <summary>A body as the solver sees it: a symmetric inverse inertia, or none, as a fixed body has.</summary>
    static readonly Gen<Motion> Solid = Gen.Select(Size.Array[3], Number.Array[6], Gen.Int[0, 5], (mass, inertia, kind) => kind == 0
        ? new Motion()
        : new Motion
        {
            InverseMass = new(mass[0], mass[1], mass[2]),
            InverseInertia = new(new(inertia[0], inertia[3], inertia[4]), new(inertia[3], inertia[1], inertia[5]),
                new(inertia[4], inertia[5], inertia[2])),
        });

    /// <summary>A body of the 2D world: it moves in the plane and turns only about z.</summary>
    static readonly Gen<Motion> Flat = Gen.Select(Size, Size, Gen.Int[0, 5], (mass, turn, kind) => kind == 0
        ? new Motion()
        : new Motion { InverseMass = new(mass, mass, 0), InverseInertia = new(default, default, new(0, 0, turn)) });

    /// <summary>The points of a contact from their middle: the first of them, and zeros after them.</summary>
    static Gen<(int Count, Wide Offsets)> Points(Gen<Vector3> point) => Gen.Select(Gen.Int[1, 4], point.Array[4], (count, at) =>
        (count, Wide.Of(at[0], at[1], at[2], at[3]).Where(Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count)))));

    [Fact]
    public void Friction_rows_give_the_plain_forms_bits()
    {
        Gen.Select(AnyVector.Array[5], Size, Solid, Solid).Sample((vectors, radius, a, b) =>
        {
            var (tangent, bitangent, normal, armA, armB) = (vectors[0], vectors[1], vectors[2], vectors[3], vectors[4]);
            Rows Setup<TForms>(out Vector4 sizes)
                where TForms : struct, IForms
            {
                var rows = new Rows();
                sizes = rows.PrepareSliding<TForms>(tangent.AsVector4(), bitangent.AsVector4(), normal, radius, armA, armB, a, b);
                return rows;
            }
            var own = Setup<ProcessorForms>(out var ownSizes);
            var portable = (Setup<PortableForms>(out var sizes), sizes);
            AssertSame(portable, (own, ownSizes));

            var direction = Wide.Of(tangent, bitangent, default, default);
            var spin = Wide.Of(normal, new(0, 0, radius, 0));
            var reference = new Rows();
            reference.Prepare(direction, Wide.Cross(Wide.Of(armA), direction) + spin, Wide.Cross(Wide.Of(armB), direction) + spin, a, b);
            AssertSame(Vector4.Abs(reference.Coupling[0]) + Vector4.Abs(reference.Coupling[1]) + Vector4.Abs(reference.Coupling[2]), ownSizes);
            reference.Coupling = default;
            AssertSame(reference, own);
        }, iter: Cases, threads: 1);
    }

    [Fact]
    public void Point_rows_give_the_plain_forms_bits_but_for_zeros_signs()
    {
        Gen.Select(AnyVector, AnyVector, AnyVector, Points(AnyVector), Solid, Solid).Sample((normal, armA, armB, points, a, b) =>
            AssertPointRows<SolidWorld>(normal, armA, armB, points, a, b), iter: Cases, threads: 1);
        Gen.Select(InPlane, InPlane, InPlane, Points(InPlane), Flat, Flat).Sample((normal, armA, armB, points, a, b) =>
            AssertPointRows<FlatWorld>(normal, armA, armB, points, a, b), iter: Cases, threads: 1);
    }

    static void AssertPointRows<TWorld>(Vector3 normal, Vector3 armA, Vector3 armB, (int Count, Wide Offsets) points, Motion a, Motion b)
        where TWorld : struct, IWorld
    {
        var (count, offsets) = points;
        int coupled = count <= 2 ? count : Manifold.Capacity;
        Rows Setup<TForms>(out Vector4 responses)
            where TForms : struct, IForms
        {
            var rows = new Rows();
            var inPlane = new FlatRows();
            responses = rows.PrepareShared<TWorld, TForms>(normal, armA, armB, offsets, a, b, count, coupled, ref inPlane);
            return rows;
        }
        var own = Setup<ProcessorForms>(out var ownResponses);
        AssertSame((Setup<PortableForms>(out var portableResponses), portableResponses), (own, ownResponses));

        var used = Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count)) & Vector4.One;
        var direction = Wide.Of(normal, used);
        var reference = new Rows();
        var responses = reference.Prepare(
            direction, Wide.Cross(offsets + Wide.Of(armA, used), direction), Wide.Cross(offsets + Wide.Of(armB, used), direction), a, b);
        AssertSame(responses, ownResponses, zerosAlike: true);
        for (int row = 0; row < Manifold.Capacity; row++)
            AssertSame(row < coupled ? reference.Coupling[row] : default, own.Coupling[row], zerosAlike: true);

        // The bodies' velocities, made of the random numbers at hand, with only the turns that each world's bodies can have.
        var velocityA = new Twist(armB, TWorld.IsFlat ? new(0, 0, armA.X) : armA);
        var velocityB = new Twist(armA, TWorld.IsFlat ? new(0, 0, normal.Y) : normal);
        var inUse = Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count));
        AssertSame(inUse & own.Measure(velocityA, velocityB), own.MeasureShared<TWorld>(velocityA, velocityB, count), zerosAlike: true);
        (reference.Coupling, own.Coupling) = (default, default);
        AssertSame(reference, own);
    }

    [Fact]
    public void A_flat_pairs_one_friction_row_gives_the_plain_forms_size()
    {
        Gen.Select(InPlane.Array[3], Flat, Flat).Sample((vectors, a, b) =>
        {
            var (direction, armA, armB) = (vectors[0], vectors[1], vectors[2]);
            Vector3 leverA = Vector3.Cross(armA, direction), leverB = Vector3.Cross(armB, direction);
            var inPlane = new FlatRows();
            float own = new Rows().PrepareOne(direction, leverA, leverB, a, b, ref inPlane);
            var reference = new Rows();
            reference.Prepare(Single(direction), Single(leverA), Single(leverB), a, b);
            AssertSame(MathF.Abs(reference.Coupling[0].X), MathF.Abs(own));
        }, iter: Cases, threads: 1);

        static Wide Single(Vector3 vector) => new(new(vector.X, 0, 0, 0), new(vector.Y, 0, 0, 0), new(vector.Z, 0, 0, 0));
    }

    /// <summary>
    /// A flat pair's contact, solved in its flat form, against the general form on the same setup: a few velocity passes,
    /// the travel and a few recovery passes, each pass's change, and what the next step starts from. The bodies move in the
    /// plane and turn about z, as the 2D world's do, and the impulses start from a last step's, of either sign's zeros too.
    /// </summary>
    [Fact]
    public void A_flat_pairs_passes_give_the_general_forms_bits()
    {
        var speed = Gen.Frequency((6, Number), (1, Gen.Float[-40f, 40f]));
        var twist = Gen.Select(speed, speed, speed, (x, y, turn) => new Twist(new(x, y, 0), new(0, 0, turn)));
        var body = Gen.Select(Flat, twist, twist, InPlane, (kind, velocity, earlier, center) => (kind, velocity, earlier, center));
        var gap = Gen.Frequency((3, Gen.Float[-0.1f, 0.05f]), (1, Gen.OneOf(0f, -0f)), (1, Number));
        var normal = Gen.Frequency((3, Gen.Float[-MathF.PI, MathF.PI].Select(angle => new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0))),
            (1, Gen.OneOf(Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, new Vector3(-0f, 1, 0), new Vector3(1, -0f, 0))));
        var last = Gen.Select(Gen.Int[0, 4], Points(InPlane), Gen.Float[0f, 2f].Array[4], Number, (count, offsets, impulses, sliding) =>
            new WarmStart
            {
                Count = count,
                Offsets = offsets.Offsets,
                Impulses = Vector4.Create(impulses) * (Vector4.LessThan(new(0, 1, 2, 3), new Vector4(count)) & Vector4.One),
                Friction = new(sliding, -sliding, 0),
            });
        var contact = Gen.Select(Gen.Select(normal, Gen.Int[1, 4], InPlane.Array[4], gap.Array[4]), last, Gen.OneOf(0f, 0.4f, 1f), Gen.OneOf(0f, 0.5f));
        Gen.Select(body, body, contact).Sample((a, b, pair) =>
        {
            var ((direction, count, points, gaps), warmStart, grip, bounciness) = pair;
            var manifold = new Manifold { Normal = direction, Count = count };
            for (int i = 0; i < count; i++) (manifold.Points[i], manifold.Gaps[i]) = (points[i], gaps[i]);
            ((Twist, Twist, Twist, Twist), float[], WarmStart) Solve<TWorld, TForms>()
                where TWorld : struct, IWorld
                where TForms : struct, IForms
            {
                Motion Made((Motion Kind, Twist Velocity, Twist Earlier, Vector3 Center) from) => new()
                {
                    InverseMass = from.Kind.InverseMass,
                    InverseInertia = from.Kind.InverseInertia,
                    IsDynamic = from.Kind.InverseMass != default,
                    Velocity = from.Velocity,
                    Earlier = from.Earlier,
                    Center = from.Center,
                };
                var (motionA, motionB) = (Made(a), Made(b));
                var of = new Contact
                {
                    A = new BoxCollider2D { friction = grip, bounciness = bounciness },
                    B = new BoxCollider2D { friction = grip },
                    MotionA = motionA,
                    MotionB = motionB,
                    Manifold = manifold,
                    WarmStart = warmStart,
                };
                var constraint = new ContactConstraint();
                var flat = new FlatContact();
                constraint.Prepare<FlatWorld, TForms>(of, 0.02f, ref flat);
                constraint.WarmUp();
                var changes = new List<float>();
                for (int pass = 0; pass < 3; pass++) changes.Add(constraint.SolveVelocity<TWorld>(flat));
                constraint.SetTravel(0.02f);
                changes.Add(constraint.PrepareRecovery() ? 1 : 0);
                for (int pass = 0; pass < 2; pass++) changes.Add(constraint.SolveRecovery<TWorld>(flat));
                changes.Add(constraint.PrepareRebound(0.02f) ? 1 : 0);
                changes.Add(constraint.SolveVelocity<TWorld>(flat));
                constraint.Record(keepImpulses: true);
                return ((motionA.Velocity, motionB.Velocity, motionA.Travel, motionB.Travel), changes.ToArray(), of.WarmStart);
            }
            var general = Solve<SolidWorld, ProcessorForms>();
            foreach (var flat in (Func<((Twist, Twist, Twist, Twist), float[], WarmStart)>[])[Solve<FlatWorld, ProcessorForms>, Solve<FlatWorld, PortableForms>])
            {
                var (twists, changes, next) = flat();
                // Once absurd numbers have made an impulse overflow, both forms leave speeds that are not finite, which the
                // end of the step clears; only the general form spreads that to the speeds' parts off the plane.
                if (!Finite(general.Item1))
                {
                    Assert.False(Finite(twists));
                    continue;
                }
                AssertSame(general.Item1, twists);
                AssertSame(general.Item3, next);
                Assert.Equal(general.Item2.Select(BitConverter.SingleToUInt32Bits), changes.Select(BitConverter.SingleToUInt32Bits));
            }
        }, iter: Cases, threads: 1);
    }

    /// <summary>
    /// The eight-lane choice between two sets of numbers against the plain one, on the masks that a flat batch's passes
    /// make: comparisons of any numbers, NaNs too, masks of chosen lanes, and their meets. The wide form looks only at each
    /// lane's sign bit, which tells these masks' lanes apart as every bit does.
    /// </summary>
    [Fact]
    public void A_batchs_choice_between_lanes_gives_the_plain_forms_bits()
    {
        if (!AvxLanes.IsSupported) return;
        var any = Gen.Frequency((8, Number), (1, Gen.OneOf(float.NaN, -float.NaN, float.PositiveInfinity, float.NegativeInfinity)));
        var eight = any.Array[8];
        Gen.Select(Gen.Select(eight, eight, eight, eight), Gen.Int[0, 255], Gen.Int[0, 3]).Sample((numbers, lanes, kind) =>
        {
            var (a, b, c, d) = numbers;
            var chosen = Choose<AvxLanes>(a, b, c, d, lanes, kind);
            var plain = Choose<PlainLanes>(a, b, c, d, lanes, kind);
            Assert.Equal(plain.Select(BitConverter.SingleToUInt32Bits), chosen.Select(BitConverter.SingleToUInt32Bits));
        }, iter: Cases, threads: 1);

        static float[] Choose<L>(float[] a, float[] b, float[] c, float[] d, int lanes, int kind)
            where L : struct, ILanes<L>
        {
            L Of(float[] from) => L.Of(from[0], from[1], from[2], from[3], from[4], from[5], from[6], from[7]);
            L left = Of(c), right = Of(d);
            var mask = kind switch
            {
                0 => L.LessThan(left, right),
                1 => L.GreaterThan(left, right),
                2 => L.Where(lanes),
                _ => L.Where(lanes) & L.LessThan(L.Abs(left - right), L.Of(IslandSolver.Precision)),
            };
            System.Runtime.CompilerServices.InlineArray8<float> result = default;
            L.Store(L.Select(mask, Of(a), Of(b)), ref result);
            return [.. (ReadOnlySpan<float>)result];
        }
    }

    /// <summary>
    /// A point's change of impulse from its error times its mass negated, as the sweeps work it out, against the negated error
    /// times the mass: any numbers, of either sign, not finite, subnormal or tiny, whose NaNs come out of the two products
    /// with signs of their own.
    /// </summary>
    [Fact]
    public void A_points_change_from_its_negated_mass_gives_the_plain_forms_bits()
    {
        var any = Gen.Frequency((8, Number), (1, Gen.OneOf(float.NaN, -float.NaN, float.PositiveInfinity, float.NegativeInfinity)));
        var four = Gen.Select(any, any, any, any, (x, y, z, w) => new Vector4(x, y, z, w));
        Gen.Select(four, four, four).Sample((masses, errors, totals) =>
            AssertSame(Vector4.MaxNative(-errors * masses, -totals), Vector4.MaxNative(errors * -masses, -totals)), iter: Cases, threads: 1);
    }

    /// <summary>
    /// Friction's share of what is wanted along the tangents against the plain form, which takes the size's square root in
    /// every case: mostly sizes within a few parts in 2^22 of the limit, on either side, and limits near the ends of the
    /// range where the root is left out, of no size, negative, not finite; anything; and anything against a limit of zero,
    /// a contact that bears no load.
    /// </summary>
    [Fact]
    public void Frictions_share_gives_the_plain_forms_bits()
    {
        var limit = Gen.Frequency(
            (6, Gen.Float[0f, 40f]),
            (2, Gen.OneOf(1e-18f, 1.0000001e-18f, 9.999999e-19f, 1e18f, 1.0000001e18f, 9.999999e17f, 1e-30f, 3e30f)),
            (1, Gen.OneOf(0f, -0f, -1f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity)));
        var near = Gen.Select(limit, Gen.Float[-MathF.PI, MathF.PI], Gen.Int[-300, 300], Number, (limit, angle, steps, spin) =>
        {
            float size = limit * (1 + steps * (1f / (1 << 22)));
            return (new Vector4(size * MathF.Cos(angle), size * MathF.Sin(angle), spin, 0), limit);
        });
        var anyhow = Gen.Select(Number, Number, limit, (x, y, limit) => (new Vector4(x, y, 0, 0), limit));
        var unloaded = Gen.Select(Number, Number, Gen.OneOf(0f, -0f), (x, y, limit) => (new Vector4(x, y, 0, 0), limit));
        Gen.Frequency((4, near), (1, anyhow), (1, unloaded)).Sample(pair =>
        {
            var (wanted, limit) = pair;
            float sliding = wanted.AsVector2().Length();
            AssertSame(sliding > limit ? limit / sliding : 1, Friction.Share(wanted, limit));
        }, iter: Cases, threads: 1);
    }

    [Fact]
    public void Last_steps_friction_along_the_tangents_gives_the_dot_products_bits()
    {
        Gen.Select(AnyVector.Array[3], Number).Sample((vectors, spin) =>
        {
            var (sliding, tangent, bitangent) = (vectors[0], vectors[1].AsVector4(), vectors[2].AsVector4());
            AssertSame(Friction.Along<PortableForms>(sliding, spin, tangent, bitangent), Friction.Along<ProcessorForms>(sliding, spin, tangent, bitangent));
        }, iter: Cases, threads: 1);
    }

    [Fact]
    public void Axes_turned_and_transposed_give_the_plain_forms_bits()
    {
        AnyVector.Array[4].Sample(vectors =>
        {
            var (axes, vector) = (new Axes(vectors[0], vectors[1], vectors[2]), vectors[3]);
            var (x, y, z) = (axes.X, axes.Y, axes.Z);
            AssertSame(new Axes(new(x.X, y.X, z.X), new(x.Y, y.Y, z.Y), new(x.Z, y.Z, z.Z)), axes.Transposed);
            AssertSame(axes * vector, axes.Apply(vector));
        }, iter: Cases, threads: 1);
    }

    [Fact]
    public void A_shapes_reach_gives_the_plain_forms_bits()
    {
        Gen.Select(AnyVector.Array[5], Size, (vectors, radius) => (vectors, radius)).Sample(drawn =>
        {
            var (vectors, radius) = drawn;
            var shape = new Shape { Axes = new(vectors[0], vectors[1], vectors[2]), Half = Vector3.Abs(vectors[3]), Radius = radius };
            AssertSame(shape.ReachPlainly(vectors[4]), shape.Reach(vectors[4]));
        }, iter: Cases, threads: 1);
    }

    [Fact]
    public void The_seams_dot_product_gives_the_dot_products_bits_but_for_zeros_signs()
    {
        Gen.Select(AnyVector, AnyVector).Sample((one, other) => AssertSame(Vector3.Dot(one, other), Seams.Along(one, other), zerosAlike: true),
            iter: Cases, threads: 1);
    }

    [Fact]
    public void A_corners_height_beyond_a_cut_gives_the_dot_products_bits()
    {
        var cut = Gen.OneOf(Gen.Const(Vector3.UnitX), Gen.Const(-Vector3.UnitX), Gen.Const(Vector3.UnitZ), Gen.Const(-Vector3.UnitZ));
        var limit = Gen.Frequency((10, Gen.Float[0.002f, 4f]), (1, Gen.OneOf(0.002f, 1e-20f, 1e18f)));
        Gen.Select(AnyVector, cut, limit).Sample((corner, outward, limit) =>
            AssertSame(Vector3.Dot(corner, outward) - limit, Patch.Beyond(corner, outward, limit)), iter: Cases, threads: 1);
    }

    [Fact]
    public void A_resting_sides_four_corners_at_once_are_placed_as_one_by_one()
    {
        var side = Gen.Select(AnyVector.Array[3], vectors => new Axes(vectors[0], vectors[1], vectors[2]));
        // Low corners, as at rest, where all four are placed at once, and any others.
        var low = Gen.Select(Number, Gen.Float[-0.2f, 0.1f], Number, (x, y, z) => new Vector3(x, y, z));
        var across = Gen.Frequency((3, Gen.Select(Number, Gen.Float[-0.05f, 0.05f], Number, (x, y, z) => new Vector3(x, y, z))), (1, AnyVector));
        Gen.Select(Gen.Frequency((3, low), (1, AnyVector)), across, across, Number, AnyVector, side).Sample((middle, width, depth, margin, origin, axes) =>
        {
            Manifold together = default, apart = default;
            if (!BoxPairs.AddAllCorners(middle, width, depth, margin, origin, axes, ref together))
            {
                AssertSame(default(Manifold), together);
                return;
            }
            int count = BoxPairs.AddCorner(middle + width + depth, margin, origin, axes, ref apart, 0);
            count = BoxPairs.AddCorner(middle - width + depth, margin, origin, axes, ref apart, count);
            count = BoxPairs.AddCorner(middle - width - depth, margin, origin, axes, ref apart, count);
            apart.Count = BoxPairs.AddCorner(middle + width - depth, margin, origin, axes, ref apart, count);
            AssertSame(apart, together);
        }, iter: Cases, threads: 1);
    }

    /// <summary>Two flat boxes: mostly one lying on the other, nearly or exactly square to it, as at rest; otherwise anyhow.</summary>
    static Gen<(Shape A, Shape B)> FlatBoxes()
    {
        var turn = Gen.Frequency(
            (3, Gen.OneOf(0f, MathF.PI / 2)),
            (2, Gen.Float[-0.05f, 0.05f]),
            (2, Number));
        var size = Gen.Frequency((8, Gen.Float[0.1f, 3f]), (1, Gen.OneOf(0f, 1f, 1e-20f, 1e18f)));
        var box = Gen.Select(AnyVector, turn, size, size, (at, angle, width, height) => Box(at, angle, new(width, height, 1)));
        // Whole and half numbers, which add up exactly, give boxes that just touch, where a gap is a zero of either sign.
        var grid = Gen.Select(Gen.Int[-3, 3], Gen.Int[-3, 3], Gen.Int[1, 4], Gen.Int[1, 4], turn,
            (x, y, width, height, angle) => Box(new(x / 2f, y / 2f, 0), angle, new(width / 2f, height / 2f, 1)));
        // Offsets of exactly nothing, of either sign, put one box's middle or side right over the other's.
        var offset = Gen.Frequency((3, Gen.Float[-0.6f, 0.6f]), (1, Gen.OneOf(0f, -0f)));
        var height = Gen.Frequency((3, Gen.Float[-0.02f, 0.02f]), (1, Gen.OneOf(0f, -0f)));
        var lying = Gen.Select(Gen.Frequency((1, box), (1, grid)), box, offset, height, (a, b, x, y) =>
            (a, b with { Center = a.Center + new Vector3(x, a.Half.Y + b.Half.Y + y, 0) }));
        return Gen.Frequency((3, lying), (1, Gen.Select(box, box)));

        static Shape Box(Vector3 at, float angle, Vector3 size)
        {
            var shape = Shape.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), flat: true);
            shape.MakeBox(size);
            return shape;
        }
    }

    [Fact]
    public void Flat_box_pairs_in_their_plane_give_the_general_forms_bits()
    {
        FlatBoxes().Sample(pair =>
        {
            var (a, b) = pair;
            var separation = BoxPairs.SeparateFlat(a, b);
            AssertSame(BoxPairs.SeparateAny(a, b), separation);
            Manifold general = default, inPlane = default;
            BoxPairs.FindPointsAny(a, b, separation, 0.1f, ref general);
            BoxPairs.FindPointsFlat(a, b, separation, 0.1f, ref inPlane);
            AssertSame(general, inPlane);
        }, iter: Cases, threads: 1);
    }

    [Fact]
    public void Edges_of_tilted_boxes_eight_at_once_part_them_as_one_by_one()
    {
        TiltedBoxes().Sample((pair, distance) =>
        {
            var (a, b) = pair;
            var best = new Separation { Distance = distance, Normal = Vector3.UnitY, Face = 1 };
            AssertSame(BoxPairs.ConsiderEdges(a, b, best), BoxPairs.ConsiderEdgesWide(a, b, best));
        }, iter: Cases, threads: 1);
    }

    /// <summary>
    /// Two boxes turned anyhow, nearly square to each other or with an edge nearly along the other's, as they tumble and
    /// land; and, with the best side's distance to beat, near what the pair's edges give or anything.
    /// </summary>
    /// <param name="skewed">Whether some have axes that are no turn at all, as numbers not finite or not a unit long give.</param>
    internal static Gen<((Shape A, Shape B) Pair, float Distance)> TiltedBoxes(bool skewed = true)
    {
        var turn = Gen.Frequency(
            (3, Gen.Select(AnyVector, Gen.Float[-MathF.PI, MathF.PI], (axis, angle) => (axis, angle))),
            (2, Gen.Select(Gen.OneOf(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.One), Gen.Float[-0.01f, 0.01f], (axis, angle) => (axis, angle))),
            (1, Gen.Select(Gen.OneOf(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), Gen.OneOf(0f, MathF.PI / 2, MathF.PI / 4), (axis, angle) => (axis, angle))));
        var size = Gen.Frequency((8, Gen.Float[0.1f, 3f]), (1, Gen.OneOf(0f, 1f, 1e-20f, 1e18f)));
        var box = Gen.Select(AnyVector, turn, Gen.Select(size, size, size, (x, y, z) => new Vector3(x, y, z)), (at, turned, extent) =>
        {
            var (axis, angle) = turned;
            var rotation = axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
            var shape = Shape.At(at, rotation, flat: false);
            shape.MakeBox(extent);
            return shape;
        });
        var askew = Gen.Select(box, AnyVector.Array[3], (shape, axes) => shape with { Axes = new Axes(axes[0], axes[1], axes[2]) });
        var near = Gen.Select(box, box, Gen.Float[-0.3f, 0.3f].Array[3], (a, b, offset) =>
            (a, b with { Center = a.Center + new Vector3(offset[0], offset[1] + a.Half.Y + b.Half.Y, offset[2]) }));
        var pair = skewed
            ? Gen.Frequency((3, near), (2, Gen.Select(box, box)), (1, Gen.Select(askew, Gen.Frequency((1, box), (1, askew)))))
            : Gen.Frequency((3, near), (2, Gen.Select(box, box)));
        return Gen.Select(pair, Gen.Frequency((3, Gen.Float[-1f, 0.5f]), (1, Number)));
    }

    static bool Finite<T>(in T numbers)
        where T : unmanaged => MemoryMarshal.Cast<T, float>(new ReadOnlySpan<T>(in numbers)).ToArray().All(float.IsFinite);

    static void AssertSame(in Separation expected, in Separation actual)
    {
        AssertSame((expected.Distance, expected.Normal), (actual.Distance, actual.Normal));
        Assert.Equal((expected.Face, expected.FaceOfSecond, expected.Edges), (actual.Face, actual.FaceOfSecond, actual.Edges));
    }

    /// <summary>The same bits, number by number; with <paramref name="zerosAlike"/>, -0 is taken for +0.</summary>
    static void AssertSame<T>(in T expected, in T actual, bool zerosAlike = false)
        where T : unmanaged => Assert.Equal(Bits(expected, zerosAlike), Bits(actual, zerosAlike));

    static string Bits<T>(in T value, bool zerosAlike)
        where T : unmanaged
    {
        var words = MemoryMarshal.Cast<T, uint>(new ReadOnlySpan<T>(in value));
        return string.Join(" ", words.ToArray().Select(word => zerosAlike && word == 0x8000_0000 ? "00000000" : $"{word:x8}"));
    }
}
