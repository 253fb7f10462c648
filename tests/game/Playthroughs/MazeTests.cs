/*
 * Plays the levels Maze and Vault by walking a hero from corner to corner while their guards are
 * watched. Walk turns the gap to the next corner into held keys on each frame, and passes each
 * step on to its Guard objects, which record where they have been and whether they raised the
 * alarm. The tests read those records afterwards, so a guard is followed only while Walk.Watch
 * runs. One test asks the pathfinder directly and moves nobody.
 */
namespace Quillmar.Game.Tests;

public class MazeTests
{
    const int Gems = 1;

    [Fact]
    public void The_maze_is_won_by_bringing_three_gems_to_its_door()
    {
        using var pilot = new Pilot("Maze");
        var walk = new Walk(pilot, "WestGuard", "YardGuard", "EastGuard");

        // The route takes in the three gems and ends beside the way out; the door must be open by
        // then, but the level not yet won.
        walk.Through((8, 0), (8, 8), (0, 8), (0, 16), (8, 16), (8, 12), (4, 12), (16, 12), (16, 0), (28, 0));
        Assert.Equal(3, PlayerData.Scores.GetCurrentScore(Gems));
        Assert.True(pilot.Sees("WayOut/Open"));
        Assert.False(pilot.HasWon);
        walk.Through((28, 8), (24, 8), (24, 12), (28, 12), (28, 18));

        Assert.All(walk.Guards, guard => Assert.True(guard.HasWandered));
        pilot.PerformWin();
    }

    [Fact]
    public void The_door_of_the_maze_asks_for_the_gems()
    {
        using var pilot = new Pilot("Maze");

        // The same way to the door without the gems. It stops at 16.9, since a shut door would
        // keep the hero from the 18 of the winning route.
        new Walk(pilot).Through((24, 0), (24, 4), (28, 4), (28, 8), (24, 8), (24, 12), (28, 12), (28, 16.9f));
        pilot.Wait(10);

        Assert.True(pilot.Sees("WayOut/Reminder"));
        Assert.False(pilot.Sees("WayOut/Open") || pilot.HasWon);
    }

    [Fact]
    public void A_guard_spots_a_hero_who_lingers_and_wades_slowly_through_the_mud_to_it()
    {
        using var pilot = new Pilot("Maze");
        var guard = new Walk(pilot, "YardGuard").Through((16, 0), (16, 8)).WaitToBeCaught();

        // Mud has to slow the guard to at most three quarters of its chasing speed, while the
        // lower bound proves that it still moves.
        Assert.InRange(guard.Pace, 0.1f, guard.Mind.speedToFollowTarget * 0.75f);
        LosesByStayingPutAndContinuesAtTheStart(pilot);
    }

    [Fact]
    public void The_way_across_the_yard_leads_round_its_mud()
    {
        using var pilot = new Pilot("Maze");
        var grid = pilot["Map"].GetComponent<QLM_PathfindingGrid>()!;
        Vector3[] way = [];

        var acrossTheYard = new PathRequest(new(16, 4, 0), new(16, 12, 0), (_, _) => { });
        // The callback fills the way. If it did not run, the way would stay empty and the Contains
        // below would fail.
        grid.GetComponent<QLM_Pathfinding>()!.FindPath(acrossTheYard, result => way = result.path, routeSimplification: 1);

        Assert.True(grid.NodeFromWorldPoint(new(16, 8, 0)).speedMultiplierForAI < 1);
        Assert.Contains(way, point => MathF.Abs(point.Y - 8) < 1);
        // The middle of the yard at (16, 8) is slow ground. The way must cross the height of 8 and
        // yet have only points of full speed, so it goes round the mud.
        Assert.All(way, point => Assert.Equal(1, grid.NodeFromWorldPoint(point).speedMultiplierForAI));
    }

    [Fact]
    public void A_guard_of_the_vault_spots_a_hero_who_lingers_and_catches_it()
    {
        using var pilot = new Pilot("Vault");

        new Walk(pilot, "WestGuard").Through((4, 0), (4, 4), (0, 4), (0, 8)).WaitToBeCaught();
        LosesByStayingPutAndContinuesAtTheStart(pilot);
    }

    [Fact]
    public void The_vault_is_won_by_its_fourth_gem()
    {
        using var pilot = new Pilot("Vault");
        var walk = new Walk(pilot, "WestGuard", "EastGuard");
        var boar = pilot["Boar"].Transform;
        var headings = new HashSet<float>();
        // Collects the signs of the boar's horizontal scale on each watched frame. Two different
        // signs at the end mean that it turned round.
        walk.EachFrame = () => headings.Add(MathF.Sign(boar.LocalScale.X));

        // The boar keeps to the middle of its corridor.
        walk.Through((4, 0), (4, 2.8f), (16, 2.8f), (16, 0), (12, 0), (16, 0), (16, 2.8f), (20, 2.8f), (20, 0));
        // Watch is passed on here because the hero stands still and no Step would call it.
        pilot.Hold().Until(() => boar.Position.X < 15, walk.Watch);
        walk.Through((20, 12), (8, 12), (8, 8));
        float onFoot = walk.Through((10.5f, 8)).Speed;
        // Speed is read on arrival, with the keys still held. If it was 5 on foot, it may be 3 at
        // most in the water.
        Assert.InRange(walk.Through((16, 8)).Speed, 0.1f, onFoot * 0.6f);
        Assert.True(pilot.Is(PlayerState.PlayerIsUnderWater));
        Assert.False(pilot.HasWon);
        walk.Through((4, 8), (4, 12), (0, 12));

        Assert.Equal(2, headings.Count);
        Assert.All(walk.Guards, guard => Assert.True(guard.HasWandered));
        pilot.PerformWin();
    }

