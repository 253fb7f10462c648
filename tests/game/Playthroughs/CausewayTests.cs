/*
 * Plays the Causeway scene, in which the runner advances along Z and the player only changes
 * lanes. One test follows Route, a table of distances and lanes, and checks the scores after the
 * win. The other presses no key, and compares the runner's drawn distance from the camera before
 * it checks the harm done.
 */
namespace Quillmar.Game.Tests;

public class CausewayTests
{
    const int Coins = 0, Gems = 1, Distance = 3;
    const float LaneWidth = 2;

    /// <summary>From each distance on, the lane to be in.</summary>
    static readonly (float From, int Lane)[] Route =
    [
        (20, -1), (33, 0), (46, 1), (60, 0), (76, -1), (92, 0), (120, 1), (136, 0), (157, -1), (170, 0),
        (185, 1), (202, 0), (213, -1), (225, 0), (237, 1), (250, 0), (261, -1), (274, 0),
    ];

    [Fact]
    public void The_causeway_is_run_without_a_scratch()
    {
        using var pilot = new Pilot("Causeway");
        var runner = pilot["Quill/Runner"].Transform;

        foreach (var (from, lane) in Route)
        {
            // Immunity follows a hit, so seeing it in any frame means the run was not clean.
            pilot.Until(() => pilot.At.Z >= from, () => Assert.False(pilot.Is(PlayerState.PlayerIsInImmunityTime)));
            // Rounding gives the current lane even when the runner is slightly off centre: X =
            // -1.9 gives lane -1, so lane 1 takes two taps to the right.
            int lanesToTheRight = lane - Maths.RoundToInt(runner.Position.X / LaneWidth);
            for (int hop = 0; hop < Math.Abs(lanesToTheRight); hop++) pilot.Tap(lanesToTheRight < 0 ? "left" : "right", frames: 3);
        }
        pilot.PerformWin();

        Assert.InRange(PlayerData.Scores.GetCurrentScore(Coins), 30, 100);
        Assert.Equal(1, PlayerData.Scores.GetCurrentScore(Gems));
        Assert.InRange(PlayerData.Scores.GetCurrentScore(Distance), 298, 302);
    }

    [Fact]
    public void The_runner_is_steady_on_screen_and_a_crate_hurts_it()
    {
        using var pilot = new Pilot("Causeway");
        var runner = pilot["Quill/Runner"].Transform;
        // Uses the drawn position, since steadiness on screen is what is being tested.
        float Ahead() => runner.DrawnPosition.Z - Camera.Main!.Transform.Position.Z;

        pilot.Until(() => pilot.At.Z > 30);
        float settled = Ahead();
        pilot.Until(() => pilot.At.Z > 50, () => Assert.Equal(settled, Ahead(), tolerance: 0.005f));
        pilot.Until(() => pilot.At.Z > 58);

        // With no lane change, the runner has met the crate by 58.
        Assert.Equal(2, PlayerData.PlayerHealth.GetHealth());
    }
}
