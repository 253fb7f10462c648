using CsCheck;

namespace Quillmar.Engine.Tests;

/// <summary>The points that the narrow phase hands the solver must show how deep two boxes overlap.</summary>
public class ManifoldTests
{
    /// <summary>
    /// One box turned anyhow, and another on its top side, turned about that side's normal by any angle and tilted a little,
    /// so that their sides are nearly parallel and their edges cross nearly along the normal: a box resting on a box in a
    /// pile. They overlap by up to 0.03.
    /// </summary>
    static Gen<(Shape A, Shape B)> BoxOnBox() =>
        Gen.Select(Gen.Float[-3.2f, 3.2f].Array[3], Gen.Float[0, 6.3f], Gen.Float[-0.08f, 0.08f].Array[3],
            Gen.Float[-0.8f, 0.8f].Array[2], Gen.Float[0.97f, 1.02f], (turn, spin, tilt, across, height) =>
            {
                var turnA = Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(turn[0], turn[1], turn[2]));
                var turnB = Quaternion.Normalize(turnA * Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin)
                    * Quaternion.CreateFromYawPitchRoll(tilt[0], tilt[1], tilt[2]));
                var a = Shape.At(default, turnA, flat: false);
                var b = Shape.At(Vector3.Transform(new Vector3(across[0], height, across[1]), turnA), turnB, flat: false);
                a.MakeBox(Vector3.One);
                b.MakeBox(Vector3.One);
                return (a, b);
            });

    [Fact]
    public void Moving_a_box_out_by_its_deepest_point_parts_it_from_the_other()
    {
        int overlapping = 0;
        BoxOnBox().Sample(pair =>
        {
            var (a, b) = pair;
            var separation = Separation.Of(a, b);
            if (separation.Distance > -2 * Tolerances.Meeting) return;
            overlapping++;
            var manifold = new Manifold();
            separation.FindPoints(a, b, Tolerances.Lookahead, ref manifold);
            Assert.True(manifold.Count > 0, $"no points for an overlap of {-separation.Distance}");
            float deepest = 0;
            for (int i = 0; i < manifold.Count; i++) deepest = MathF.Min(deepest, manifold.Gaps[i]);
            var moved = b with { Center = b.Center + manifold.Normal * (Tolerances.Meeting / 2 - deepest) };
            float left = Separation.Of(a, moved).Distance;
            Assert.True(left > -Tolerances.Meeting,
                $"they overlap by {-separation.Distance} (edges {separation.Edges}), the points show {-deepest}, and {-left} is left");
        }, iter: 20_000, threads: 1);
        Assert.True(overlapping > 10_000, $"only {overlapping} pairs overlapped");
    }
}