    /// <summary>
    /// Expects a guard to be at the hero already. Continuing must put it back within 0.1 of the
    /// origin, able to walk again.
    /// </summary>
    static void LosesByStayingPutAndContinuesAtTheStart(Pilot pilot)
    {
        pilot.Until(() => pilot.Is(PlayerState.PlayerHasLostTheLevel), limit: 400);
        pilot.Click("Rules/Windows/Continue/Panel/Continue").Wait(5);
        Assert.InRange(pilot.At.Length(), 0, 0.1f);
        pilot.Hold("right").Until(() => pilot.At.X > 2, limit: 100);
    }

    /// <summary>Steers the hero from corner to corner, on the plane of a 2D or a 3D maze, and keeps an eye on its guards.</summary>
    sealed class Walk(Pilot pilot, params string[] guards)
    {
        const float NearEnough = 0.35f, SpearsReach = 1.2f;

        public Guard[] Guards { get; } = [.. guards.Select(name => new Guard(pilot[name]))];
        public Action? EachFrame { get; set; }
        public float Speed => Body.Velocity.Length();

        static RigidBody Body => QLM_Player.Instance!.GetComponent<RigidBody>()!;
        /// <summary>
        /// A 3D maze lies flat, so its second coordinate is Z where a 2D maze has Y.
        /// </summary>
        Vector2 At => new(pilot.At.X, Body.Is3D ? pilot.At.Z : pilot.At.Y);

        public Walk Through(params (float X, float Y)[] corners)
        {
            // A win ends the wait too, because the hero may then never get to the corner.
            foreach (var (x, y) in corners)
                pilot.Until(() => KeysTowards(x, y) is [] || pilot.HasWon, () => Step(x, y), what: $"the corner ({x}, {y})");
            return this;
        }

        public Guard WaitToBeCaught()
        {
            var guard = Guards[0];
            // Immunity shows that the hero was just hurt, and the distance of less than 1.2 ties
            // the hurt to this guard.
            bool IsCaught() => pilot.Is(PlayerState.PlayerIsInImmunityTime) && Vector3.Distance(guard.At, pilot.At) < SpearsReach;
            pilot.Hold().Until(() => guard.HasRaisedTheAlarm && IsCaught(), Watch, limit: 12000);
            return guard;
        }

        public void Watch()
        {
            foreach (var guard in Guards) guard.Watch();
            EachFrame?.Invoke();
        }

        void Step(float x, float y)
        {
            pilot.Hold(KeysTowards(x, y));
            Watch();
        }

        /// <summary>
        /// Both axes are steered at once, so a corner off to the side and above gives two keys and
        /// a diagonal walk. An empty result means that the corner is reached.
        /// </summary>
        string[] KeysTowards(float x, float y) => [.. KeyFor(x - At.X, "left", "right"), .. KeyFor(y - At.Y, "down", "up")];

        /// <summary>
        /// Within 0.35 either way no key is needed: a gap of 0.5 gives the key for more, -0.5 the
        /// one for less, and 0.2 none.
        /// </summary>
        static string[] KeyFor(float gap, string less, string more) => gap > NearEnough ? [more] : gap < -NearEnough ? [less] : [];
    }

    sealed class Guard(GameObject body)
    {
        /// <summary>
        /// Seven positions span six steps, hence the division by one less. Pace needs at least
        /// seven calls of Watch before it is read.
        /// </summary>
        const int FramesOfPace = 7;

        readonly List<Vector3> trail = [];

        public QLM_EnemyPathfindingAI Mind { get; } = body.GetComponent<QLM_EnemyPathfindingAI>()!;
        public Vector3 At => body.Transform.Position;
        public bool HasWandered { get; private set; }
        public bool HasRaisedTheAlarm { get; private set; }

        /// <summary>Units a second, over its last few steps.</summary>
        public float Pace => Vector3.Distance(trail[^FramesOfPace], trail[^1]) / ((FramesOfPace - 1) * Time.Delta);

        /// <summary>
        /// Both flags stay true once set. The alarm is read first, so a guard that moves only after
        /// spotting the hero does not count as having wandered.
        /// </summary>
        public void Watch()
        {
            trail.Add(At);
            HasRaisedTheAlarm |= Scene.FindAtPath($"{body.Name}/Upright/Alarm")!.IsActive;
            HasWandered |= !HasRaisedTheAlarm && Vector3.Distance(trail[0], At) > 1;
        }
    }
}
