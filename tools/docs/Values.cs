using System.Collections;
using System.Globalization;

namespace Quillmar.Docs;

/// <summary>Describes the types and defaults of designer fields as content writes them.</summary>
static class Values
{
    static readonly Dictionary<Type, string> PlainNames = new()
    {
        [typeof(bool)] = "flag",
        [typeof(int)] = "whole number",
        [typeof(float)] = "number",
        [typeof(double)] = "number",
        [typeof(string)] = "text",
        [typeof(Vector2)] = "[x, y]",
        [typeof(Int2)] = "[x, y], whole",
        [typeof(Vector3)] = "[x, y, z]",
        [typeof(Quaternion)] = "[x, y, z], degrees",
        [typeof(Color)] = "colour",
        [typeof(LayerMask)] = "layers",
        [typeof(GameObject)] = "object",
        [typeof(Transform)] = "object",
        [typeof(Listeners)] = "bound calls",
    };

    public static Type? ItemOf(Type type) =>
        type.IsAssignableTo(typeof(IList)) ? type.GetElementType() ?? type.GenericTypeArguments[0] : null;

    /// <summary>A group of fields of the kit's own, which gets a table to itself.</summary>
    public static bool IsRecord(Type type) =>
        type.Namespace?.StartsWith(nameof(QLMSpace)) == true
        && !type.IsEnum && !type.IsAssignableTo(typeof(Entity)) && DesignerFields.Of(type).All.Count > 0;

    public static string NameOf(Type type) => type.Name.Replace(KitSetup.ClassPrefix, "");

    public static string Kind(Type type) =>
        ItemOf(type) is { } item ? $"list of {Kind(item)}"
        : type.IsEnum ? string.Join(", ", Enum.GetNames(type).Select(name => $"`{name}`"))
        : PlainNames.GetValueOrDefault(type) ?? NameOf(type);

    /// <summary>Empty for nothing, an empty list or text, and a record that is as it was made.</summary>
    public static string Default(object? value) => value switch
    {
        null or "" or LayerMask { Bits: 0 } or IList { Count: 0 } => "",
        bool flag => flag ? "true" : "false",
        string text => $"\"{text}\"",
        Enum => $"`{value}`",
        Vector2 vector => List([vector.X, vector.Y]),
        Vector3 vector => List([vector.X, vector.Y, vector.Z]),
        Int2 pair => List([pair.X, pair.Y]),
        Color color =>
            $"#{string.Concat(new[] { color.R, color.G, color.B, color.A }.Select(part => $"{Maths.RoundToInt(part * 255):x2}"))}",
        LayerMask mask => mask == LayerMask.All ? "all" : $"bits {mask.Bits}",
        IList { Count: > 8 } list => $"{list.Count} entries",
        IList list => List(list.Cast<object?>()),
        int or float or double => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        _ => IsRecord(value.GetType()) ? Changes(value) : "",
    };

    public static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>An empty slot is null and an empty text is "", so that only a record that is as it was made reads {}.</summary>
    static string List(IEnumerable<object?> items) =>
        $"[{string.Join(", ", items.Select(item => item switch
        {
            null => "null",
            "" => "\"\"",
            _ => Default(item) is not "" and var text ? text : "{}",
        }))}]";

    static string Changes(object record)
    {
        object fresh = Create(record.GetType());
        string changed = string.Join(", ",
            from field in DesignerFields.Of(record.GetType()).All
            where Default(field.Get(record)) != Default(field.Get(fresh))
            select $"{field.Key}: {Default(field.Get(record))}");
        return changed == "" ? "" : $"{{{changed}}}";
    }
}
