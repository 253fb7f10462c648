/*
 * Holds the saved numbers in memory in two forms: a dictionary for each type, which the getters
 * and setters use, and the list of strings that goes to storage. TakeEntries fills both forms on
 * loading. From then on a set changes only the dictionaries, and the strings lag behind until
 * UpdateLocalData writes the values into them, which SaveGameInLocalStorage does before each save.
 * A name should serve one type only: the dictionaries are separate, but the strings have a single
 * place for each name.
 */
namespace QLMSpace.QuillmarGDK;

// The entries in memory, and the strings in which they are stored.
public partial class DataSaveManager
{
    readonly OrderedDictionary<string, LocalDataFloat> localDataFloat = [];
    readonly OrderedDictionary<string, LocalDataInt> localDataInt = [];

    /// <summary>Also holds the strings that gave no entry, so that they are written back as they were.</summary>
    List<string> localData = [];

    public static void SetInt(string name, int value)
    {
        // The entry is an object, so its value changes in place. Only a new name needs the check
        // by Admits, since a name already in the dictionary has passed it.
        if (instance.localDataInt.TryGetValue(name, out var entry)) entry.value = value;
        else if (Admits(name)) instance.localDataInt.Add(name, new(name, value));
    }

    public static void SetFloat(string name, float value)
    {
        if (instance.localDataFloat.TryGetValue(name, out var entry)) entry.value = value;
        else if (Admits(name)) instance.localDataFloat.Add(name, new(name, value));
    }

    /// <summary>A missing entry is added with the default, which is then saved like any other value.</summary>
    public static int GetInt(string name, int defaultValue)
    {
        if (instance.localDataInt.TryGetValue(name, out var entry)) return entry.value;
        // If Admits refuses the name, nothing is added: the caller still gets the default, and the
        // next read logs the error again.
        SetInt(name, defaultValue);
        return defaultValue;
    }

    /// <inheritdoc cref="GetInt(string, int)"/>
    public static float GetFloat(string name, float defaultValue)
    {
        if (instance.localDataFloat.TryGetValue(name, out var entry)) return entry.value;
        SetFloat(name, defaultValue);
        return defaultValue;
    }

    /// <summary>A missing entry reads as 0 and stays missing.</summary>
    public static int GetInt(string name) => instance.localDataInt.TryGetValue(name, out var entry) ? entry.value : 0;

    /// <inheritdoc cref="GetInt(string)"/>
    public static float GetFloat(string name) => instance.localDataFloat.TryGetValue(name, out var entry) ? entry.value : 0;

    /// <summary>
    /// Ask before calling GetInt with a default, as PlayerData.StoredInt does, because that call
    /// adds a missing entry.
    /// </summary>
    public static bool HasIntKey(string name) => instance.localDataInt.ContainsKey(name);

    public static bool HasFloatKey(string name) => instance.localDataFloat.ContainsKey(name);

    public static void DeleteIntKey(string name)
    {
        // The string must go too, or the next save would write it back and the next load would
        // revive the entry.
        if (instance.localDataInt.Remove(name)) instance.RemoveString(name);
    }

    public static void DeleteFloatKey(string name)
    {
        if (instance.localDataFloat.Remove(name)) instance.RemoveString(name);
    }

    /// <summary>The live list of entry strings, as of the last <see cref="UpdateLocalData"/>.</summary>
    public static List<string> GetAllLocalData() => instance.localData;

    /// <summary>Brings the entry strings up to date. Each keeps its place; new floats are appended, then new ints.</summary>
    public static void UpdateLocalData()
    {
        var strings = instance.localData;
        var places = new Dictionary<string, int>(strings.Count);
        // The first string of a name owns its place, as on loading. With "A|3|i" and "A|5|i"
        // stored, 3 is loaded, and later values replace the first string while the second stays.
        for (int i = 0; i < strings.Count; i++) places.TryAdd(EntryString.NameOf(strings[i]), i);
        foreach (var (name, entry) in instance.localDataFloat) SetValueToLocalData(name, EntryString.Write(name, entry.value));
        foreach (var (name, entry) in instance.localDataInt) SetValueToLocalData(name, EntryString.Write(name, entry.value));

        void SetValueToLocalData(string name, string text)
        {
            // strings.Count is taken before the string is added, so it is the index that the new
            // string gets.
            if (places.TryAdd(name, strings.Count)) strings.Add(text);
            else strings[places[name]] = text;
        }
    }

    static bool Admits(string name)
    {
        if (EntryString.CanHoldName(name)) return true;
        Log.Error($"Nothing can be saved under the name '{name}': it must hold no '|', no double quote and no \\u escape.");
        return false;
    }

    void TakeEntries(string[] strings)
    {
        // The list keeps the escaped form for writing, while the loop below reads the entries from
        // the plain strings.
        localData = [.. strings.Select(JsonUtil.Rewritable)];
        foreach (string text in strings)
        {
            // A text such as "A|3" lacks the type letter. It is passed over without a message, but
            // stays in localData.
            if (!EntryString.TryRead(text, out var entry)) continue;
            if (!EntryString.CanHoldName(entry.Name))
                Log.Warning($"The saved entry \"{text}\" has a name that cannot be saved again, and is kept as it was stored.", this);
            else if (!entry.TryApply(TakeInt, TakeFloat))
                Log.Warning($"The saved entry \"{text}\" has a value that cannot be read, and is ignored.", this);
        }

        void TakeInt(string name, int value) => localDataInt.TryAdd(name, new(name, value));
        void TakeFloat(string name, float value) => localDataFloat.TryAdd(name, new(name, value));
    }

    void RemoveString(string name) => localData.RemoveAll(text => EntryString.NameOf(text) == name);

    void ClearEntries()
    {
        localDataFloat.Clear();
        localDataInt.Clear();
        localData = [];
    }

    public class LocalDataInt(string name, int value)
    {
        public string name = name;
        public int value = value;
    }

    public class LocalDataFloat(string name, float value)
    {
        public string name = name;
        public float value = value;
    }
}
