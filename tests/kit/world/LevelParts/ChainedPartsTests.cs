/*
 * Checks how LevelPartsGenerator chains level parts and clears old ones, both when the player
 * walks along a standing chain and when a carousel moves the parts. PlayChain supplies the corners
 * of the default part and the levels. Tests then move the player or let time run, and read the
 * chain through Parts and Entries, or through Made for the objects inside the parts. Some start
 * with the generator disabled, because the player must be in place before the first parts are
 * laid.
 */
namespace Quillmar.Kit.Tests;

public class ChainedPartsTests : GeneratorTest
{
    const string InOrder = $""" "orderToGenerate": "ListOrder", "levelParts": [{A}, {B}] """;
    const string Standing = """ "carouselType": false """;

    static List<QLM_LevelPart> Parts => Scene.FindAll<QLM_LevelPart>();
    /// <summary>
    /// Relies on Parts being in the order of the chain, oldest first; the tests read the ends of
    /// this list.
    /// </summary>
    static float[] Entries => [.. Parts.Select(part => part.a_Point!.Position.X)];

    /// <summary>The default part is 10 wide and 4 high, with its left-down corner at (20, 0).</summary>
    void PlayChain(string fields = "", string levels = $"{{ {InOrder} }}", bool player = true) => Play("LevelPartsGenerator", $$"""
        "defaultGuides": { "leftUpLimit": "@lu", "leftDownLimit": "@ld", "rightUpLimit": "@ru", "rightDownLimit": "@rd" },
        "difficultyLevels": [{{levels}}], {{fields}}
        """, player: player, children: """
        { "id": "lu", "position": [20, 4, 0] }, { "id": "ld", "position": [20, 0, 0] },
        { "id": "ru", "position": [30, 4, 0] }, { "id": "rd", "position": [30, 0, 0] }
        """);

    [Theory]
    [InlineData("Right", 10, 0)]
    [InlineData("Left", -10, 0)]
    [InlineData("Up", 0, 4)]
    [InlineData("Down", 0, -4)]
    public void Parts_join_end_to_end_and_each_entry_passed_adds_one_until_the_oldest_must_go(string direction, int x, int y)
    {
        var (start, step) = (new Vector3(25, 2, 0), new Vector3(x, y, 0));
        PlayChain($""" {Standing}, "directionToGenerate": "{direction}", "enabled": false """);
        // One part's length before the middle of the first part, so no entry has been passed and
        // just the three starting parts appear.
        Hero.Position = start - step;
        Generator.Enabled = true;
        stage.Step(3);
        Assert.Equal(
            ["@Dif_1_LevelPart_0/A", "@Dif_1_LevelPart_1/B", "@Dif_1_LevelPart_0/A"], Made.Select(made => made.HierarchyPath));

        // In the middle of the fifth part the player has passed five entries. Three parts plus
        // five make eight, numbered 0 to 7, and the oldest two must go, which leaves 2 to 7.
        Hero.Position = start + 4 * step;
        stage.Step(10);
        Assert.Equal(Enumerable.Range(2, 6).Select(index => index * step + new Vector3(0, 0, 7)),
            Made.Select(made => made.Transform.Position));
    }

    [Theory]
    [InlineData("Right", 30, 2)]
    [InlineData("Left", 20, 2)]
    [InlineData("Up", 25, 4)]
    [InlineData("Down", 25, 0)]
    public void The_editor_marks_the_middle_of_the_side_by_which_a_part_is_left(string direction, float x, float y)
    {
        stage.Host = stage.Host with { Platform = PlatformKind.Editor };
        PlayChain($""" {Standing}, "directionToGenerate": "{direction}", "numberOfLevelPartsToStart": 1, "enabled": false """);
        // Far away on the side opposite to the exit, so the player passes no entry.
        Hero.Position = new Vector3(25, 2, 0) + 10 * new Vector3(25 - x, 2 - y, 0);
        stage["Eye"].Transform.Position = new(25, 2, -10);
        Generator.Enabled = true;
        stage.Step(2);
        // Picks the mark out of the drawn vertices by its colour. It reaches 0.2 to each side of
        // its middle, hence the offsets below.
        var mark = new DrawList().Build().Vertices.ToArray().Where(vertex => vertex.Color is { R: > 0.3f, B: < 0.1f }).ToList();
        Assert.Equal(x - 0.2f, mark.Min(corner => corner.Position.X), 0.01f);
        Assert.Equal(y + 0.2f, mark.Max(corner => corner.Position.Y), 0.01f);
    }

