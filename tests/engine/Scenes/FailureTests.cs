/*
 * Failures are set off on purpose, and the tests check that the engine reports them briefly and
 * carries on. Breeder supplies the runaway cases and a setter that refuses values; Diarist
 * supplies a step that throws and shows that later objects still run. Errors are collected with
 * stage.TakeErrors, while the logbook shows how repeats are merged.
 */
namespace Quillmar.Engine.Tests;

/// <summary>Makes two copies of a template as soon as it is enabled.</summary>
public class Breeder : Behaviour
{
    public GameObject? young;
    public Listeners onPoke = new();

    /// <summary>
    /// The setter throws on anything below 0, and the loader has to turn that exception into an
    /// error about the scene file.
    /// </summary>
    public int touchy { get; set => field = value >= 0 ? value : throw new ArgumentException("Not below 0."); }

    public void Poke() => onPoke.Invoke();

    protected override void OnEnable()
    {
        young?.Copy();
        young?.Copy();
    }
}

public class FailureTests : EngineTest
{
    /// <summary>
    /// In the first row the template names itself, so each copy makes two more when it is enabled.
    /// In the second, one Poke calls two, those call four, and so on.
    /// </summary>
    [Theory]
    [InlineData(""" "young": "Templates/Endless" """)]
    [InlineData(""" "onPoke": [{ "target": "@self", "call": "Poke" }, { "target": "@self", "call": "Poke" }] """)]
    public void Steps_or_calls_that_set_each_other_off_are_stopped_and_the_game_goes_on(string fields)
    {
        stage.With("Templates/Endless", $$"""{ "id": "self", "components": [{ "type": "Breeder", {{fields}} }, { "type": "Camera" }] }""");
        stage.Play("""{ "template": "Templates/Endless" }""");
        stage.Get<Breeder>().Poke();

        Assert.Contains("without end", Assert.Single(stage.TakeErrors().Distinct()));
        // A stop must not linger: an object made afterwards still gets its create and enable
        // steps.
        Assert.True(new GameObject("later").AddComponent<Diarist>().IsRunning);
        Assert.Equal("later.create later.enable", Diarist.Take());
    }

    [Fact]
    public void A_value_that_a_component_refuses_is_a_fault_of_the_scene()
    {
        stage.WithScene("Next", """{ "components": [{ "type": "Breeder", "touchy": -1 }] }""").Play();
        Scene.Load("Next");
        stage.Step();

        Assert.Equal("Scenes/Next.json:1: \"touchy\" cannot be set: Not below 0.", Assert.Single(stage.TakeErrors()));
        // The faulty scene was never entered, so the old one is still current.
        Assert.Equal(Stage.SceneName, Scene.Name);
    }

    [Fact]
    public void Nothing_is_created_under_what_is_destroyed_or_in_a_template()
    {
        stage.With("Templates/Empty", "{}").Play("""{ "name": "gone" }""");
        var gone = stage["gone"];
        gone.Destroy();
        // The object is gone only after a step, and creating under it is refused from then on.
        stage.Step();

        Assert.Throws<InvalidOperationException>(() => new GameObject("orphan", gone.Transform));
        Assert.Throws<InvalidOperationException>(() => new GameObject("orphan", Content.Load<Template>("Templates/Empty")!.Transform));
    }

    [Fact]
    public void A_failure_in_every_physics_step_is_one_entry_on_a_fast_screen_too()
    {
        // 240 frames of 1/240 second make one second, in which 50 physics steps run. Most frames
        // therefore have none, and the failures must still merge into one entry across those gaps.
        stage.FrameTime = 1 / 240.0;
        stage.Play("""{ "components": [{ "type": "Diarist" }] }""");
        // The discarded conditional lets a throw stand inside an expression lambda.
        stage.Get<Diarist>().onStep = step => _ = step == "physics" ? throw new InvalidOperationException("boom") : 0;
        stage.Step(240);

        Assert.Single(stage.Run.Logbook.Entries);
        Assert.Equal(50, stage.TakeErrors().Count);
    }

    [Fact]
    public void A_log_on_a_full_disk_does_not_end_the_game()
    {
        stage.Host = stage.Host with { LogOutput = new FullDisk() };
        stage.Play();
        Log.Error("kept");

        // Writing the line out threw, but the entry is in the logbook all the same.
        Assert.Equal(["kept"], stage.TakeErrors());
    }

    sealed class FullDisk : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("No space left on device.");
    }
}
