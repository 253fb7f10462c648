/*
 * Plays the Marble, Firefly, Balloon, Lilypads and Regatta scenes through a Pilot, each with its
 * own way of steering. The winning runs follow a route of places, recomputing the input in each
 * frame, and end in Finish, which checks health, frozen controls and stars before it returns to
 * the menu. Further tests cover the edge of the sky, careless play and the buttons on a phone.
 * Several conditions also accept HasWon, because a win can come before the last place is reached.
 */
namespace Quillmar.Game.Tests;

/// <summary>The five levels that each have a controller of their own.</summary>
public class BonusLevelTests
{
    /// <summary>
    /// The first two are ids for Score; FullHealth is compared with Health.
    /// </summary>
    const int Coins = 0, Gems = 1, FullHealth = 3;

    static float Health => PlayerData.PlayerHealth.GetHealth();

    static float Score(int id) => PlayerData.Scores.GetCurrentScore(id);

    /// <summary>
    /// Measured from 0 so that the angle is signed: 330 degrees becomes -30, which the range checks
    /// and steering rely on.
    /// </summary>
    static float Angle(GameObject thing) => Maths.DeltaAngle(0, thing.Transform.EulerAngles.Z);

    /// <summary>
    /// Degrees counter-clockwise from the X axis: (0, 1) gives 90.
    /// </summary>
    static float Bearing(Vector2 way) => MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees;

    /// <summary>
    /// Within the slack no key is held, which avoids flicker around the goal. With a slack of 0.15,
    /// a wish of 0.1 gives none, 0.2 gives the "more" key and -0.2 the "less" key.
    /// </summary>
    static string[] KeyFor(float wish, float slack, string less, string more) => wish > slack ? [more] : wish < -slack ? [less] : [];

    /// <summary>
    /// Wins unhurt and with all three stars, after which the controls no longer move the hero and the window leads to the menu.
    /// </summary>
    static void Finish(Pilot pilot, Action? tryToMove = null)
    {
        // Holding nothing and waiting two frames comes before the finish position is noted below.
        pilot.Until(() => pilot.HasWon, limit: 200).Hold().Wait(2);
        Assert.Equal(FullHealth, Health);
        var finish = pilot.At;
        tryToMove?.Invoke();
        // The comparison is exact, so even a slight drift in these 30 frames fails. The tryToMove
        // action has already applied the scene's own control, such as a tilt or a pointer.
        Assert.Equal(finish, pilot.Hold("left", "up").Wait(30).At);
        const string ThirdStar = "Rules/Victory/Panel/Star3/Lit";
        pilot.Hold().Until(() => pilot.Sees(ThirdStar), limit: 200, what: $"three stars for {Score(Coins)} coins");
        pilot.PerformWin();
        pilot.Click("Rules/Victory/Panel/Menu").Reach("Menu");
    }

    [Theory]
    [InlineData(PlatformKind.Android)]
    [InlineData(PlatformKind.Desktop)]
    public void Marble_rolls_to_the_hole_by_tilt_or_by_the_arrows(PlatformKind platform)
    {
        using var pilot = new Pilot("Marble", platform, name: $"Marble_on_{platform}");
        var body = pilot["Marble"].GetComponent<RigidBody2D>()!;
        Assert.Equal(Vector3.Zero, pilot.Wait(20).At);

        Lean(Vector2.UnitX);
        pilot.Wait(40);
        Assert.True(pilot.At is { X: > 1, Y: 0 }, $"It is at {pilot.At}.");
        Assert.InRange(Angle(pilot["Turnstile"]), -90, -15);

        Vector2[] route =
        [
            new(8, 0), new(7.7f, 3.7f), new(0, 4), new(0, 11.5f), new(14, 12), new(16.7f, 9), new(16.7f, 4), new(11.7f, 3.6f),
            new(12, 0.5f), new(20, 0.6f), new(20, 11.4f), new(28, 11.4f), new(28, 8), new(24, 8), new(24, 4), new(28, 4),
        ];
        // Taking a quarter of the velocity off the way brakes ahead of the corner: 1 away at a
        // velocity of 4, the two cancel and the lean is zero.
        foreach (var corner in route)
            pilot.Until(
                () => Vector2.Distance(pilot.At.XY, corner) < 0.5f || pilot.HasWon,
                () => Lean(corner - pilot.At.XY - 0.25f * body.Velocity.XY),
                what: $"the corner at {corner}");
        Finish(pilot, () => Lean(Vector2.One));

        void Lean(Vector2 way)
        {
            // The way is limited before it is scaled, so the tilt stays within 0.6: (3, 4) becomes
            // (0.36, 0.48).
            if (platform == PlatformKind.Android) pilot.Tilt(0.6f * way.LimitedTo(1).X, 0.6f * way.LimitedTo(1).Y);
            else pilot.Hold([.. KeyFor(way.X, 0.15f, "left", "right"), .. KeyFor(way.Y, 0.15f, "down", "up")]);
        }
    }

