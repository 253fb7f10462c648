using CsCheck;

namespace Quillmar.Engine.Tests;

public sealed class Seam2DTests() : SeamTests(is3D: false);

public sealed class Seam3DTests() : SeamTests(is3D: true);

/// <summary>
/// The joining of abutting surfaces keeps what it reads of a collider's contacts while it works, and walks only the bodies
/// whose contacts, as found, could join; here it is held to the rule worked out on the contacts themselves for every body, to
/// the bit, in small random scenes where bodies land, slide and pile up on tiles whose tops are level, a little off level or
/// clearly stepped, and which lie flat, a little tilted or sloped.
/// </summary>
public abstract class SeamTests(bool is3D) : PhysicsTest(is3D)
{
    const int Steps = 100;

    static readonly Gen<Form> Shape = Gen.Frequency((4, Gen.Const(Form.Box)), (1, Gen.Const(Form.Ball)), (1, Gen.Const(Form.Capsule)));

    /// <summary>A tile's top, off the floor's level: level, within the seam's tolerance, or a step.</summary>
    static readonly Gen<float> TileLevel = Gen.OneOf(Gen.Const(0f), Gen.Float[-0.02f, 0.02f], Gen.Float[-0.3f, 0.3f]);

    /// <summary>A tile's tilt: none, slight, or a slope.</summary>
    static readonly Gen<float> TileTilt = Gen.OneOf(Gen.Const(0f), Gen.Float[-0.02f, 0.02f], Gen.Float[-0.4f, 0.4f]);

    static readonly Gen<Dropped> Bodies = Gen.Select(Shape, Gen.Float[1, 6], Gen.Float[0.3f, 6], Gen.Float[0.3f, 1.5f],
        Gen.Float[-0.5f, 0.5f], Gen.Float[-4, 4], (form, x, y, size, turn, speed) => new Dropped(form, x, y, size, turn, speed));

    [Fact]
    public void Joining_surfaces_gives_the_plain_rules_contacts_to_the_bit()
    {
        Gen.Select(Gen.Select(TileLevel, TileTilt).Array[8], Bodies.Array[4, 12]).Sample((tiles, bodies) =>
        {
            ulong own = Play(tiles, bodies);
            stage.Play();
            Seams.PlainOnly = true;
            try
            {
                Assert.Equal($"{own:x16}", $"{Play(tiles, bodies):x16}");
            }
            finally
            {
                Seams.PlainOnly = false;
            }
            stage.Play();
        }, iter: 200, threads: 1);
    }

    /// <summary>
    /// An outward direction: mostly up or down, many the same to the bit or with a zero's sign flipped, and one too short to
    /// agree with itself.
    /// </summary>
    static readonly Gen<Vector3> Outward = Gen.OneOf(
        Gen.Const(new Vector3(0, 1, 0)), Gen.Const(new Vector3(-0f, 1, 0)), Gen.Const(new Vector3(0, 1, -0f)),
        Gen.Const(Vector3.Normalize(new(0.01f, 1, 0))), Gen.Const(Vector3.Normalize(new(-0.01f, 1, 0))),
        Gen.Const(new Vector3(0, -1, 0)), Gen.Const(new Vector3(-0f, -1, -0f)), Gen.Const(Vector3.Normalize(new(0.02f, -1, 0))),
        Gen.Const(new Vector3(1, 0, 0)), Gen.Const(new Vector3(-1, -0f, 0)), Gen.Const(Vector3.Normalize(new(1, 1, 0))),
        Gen.Const(new Vector3(0, 0.9f, 0)));

    /// <summary>A gap: touching with either zero, sunk within the allowed overlap or beyond it, or apart.</summary>
    static readonly Gen<float> Gap = Gen.OneOf(Gen.Const(0f), Gen.Const(-0f), Gen.Const(-0.002f), Gen.Const(-0.01f),
        Gen.Const(0.003f), Gen.Float[-0.02f, 0.02f]);

    /// <summary>
    /// An approach's part: zeros of either sign most often, and rarely one that is not finite, whose product with the zeros of
    /// a straightening to the same direction changes the gaps.
    /// </summary>
    static readonly Gen<float> ApproachPart = Gen.Frequency((8, Gen.OneOf(Gen.Const(-0f), Gen.Const(0f), Gen.Const(-0.3f),
        Gen.Const(0.2f))), (1, Gen.Const(float.PositiveInfinity)));

    static readonly Gen<Found> Contacts = Gen.Select(Outward, Gap.Array[4], Gen.Int[1, 4],
        Gen.Select(ApproachPart, ApproachPart, ApproachPart, (x, y, z) => new Vector3(x, y, z)), Gen.Frequency((5, Gen.Const(true)),
            (1, Gen.Const(false))), Gen.Bool, (outward, gaps, count, approach, constrains, onFace) =>
            new Found(outward, gaps, count, approach, constrains, onFace));

