using System.Runtime.InteropServices;

namespace Quillmar.Engine.Tests;

public sealed class CrowdReproducibility2DTests() : CrowdReproducibilityTests(is3D: false, new(Fused: 0xc83d3c04d3466a8c, Separate: 0xf5b27f1ecb9c6416));

public sealed class CrowdReproducibility3DTests() : CrowdReproducibilityTests(is3D: true, new(Fused: 0xe0c2aa0c71f747c3, Separate: 0x963c7f0943073d3c));

/// <summary>
/// A crowd keeps more contacts than a core's cache holds, which the passes over contacts handle otherwise than the few of
/// the scenes of <see cref="ReproducibilityTests"/>; the results must still be what they were, to the bit.
/// </summary>
public abstract class CrowdReproducibilityTests(bool is3D, Recorded recorded) : PhysicsTest(is3D)
{
    const int Steps = 150;

    [Fact]
    public void A_crowd_of_boxes_settles_to_the_bit_as_before()
    {
        ulong fingerprint = Play();
        stage.Play();
        Assert.Equal($"{fingerprint:x16}", $"{Play():x16}");
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && RuntimeInformation.ProcessArchitecture == Architecture.X64)
            Assert.Equal($"{recorded.OnThisProcessor:x16}", $"{fingerprint:x16}");
    }

    /// <summary>Columns of boxes a little apart, so that each box has neighbours that it does not touch beside it.</summary>
    ulong Play()
    {
        Floor();
        var bodies = new List<RigidBody>();
        int across = Is3D ? 6 : 40, deep = Is3D ? 6 : 1, high = Is3D ? 6 : 12;
        for (int x = 0; x < across; x++)
            for (int z = 0; z < deep; z++)
                for (int y = 0; y < high; y++)
                {
                    var box = Body(Form.Box, new(1.05f * x + 0.01f * (y % 3), 0.5f + y, 1.05f * z), Vector3.One);
                    ColliderOf(box).friction = 0.1f * ((x + y) % 5);
                    bodies.Add(box);
                }
        stage.Step(Steps);
        Assert.InRange(World.Simulation.BroadPhase.Contacts.Count, Simulation.FetchAheadFrom, int.MaxValue);
        return ReproducibilityTests.Fingerprint(bodies);
    }
}