    [Theory]
    [InlineData(PlatformKind.Android)]
    [InlineData(PlatformKind.Desktop)]
    public void Firefly_follows_the_pointer_home_and_lights_the_lanterns(PlatformKind platform)
    {
        using var pilot = new Pilot("Firefly", platform, name: $"Firefly_on_{platform}");
        bool byTouch = platform == PlatformKind.Android;
        pilot.PointAt(new(-3, 3, 0));
        // On Android the pointer leads only as a held touch, so the button stays down between
        // lanterns.
        if (byTouch) pilot.Down(ButtonNames.PrimaryMouse);
        pilot.Wait(25);
        // This point lies about 2.5 from the origin toward (-3, 3), a bearing of 135 degrees,
        // which the beam's range below encloses.
        Assert.InRange(Vector2.Distance(pilot.At.XY, new(-1.77f, 1.77f)), 0, 0.4f);
        Assert.InRange(Angle(pilot["Firefly/Beam"]), 125, 150);

        // Sorting by X makes the flight run from left to right, and ToList fixes the stops before
        // anything in the scene changes.
        var sights = Scene.Objects()
            .Where(thing => thing.Name is "Light" or "Lantern")
            .OrderBy(thing => thing.Transform.Position.X)
            .ToList();
        foreach (var sight in sights)
        {
            var place = sight.Transform.Position;
            bool IsThere() => Vector3.Distance(pilot.At, place) < 0.3f;
            pilot.Until(IsThere, () => pilot.PointAt(place), what: $"the {sight.Name} at {place}");
            if (sight.Name == "Lantern") Light(sight);
        }
        // The pointer is kept 3 to the right of the firefly, so it is never caught up with before
        // the win.
        pilot.Until(() => pilot.HasWon, () => pilot.PointAt(pilot.At + 3 * Vector3.UnitX));
        Finish(pilot, () => pilot.PointAt(pilot.At - Vector3.One));

        void Light(GameObject lantern)
        {
            var flame = lantern.Transform.Children.Single(child => child.GameObject.Name == "Flame").GameObject;
            float coins = Score(Coins);
            Assert.False(flame.IsActive);
            // The leading touch is given up for a frame so that the two taps stand apart from it;
            // afterwards it is pressed again to lead on.
            pilot.Hold().Wait(1).Tap(ButtonNames.PrimaryMouse).Tap(ButtonNames.PrimaryMouse);
            Assert.Equal((true, coins + 3), (flame.IsActive, Score(Coins)));
            if (byTouch) pilot.Down(ButtonNames.PrimaryMouse);
        }
    }

