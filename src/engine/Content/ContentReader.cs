namespace Quillmar.Engine;

/// <summary>A kind of value that reads itself from content, such as an image. Copies of an object share it.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    /// <summary>Reports what is wrong to the reader and then returns anything, or null.</summary>
    static abstract TSelf? Read(ContentNode node, ContentReader reader);
}

/// <summary>
/// One load of a file and of all that it refers to. Objects are built first and their fields set afterwards, so that
/// references may point forwards and in circles. Faults are collected, and nothing of a faulty load is kept.
/// </summary>
public sealed class ContentReader
{
    /// <summary>Finding the nearest name is slow, and nobody reads this far.</summary>
    const int MostSuggestions = 100;

    /// <summary>Each fault once, however often its template is used, with the way to its suggestion if it has one.</summary>
    readonly Dictionary<ContentFault, Func<string>?> faults = [];
    readonly Queue<(ObjectIds? Ids, Action Work)> deferred = new();
    readonly Dictionary<(Type Kind, string Key), object> shared = [];

    internal ContentReader(ContentLibrary library) => Library = library;

    public IContentFiles Files => Library.Files;

    internal ContentLibrary Library { get; }

    /// <summary>What "@id" means in the file being read.</summary>
    internal ObjectIds? Ids { get; private set; }

    public void Fault(ContentNode at, string text) => faults.TryAdd(new(at.File, at.Line, text), null);

    /// <summary>Reads any type that a designer field can have.</summary>
    public T? Read<T>(ContentNode node) =>
        (ValueShape.Of(typeof(T)) ?? throw new NotSupportedException($"Content cannot hold a {typeof(T).Name}."))
        .Read(node, current: null, this) is T value ? value : default;

    /// <summary>Reports a node of another kind.</summary>
    /// <param name="description">Such as "a number".</param>
    public bool Expect(ContentNode node, NodeKind kind, string description)
    {
        if (node.Kind != kind) Mismatch(node, description);
        return node.Kind == kind;
    }

    /// <summary>The existing content file that a text names; null after reporting why there is none.</summary>
    public string? FindFile(ContentNode at, string path, string ending = "")
    {
        if (!ContentFolder.StaysInside(path)) Fault(at, $"\"{path}\" is not a path inside the content folder.");
        else if (Files.Exists(path + ending)) return path + ending;
        else Misspelt(at, $"There is no file \"{path}{ending}\".", path, () =>
            from file in Files.List(path.Split('/')[0])
            where file.EndsWith(ending, StringComparison.Ordinal)
            select file[..^ending.Length]);
        return null;
    }

    /// <summary>The record in the JSON file that a node names without its ending; null after reporting why there is none.</summary>
    public ContentNode? OpenJson(ContentNode name)
    {
        if (!Expect(name, NodeKind.Text, "a path") || FindFile(name, name.Text, ".json") is not { } file) return null;
        try
        {
            var root = Library.Parse(file);
            return Expect(root, NodeKind.Record, "a record in braces") ? root : null;
        }
        catch (ContentException broken)
        {
            foreach (var fault in broken.Faults) faults.TryAdd(fault, null);
            return null;
        }
    }

    /// <summary>The run's one value of this type for a key, usually a path, made on first use.</summary>
    public T? Shared<T>(string key, Func<T?> make) where T : class
    {
        var entry = (typeof(T), key);
        if (Library.Shared.TryGetValue(entry, out object? known) || shared.TryGetValue(entry, out known)) return (T)known;
        if (make() is not { } made) return null;
        shared[entry] = made;
        return made;
    }

    /// <summary>Reports a node that is not a record, and any key of it that is not one of these.</summary>
    /// <param name="what">Such as "A state".</param>
    internal bool ExpectKeys(ContentNode node, string what, string[] keys)
    {
        foreach (var member in Members(node).Where(member => !keys.Contains(member.Key)))
            Unknown(member, $"{what} has no key", member.Key, keys);
        return node.Kind == NodeKind.Record;
    }

    /// <summary>The members of a record that may be left out.</summary>
    internal IReadOnlyList<ContentNode> Members(ContentNode? node) =>
        node is not null && Expect(node, NodeKind.Record, "a record in braces") ? node.Children : [];

    /// <summary>The items of a list that may be left out.</summary>
    internal IReadOnlyList<ContentNode> Items(ContentNode? node) =>
        node is not null && Expect(node, NodeKind.List, "a list") ? node.Children : [];

    internal void Mismatch(ContentNode node, string description) =>
        Fault(node, node.Key == "" ? $"Expected {description}." : $"\"{node.Key}\" must be {description}.");

    internal void Unknown(ContentNode at, string problem, string written, IEnumerable<string> valid) =>
        Misspelt(at, $"{problem} \"{written}\".", written, () => valid);

    /// <summary>The class that the "type" of a record names; null after reporting why there is none.</summary>
    internal Type? ClassOf<TBase>(ContentNode record, string kind)
    {
        var classes = Library.Code.Classes;
        if (record["type"] is not { Kind: NodeKind.Text } name) Fault(record, $"This {kind} needs a \"type\".");
        else if (classes.TryGetValue(name.Text, out var type) && type.IsAssignableTo(typeof(TBase))) return type;
        else Unknown(name, $"There is no {kind}", name.Text, classes.Keys.Where(key => classes[key].IsAssignableTo(typeof(TBase))));
        return null;
    }

    /// <summary>Puts work off until the objects being built exist.</summary>
    internal void Defer(ObjectIds? ids, Action work) => deferred.Enqueue((ids, work));

    /// <exception cref="ContentException">Something was wrong.</exception>
    internal void Finish()
    {
        while (deferred.TryDequeue(out var next))
        {
            Ids = next.Ids;
            next.Work();
        }
        if (faults.Count > 0) throw new ContentException([.. SortedFaults()]);

        foreach (var (key, value) in shared) Library.Shared[key] = value;
        foreach (var asset in shared.Values.OfType<Asset>()) asset.Enable();
    }

    void Misspelt(ContentNode at, string text, string written, Func<IEnumerable<string>> valid) =>
        faults.TryAdd(new(at.File, at.Line, text), () => Spelling.Suggest(written, valid()));

    IEnumerable<ContentFault> SortedFaults() => faults.Keys
        .OrderBy(fault => fault.File, StringComparer.Ordinal)
        .ThenBy(fault => fault.Line)
        .Select((fault, rank) => rank < MostSuggestions ? fault with { Text = fault.Text + faults[fault]?.Invoke() } : fault);
}
