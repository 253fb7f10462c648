using System.Runtime.InteropServices;
using CsCheck;

namespace Quillmar.Engine.Tests;

/// <summary>
/// A flat island's contacts solved eight at once, in the processor's wide registers and in the plain lanes, against the
/// same contacts solved one by one in the batches' order, on random islands: bodies that move and bodies that do not (one of
/// them under many contacts, as a floor is), contacts of one or two points, with and without friction, starting from a last
/// step's impulses, apart and overlapping, through the velocity passes, the recovery and the rebound.
/// </summary>
public class FlatBatchTests
{
    const float Step = 0.02f;

    // Zeros of either sign, and normals along the axes, as bodies at rest on a level floor have, give sums that are zeros;
    // a speed so small that a step's travel at it is -0 gives one where no speed is.
    static readonly Gen<float> Speed = Gen.Frequency(
        (4, Gen.Float[-3f, 3f]), (3, Gen.OneOf(0f, -0f, 1f, -1f)), (1, Gen.OneOf(-1e-44f, 1e-44f)), (1, Gen.Float[-40f, 40f]));

    static readonly Gen<float> Place = Gen.Frequency((3, Gen.Float[-1f, 1f]), (1, Gen.OneOf(0f, -0f, 0.5f, -0.5f)));

    static readonly Gen<Vector3> InPlane = Gen.Select(Place, Place, (x, y) => new Vector3(x, y, 0));

