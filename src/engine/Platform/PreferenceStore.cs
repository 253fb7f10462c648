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

    readonly Lock gate = new();

    Dictionary<string, object>? loaded;
    bool changed;

    /// <summary>The file could be neither read nor moved, so writing would destroy what it may hold.</summary>
    bool unreadableFileInTheWay;

    Dictionary<string, object> Values => loaded ??= Load();

    public object? Get(string key)
    {
        lock (gate) return Values.GetValueOrDefault(key);
    }

    public void Set(string key, object value)
    {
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
            }
            catch (IOException failure)
            {
                Log.Error($"{FileName} could not be saved: {failure.Message}");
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
        if (!changed) return;
        if (unreadableFileInTheWay) storage.SetAside(FileName);
        unreadableFileInTheWay = false;
        storage.Write(FileName, Encode());
        changed = false;
    }

    Dictionary<string, object> Load()
    {
        try
        {
            return storage.Read(FileName) is { } bytes ? Decode(bytes) : [];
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
            return $"It was set aside as {storage.SetAside(FileName)}.";
        }
        catch (IOException)
        {
            unreadableFileInTheWay = true;
            return "It is left as it is.";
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
                    "strings" when entry.Value.GetString() is { } text => (object)text,
                    _ => throw new FormatException($"\"{entry.Name}\" in \"{group.Name}\" is not a preference."),
                };
            }
        }
        return values;
    }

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
