/*
 * Checks which objects marked with DontDestroyOnLoad survive a scene change, and when they are
 * destroyed. A test plays a scene holding one such object, loads another scene with or without a
 * rival, and then counts the survivors or asks whether the first still exists. The EnableCounter
 * on each object is the mark by which survivors are counted.
 */
namespace Quillmar.Kit.Tests;

public class DontDestroyOnLoadTests : KitTest
{
    /// <summary>
    /// EnableCounter has component position 0 and DontDestroyOnLoad position 1. With no fields
    /// given, the JSON keeps a trailing comma, which the scene reader has to accept.
    /// </summary>
    static string Kept(string fields = "", string name = "Music") =>
        $$"""{ "name": "{{name}}", "components": [{ "type": "EnableCounter" }, { "type": "DontDestroyOnLoad", {{fields}} }] }""";

    /// <summary>
    /// The scene must be registered before it is loaded, and the step lets the load and the
    /// destructions take effect before anything is asserted.
    /// </summary>
    void Load(string scene, string objects = "")
    {
        stage.WithScene(scene, objects);
        Scene.Load(scene);
        stage.Step();
    }

    [Theory]
    [InlineData("DestroyDuplicateByName", "Music", 1)]
    [InlineData("DestroyDuplicateByName", "Other", 2)]
    [InlineData("DestroyDuplicateByType", "Other", 1)]
    [InlineData("None", "Music", 2)]
    public void The_first_object_outlives_its_duplicates(string rule, string newcomer, int left)
    {
        string fields = $""" "howToDestroyDuplicated": "{rule}" """;
        var first = stage.Play(Kept(fields))["Music"];
        Load("Next", Kept(fields, newcomer));
        Assert.True(first.Exists());
        Assert.Equal(left, Scene.FindAll<EnableCounter>().Count);
    }

    [Fact]
    public void A_component_position_past_the_last_is_told_once_for_each_object_and_looks_for_no_duplicate()
    {
        // Position 9 does not exist on an object with two components, so no type can be compared
        // and both objects stay. Each of them warns, hence the same text twice.
        string fields = """ "howToDestroyDuplicated": "DestroyDuplicateByType", "componentIndex": 9 """;
        stage.Play(Kept(fields));
        Load("Next", Kept(fields, "Other"));
        Assert.Equal(2, Scene.FindAll<EnableCounter>().Count);
        const string Told = "DontDestroyOnLoad: \"componentIndex\" is 9, but the ids in the object's components run from 0 to 1; no duplicate is looked for.";
        Assert.Equal([Told, Told], stage.TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void One_of_two_twins_in_a_scene_remains()
    {
        stage.Play($"{Kept()}, {Kept()}");
        Assert.Single(Scene.FindAll<EnableCounter>());
    }

    /// <summary>
    /// Both rules describe the same life: allowed in Test and A, ended on entering B.
    /// </summary>
    [Theory]
    [InlineData(""" "whatToDo": "KeepInTheScenesOfTheList", "scenes": ["Test", "A"] """)]
    [InlineData(""" "whatToDo": "DestroyInTheScenesOfTheList", "scenes": ["B"] """)]
    public void It_goes_in_the_first_scene_where_it_may_not_live(string fields)
    {
        var music = stage.Play(Kept(fields))["Music"];
        Load("A");
        Assert.True(music.Exists());
        Load("B");
        Assert.False(music.Exists());
    }

    [Fact]
    public void The_delay_starts_when_its_own_scene_is_left()
    {
        var music = stage.Play(Kept(""" "destroyAfterADelayWhenSceneChanges": true, "delayToDestroy": 0.2 """))["Music"];
        // These steps last longer than the delay, so the object would already be gone if the time
        // ran from its creation. Counted from the scene change, 0.2 seconds takes about ten steps.
        stage.Step(20);
        Load("Next");
        Assert.InRange(stage.StepUntil(() => !music.Exists()), 9, 11);
    }
}
