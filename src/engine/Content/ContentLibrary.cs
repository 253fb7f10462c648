namespace Quillmar.Engine;

/// <summary>The content of a run: its settings, and everything that has been parsed or loaded so far.</summary>
sealed class ContentLibrary(IContentFiles files, GameCode code)
{
    readonly Dictionary<string, ContentNode> parsed = [];
    readonly Dictionary<(Type, string), object?> loadedByPath = [];

    public IContentFiles Files { get; } = files;
    public GameCode Code { get; } = code;
    public GameManifest Manifest { get; private set; } = new();
    public List<string> LayerNames { get; } = ["Default", "Ignore Raycast"];

    /// <summary>What exists once in a run, by its kind and key.</summary>
    public Dictionary<(Type Kind, string Key), object> Shared { get; } = [];

    public string FirstScene => Manifest.firstScene != "" ? Manifest.firstScene : SceneNames.FirstOrDefault("");

    IEnumerable<string> SceneNames =>
        from path in Files.List("Scenes")
        where path.EndsWith(".json", StringComparison.Ordinal)
        select path["Scenes/".Length..^".json".Length];

    public void ReadSettings()
    {
        if (!Files.Exists(GameManifest.FileName)) return;
        var reader = new ContentReader(this);
        var node = Parse(GameManifest.FileName);
        Manifest = reader.Read<GameManifest>(node) ?? Manifest;
        LayerNames.AddRange([.. Manifest.layers.OfType<string>().Except(LayerNames)]);
        if (LayerNames.Count > Layers.Limit) reader.Fault(node, $"A game can have at most {Layers.Limit} layers.");
        reader.Finish();
    }

    public bool HasScene(string name) => Files.Exists($"Scenes/{name}.json");

    public string UnknownScene(string name) => SceneNames.Any()
        ? $"There is no scene \"{name}\".{Spelling.Suggest(name, SceneNames)}"
        : "The content folder has no scenes. A game needs at least one file Scenes/NAME.json.";

    /// <summary>Builds a scene's objects without bringing them to life.</summary>
    /// <exception cref="ContentException">The scene is unknown or faulty.</exception>
    public GameObject[] BuildScene(string name)
    {
        if (!HasScene(name)) throw new ContentException([new("Scenes", 0, UnknownScene(name))]);
        var reader = new ContentReader(this);
        var objects = new ObjectBuilder(reader).BuildScene(Parse($"Scenes/{name}.json"));
        reader.Finish();
        return objects;
    }

    public T? Load<T>(string path) where T : class
    {
        if (loadedByPath.TryGetValue((typeof(T), path), out object? known)) return (T?)known;
        T? value = null;
        try
        {
            // After "#" comes a part of the file, such as a cell of a sheet.
            if (Files.Exists(path.Split('#')[0]) || Files.Exists($"{path}.json"))
            {
                var reader = new ContentReader(this);
                var read = reader.Read<T>(ContentNode.Naming(path));
                reader.Finish();
                value = read;
            }
        }
        catch (ContentException faults)
        {
            Log.Error(faults.Message);
        }
        loadedByPath[(typeof(T), path)] = value;
        return value;
    }

    /// <exception cref="ContentException">The file cannot be read or is not JSON.</exception>
    public ContentNode Parse(string file)
    {
        if (parsed.TryGetValue(file, out var node)) return node;
        try
        {
            return parsed[file] = ContentNode.Parse(file, Files.Read(file));
        }
        catch (IOException failure)
        {
            throw new ContentException([new(file, 0, $"The file cannot be read. {failure.Message}")]);
        }
    }
}