    [Fact]
    public void A_part_with_corners_of_its_own_takes_its_own_length()
    {
        stage.With("Templates/B", """
            { "components": [{ "type": "LevelPart", "levelPartGuides": { "leftUpLimit": "@in", "rightUpLimit": "@out" } }],
              "scale": [2, 2, 2], "children": [{ "id": "in", "position": [-1, 0, 0] }, { "id": "out", "position": [2, 0, 0] }] }
            """);
        PlayChain(Standing);
        // The guides of B are 3 apart and its scale is 2, so it is 6 long: after A's default 10,
        // the third entry is at 30 + 6.
        Assert.Equal([20, 30, 36], Entries);
    }

    [Fact]
    public void The_carousel_eases_to_a_new_levels_speed_and_halts_on_a_win()
    {
        // The 99 keeps the second level from starting by itself; the call below forces it.
        PlayChain(levels: $$"""{ {{InOrder}} }, { {{InOrder}}, "carouselSpeed": 4, "valueToStartDifficultyLevel": 99 }""");
        Assert.Equal(4, Speed(), 0.01);
        Generator.IncreaseCurrentDifficulty();
        stage.Step(25);
        // Halfway through the change the speed is halfway between 4 and 8.
        Assert.Equal(6, Speed(), 0.1);
        stage.Step(30);
        Assert.Equal(8, Speed(), 0.01);
        stage.StepUntil(() => Parts.Count == 4);
        // The next part to be added comes from the new level, and its numbering starts again at 0.
        Assert.Equal("@Dif_2_LevelPart_0", Parts[^1].a_Point!.Name);
        Win();
        Assert.Equal(0, Speed());

        // Each call steps the stage by one frame, so measuring also moves the chain. The oldest
        // part must survive that step, or two different parts would be compared.
        float Speed()
        {
            float before = Entries[0];
            stage.Step();
            return (before - Entries[0]) / (float)stage.FrameTime;
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void An_endless_carousel_leaves_no_gaps_and_nothing_behind(int partsToStart)
    {
        PlayChain($""" "numberOfLevelPartsToStart": {partsToStart} """, $$"""{ {{InOrder}}, "carouselSpeed": 20 }""");
        int objects = ObjectsAfter(200);
        Assert.Equal(objects, ObjectsAfter(5000));
        Assert.True(Entries[^1] > Hero.Position.X);
        Assert.All(Entries.Zip(Entries.Skip(1)), pair => Assert.Equal(10, pair.Second - pair.First, 0.001));

        int ObjectsAfter(int frames)
        {
            // The number of parts varies as they come and go, so objects are counted only when
            // there are six parts. Otherwise the two totals could differ without anything being
            // left behind.
            stage.Step(frames).StepUntil(() => Parts.Count == 6);
            return Scene.Objects().Count;
        }
    }

    [Fact]
    public void The_chain_goes_on_when_something_else_destroys_a_part()
    {
        PlayChain(Standing);
        Made[0].Destroy();
        stage.Step();
        // Between the entries at 30 and 40, so one part is added to the remaining two although the
        // first is gone.
        Hero.Position = new(35, 0, 0);
        stage.Step(3);
        Assert.Equal([30, 40, 50], Entries);
    }

    const string NoPlayer =
        "Player not found in scene. You want to use the LevelPartsGenerator component and this requires a player in scene.";

    [Fact]
    public void A_limit_ends_the_chain_and_a_missing_template_or_player_earns_a_warning()
    {
        PlayChain(Standing, $$"""{ {{InOrder}}, "numberOfGenerations": "Limited", "maximumGenerations": 4 }""");
        // Far beyond the whole chain, so only the limit of 4 can stop it from growing.
        Hero.Position = new(500, 0, 0);
        stage.Step(10);
        Assert.Equal("ABAB", MadeNames);

        PlayChain(levels: $$"""{ "orderToGenerate": "ListOrder", "levelParts": [{{A}}, null] }""", player: false);
        // The empty second place is skipped, so the three starting turns give A, nothing and A.
        Assert.Equal("AA", MadeNames);
        Assert.Collection(stage.TakeLog(LogLevel.Warning),
            warning => Assert.StartsWith("Oops!, The Level Part with index: 1 (In the Difficulty 0) is Null", warning),
            warning => Assert.StartsWith("Player not found in scene.", warning));
        stage.Step(30);
        Assert.Equal(Enumerable.Repeat(NoPlayer, 30), stage.TakeLog(LogLevel.Warning));
        // The log repeats the warning about the player on each of the 30 steps, while the logbook
        // holds just two: one for the empty part and one for the player.
        Assert.Equal(2, stage.Run.Logbook.Entries.Count(entry => entry.Level == LogLevel.Warning));
    }
}
