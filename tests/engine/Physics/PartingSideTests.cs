using CsCheck;

namespace Quillmar.Engine.Tests;

/// <summary>
/// A pair that the last full measure found parted, by a side or by edges, is skipped while that way alone still parts it:
/// a skip must never hide a pair that the full measure would find nearer.
/// </summary>
public class PartingSideTests
{
    [Fact]
    public void A_pair_is_skipped_only_where_the_full_measure_finds_it_further_apart()
    {
        int bySides = 0, byEdges = 0;
        var nudge = Gen.Select(Gen.Float[-0.05f, 0.05f].Array[3], Gen.Float[-0.05f, 0.05f], (move, turn) => (move, turn));
        Gen.Select(InstructionFormTests.TiltedBoxes(), nudge, Gen.Float[-0.1f, 0.3f]).Sample((boxes, nudged, distance) =>
        {
            var ((a, b), _) = boxes;
            var first = Separation.Of(a, b);
            var parted = new PartingSide();
            parted.Note(a, b, first);
            var (move, turn) = nudged;
            var moved = b with
            {
                Center = b.Center + new Vector3(move[0], move[1], move[2]),
                Axes = Axes.Of(Quaternion.CreateFromAxisAngle(Vector3.Normalize(new(1, 2, 3)), turn)) is var by
                    ? new Axes(by * b.Axes.X, by * b.Axes.Y, by * b.Axes.Z)
                    : default,
            };
            if (!parted.Parts(a, moved, distance)) return;
            if (first.Edges is null) bySides++;
            else byEdges++;
            float full = Separation.Of(a, moved).Distance;
            Assert.True(full > distance, $"skipped at {distance}, parted by edges {first.Edges}, but the full measure gives {full}");
        }, iter: 20_000, threads: 1);
        Assert.True(bySides > 100 && byEdges > 100, $"parted by sides {bySides} and by edges {byEdges} times");
    }
}
