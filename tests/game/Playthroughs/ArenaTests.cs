/*
 * Plays the Arena scene through a Pilot, once to victory and once through a defeat and the fight
 * after it. Both tests use Fight, which decides anew in each frame which keys to hold. The first
 * test also collects the enemies, rooms, coins and wave numbers it meets on the way, and checks
 * the totals after the win.
 */
namespace Quillmar.Game.Tests;

public class ArenaTests
{
    [Fact]
    public void The_arena_is_won_by_shooting_three_waves_while_rooms_and_supplies_change()
    {
        using var pilot = new Pilot("Arena");
        // Sets count an object seen in many frames once, and keep it after it has left the scene.
        HashSet<GameObject> enemies = [], rooms = [], coins = [];
        List<string> waves = [];

        pilot.Wait(260);
        Assert.Equal("10", pilot["Scoreboard/Next"].GetComponent<Text>()!.text);
        pilot.Until(() => pilot.HasWon, limit: 4000, eachFrame: () =>
        {
            Fight(pilot);
            enemies.UnionWith(Scene.FindAll<Enemy>().Select(enemy => enemy.GameObject));
            // Assert.Single also demands that a change of rooms never shows two rooms or none in a
            // frame.
            rooms.Add(Assert.Single(Scene.FindAll<StaticLevelPart>()).GameObject);
            coins.UnionWith(Scene.Objects().Where(item => item.Tag == "Coin"));
            waves.Add(pilot["Scoreboard/Wave"].GetComponent<Text>()!.text);
        });

        Assert.Equal(["1", "2", "3"], waves.Distinct());
        Assert.False(pilot.Sees("Scoreboard/Next"));
        Assert.Equal(12, enemies.Count);
        Assert.True(rooms.Count >= 3);
        Assert.True(coins.Count >= 24);
        pilot.PerformWin();
        Assert.Equal("Quest complete!", pilot.Reads("Rules/Victory/Panel/Title"));
        pilot.Click("Rules/Victory/Panel/Menu").Reach("Menu");
    }

    [Fact]
    public void A_hero_who_falls_in_the_arena_can_fight_on()
    {
        using var pilot = new Pilot("Arena");

        // No keys are held here, so the hero stands idle until the level is lost.
        pilot.Until(() => pilot.Is(PlayerState.PlayerHasLostTheLevel), limit: 3000).Continue();

        Assert.Equal(3, PlayerData.PlayerHealth.GetHealth());
        pilot.Until(() => PlayerData.Scores.GetCurrentScore(4) >= 20, () => Fight(pilot));
    }

    /// <summary>Turns to the nearest enemy and shoots. Between enemies, it gathers what lies on the floor.</summary>
    static void Fight(Pilot pilot)
    {
        // Enemies whose collider is off are passed over; MinBy gives null when none is left.
        var target = Scene.FindAll<Enemy>().Where(enemy => enemy.GetComponent<Collider>()!.Enabled)
            .MinBy(enemy => MathF.Abs(enemy.Transform.Position.X - pilot.At.X));
        if (target is null)
        {
            // With no supplies below -3 the hero heads for x = 0: from x = 4, way is -4 and "left"
            // is held until it is within 0.5.
            var box = Scene.FindAll<IncreaseProjectiles>().Find(box => box.Transform.Position.Y < -3);
            float way = (box?.Transform.Position.X ?? 0) - pilot.At.X;
            pilot.Hold(MathF.Abs(way) < 0.5f ? [] : [way < 0 ? "left" : "right"]);
            return;
        }

        float gap = target.Transform.Position.X - pilot.At.X;
        bool facesIt = pilot.Is(gap < 0 ? PlayerState.PlayerDirectionIsLeft : PlayerState.PlayerDirectionIsRight);
        // It walks while facing away or more than 6 off. Otherwise it holds x in one frame of
        // twenty, so that the key is released between shots.
        pilot.Hold(!facesIt || MathF.Abs(gap) > 6 ? [gap < 0 ? "left" : "right"] : Time.Frame % 20 == 0 ? ["x"] : []);
    }
}