    [Fact]
    public void Balloon_climbs_and_dives_along_the_coins()
    {
        using var pilot = new Pilot("Balloon");
        float height = pilot.Wait(5).At.Y;
        Assert.InRange(pilot.Hold("up").Wait(30).At.Y - height, 2.5f, 3);
        Assert.True(pilot.Sees("Balloon/Body/Burner"));
        // Equal times up and down must bring the balloon back to within 0.4 of its first height.
        Assert.InRange(pilot.Hold("down").Wait(30).At.Y - height, -0.4f, 0.4f);
        Assert.False(pilot.Sees("Balloon/Body/Burner"));

        // A row counts as done once the balloon is 1.5 past it. A row 2 higher calls for "up", one
        // 0.5 higher for no key.
        foreach (var row in Scene.Objects().Where(thing => thing.Name == "CoinRow").Select(thing => thing.Transform.Position).ToList())
            pilot.Until(() => pilot.At.X > row.X + 1.5f, () => pilot.Hold(KeyFor(row.Y - pilot.At.Y, 0.9f, "down", "up")));
        Finish(pilot);
    }

    [Theory]
    [InlineData("up")]
    [InlineData("down")]
    public void Balloon_stays_in_view_and_finds_no_safe_lane_at_the_edge_of_the_sky(string key)
    {
        using var pilot = new Pilot("Balloon", name: $"Balloon_held_{key}");
        // The height is checked in each frame until the first wound, so the run shows both that
        // the balloon stays in view and that the edge does not protect it.
        pilot.Hold(key).Until(() => Health < FullHealth, () => Assert.InRange(pilot.At.Y, -5.5f, 5.5f));
    }

    [Fact]
    public void Lilypads_is_crossed_in_arcs_with_two_hops_back_for_the_gem()
    {
        const int FlowerPad = 10, LastPad = 16;
        using var pilot = new Pilot("Lilypads");
        // The moving part of a pike is its first child, so that is the one to watch.
        var pikes = Scene.Objects().Where(thing => thing.Name == "Pike").Select(pike => pike.Transform.Children[0]).ToList();
        var pads = Scene.Objects().Where(thing => thing.Name == "Pad").Select(thing => thing.Transform.Position).ToList();
        int pad = 0;
        // There is no pad before the first, so a hop to the left must leave the frog exactly where
        // it is.
        Assert.Equal(pads[0], pilot.Wait(5).Tap("left").Wait(20).At);

        HopTo(FlowerPad);
        // From pad 10 this hops back over 9 to 8, by which time the gem must be counted.
        HopTo(FlowerPad - 2);
        Assert.Equal(1, Score(Gems));
        HopTo(LastPad);
        Finish(pilot);

        void HopTo(int target)
        {
            // The variable pad tracks where the frog sits across calls and changes only here,
            // after a landing. A target equal to pad gives a step of 0 and no hop.
            for (int step = Math.Sign(target - pad); pad != target; pad += step)
            {
                Vector3 from = pads[pad], to = pads[pad + step], middle = (from + to) / 2;
                // Only pikes within 1 of the hop's middle matter, and each must already be past
                // the height of the arc.
                pilot.Until(() => pikes.All(pike => MathF.Abs(pike.Position.X - middle.X) > 1 || HasPassed(pike, middle.Y + 1.3f)));
                pilot.Tap(step > 0 ? "right" : "left").Until(() => (pilot.At.X - middle.X) * step >= 0, limit: 30);
                Assert.InRange(pilot.At.Y - middle.Y, 1, 1.7f);
                Assert.Equal(step, MathF.Sign(pilot["Frog"].Transform.LocalScale.X));
                // The last hop may win before the landing is complete; the 12 frames let the frog
                // settle before its next hop.
                pilot.Until(() => Vector3.Distance(pilot.At, to) < 0.06f || pilot.HasWon, limit: 30).Wait(12);
            }
        }

        // Multiplying by Right.Y makes one test serve both directions. With y = 1.3, a rising pike
        // (Right.Y = 1) has passed at 2.6 but not at 2; a falling one (-1) must be below 0.1.
        static bool HasPassed(Transform pike, float y) => (pike.Position.Y - y) * pike.Right.Y > 1.2f;
    }

