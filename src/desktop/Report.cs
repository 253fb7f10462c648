/*
 * Writes a finished run as indented JSON: its frame count, scene, player states, visible objects
 * with their components, and log. Write walks the scene and the logbook, and WriteMember sends
 * each state, position and component field through Encode. Which fields of a component appear is
 * found by reflection and kept per type. The frame, scene and player states come from static
 * classes, so the report has to be written before the run is disposed, as Session.Finish does.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmar.Desktop;

/// <summary>The state of a run as JSON, for tests and tools to look at.</summary>
static class Report
{
    /// <summary>
    /// A field of another type is left out of the report, enums excepted. A type added here falls
    /// to Encode's last arm, as quoted text, unless it gets an arm of its own.
    /// </summary>
    static readonly HashSet<Type> ShownTypes =
    [
        typeof(bool), typeof(int), typeof(float), typeof(double), typeof(string), typeof(Vector2), typeof(Vector3), typeof(Int2),
    ];

    /// <summary>
    /// A scene can hold many components of one type, so the reflection result is kept and reused.
    /// </summary>
    static readonly ConcurrentDictionary<Type, (string Key, Func<object?, object?> Get)[]> ShownMembers = new();

    public static byte[] Write(Run run)
    {
        using var bytes = new MemoryStream();
        // Disposing the writer flushes what it still buffers, so this inner block must close
        // before ToArray, or the end of the JSON could be missing.
        using (var json = new Utf8JsonWriter(bytes, new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", Time.Frame);
            json.WriteString("scene", Scene.Name);
            json.WriteStartObject("playerStates");
            foreach (var (state, value) in PlayerStates.List()) WriteMember(json, state, value);
            json.WriteEndObject();
            json.WriteStartArray("objects");
            // Inactive objects are listed too, told apart by their "active" value; hidden ones are
            // skipped.
            foreach (var candidate in Scene.Objects(Search.IncludeInactive))
                if (!candidate.Hidden) WriteObject(json, candidate);
            json.WriteEndArray();
            json.WriteStartArray("log");
            foreach (var entry in run.Logbook.Entries) WriteLogEntry(json, entry);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return bytes.ToArray();
    }

    static void WriteObject(Utf8JsonWriter json, GameObject shown)
    {
        json.WriteStartObject();
        json.WriteString("path", shown.HierarchyPath);
        json.WriteBoolean("active", shown.IsActive);
        WriteMember(json, "position", shown.Transform.Position);
        WriteMember(json, "rotation", shown.Transform.EulerAngles);
        WriteMember(json, "scale", shown.Transform.LocalScale);
        json.WriteStartArray("components");
        foreach (var component in shown.Components.Where(component => !component.Hidden))
        {
            json.WriteStartObject();
            json.WriteString("type", component.GetType().Name);
            if (component is Behaviour behaviour) json.WriteBoolean("enabled", behaviour.Enabled);
            var members = ShownMembers.GetOrAdd(component.GetType(), FindShownMembers);
            foreach (var (key, get) in members) WriteMember(json, key, get(component));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    static void WriteLogEntry(Utf8JsonWriter json, LogEntry entry)
    {
        json.WriteStartObject();
        json.WriteString("level", entry.Level.ToString().ToLowerInvariant());
        json.WriteString("text", entry.Text);
        // The object and the count are written only when they say something: an entry logged once
        // has no "count".
        if (entry.Context is { } path) json.WriteString("object", path);
        if (entry.Count > 1) json.WriteNumber("count", entry.Count);
        json.WriteEndObject();
    }

    /// <summary>
    /// Encode must return one complete JSON value, since it is written raw. That keeps a vector on
    /// one line in spite of the indenting, as in [1, 0.5], and a float in its own short form, 0.1
    /// rather than 0.10000000149011612. A NaN comes out as the text "NaN".
    /// </summary>
    static void WriteMember(Utf8JsonWriter json, string key, object? value)
    {
        json.WritePropertyName(key);
        json.WriteRawValue(Encode(value));
    }

    // JSON has no number for NaN or infinity, and a report must show them rather than fail on them.
    static string Encode(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        int or float or double when double.IsFinite(Convert.ToDouble(value)) => FormattableString.Invariant($"{value}"),
        Vector2 vector => $"[{Encode(vector.X)}, {Encode(vector.Y)}]",
        Vector3 vector => $"[{Encode(vector.X)}, {Encode(vector.Y)}, {Encode(vector.Z)}]",
        Int2 pair => $"[{Encode(pair.X)}, {Encode(pair.Y)}]",
        // A text as long as a whole saved game would make the report as large.
        _ => $"\"{JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(Logbook.Shortened(FormattableString.Invariant($"{value}")))}\"",
    };

    /// <summary>The designer fields, and the public fields that only hold run-time state.</summary>
    static (string, Func<object?, object?>)[] FindShownMembers(Type type) =>
    [
        .. from field in DesignerFields.Of(type).All where IsShown(field.Type) select (field.Key, field.Get),
        .. from field in type.GetFields(BindingFlags.Instance | BindingFlags.Public)
           where field.IsDefined(typeof(RunTimeAttribute)) && IsShown(field.FieldType)
           select (field.Name, (Func<object?, object?>)field.GetValue),
    ];

    /// <summary>
    /// Enums pass whatever their type, and Encode writes them as quoted text.
    /// </summary>
    static bool IsShown(Type type) => type.IsEnum || ShownTypes.Contains(type);
}
