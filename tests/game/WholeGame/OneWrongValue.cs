using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmar.Game.Tests;

/// <summary>
/// One value of the sample game changed as a designer new to it might: a null in a list, an id of -1, -100 or far past the
/// end, a count or size of 0, below 0 or huge, a text left empty or naming nothing, a reference to nothing, a flag turned
/// the other way, an entry of a list left out or given twice. <see cref="All"/> lists every such change in a fixed order. A
/// whole number that a component leaves at its default, such as the id of a weapon to show, is changed as well.
/// </summary>
/// <param name="File">The file changed, such as "Templates/Items/Coin.json".</param>
/// <param name="Where">The value's place in it, such as "components[2].requiredTags[0]".</param>
/// <param name="Value">The value written there, as JSON; unused when an entry is left out or doubled.</param>
public sealed record OneWrongValue(string File, string Where, string Value, OneWrongValue.Edit How = OneWrongValue.Edit.Write)
{
    public enum Edit { Write, LeaveOut, Double }

    /// <summary>What a text or a reference is changed to, so that it names nothing that the game has.</summary>
    const string Nothing = "Nothing";

    static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Ids just before the list and far past its end; none, below none and more than anything can hold.</summary>
    static readonly string[] WholeNumbers = ["-1", "-100", "99", "0", "2147483647"];

    static readonly string[] Fractions = ["0", "-1", "1000000000"];

    public override string ToString() => How switch
    {
        Edit.LeaveOut => $"{File} {Where} left out",
        Edit.Double => $"{File} {Where} doubled",
        _ => $"{File} {Where} = {Value}",
    };

    /// <summary>The content with this one change.</summary>
    public IContentFiles Apply(IContentFiles content)
    {
        var root = JsonNode.Parse(content.Read(File), documentOptions: Reading)!;
        var (parent, key) = Locate(root, Where);
        if (How != Edit.Write)
        {
            var entries = (JsonArray)parent;
            int at = int.Parse(key);
            if (How == Edit.LeaveOut) entries.RemoveAt(at);
            else entries.Insert(at, entries[at]?.DeepClone());
        }
        else if (parent is JsonArray list) list[int.Parse(key)] = JsonNode.Parse(Value);
        else parent.AsObject()[key] = JsonNode.Parse(Value);
        var changed = new MemoryContent(content);
        changed.Add(File, Encoding.UTF8.GetBytes(root.ToJsonString()));
        return changed;
    }

    /// <summary>Every change to the JSON files in the content's scenes, templates and data.</summary>
    /// <param name="classes">The classes that content names, by their names.</param>
    public static IEnumerable<OneWrongValue> All(IContentFiles content, IReadOnlyDictionary<string, Type> classes) =>
        from folder in new[] { "Scenes", "Templates", "Data" }
        from file in content.List(folder)
        where file.EndsWith(".json", StringComparison.Ordinal)
        from change in In(file, JsonNode.Parse(content.Read(file), documentOptions: Reading)!, "", classes)
        select change;

    static IEnumerable<OneWrongValue> In(string file, JsonNode node, string where, IReadOnlyDictionary<string, Type> classes)
    {
        if (node is JsonObject record)
        {
            if (record["type"] is JsonValue name && name.GetValueKind() == JsonValueKind.String
                && classes.TryGetValue(name.GetValue<string>(), out var type))
            {
                foreach (string field in WholeNumberFields(type).Where(field => !record.ContainsKey(field)))
                    foreach (string wrong in WholeNumbers) yield return new(file, $"{where}{(where == "" ? "" : ".")}{field}", wrong);
            }
            foreach (var (key, value) in record)
            {
                if (value is null) continue;
                string inner = where == "" ? key : $"{where}.{key}";
                foreach (var change in ValuesFor(file, value, inner)) yield return change;
                foreach (var change in In(file, value, inner, classes)) yield return change;
            }
        }
        else if (node is JsonArray list)
        {
            bool isVector = list.Count is >= 2 and <= 4 && list.All(item => item?.GetValueKind() == JsonValueKind.Number);
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not { } item) continue;
                string inner = $"{where}[{i}]";
                if (item.GetValueKind() is JsonValueKind.Object or JsonValueKind.String) yield return new(file, inner, "null");
                if (!isVector && where != "")
                {
                    yield return new(file, inner, "", Edit.LeaveOut);
                    yield return new(file, inner, "", Edit.Double);
                }
                if (!isVector) foreach (var change in ValuesFor(file, item, inner)) yield return change;
                foreach (var change in In(file, item, inner, classes)) yield return change;
            }
        }
    }

    static IEnumerable<string> WholeNumberFields(Type type) =>
        from field in type.GetFields(BindingFlags.Instance | BindingFlags.Public)
        where field.FieldType == typeof(int) && !field.IsInitOnly
            && field.GetCustomAttribute<RunTimeAttribute>() is null && field.GetCustomAttribute<ContentKeyAttribute>() is null
        select field.Name;

    static IEnumerable<OneWrongValue> ValuesFor(string file, JsonNode value, string where)
    {
        switch (value.GetValueKind())
        {
            case JsonValueKind.True or JsonValueKind.False:
                yield return new(file, where, value.GetValue<bool>() ? "false" : "true");
                yield break;
            case JsonValueKind.String when !where.EndsWith("type", StringComparison.Ordinal):
                foreach (string wrong in TextsFor(value.GetValue<string>())) yield return new(file, where, wrong);
                yield break;
            case not JsonValueKind.Number:
                yield break;
        }
        double number = value.GetValue<double>();
        foreach (string wrong in number == Math.Floor(number) ? WholeNumbers : Fractions)
            if (double.Parse(wrong) != number) yield return new(file, where, wrong);
    }

    /// <summary>Empty, and naming nothing: an object of the file, a file of the content or a name that the game looks up.</summary>
    static IEnumerable<string> TextsFor(string text)
    {
        if (text != "") yield return "\"\"";
        if (text.StartsWith('@')) yield return $"\"@{Nothing}\"";
        else if (text.Contains('/')) yield return JsonSerializer.Serialize($"{text}{Nothing}");
        else if (text != "" && !text.StartsWith('#')) yield return $"\"{Nothing}\"";
    }

    static (JsonNode Parent, string Key) Locate(JsonNode root, string where)
    {
        var steps = where.Replace("[", ".[").Split('.', StringSplitOptions.RemoveEmptyEntries);
        var node = root;
        for (int i = 0; i < steps.Length - 1; i++) node = Step(node, steps[i]);
        string last = steps[^1];
        return (node, last.StartsWith('[') ? last[1..^1] : last);
    }

    static JsonNode Step(JsonNode node, string step) =>
        (step.StartsWith('[') ? node[int.Parse(step[1..^1])] : node[step]) ?? throw new KeyNotFoundException(step);
}
