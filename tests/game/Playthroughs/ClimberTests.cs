/*
 * Plays the level Climber through a Pilot and ends in a planned defeat. The hero first turns back
 * at a wall, then climbs until the weather reaches its last difficulty and a bat comes near, and
 * at last steers left, away from the clouds, to fall. Climb picks the keys for both climbing
 * phases from the present velocity and cloud positions, so it keeps no state between calls.
 */
namespace Quillmar.Game.Tests;

public class ClimberTests
{
    const int Distance = 3;

    static Vector3 Velocity => QLM_Player.Instance!.Body!.Velocity;

    [Fact]
    public void The_climber_turns_at_a_wall_reaches_the_bats_and_loses_by_falling()
    {
        using var pilot = new Pilot("Climber");
        pilot.Wait(300);
        Assert.Equal(0, pilot.At.X);

        pilot.Tap("right").Until(() => Velocity.X < 0);
        Assert.True(pilot.At.X > 6);

        var weather = Scene.Find<GenerateObjectsByDistance>()!;
        pilot.Until(() => weather.GetCurrentDifficulty() == weather.difficultyLevels.Count - 1, () => Climb(pilot), limit: 3000);
        pilot.Until(() => Scene.FindNamed("Bat") is { Transform.Position.X: > -4 }, () => Climb(pilot));
        Assert.True(pilot.Sees("Scoreboard/Difficulty/Wild"));
        Assert.InRange(Scene.FindAll<BouncingPlatform>(Search.IncludeInactive).Count, 10, 40);

        // There are no clouds along the wall.
        pilot.Hold("left").Until(() => pilot.At.X < -6.5f || pilot.Is(PlayerState.PlayerHasLostTheLevel));
        pilot.Until(() => pilot.Sees("Rules/Result"));
        Assert.True(PlayerData.Scores.GetBestScoreOfLevel(Distance, new(0, 2)) > 350);
        pilot.Perform();
    }

    /// <summary>Steers for the highest cloud that this bounce can reach, and jumps when that would gain no height.</summary>
    static void Climb(Pilot pilot)
    {
        var feet = pilot.At - 0.75f * Vector3.UnitY;
        float gravity = 9.81f * QLM_Player.Instance!.Body!.gravityScale, bottom = Camera.Main!.Transform.Position.Y - 7.5f;
        // Sideways reach is 5 units a second plus 0.8: a cloud 3 units away counts if the feet
        // need more than 0.44 seconds to come down to it. NaN fails the comparison, which drops
        // clouds above the bounce.
        var cloud = Scene.FindAll<BouncingPlatform>(Search.IncludeInactive).Select(top => top.Transform.Position)
            .Where(top => top.Y > bottom && MathF.Abs(top.X - feet.X) - 0.8f < 5 * SecondsUntilDownAt(top.Y))
            .OrderByDescending(top => top.Y).Cast<Vector3?>().FirstOrDefault();
        string side = cloud?.X < feet.X ? "left" : "right";
        // With the feet at 20, a falling hero waits for a cloud at 16 but jumps if the best is at
        // 15. Without a cloud the null comparison is false, so it jumps as well.
        pilot.Hold(Velocity.Y < 0 && !(cloud?.Y > feet.Y - 4.5f) ? [side, "space"] : [side]);

        // NaN for a height that is out of reach.
        float SecondsUntilDownAt(float y) => (Velocity.Y + MathF.Sqrt(Velocity.Y * Velocity.Y - 2 * gravity * (y - feet.Y))) / gravity;
    }
}
