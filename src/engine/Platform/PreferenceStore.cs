using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmar.Engine;

/// <summary>
/// The preferences and their file, which is read on first use. A game that must end while its frame is stuck stores them
/// from another thread, so each use holds the store alone.
/// </summary>
sealed class PreferenceStore(IStorage storage)
{
    const string FileName = "preferences.json";

    /// <summary>Far beyond any text that a game keeps, and well within what can be written back.</summary>
    internal const int MaxTextLength = FolderStorage.MaxFileBytes / 4;

    readonly Lock gate = new();

    Dictionary<string, object>? loaded;
    bool changed;

    /// <summary>The file could be neither opened nor moved, so writing would destroy what it may hold.</summary>
    bool fileInTheWay;

    /// <summary>The player has been told that saving fails, and is not told again until it has worked.</summary>
    bool toldOfFailure;

    Dictionary<string, object> Values => loaded ??= Load();

    public object? Get(string key)
    {
        lock (gate) return Values.GetValueOrDefault(key);
    }

    public void Set(string key, object value)
    {
        if (value is string { Length: > MaxTextLength } text)
        {
            Log.Error($"The preference \"{key}\" cannot hold a text of {text.Length} characters, more than the {MaxTextLength} "
                + "that can be stored. It keeps the value it had.");
            return;
        }
        lock (gate)
        {
            changed |= !value.Equals(Values.GetValueOrDefault(key));
            Values[key] = value;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            changed |= Values.Count > 0;
            Values.Clear();
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            try
            {
                Store();
                toldOfFailure = false;
            }
            catch (IOException failure)
            {
                if (toldOfFailure) return;
                toldOfFailure = true;
                Log.Error($"{FileName} could not be saved. {failure.Message} Until that is mended, the progress of this run is not "
                    + "kept; each save tries again.");
            }
        }
    }

    /// <summary>From any thread: stores the preferences unless another holds the store longer than <paramref name="patience"/>.</summary>
    /// <returns>Whether they are stored.</returns>
    public bool TryFlush(TimeSpan patience)
    {
        if (!gate.TryEnter(patience)) return false;
        try
        {
            // Never read, so nothing was set.
            if (loaded is null) return true;
            Store();
            // A file in the way keeps what this run changed from being stored.
            return !(fileInTheWay && changed);
        }
        catch (IOException)
        {
            return false;
        }
        finally
        {
            gate.Exit();
        }
    }

    void Store()
    {
        if (!changed || fileInTheWay) return;
        byte[] bytes = Encode();
        if (bytes.Length > FolderStorage.MaxFileBytes)
            throw new IOException($"The preferences have grown to {bytes.Length} bytes, more than the {FolderStorage.MaxFileBytes} that the game reads back.");
        storage.Write(FileName, bytes);
        changed = false;
    }

    Dictionary<string, object> Load()
    {
        try
        {
            if (storage.Read(FileName) is not { } bytes) return [];
            var values = Decode(bytes, out var dropped);
            if (dropped.Count > 0) KeepTheRest(dropped);
            return values;
        }
        catch (UnopenableFileException refused)
        {
            fileInTheWay = true;
            Log.Error($"{FileName} cannot be read: {refused.Message} It is left as it is, and this run saves no progress, so that "
                + "nothing in it is lost. Mend that, and start the game again.");
            return [];
        }
        catch (Exception failure) when (failure is IOException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"{FileName} could not be read: {failure.Message} {SetAside()}");
            return [];
        }
    }

    /// <summary>
    /// Some values of a sound file cannot be kept, such as a text too long to be written back: the others go on, and the
    /// file as it was is set aside first, so that the next save loses nothing of it.
    /// </summary>
    void KeepTheRest(List<string> dropped)
    {
        string which = string.Join(", ", dropped.Take(5)) + (dropped.Count > 5 ? $" and {dropped.Count - 5} more" : "");
        string aside;
        try
        {
            aside = $"The file as it was is set aside as {storage.SetAside(FileName)}.";
            changed = true;
        }
        catch (IOException)
        {
            fileInTheWay = true;
            aside = "The file cannot be moved aside, so it is left as it is, and this run saves no progress.";
        }
        Log.Error($"{FileName}: {which} cannot be kept, and the game goes on without {(dropped.Count == 1 ? "it" : "them")}; "
            + $"the rest of the progress is kept. {aside}");
    }

    string SetAside()
    {
        try
        {
            return $"It was set aside as {storage.SetAside(FileName)}, and the game starts afresh.";
        }
        catch (IOException)
        {
            fileInTheWay = true;
            return "It cannot be moved aside either, so it is left as it is, and this run saves no progress.";
        }
    }

    /// <summary>
    /// The values of the file. One that the game cannot hold or write back is left out and named in <paramref name="dropped"/>;
    /// a file of another shape is a <see cref="FormatException"/> or a <see cref="JsonException"/>.
    /// </summary>
    static Dictionary<string, object> Decode(byte[] bytes, out List<string> dropped)
    {
        dropped = [];
        var values = new Dictionary<string, object>();
        // Read token by token, so that a huge text is measured where it lies, never copied.
        var json = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        Expect(ref json, JsonTokenType.StartObject);
        while (Next(ref json) == JsonTokenType.PropertyName)
        {
            string group = json.GetString()!;
            if (group is not ("ints" or "floats" or "strings"))
                throw new FormatException($"\"{Shortened(group)}\" is not a group of preferences.");
            Expect(ref json, JsonTokenType.StartObject);
            while (Next(ref json) == JsonTokenType.PropertyName)
            {
                string key = json.GetString()!;
                Next(ref json);
                if (Value(ref json, group) is { } value) values[key] = value;
                else dropped.Add($"\"{Shortened(key)}\" in \"{group}\"");
                json.Skip();
            }
        }
        return values;
    }

    /// <summary>The value where the reader stands, or null when the group cannot hold it.</summary>
    static object? Value(ref Utf8JsonReader json, string group) => (group, json.TokenType) switch
    {
        ("ints", JsonTokenType.Number) when json.TryGetInt32(out int whole) => whole,
        ("floats", JsonTokenType.Number) when json.TryGetSingle(out float number) && float.IsFinite(number) => number,
        ("strings", JsonTokenType.String) when json.GetString() is { Length: <= MaxTextLength } text => text,
        _ => null,
    };

    static JsonTokenType Next(ref Utf8JsonReader json) =>
        json.Read() ? json.TokenType : throw new FormatException("The file ends before its last value.");

    static void Expect(ref Utf8JsonReader json, JsonTokenType token)
    {
        if (Next(ref json) != token) throw new FormatException("It is not an object of \"ints\", \"floats\" and \"strings\".");
    }

    static string Shortened(string text) => text.Length <= 80 ? text : $"{text[..80]}…";
    byte[] Encode()
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            WriteGroup<int>(json, "ints", json.WriteNumber);
            WriteGroup<float>(json, "floats", json.WriteNumber);
            WriteGroup<string>(json, "strings", json.WriteString);
            json.WriteEndObject();
        }
        return bytes.ToArray();
    }

    void WriteGroup<T>(Utf8JsonWriter json, string name, Action<string, T> write)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in Values)
            if (value is T typed) write(key, typed);
        json.WriteEndObject();
    }
}