    [Fact]
    public void Joining_a_bodys_contacts_gives_the_plain_rules_contacts_to_the_bit_with_ties_and_signed_zeros()
    {
        var slider = AmidSix();
        var contacts = slider.Contacts;
        var room = new Seams.Side[contacts.Count];
        Contacts.Array[contacts.Count].Sample(found =>
        {
            Give(slider, found);
            new Seams(slider, Step, pass: 1, room).Smooth();
            string own = Joined(contacts);
            Give(slider, found);
            new Seams(slider, Step, pass: 2, room).SmoothPlainly();
            Assert.Equal(Joined(contacts), own);
        }, iter: 20_000, threads: 1);
    }

    [Fact]
    public void A_body_is_walked_just_when_two_of_its_pushes_join_and_else_keeps_every_bit_of_its_contacts()
    {
        // As the pass over contacts finds them, each contact that pushes the body is asked whether it joins one found before
        // it, which must be just when one of the two covers the other and would change a bit of it, asked of the pair's sides
        // in full; the body is walked only then, so where no two join, the rule must leave every bit as it was. The partners
        // are moved about, so that whether one covers another is not settled by the scene's layout.
        var slider = AmidSix();
        var contacts = slider.Contacts;
        var room = new Seams.Side[contacts.Count];
        var partners = contacts.Select(contact => contact.A == slider ? contact.B : contact.A).ToArray();
        var homes = partners.Select(partner => partner.Shape.Center).ToArray();
        var (pass, walked, left) = (1_000_000, 0, 0);
        Gen.Select(Contacts.Array[contacts.Count], Shift.Array[contacts.Count]).Sample((found, shifts) =>
        {
            Give(slider, found);
            for (int i = 0; i < partners.Length; i++) partners[i].Shape.Center = homes[i] + shifts[i];
            pass++;
            bool joins = false;
            foreach (var contact in contacts)
                if (contact.Constrains) joins |= slider.MayJoin(pass, contact, contact.A == slider ? -contact.Manifold.Normal : contact.Manifold.Normal, Step);
            Assert.Equal(AnyTwoJoin(slider), joins);
            if (joins)
            {
                walked++;
                return;
            }
            left++;
            string before = Joined(contacts);
            new Seams(slider, Step, pass, room).SmoothPlainly();
            Assert.Equal(before, Joined(contacts));
        }, iter: 20_000, threads: 1);
        Assert.True(walked > 1000 && left > 1000, $"{walked} walked, {left} left");
    }

