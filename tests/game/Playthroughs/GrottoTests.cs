/*
 * Plays the level Grotto to its win, and tests apart from that a fall, the ladder and leaving for
 * the menu. The static methods are legs of one route, and each relies on the place where the leg
 * before it stopped: ladder, ice and belts, two ferries, pool, shaft, gravity room, roof, mist and
 * saws. They drive the Pilot they are given and check the mechanism they pass by its effect on
 * speed, height, gravity or time.
 */
namespace Quillmar.Game.Tests;

public class GrottoTests
{
    const float RunningSpeed = 7;

    static Vector3 Velocity => QLM_Player.Instance!.Body!.Velocity;

    [Fact]
    public void The_grotto_is_won_by_way_of_every_mechanism()
    {
        using var pilot = new Pilot("Grotto");
        ReachTheGravityRoom(pilot);
        WalkOnTheRoof(pilot);
        ReachTheMist(pilot);
        SlipUnderTheSaws(pilot);
        Assert.Equal(3, PlayerData.PlayerHealth.GetHealth());
        pilot.PerformWin();
    }

    [Fact]
    public void A_fall_into_the_chasm_leads_back_to_the_flag_before_it()
    {
        using var pilot = new Pilot("Grotto");
        ClimbTheLadder(pilot);
        CrossTheIceAndTheBelts(pilot);
        pilot.Until(() => pilot.Is(PlayerState.PlayerHasLostTheLevel)).Hold().Wait(100).Tap("return");
        pilot.Until(() => !pilot.Is(PlayerState.PlayerHasLostTheLevel)).Land();
        Assert.Equal(49, pilot.At.X, 0.5f);
        // The flag at 49 lies before the landing at 53, so this ride shows that the ferry still
        // works after a loss.
        TakeFerry(pilot, "Ferry", from: 53, rise: 0);
    }

