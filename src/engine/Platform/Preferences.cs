namespace Quillmar.Engine;

/// <summary>
/// Named values that outlive the run. A key holds one kind of value at a time. They are stored by <see cref="Flush"/>,
/// when the application pauses and when it quits.
/// </summary>
public static class Preferences
{
    static PreferenceStore Store => Run.Current.Preferences;

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) as float? ?? fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Store.Set(key, value);
        else Log.Error($"The preference \"{key}\" cannot be set to {value}.");
    }

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void DeleteAll() => Store.Clear();

    /// <summary>A failure is logged, and the next flush tries again.</summary>
    public static void Flush() => Store.Flush();

    /// <summary>
    /// For a game that must end at once although its frame has not: stores the preferences from any thread, unless the
    /// store stays in use longer than <paramref name="patience"/>. Nothing is logged.
    /// </summary>
    /// <returns>Whether all that was set is stored.</returns>
    public static bool TryFlushFromAnyThread(TimeSpan patience) => Store.TryFlush(patience);
}
