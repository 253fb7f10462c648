/*
 * Plays the endless level Runner, where the hero runs by himself and the pilot only decides when
 * to jump. Both tests call Dodge every frame, which asks RunnerReflex and presses or releases
 * space. One goes through the difficulties, then stops dodging to lose and compares the distances
 * shown; the other runs on until every pair of level parts has been met.
 */
namespace Quillmar.Game.Tests;

public class RunnerTests
{
    const int Coins = 0, Distance = 3;

    [Fact]
    public void The_runner_speeds_up_twice_and_keeps_the_best_distance()
    {
        using var pilot = new Pilot("Runner");
        var course = Scene.Find<LevelPartsGenerator>()!;
        var hills = pilot["Camera/Hills"].GetComponent<TextureScroller>()!;
        float hillSpeed = 0;

        pilot.Until(() => PlayerData.Scores.GetCurrentScore(Coins) > 0);
        Assert.True(pilot.Is(PlayerState.UsingObjectMagnetPowerUp));
        foreach (var (difficulty, name) in new[] { "Easy", "Tricky", "Wild" }.Index())
        {
            pilot.Until(() => course.GetCurrentDifficulty() == difficulty, () => Dodge(pilot));
            // Fixed once, outside the condition, since a sum with the current frame would move on
            // with it. The 250 frames let speed and labels settle after the change.
            int settled = Time.Frame + 250;
            pilot.Until(() => Time.Frame == settled, () => Dodge(pilot));
            var labels = pilot["Scoreboard/Difficulty"].Transform.Children.Where(child => child.Name != "Rim");
            Assert.Equal(name, labels.Single(label => label.GameObject.IsActive).Name);
            // The first round only asks for a speed above 0, and each later one for more than the
            // round before.
            Assert.True(hills.velocityToScrollInX > hillSpeed);
            hillSpeed = hills.velocityToScrollInX;
        }
        Assert.Equal((course.difficultyLevels.Count - 1, 3f), (course.GetCurrentDifficulty(), PlayerData.PlayerHealth.GetHealth()));

        // With space released nobody dodges any more, so the run ends in a loss.
        pilot.Hold().Until(() => pilot.Sees("Rules/Result"));
        Assert.True(PlayerData.Scores.GetCurrentScore(Distance) > 400);
        string distance = pilot["Scoreboard/Distance"].GetComponent<Text>()!.text;
        Assert.Equal((distance, distance), (pilot.Reads("Rules/Result/Panel/Distance"), pilot.Reads("Rules/Result/Panel/Best")));
        pilot.Click("Rules/Result/Panel/Again").Wait(50);
        Assert.Equal(distance, pilot["Scoreboard/Best"].GetComponent<Text>()!.text);

        // Nobody dodges in this second run, so it ends at another distance, and the best must
        // remain that of the first.
        pilot.Until(() => pilot.Sees("Rules/Result"));
        Assert.NotEqual(distance, pilot.Reads("Rules/Result/Panel/Distance"));
        Assert.Equal(distance, pilot.Reads("Rules/Result/Panel/Best"));
        pilot.Perform();
    }

    [Fact]
    public void Any_part_can_follow_any_other_at_full_speed_without_a_scratch()
    {
        using var pilot = new Pilot("Runner");
        int kinds = Scene.Find<LevelPartsGenerator>()!.difficultyLevels[^1].levelParts.Count;
        HashSet<(string, string)> joints = [];

        pilot.Until(() => PlayerData.Scores.GetCurrentScore(Distance) > 450, () => Dodge(pilot), limit: 4000);
        // Pairs are ordered, and a part may follow itself: 4 kinds would make 16 joints. The set
        // ignores repeats, and chance decides how long the last ones take, hence the high limit.
        pilot.Until(() => joints.Count == kinds * kinds, limit: 60_000, eachFrame: () =>
        {
            Dodge(pilot);
            Assert.Equal(3, PlayerData.PlayerHealth.GetHealth());
            if (Time.Frame % 25 != 0) return;
            var parts = Scene.FindAll<LevelPart>().OrderBy(part => part.Transform.Position.X).ToList();
            // The two westernmost parts count once the second lies more than 12 behind the hero:
            // with him at 500, at less than 488. By then he has crossed their joint unhurt, as
            // health is checked every frame.
            if (parts[1].Transform.Position.X < pilot.At.X - 12) joints.Add((parts[0].Name, parts[1].Name));
        });
    }

    static void Dodge(Pilot pilot) => pilot.Hold(RunnerReflex.SaysJump(pilot.At) ? ["space"] : []);
}
