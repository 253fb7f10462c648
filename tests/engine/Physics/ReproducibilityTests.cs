using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine.Tests;

public sealed class Reproducibility2DTests() : ReproducibilityTests(is3D: false,
    busy: new(Fused: 0x62f0277287936f7f, Separate: 0x92a4b713d0d394c6),
    piles: new(Fused: 0x5c2d344e4ca62c03, Separate: 0xd154cabb6e86535a),
    riders: new(Fused: 0x6e5a646271604a42, Separate: 0x9f49278b3b64aad3));

public sealed class Reproducibility3DTests() : ReproducibilityTests(is3D: true,
    busy: new(Fused: 0x31a10f961f8bdb16, Separate: 0xcbd99d0589e3a9fa),
    piles: new(Fused: 0xcaca603e8b55d501, Separate: 0x74c3d58fbdea03c3),
    riders: new(Fused: 0x40e5bdaa8d0e805d, Separate: 0x7c84a39a142a68d6));

/// <summary>
/// A scene's fingerprint on x64 Linux, for either way the runtime's vector maths may add a product: fused with the
/// addition in one rounding, where the processor has that instruction, or rounded apart (<c>DOTNET_EnableAVX=0</c> or
/// <c>DOTNET_EnableHWIntrinsic=0</c>). How to take them again is in docs/architecture.md.
/// </summary>
public readonly record struct Recorded(ulong Fused, ulong Separate)
{
    public ulong OnThisProcessor => Fma.IsSupported ? Fused : Separate;
}

/// <summary>
/// Work on the speed of the physics must leave every result as it was, to the bit. The fingerprints were last taken on x64
/// Linux, in both worlds, when the recovery came to undo the whole of an overlap in a step (it undid six tenths), and to go
/// on past its usual passes, over the contacts that are still stirred, while a pass moves a pair by a meeting distance, as
/// a blow on a pile does. Sines and square roots may round otherwise elsewhere, so there the test only checks that two
/// runs agree.
/// </summary>
public abstract class ReproducibilityTests(bool is3D, Recorded busy, Recorded piles, Recorded riders) : PhysicsTest(is3D)
{
    const int Steps = 250;

    [Fact]
    public void A_busy_scene_plays_out_to_the_bit_as_before() => AssertRepeats(Play, busy);

    /// <summary>Resting contacts are what a step prepares most, so their setup is held to the bit on its own as well.</summary>
    [Fact]
    public void Settling_piles_play_out_to_the_bit_as_before() => AssertRepeats(Piles, piles);

    /// <summary>
    /// A body that rides on another moves with it and by itself in one step: its colliders' boxes must be brought up to date
    /// once both have moved, not in between.
    /// </summary>
    [Fact]
    public void Bodies_that_ride_on_others_play_out_to_the_bit_as_before() => AssertRepeats(Riders, riders);

    /// <summary>
    /// The forms written for the processor's wider instructions give what the portable forms give, to the bit, in scenes
    /// that reach every one of them: the piles' resting sides and the busy scene's tilted pairs, edges and friction. So do a
    /// flat island's batches, solved one by one.
    /// </summary>
    [Fact]
    public void The_portable_forms_play_out_to_the_same_bits()
    {
        foreach (var play in (Func<ulong>[])[Play, Piles])
        {
            ulong own = play();
            stage.Play();
            foreach (bool oneByOne in (bool[])[false, true])
            {
                (InstructionForms.PortableOnly, InstructionForms.OneByOne) = (!oneByOne, oneByOne);
                try
                {
                    Assert.Equal($"{own:x16}", $"{play():x16}");
                }
                finally
                {
                    (InstructionForms.PortableOnly, InstructionForms.OneByOne) = (false, false);
                }
                stage.Play();
            }
        }
    }