    static readonly Gen<Vector3> Normal = Gen.Frequency(
        (3, Gen.Float[-MathF.PI, MathF.PI].Select(angle => new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0))),
        (2, Gen.OneOf(Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, new Vector3(-0f, 1, 0), new Vector3(1, -0f, 0))));

    /// <summary>A body: its inverse mass and inertia (none for one that does not move), its velocity, the one before the step's forces, and its centre.</summary>
    static readonly Gen<(float Mass, float Turn, Twist Velocity, Twist Earlier, Vector3 Center)> Body = Gen.Select(
        Gen.Frequency((6, Gen.Float[0.1f, 2f]), (1, Gen.OneOf(0f, 1f))), Gen.Float[0f, 3f], Speed.Array[6], InPlane,
        (mass, turn, speeds, center) => (mass, turn, new Twist(new(speeds[0], speeds[1], 0), new(0, 0, speeds[2])),
            new Twist(new(speeds[3], speeds[4], 0), new(0, 0, speeds[5])), center));

    /// <summary>A contact between two bodies by number: its normal, points, gaps, last step's impulses and frictions.</summary>
    static readonly Gen<(int A, int B, Manifold Manifold, WarmStart Last, float Grip)> Touch = Gen.Select(
        Gen.Int[0, 1000], Gen.Int[0, 1000], Normal, Gen.Int[1, 2], InPlane.Array[2],
        Gen.Frequency((3, Gen.Float[-0.1f, 0.05f]), (1, Gen.OneOf(0f, -0f))).Array[2],
        Gen.Select(Gen.Int[0, 2], Gen.Float[0f, 2f].Array[2], Gen.Float[-1f, 1f], (count, impulses, sliding) => (count, impulses, sliding)),
        Gen.OneOf(0f, 0.3f, 1f), (a, b, normal, count, points, gaps, last, grip) =>
        {
            var manifold = new Manifold { Normal = normal, Count = count };
            for (int i = 0; i < count; i++) (manifold.Points[i], manifold.Gaps[i]) = (points[i], gaps[i]);
            var warm = new WarmStart
            {
                Count = last.count,
                Offsets = Wide.Of(points[0] * 0.9f, points[1] * 0.9f, default, default)
                    .Where(Vector4.LessThan(new(0, 1, 2, 3), new Vector4(last.count))),
                Impulses = new Vector4(last.impulses[0], last.count > 1 ? last.impulses[1] : 0, 0, 0) * (last.count > 0 ? 1 : 0),
                Friction = last.count > 0 ? new(last.sliding, -last.sliding, 0) : default,
            };
            return (a, b, manifold, warm, grip);
        });

    /// <summary>
    /// Bodies, the first few of which do not move; each of those that move leans on the first, as on a floor, and the
    /// contacts among them join them into islands.
    /// </summary>
    static readonly Gen<(int Fixed, (float Mass, float Turn, Twist Velocity, Twist Earlier, Vector3 Center)[] Bodies, (int A, int B, Manifold Manifold, WarmStart Last, float Grip)[] Touches)> Scene =
        Gen.Select(Gen.Int[1, 3], Body.Array[10, 40], Touch.Array[0, 60], (fixedOnes, bodies, touches) => (fixedOnes, bodies, touches));

    [Fact]
    public void Batches_of_eight_give_the_bits_of_their_contacts_solved_one_by_one()
    {
        int batched = 0;
        Scene.Sample(scene =>
        {
            var single = Solve(scene, portable: false, oneByOne: true);
            var wide = Solve(scene, portable: false, oneByOne: false);
            var plain = Solve(scene, portable: true, oneByOne: false);
            batched += Coloured(scene).Batches.Count;
            Assert.Equal(single, wide);
            Assert.Equal(single, plain);
        }, iter: 3_000, threads: 1);
        Assert.True(batched > 3_000, $"only {batched} batches were solved");
    }

    [Fact]
    public void No_batch_holds_two_contacts_of_a_body_that_moves()
    {
        Scene.Sample(scene =>
        {
            var (island, batches) = Coloured(scene);
            var members = batches.Members.ToArray();
            Assert.Equal(Enumerable.Range(0, island.Length), members.Concat(batches.Rest.ToArray()).Order());
            Assert.Equal(batches.Rest.ToArray().Order(), batches.Rest.ToArray());
            foreach (var batch in members.Chunk(8))
            {
                var moving = batch.SelectMany(at => new[] { island[at].BodyA, island[at].BodyB }).Where(body => body.IsDynamic).ToArray();
                Assert.Equal(moving.Length, moving.Distinct().Count());
                Assert.All(batch, at => Assert.True(island[at].PointCount <= 2));
            }
        }, iter: 2_000, threads: 1);
    }

    /// <summary>
    /// An island coloured again, as in the next step, has the batches that it would have coloured anew: when it is the same,
    /// and when a contact has gone, two have changed places, or a body has stopped moving since.
    /// </summary>
    [Fact]
    public void An_island_coloured_again_has_the_batches_of_one_coloured_anew()
    {
        Scene.Sample(scene =>
        {
            var (island, batches) = Coloured(scene);
            int bodyCount = island.Max(constraint => Math.Max(constraint.BodyA.Index, constraint.BodyB.Index)) + 1;
            var swapped = island.ToArray();
            (swapped[0], swapped[^1]) = (swapped[^1], swapped[0]);
            var stopping = island.Select(constraint => constraint.BodyB).FirstOrDefault(body => body.IsDynamic);
            foreach (var (again, stop) in new[] { (island, false), (island[..^1], false), (swapped, false), (island, false), (island, true) })
            {
                if (stop && stopping is not null) stopping.IsDynamic = false;
                var anew = new FlatBatches();
                anew.Colour(again, bodyCount);
                batches.Colour(again, bodyCount);
                Assert.Equal(Described(anew), Described(batches));
            }
        }, iter: 1_000, threads: 1);

        static string Described(FlatBatches batches) =>
            $"{string.Join(" ", batches.Members.ToArray())} | {string.Join(" ", batches.Rest.ToArray())} | " + string.Join(" ",
                Enumerable.Range(0, batches.Count).SelectMany(batch => batches.BodiesA(batch).ToArray().Concat(batches.BodiesB(batch).ToArray())).Select(body => body.Index));
    }

    /// <summary>
    /// An island that cannot fill a batch is solved without being coloured, so no island of too few contacts may: each of the
    /// scene's islands coloured alone, and a row of eight bodies on a floor, each touching the next, which fills one with
    /// fifteen.
    /// </summary>
    [Fact]
    public void Only_islands_of_fifteen_contacts_or_more_fill_a_batch()
    {
        Scene.Sample(scene =>
        {
            var (motions, contacts) = Make(scene);
            foreach (var island in Islands(motions, contacts))
            {
                var batches = Colour(island, motions.Length);
                Assert.True(batches.Count == 0 || FlatBatches.MayFill(island.Count), $"{island.Count} contacts filled a batch");
            }
        }, iter: 2_000, threads: 1);

        var bodies = Enumerable.Range(0, 9).Select(at => (Mass: at == 0 ? 0f : 1f, Turn: 1f, Velocity: default(Twist), Earlier: default(Twist), Center: new Vector3(at, 0, 0))).ToArray();
        var touch = (A: 0, B: 0, Manifold: new Manifold { Normal = Vector3.UnitX, Count = 1 }, Last: default(WarmStart), Grip: 0f);
        var (row, onFloor) = Make((1, bodies, [.. Enumerable.Range(1, 7).Select(at => touch with { A = at, B = at + 1 })]));
        Assert.Equal(15, onFloor.Count);
        Assert.True(FlatBatches.MayFill(onFloor.Count));
        Assert.Equal(1, Colour(onFloor, row.Length).Count);
        Assert.False(FlatBatches.MayFill(onFloor.Count - 1));
    }

    /// <summary>The contacts by island, as the solver forms them: bodies that move are joined by their contacts with each other.</summary>
    static List<List<Contact>> Islands(Motion[] motions, List<Contact> contacts)
    {
        var leaders = Enumerable.Range(0, motions.Length).ToArray();
        int Leader(Motion motion) => leaders[motion.Index] == motion.Index ? motion.Index : Leader(motions[leaders[motion.Index]]);
        foreach (var contact in contacts)
            if (contact.MotionA.IsDynamic && contact.MotionB.IsDynamic) leaders[Leader(contact.MotionB)] = Leader(contact.MotionA);
        return [.. contacts.GroupBy(contact => Leader(contact.MotionA.IsDynamic ? contact.MotionA : contact.MotionB)).Select(island => island.ToList())];
    }

    static FlatBatches Colour(List<Contact> contacts, int bodyCount)
    {
        var island = new ContactConstraint[contacts.Count];
        for (int at = 0; at < island.Length; at++)
        {
            var flat = new FlatContact();
            island[at].Prepare<FlatWorld, PortableForms>(contacts[at], Step, ref flat);
        }
        var batches = new FlatBatches();
        batches.Colour(island, bodyCount);
        return batches;
    }

    /// <summary>The scene's contacts set up as one island, and coloured.</summary>
    static (ContactConstraint[] Island, FlatBatches Batches) Coloured(
        (int Fixed, (float Mass, float Turn, Twist Velocity, Twist Earlier, Vector3 Center)[] Bodies, (int A, int B, Manifold Manifold, WarmStart Last, float Grip)[] Touches) scene)
    {
        var (motions, contacts) = Make(scene);
        var island = new ContactConstraint[contacts.Count];
        for (int at = 0; at < island.Length; at++)
        {
            var flat = new FlatContact();
            island[at].Prepare<FlatWorld, PortableForms>(contacts[at], Step, ref flat);
        }
        var batches = new FlatBatches();
        batches.Colour(island, motions.Length);
        return (island, batches);
    }

    /// <summary>What a step leaves: each body's velocity and travel, and each contact's record for the next step, as bits.</summary>
    static string Solve(
        (int Fixed, (float Mass, float Turn, Twist Velocity, Twist Earlier, Vector3 Center)[] Bodies, (int A, int B, Manifold Manifold, WarmStart Last, float Grip)[] Touches) scene,
        bool portable, bool oneByOne)
    {
        var (motions, contacts) = Make(scene);
        var solver = new IslandSolver();
        (InstructionForms.PortableOnly, InstructionForms.OneByOne) = (portable, oneByOne);
        try
        {
            solver.Solve(contacts, motions.Length, Step);
        }
        finally
        {
            (InstructionForms.PortableOnly, InstructionForms.OneByOne) = (false, false);
        }
        var words = new List<uint>();
        foreach (var motion in motions) words.AddRange(Bits(motion.Velocity).Concat(Bits(motion.Travel)));
        foreach (var contact in contacts)
        {
            var last = contact.WarmStart;
            // Friction's spin, which a flat pair has not, is a zero that the single form may turn the sign of.
            last.SpinFriction = MathF.Abs(last.SpinFriction);
            words.AddRange(Bits(last));
            words.Add(contact.Pressed ? 1u : 0);
        }
        return string.Join(" ", words.Select(word => $"{word:x8}"));
    }

    static uint[] Bits<T>(T value)
        where T : unmanaged => MemoryMarshal.Cast<T, uint>(new ReadOnlySpan<T>(in value)).ToArray();

    static (Motion[] Motions, List<Contact> Contacts) Make(
        (int Fixed, (float Mass, float Turn, Twist Velocity, Twist Earlier, Vector3 Center)[] Bodies, (int A, int B, Manifold Manifold, WarmStart Last, float Grip)[] Touches) scene)
    {
        var (fixedOnes, bodies, touches) = scene;
        var motions = new Motion[bodies.Length];
        for (int at = 0; at < bodies.Length; at++)
        {
            var (mass, turn, velocity, earlier, center) = bodies[at];
            bool moves = at >= fixedOnes && mass > 0;
            motions[at] = new Motion
            {
                Index = at,
                IsDynamic = moves,
                InverseMass = moves ? new(mass, mass, 0) : default,
                InverseInertia = moves ? new(default, default, new(0, 0, turn)) : default,
                // A body that does not move may still be carried along, but its speeds are never -0.
                Velocity = moves ? velocity : new(new(velocity.Linear.X + 0, 0, 0), default),
                Earlier = earlier,
                Center = center,
            };
        }
        var contacts = new List<Contact>();
        var floor = touches.Length > 0 ? touches[0] : default;
        for (int at = fixedOnes; at < bodies.Length; at++) contacts.Add(Made(motions[0], motions[at], floor with { Grip = 0.4f }));
        foreach (var touch in touches)
        {
            var (a, b) = (motions[touch.A % motions.Length], motions[touch.B % motions.Length]);
            if (a != b && (a.IsDynamic || b.IsDynamic)) contacts.Add(Made(a, b, touch));
        }
        return (motions, contacts);

        Contact Made(Motion a, Motion b, (int A, int B, Manifold Manifold, WarmStart Last, float Grip) touch)
        {
            var contact = new Contact
            {
                A = new BoxCollider2D { friction = touch.Grip, bounciness = touch.A % 3 == 0 ? 0.5f : 0 },
                B = new BoxCollider2D { friction = touch.Grip },
                MotionA = a,
                MotionB = b,
                Manifold = touch.Manifold.Count > 0 ? touch.Manifold : new Manifold { Normal = Vector3.UnitY, Count = 1 },
                WarmStart = touch.Last,
                Constrains = true,
            };
            contact.A.Shape.IsFlat = contact.B.Shape.IsFlat = true;
            return contact;
        }
    }
}
