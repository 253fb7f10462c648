namespace Quillmar.Game.Tests;

/// <summary>
/// A hero who falls out of a level must lose a life: one still alive under all of its ground falls for ever, with nothing
/// on screen and no way out but the pause.
/// </summary>
public class FallingTests
{
    /// <summary>Frames that a hero may spend under the lowest ground before a kill zone below it takes a life.</summary>
    const int Grace = 50;

    static readonly string[] Levels = [.. SampleGame.Scenes.Except(["Menu", "Shop"])];

    public static TheoryData<string> EveryLevel() => [.. Levels];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_hero_who_runs_jumps_and_turns_at_random_never_falls_below_the_level_alive(string level)
    {
        using var fall = new FallWatch(level);
        var random = new Random(7);
        string ahead = "right";
        for (int frame = 0; frame < 6000 && fall.Found is null; frame++)
        {
            var input = fall.Stage.Input;
            switch (random.Next(100))
            {
                // Mostly onwards, so that the hero gets through the level.
                case < 2:
                    input.Release(ahead);
                    ahead = random.Next(4) == 0 ? "left" : "right";
                    break;
                case < 3: input.Release(ahead); break;
                case < 30: input.Press(ahead); break;
                case < 36: input.Press("space"); break;
                case < 50: input.Release("space"); break;
            }
            fall.Step();
            if (fall.Lost) fall.Restart();
        }
        Assert.Null(fall.Found);
    }

    /// <summary>
    /// Steps off each end of each piece of ground, once running on and once turning back at once to slide down its face.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_hero_who_walks_off_any_ledge_lands_or_loses_a_life(string level)
    {
        using var fall = new FallWatch(level);
        var found = new List<string>();
        foreach (var (edge, side) in Ledges())
            foreach (bool turnsBack in new[] { false, true })
            {
                if (!fall.PlaceHeroAt(edge + new Vector3(-side * 0.5f, 0, 0))) continue;
                string ahead = side > 0 ? "right" : "left", back = side > 0 ? "left" : "right";
                fall.Stage.Input.Press(ahead);
                for (int frame = 0, grounded = 0; frame < 300 && grounded < 5 && fall.Found is null; frame++)
                {
                    if (turnsBack && (QLM_Player.Instance!.Transform.Position.X - edge.X) * side > 0.5f)
                    {
                        fall.Stage.Input.Release(ahead);
                        fall.Stage.Input.Press(back);
                    }
                    fall.Step();
                    grounded = frame > 20 && PlayerStates.GetBoolState(PlayerState.PlayerIsGrounded) ? grounded + 1 : 0;
                }
                fall.Stage.Input.Release(ahead);
                fall.Stage.Input.Release(back);
                if (fall.Found is not null) found.Add($"{fall.Found}, after stepping off x {edge.X}, y {edge.Y}");
                if (fall.Found is not null || fall.Lost) fall.Restart();
            }
        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    /// <summary>
    /// Top corners of the static ground with nothing solid just beyond them and something lower to land on somewhere
    /// past them: (corner, +1 for a right end). The top of a boundary wall is left out: nobody stands there.
    /// </summary>
    static List<(Vector3 Edge, int Side)> Ledges()
    {
        var ground = FallWatch.Ground(is3D: false).Select(collider => collider.Bounds).ToList();
        var ledges = new List<(Vector3, int)>();
        foreach (var bounds in ground)
        {
            var size = bounds.Max - bounds.Min;
            if (size.Y > 20 && size.Y > 3 * size.X) continue;
            foreach (int side in new[] { -1, 1 })
            {
                var edge = new Vector3(side < 0 ? bounds.Min.X : bounds.Max.X, bounds.Max.Y, 0);
                bool somewhereToLand = ground.Any(other => other.Max.Y < edge.Y && (side < 0 ? other.Min.X < edge.X : other.Max.X > edge.X));
                if (somewhereToLand && !FallWatch.IsSolid(edge + new Vector3(side * 0.3f, -0.3f, 0))) ledges.Add((edge, side));
            }
        }
        return ledges;
    }

    /// <summary>A level under way, and a watch on its hero's height.</summary>
    sealed class FallWatch : IDisposable
    {
        readonly string level;
        float lowest;
        int framesBelow;

        public FallWatch(string level)
        {
            this.level = level;
            Stage = new Stage(QuillmarGame.Code(), SampleGame.Files);
            Restart();
        }

        public Stage Stage { get; }

        /// <summary>What went wrong, if the hero stayed alive under the ground.</summary>
        public string? Found { get; private set; }

        public bool Lost => PlayerStates.GetBoolState(PlayerState.PlayerHasLostTheLevel) || Scene.Name != level;

        static GameObject? Hero => QLM_Player.Instance;

        static bool HeroIs3D => Hero?.GetComponent<RigidBody3D>() is not null;

        /// <summary>Solid colliders that no body moves.</summary>
        public static IEnumerable<Collider> Ground(bool is3D) => Scene.FindAll<Collider>()
            .Where(collider => collider is { isTrigger: false, Body: null, Enabled: true } && collider.Is3D == is3D);

        public static bool IsSolid(Vector3 point) =>
            Physics2D.World.OverlapPoint(point, []).Any(collider => !collider.isTrigger);

        public void Restart()
        {
            Stage.Start(level).Step(2);
            framesBelow = 0;
            Found = null;
            var ground = Ground(HeroIs3D).ToList();
            lowest = ground.Count == 0 ? float.NegativeInfinity : ground.Min(collider => collider.Bounds.Max.Y);
        }

        /// <summary>Stands the hero on a spot, if it has room there.</summary>
        public bool PlaceHeroAt(Vector3 feet)
        {
            if (Hero is not { } hero || HeroIs3D) return false;
            var centre = feet + new Vector3(0, 1, 0);
            if (Physics2D.World.OverlapBox(centre, new(0.8f, 1.6f, 1), Quaternion.Identity, [])
                .Any(collider => !collider.isTrigger && collider.Body is null))
                return false;
            hero.Transform.Position = centre;
            hero.GetComponent<RigidBody2D>()!.Velocity = Vector3.Zero;
            Stage.Step();
            return true;
        }

        public void Step()
        {
            Stage.Step();
            if (Lost || Hero is not { } hero) return;
            float y = hero.Transform.Position.Y;
            framesBelow = y < lowest - 2 ? framesBelow + 1 : 0;
            if (framesBelow > Grace)
                Found = $"{level}: the hero is alive at x {hero.Transform.Position.X:0.#}, y {y:0.#}, under the lowest ground (y {lowest:0.#})";
        }

        public void Dispose() => Stage.Dispose();
    }
}