    /// <summary>How far a partner is moved from where it was found, for its centre to lie on either side of others' surfaces.</summary>
    static readonly Gen<Vector3> Shift = Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, 1], (x, y) => new Vector3(x, y, 0));

    /// <summary>
    /// Whether more contacts push the slider than it keeps, or one of two that do covers the other with a direction that is
    /// not its own to the bit or that would change it all the same: each pair's sides asked in full.
    /// </summary>
    static bool AnyTwoJoin(Collider slider)
    {
        var pushing = slider.Contacts.Where(contact => contact.Constrains).ToArray();
        if (pushing.Length > 8) return true;
        for (int later = 1; later < pushing.Length; later++)
            for (int earlier = 0; earlier < later; earlier++)
            {
                Span<Seams.Side> pair = [new(slider, pushing[earlier], Step), new(slider, pushing[later], Step)];
                bool same = Seams.SameBits(pair[0].Outward, pair[1].Outward);
                if ((!(same && pair[1].KeepsOwnDirection()) && Seams.Covers(pair, 0, 1))
                    || (!(same && pair[0].KeepsOwnDirection()) && Seams.Covers(pair, 1, 0)))
                    return true;
            }
        return false;
    }

    /// <summary>
    /// A box on two tiles and the floor between, two boxes on it, a wall and a box at its sides, after a step: its contacts are
    /// then given directions, gaps and approaches drawn from few values (<see cref="Give"/>).
    /// </summary>
    Collider AmidSix()
    {
        Fixed(Form.Box, new(-0.6f, -0.5f, 0), Vector3.One, "Tile");
        Fixed(Form.Box, new(0.6f, -0.5f, 0), Vector3.One, "Tile");
        Fixed(Form.Box, new(0, -0.6f, 0), new(0.4f, 1, 1), "Floor");
        Fixed(Form.Box, new(1, 0.5f, 0), Vector3.One, "Wall");
        var slider = ColliderOf(Body(Form.Box, new(0, 0.5f, 0)));
        Body(Form.Box, new(-0.4f, 1.5f, 0));
        Body(Form.Box, new(0.45f, 1.5f, 0));
        Body(Form.Box, new(-1, 0.5f, 0));
        stage.Step();
        Assert.True(slider.Contacts.Count >= 6, $"{slider.Contacts.Count} contacts");
        return slider;
    }

    /// <summary>Gives each of the slider's contacts one drawn, as the solver would find it before joining: pressed and warm.</summary>
    static void Give(Collider slider, Found[] found)
    {
        var contacts = slider.Contacts;
        for (int i = 0; i < contacts.Count; i++)
        {
            var (contact, (outward, gaps, count, approach, constrains, onFace)) = (contacts[i], found[i]);
            contact.Manifold.Normal = contact.A == slider ? -outward : outward;
            contact.Manifold.Count = 0;
            for (int point = 0; point < count; point++) contact.Manifold.Add(default, gaps[point]);
            (contact.Manifold.IsOnFace, contact.Approach, contact.Constrains, contact.Pressed) = (onFace, approach, constrains, true);
            contact.WarmStart.Count = 1;
        }
    }

    /// <summary>Every bit of what joining can change in the contacts.</summary>
    static string Joined(List<Contact> contacts) => string.Join(" ", contacts.Select(contact =>
    {
        var normal = contact.Manifold.Normal;
        var gaps = ((ReadOnlySpan<float>)contact.Manifold.Gaps)[..contact.Manifold.Count].ToArray();
        return $"{Bits(normal.X):x8},{Bits(normal.Y):x8},{Bits(normal.Z):x8}/{string.Join(",", gaps.Select(gap => $"{Bits(gap):x8}"))}"
            + $"/{contact.Constrains}/{contact.Pressed}/{contact.WarmStart.Count}";
    }));

    static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    public readonly record struct Found(Vector3 Outward, float[] Gaps, int Count, Vector3 Approach, bool Constrains, bool OnFace);

    /// <summary>Tiles in a row, bodies dropped and thrown across them, and every body's pose and speed after every step.</summary>
    ulong Play((float Level, float Tilt)[] tiles, Dropped[] bodies)
    {
        for (int tile = 0; tile < tiles.Length; tile++)
            Fixed(Form.Box, new(tile, tiles[tile].Level - 0.5f, 0), Vector3.One, "Tile").Transform.Rotation =
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tiles[tile].Tilt);
        var dropped = new List<RigidBody>();
        foreach (var (form, x, y, size, turn, speed) in bodies)
        {
            var body = Body(form, new(x, y, 0.1f * x), new(size, 0.6f * size + 0.2f, size));
            body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(Is3D ? turn : 0, Is3D ? turn / 2 : 0, turn);
            body.Velocity = new(speed, 0, 0);
            dropped.Add(body);
        }
        ulong hash = 14695981039346656037;
        for (int step = 0; step < Steps; step++)
        {
            stage.Step();
            foreach (var body in dropped)
            {
                var (position, rotation) = (body.Transform.Position, body.Transform.Rotation);
                foreach (float value in (ReadOnlySpan<float>)[position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z,
                             rotation.W, body.Velocity.X, body.Velocity.Y, body.Velocity.Z])
                    hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
            }
        }
        return hash;
    }

    public readonly record struct Dropped(Form Form, float X, float Y, float Size, float Turn, float Speed);
}

/// <summary>
/// Joining walks a body again only where straightening changed one of its contacts, so a straightening must say so whenever
/// any bit of the normal or of the gaps changed, the signs of zeros among them.
/// </summary>
public sealed class StraighteningTests
{
    static readonly Gen<float> Number = Gen.Frequency((6, Gen.Float[-2f, 2f]), (3, Gen.OneOf(0f, -0f)), (1, Gen.OneOf(1f, -1f, 1e-40f)));

    static readonly Gen<Vector3> AnyVector = Gen.Select(Number, Number, Number, (x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void A_straightening_says_whether_it_changed_any_bit()
    {
        // The new normal has the same bits, the same numbers with the signs of all zeros flipped, or is another one.
        Gen.Select(AnyVector, AnyVector, AnyVector, Number.Array[4], Gen.Int[1, 4], Gen.Int[0, 2]).Sample(
            (normal, other, approach, gaps, count, kind) =>
            {
                var contact = new Contact { Approach = approach };
                contact.Manifold.Normal = normal;
                for (int i = 0; i < count; i++) contact.Manifold.Add(default, gaps[i]);
                var before = contact.Manifold;
                bool changed = contact.Straighten(kind switch
                {
                    0 => normal,
                    1 => new(FlipZero(normal.X), FlipZero(normal.Y), FlipZero(normal.Z)),
                    _ => other,
                });
                bool differs = Bits(contact.Manifold.Normal.X) != Bits(before.Normal.X)
                    || Bits(contact.Manifold.Normal.Y) != Bits(before.Normal.Y) || Bits(contact.Manifold.Normal.Z) != Bits(before.Normal.Z);
                for (int i = 0; i < count; i++) differs |= Bits(contact.Manifold.Gaps[i]) != Bits(before.Gaps[i]);
                Assert.Equal(differs, changed);
            }, iter: 20_000, threads: 1);
    }

    static float FlipZero(float value) => value == 0 ? -value : value;

    static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
}
