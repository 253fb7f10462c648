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
            return true;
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
            return storage.Read(FileName) is { } bytes ? Decode(bytes) : [];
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

    static Dictionary<string, object> Decode(byte[] bytes)
    {
        using var document = JsonDocument.Parse(new MemoryStream(bytes));
        var values = new Dictionary<string, object>();
        foreach (var group in document.RootElement.EnumerateObject())
        {
            foreach (var entry in group.Value.EnumerateObject())
            {
                values[entry.Name] = group.Name switch
                {
                    "ints" => entry.Value.GetInt32(),
                    "floats" when entry.Value.GetSingle() is var number && float.IsFinite(number) => number,
                    "strings" when entry.Value.GetString() is { Length: <= MaxTextLength } text => (object)text,
                    _ => throw new FormatException($"\"{Shortened(entry.Name)}\" in \"{Shortened(group.Name)}\" is not a preference that can be kept."),
                };
            }
        }
        return values;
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