    [Fact]
    public void Regatta_is_won_by_throttle_and_rudder_but_only_after_all_four_buoys()
    {
        using var pilot = new Pilot("Regatta");
        var boat = pilot["Boat"];
        // Going backwards first brings up the reminder, not a win.
        pilot.Hold("down").Until(() => pilot.Sees("Reminder"), limit: 120);
        Assert.False(pilot.HasWon);
        pilot.Hold("up").Until(() => pilot.At.X > 2);
        // Exact zeros: under throttle alone the boat may neither turn nor drift sideways.
        Assert.Equal((0, 0), (pilot.At.Y, Angle(boat)));
        Assert.True(pilot.Sees("Boat/Wake"));

        Vector2[] course =
        [
            new(13, 0), new(18.5f, 1.5f), new(20.5f, 7), new(20.5f, 13), new(18.5f, 19), new(10, 20.5f), new(3, 18.5f), new(-4, 20.5f),
            new(-12.5f, 19), new(-14.5f, 13), new(-14.5f, 7), new(-12.5f, 1.5f), new(0, 0),
        ];
        bool IsDoneWith(Vector2 mark) => Vector2.Distance(pilot.At.XY, mark) < 1 || pilot.HasWon;
        foreach (var mark in course) pilot.Until(() => IsDoneWith(mark), () => SteerFor(mark), what: $"the mark at {mark}");
        Assert.Equal(4, Scene.Objects().Count(thing => thing is { Name: "Rounded", IsActive: true }));
        Finish(pilot);

        // DeltaAngle takes the short way round: heading 170 with a bearing of -170 gives 20, not
        // -340. Positive angles turn counter-clockwise, hence "left" as the "more" key.
        void SteerFor(Vector2 mark) =>
            pilot.Hold(["up", .. KeyFor(Maths.DeltaAngle(Angle(boat), Bearing(mark - pilot.At.XY)), 8, "right", "left")]);
    }

    [Theory]
    [InlineData("Firefly")]
    [InlineData("Balloon")]
    [InlineData("Lilypads")]
    [InlineData("Regatta")]
    public void A_careless_hero_is_hurt(string scene)
    {
        using var pilot = new Pilot(scene, name: $"{scene}_carelessly");
        // Each blunder repeats every frame: the firefly is led along a height of 0.25, the frog
        // hops without looking, the boat steers for (9, -3), and the balloon is given no keys.
        Action blunder = scene switch
        {
            "Firefly" => () => pilot.PointAt(new(MathF.Min(pilot.At.X + 3, 21), 0.25f, 0)),
            "Lilypads" => () => pilot.Tap("right"),
            "Regatta" => () =>
                pilot.Hold(["up", .. KeyFor(Bearing(new Vector2(9, -3) - pilot.At.XY) - Angle(pilot["Boat"]), 8, "right", "left")]),
            _ => () => pilot.Hold(),
        };
        pilot.Until(() => Health < FullHealth, blunder).Wait(3);
        Assert.Equal("Blink", QLM_Player.Instance!.GetComponent<Animator>()!.State);
    }

    [Theory]
    [InlineData("Balloon", "Up", 0, 1)]
    [InlineData("Balloon", "Down", 0, -1)]
    [InlineData("Lilypads", "Right", 1, 0)]
    [InlineData("Regatta", "Up", 1, 0)]
    [InlineData("Regatta", "Down", -1, 0)]
    public void On_a_phone_a_button_moves_the_hero(string scene, string button, float x, float y)
    {
        using var pilot = new Pilot(scene, PlatformKind.Android, name: $"{scene}_by_the_{button}_button");
        var start = pilot.Wait(5).At;
        // The tap goes to the button's place on the screen, so the run depends on the touch
        // controls and not on a key.
        var pixel = EventSystem.ScreenCenterOf(pilot[$"TouchControls/{button}"])!.Value;
        pilot.PointAtPixel(pixel).Tap(ButtonNames.PrimaryMouse, frames: 50);
        // The dot product counts only travel in the expected direction: a move of (2, 0.5) against
        // (1, 0) gives 2 and passes.
        Assert.True(Vector2.Dot((pilot.At - start).XY, new(x, y)) > 1.5f, $"It went from {start} to {pilot.At}.");
    }
}