    /// <summary>The rungs run from 7 to 8: a hero who stops just short of them is where a player would press up.</summary>
    [Fact]
    public void The_ladder_is_climbed_from_beside_its_rungs_and_draws_the_hero_onto_them()
    {
        using var pilot = new Pilot("Grotto");
        pilot.Land().RunTo(6).Stop().Land();
        // Allows an X from 5.675 to 6.675, which keeps the hero short of the rungs at 7. The climb
        // then has to draw it to 7.5, the middle of them.
        Assert.InRange(pilot.At.X + 0.325f, 6, 7);
        pilot.Hold("up").Until(() => pilot.Is(PlayerState.PlayerIsInLadder), limit: 5);
        pilot.Until(() => pilot.At.Y > 3, limit: 100);
        Assert.Equal(7.5f, pilot.At.X, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_from_the_gravity_room_or_the_mist_takes_neither_into_the_next_scene(bool fromTheMist)
    {
        using var pilot = new Pilot("Grotto", name: fromTheMist ? "Leaving_the_mist" : "Leaving_the_gravity_room");
        // Read before the route begins, because the mist changes the flow of time. Gravity and
        // time scale are compared with the plain values -9.81 and 1 instead.
        float physicsStep = Time.PhysicsStep;
        ReachTheGravityRoom(pilot);
        if (fromTheMist)
        {
            WalkOnTheRoof(pilot);
            ReachTheMist(pilot);
        }
        pilot.Hold().Tap("escape").Click("Rules/Windows/Pause/Panel/Menu").Until(() => Scene.Name == "Menu").Wait(2);
        Assert.Equal((-9.81f, 1f, physicsStep), (Physics2D.World.Gravity.Y, Time.Scale, Time.PhysicsStep));
    }

    static void ReachTheGravityRoom(Pilot pilot)
    {
        ClimbTheLadder(pilot);
        CrossTheIceAndTheBelts(pilot);
        TakeFerry(pilot, "Ferry", from: 53, rise: 0);
        TakeFerry(pilot, "ArchingFerry", from: 69, rise: 3);
        SwimUnderTheRock(pilot);
        ClimbTheShaft(pilot);
        pilot.RunTo(124.5f).Stop().Land();
        // Positive gravity pulls upwards, so the hero has landed on the ceiling here.
        Assert.True(Physics2D.World.Gravity.Y > 0 && pilot.At.Y > 25);
    }

    static void ClimbTheLadder(Pilot pilot)
    {
        pilot.Land().RunTo(7).Stop().Hold("up").Until(() => pilot.Is(PlayerState.PlayerIsInLadder));
        pilot.Until(() => !pilot.Is(PlayerState.PlayerIsInLadder)).Hold().Land();
        Assert.Equal(7.75f, pilot.At.Y, 0.1f);
    }

    /// <summary>
    /// Tells the ground from the speed: 20 frames after Stop the ice must leave more than 3.5, the
    /// first belt must carry the hero faster than 7, and the second must hold it between 1 and 3.5.
    /// </summary>
    static void CrossTheIceAndTheBelts(Pilot pilot)
    {
        pilot.RunTo(17).Stop().Wait(20);
        Assert.True(Velocity.X > RunningSpeed / 2, "The ice should not let the hero stop.");
        pilot.RunTo(20.5f).JumpTo(29, jumpAgainAfter: 25).RunTo(38);
        Assert.True(Velocity.X > RunningSpeed, $"The first belt gave a speed of {Velocity.X}.");
        pilot.RunTo(44);
        Assert.InRange(Velocity.X, 1, RunningSpeed / 2);
    }

    /// <summary>
    /// The ride starts at a height of 7.75 and must peak at that plus the rise: 7.75 for 0, 10.75
    /// for 3. The drawn line peaks one unit lower.
    /// </summary>
    static void TakeFerry(Pilot pilot, string ferry, float from, float rise)
    {
        var deck = pilot[$"{ferry}/Deck"].Transform;
        float near = pilot[$"{ferry}/Near"].Transform.Position.X, far = pilot[$"{ferry}/Far"].Transform.Position.X, highest = 0;
        // Waits for the deck to leave and come back, even if it is at the near end already.
        // Otherwise the hero could set out just as it departs.
        pilot.RunTo(from).Stop().Until(() => deck.Position.X > near + 1).Until(() => deck.Position.X < near + 0.2f);
        pilot.RunTo(near - 0.5f).Stop();
        Assert.True(pilot.Sees($"{ferry}/Deck/Arrow"));
        // The height is sampled all the way, since an arching ferry has come down again when it
        // arrives.
        pilot.Until(() => deck.Position.X > far - 0.2f, () => highest = MathF.Max(highest, pilot.At.Y));
        Assert.Equal(far, pilot.At.X, 1f);
        Assert.Equal(7.75f + rise, highest, 0.2f);
        Assert.Equal(6.75f + rise, pilot[ferry].GetComponent<LineRenderer>()!.points.Max(point => point.Y), 0.1f);
    }

    static void SwimUnderTheRock(Pilot pilot)
    {
        pilot.RunTo(89).Until(() => pilot.Is(PlayerState.PlayerIsUnderWater)).Wait(10);
        // Water at rest would have its points at 6.5; one that is off by more than 0.03 shows that
        // the hero's plunge made a wave.
        Assert.Contains(pilot["Pool"].GetComponent<Water2D>()!.Body!.points, point => MathF.Abs(point.Y - 6.5f) > 0.03f);
        pilot.RunTo(98).Until(() => pilot.At.X > 104.5f, () => pilot.Tap("space").Wait(6), limit: 100).Land();
    }

    static void ClimbTheShaft(Pilot pilot)
    {
        int wallJumps = 0;
        pilot.RunTo(113.5f).Tap("space");
        pilot.Until(() => pilot.At.Y > 18.8f, () =>
        {
            // Between walls the keys of the last jump stay held, which carries the hero across. On
            // a wall it pushes to the other side of 113.5, so the jumps alternate.
            if (!pilot.Is(PlayerState.PlayerIsInParkourWall)) return;
            pilot.Wait(4).Hold(pilot.At.X > 113.5f ? "left" : "right").Tap("space").Wait(5);
            wallJumps++;
        }, limit: 500);
        Assert.True(wallJumps >= 3);
        pilot.JumpTo(116.5f);
    }

    static void WalkOnTheRoof(Pilot pilot)
    {
        pilot.RunTo(130).JumpTo(135.5f).RunTo(145).Stop().Land();
        Assert.True(Physics2D.World.Gravity.Y < 0 && pilot.At.Y < 19 && QLM_Player.Instance!.Transform.WorldScale.Y > 0);
    }

    static void ReachTheMist(Pilot pilot)
    {
        pilot.RunTo(164.5f).Stop();
        Assert.Equal(0.5f, Time.Scale);
    }

    static void SlipUnderTheSaws(Pilot pilot)
    {
        var saw = pilot["Chopper/Saw"].Transform;
        // Seeing the saw below 19 and then above 20 proves that it is on its way up, so the run
        // gets the whole gap and not the end of one.
        foreach (float beyond in new[] { 170.5f, 177 })
            pilot.Until(() => saw.Position.Y < 19).Until(() => saw.Position.Y > 20).RunTo(beyond).Stop();
        Assert.Equal(1, Time.Scale);
        // The key stays held for the caller, whose PerformWin needs the hero to go on to the goal.
        pilot.Hold("right");
    }
}