    void AssertRepeats(Func<ulong> play, Recorded recorded)
    {
        ulong fingerprint = play();
        stage.Play();
        Assert.Equal(fingerprint, play());
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && RuntimeInformation.ProcessArchitecture == Architecture.X64)
            Assert.Equal($"{recorded.OnThisProcessor:x16}", $"{fingerprint:x16}");
    }

    /// <summary>
    /// Columns of boxes that settle on a floor: straight ones, like a benchmark's, and ones whose boxes are offset, sized
    /// and turned a little, so that sides are cut and overhang, and frictions and masses differ.
    /// </summary>
    ulong Piles()
    {
        Floor();
        var bodies = new List<RigidBody>();
        for (int column = 0; column < 8; column++)
        {
            float y = 0;
            for (int row = 0; row < 6; row++)
            {
                bool straight = column < 3;
                var size = straight ? Vector3.One : new Vector3(0.8f + 0.15f * ((row + column) % 4), 0.5f + 0.1f * (row % 3), 0.9f);
                var position = new Vector3(3 * column + (straight ? 0 : 0.12f * ((row * 7 + column) % 5 - 2)), y + size.Y / 2, 0);
                var box = Body(Form.Box, position, size);
                if (!straight) box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(Is3D ? 0.02f * row : 0, 0, 0.01f * (row - 2));
                ColliderOf(box).friction = straight ? 0.4f : 0.2f * (row % 4);
                if (row == 3) box.mass = 3;
                bodies.Add(box);
                y += size.Y;
            }
        }
        stage.Step(Steps);
        return Fingerprint(bodies);
    }

    /// <summary>
    /// Tumbling boxes of several sizes land on a floor and on a stair of tiles, beside a rolling ball, a capsule, a bouncing
    /// ball and a pusher that sweeps through them all.
    /// </summary>
    ulong Play()
    {
        Floor();
        for (int tile = 0; tile < 6; tile++) Fixed(Form.Box, new(6 + tile, 0.25f * tile, 0), new(1, 1, 2), "Tile");
        var bodies = new List<RigidBody>();
        for (int i = 0; i < 12; i++)
        {
            var box = Body(Form.Box, new(-3 + 0.7f * (i % 4), 1 + 1.1f * (i / 4), 0.3f * (i % 3)), new(0.5f + 0.1f * (i % 3), 0.6f, 0.7f));
            box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(Is3D ? 0.3f * i : 0, Is3D ? 0.2f * i : 0, 0.4f * i);
            ColliderOf(box).friction = 0.1f * (i % 5);
            bodies.Add(box);
        }
        var ball = Body(Form.Ball, new(5, 3, 0), new(0.8f, 0.8f, 0.8f));
        ball.Velocity = new(2, 0, 0);
        var bouncer = Body(Form.Ball, new(1, 4, 0), new(0.5f, 0.5f, 0.5f));
        ColliderOf(bouncer).bounciness = 0.8f;
        var capsule = Body(Form.Capsule, new(8, 4, 0), new(0.6f, 1.6f, 0.6f));
        capsule.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        var pusher = Body(Form.Box, new(-8, 0.6f, 0), new(1, 1.2f, 1));
        pusher.isKinematic = true;
        pusher.Velocity = new(3, 0, 0);
        bodies.AddRange([ball, bouncer, capsule, pusher]);
        stage.Step(Steps);
        return Fingerprint(bodies);
    }

    /// <summary>
    /// A fast platform carries a box that is its child, with a column standing on that box, past crates; a tumbling body
    /// carries a ball that is its child, and both fall among the crates.
    /// </summary>
    ulong Riders()
    {
        Floor();
        var platform = Body(Form.Box, new(0, 0.5f, 0), new(6, 1, 2), "Platform");
        platform.isKinematic = true;
        platform.Velocity = new(8, 0, 0);
        var seat = Body(Form.Box, new(-1, 1.5f, 0), Vector3.One, "Seat");
        seat.Transform.SetParent(platform.Transform);
        var bodies = new List<RigidBody> { platform, seat };
        for (int row = 0; row < 4; row++) bodies.Add(Body(Form.Box, new(-1 + 0.1f * (row % 2), 2.5f + row, 0), Vector3.One, "Rider"));
        for (int i = 0; i < 6; i++) bodies.Add(Body(Form.Box, new(4 + 1.1f * (i % 3), 0.5f + (i / 3), 0), Vector3.One, "Crate"));
        var tumbler = Body(Form.Box, new(5, 5, 0), new(1.4f, 0.6f, 1), "Tumbler");
        tumbler.AngularVelocity = Is3D ? new(0.5f, 0, 2) : new(0, 0, 120);
        var passenger = Body(Form.Ball, new(5.6f, 5.6f, 0), new(0.5f, 0.5f, 0.5f), "Passenger");
        passenger.Transform.SetParent(tumbler.Transform);
        bodies.AddRange([tumbler, passenger]);
        stage.Step(Steps);
        return Fingerprint(bodies);
    }

    internal static ulong Fingerprint(List<RigidBody> bodies)
    {
        ulong hash = 14695981039346656037;
        foreach (var body in bodies)
        {
            var (position, rotation) = (body.Transform.Position, body.Transform.Rotation);
            foreach (float value in (ReadOnlySpan<float>)[position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z,
                         rotation.W, body.Velocity.X, body.Velocity.Y, body.Velocity.Z, body.AngularVelocity.X,
                         body.AngularVelocity.Y, body.AngularVelocity.Z])
                hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
        }
        return hash;
    }
}
