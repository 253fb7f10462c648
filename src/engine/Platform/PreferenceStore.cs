using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmar.Engine;

/// <summary>The preferences and their file, which is read on first use.</summary>
sealed class PreferenceStore(IStorage storage)
{
    const string FileName = "preferences.json";

    Dictionary<string, object>? loaded;
    bool changed;

    /// <summary>The file could be neither read nor moved, so writing would destroy what it may hold.</summary>
    bool unreadableFileInTheWay;

    Dictionary<string, object> Values => loaded ??= Load();

    public object? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        changed |= !value.Equals(Get(key));
        Values[key] = value;
    }

    public void Clear()
    {
        changed |= Values.Count > 0;
        Values.Clear();
    }

    public void Flush()
    {
        if (!changed) return;
        try
        {
            if (unreadableFileInTheWay) storage.SetAside(FileName);
            unreadableFileInTheWay = false;
            storage.Write(FileName, Encode());
            changed = false;
        }
        catch (IOException failure)
        {
            Log.Error($"{FileName} could not be saved: {failure.Message}");
        }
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
