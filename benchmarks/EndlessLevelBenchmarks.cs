namespace Quillmar.Benchmarks;

/// <summary>A minute of an endless carousel, new and an hour old. Its cost, its objects and the heap must not grow with age.</summary>
public class EndlessLevelBenchmarks
{
    const int FramesPerMinute = 3000;

    readonly Stage stage = new(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame));

    [Params(1, 60)]
    public int MinutesPlayed { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        stage.With("Templates/Stretch", """
            { "components": [{ "type": "LevelPart" }, { "type": "BoxCollider2D", "size": [10, 1], "offset": [5, -1] }],
              "children": [{ "position": [5, 0, 0], "components": [{ "type": "CircleCollider2D", "isTrigger": true }] }] }
            """);
        stage.Play("""
            { "tag": "Player", "components": [
              { "type": "Player" }, { "type": "RigidBody2D", "freezeRotation": true }, { "type": "CircleCollider2D", "friction": 0 }] },
            { "id": "start" }, { "id": "end", "position": [10, 0, 0] },
            { "components": [{ "type": "LevelPartsGenerator", "defaultGuides": { "leftUpLimit": "@start", "rightUpLimit": "@end" },
                               "difficultyLevels": [{ "levelParts": ["Templates/Stretch"], "carouselSpeed": 5 }] }] }
            """);
        stage.Step(MinutesPlayed * FramesPerMinute);
        Console.WriteLine($"// After {MinutesPlayed} min: {Scene.Objects().Count} objects, heap {GC.GetTotalMemory(true) / 1024} KB");
    }

    [GlobalCleanup]
    public void CleanUp() => stage.Quit();

    [Benchmark]
    public void Minute() => stage.Step(FramesPerMinute);
}
