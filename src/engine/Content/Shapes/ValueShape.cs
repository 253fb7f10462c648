using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>How one type of designer field is read from content and taken over by a copy.</summary>
abstract class ValueShape
{
    const BindingFlags AnyConstructor = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, ValueShape?> Known = new();

    /// <summary>Null for a type that content cannot hold.</summary>
    public static ValueShape? Of(Type type) => Known.GetOrAdd(type, Choose);

    /// <summary>After reporting a fault, returns any value that the field can hold.</summary>
    /// <param name="current">What the field holds so far.</param>
    public abstract object? Read(ContentNode node, object? current, ContentReader reader);

    public virtual object Copy(object value, Copier copier) => value;

    static ValueShape? Choose(Type type)
    {
        if (PlainShapes.For(type) is { } plain) return plain;
        if (type.IsEnum) return new EnumShape(type);
        if (type.GetInterfaces().FirstOrDefault(face => IsMadeFrom(face, typeof(IContentValue<>)))?.GenericTypeArguments[0] == type)
            return (ValueShape)Activator.CreateInstance(typeof(SelfReadingShape<>).MakeGenericType(type))!;
        if (type.IsAssignableTo(typeof(Entity))) return new ReferenceShape(type);
        if (type.IsSubclassOf(typeof(ListenerList))) return new ListenersShape(type);
        if (type.IsSZArray || IsMadeFrom(type, typeof(List<>)))
        {
            var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
            return Of(itemType) is { } item ? new ListShape(type, itemType, item) : null;
        }
        bool isRecord = !type.IsAbstract && !type.IsAssignableTo(typeof(IEnumerable))
            && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
            && (type.IsValueType || type.GetConstructor(AnyConstructor, []) is not null);
        return isRecord ? new RecordShape(type) : null;
    }

    static bool IsMadeFrom(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}

sealed class SelfReadingShape<T> : ValueShape where T : IContentValue<T>
{
    public override object? Read(ContentNode node, object? current, ContentReader reader) =>
        node.Kind == NodeKind.Null ? default(T) : T.Read(node, reader);
}

sealed class EnumShape(Type type) : ValueShape
{
    readonly Dictionary<string, object> members = Enum.GetNames(type).ToDictionary(name => name, name => Enum.Parse(type, name));
    readonly bool isFlags = type.IsDefined(typeof(FlagsAttribute));

    public override object? Read(ContentNode node, object? current, ContentReader reader)
    {
        if (node.Kind == NodeKind.Text)
        {
            if (members.TryGetValue(node.Text, out object? member)) return member;
            reader.Unknown(node, $"{type.Name} has no member", node.Text, members.Keys);
        }
        else if (node.Kind == NodeKind.List && isFlags) return Combined(node, current, reader);
        else if (PlainShapes.IsWhole(node) && Numbered((int)node.Number) is { } value) return value;
        else reader.Mismatch(node, $"one of {string.Join(", ", members.Keys)}, by name or number");
        return Enum.ToObject(type, 0);
    }

    object Combined(ContentNode flags, object? current, ContentReader reader)
    {
        long bits = 0;
        foreach (var flag in flags.Children) bits |= Convert.ToInt64(Read(flag, current, reader));
        return Enum.ToObject(type, bits);
    }

    object? Numbered(int number)
    {
        object value = Enum.ToObject(type, number);
        return isFlags || Enum.IsDefined(type, value) ? value : null;
    }
}

/// <summary>
/// A given list replaces the default one. A null in it is a gap: a record with its defaults in a list of records, an empty
/// text in a list of texts, and nothing in a list of references, which the components skip. The other entries keep their
/// places, since positions in a list often serve as ids. A null among numbers, flags or vectors is a fault.
/// </summary>
sealed class ListShape(Type type, Type itemType, ValueShape item) : ValueShape
{
    public override object? Read(ContentNode node, object? current, ContentReader reader)
    {
        if (!reader.Expect(node, NodeKind.List, "a list")) return current;
        var list = Create(node.Children.Count);
        for (int i = 0; i < node.Children.Count; i++)
        {
            var entry = node.Children[i];
            bool isGap = entry.Kind == NodeKind.Null && (item is RecordShape || !itemType.IsValueType);
            Put(list, i, isGap ? Gap() : item.Read(entry, current: null, reader));
        }
        return list;
    }

    object? Gap() => item switch
    {
        RecordShape record => record.CreateDefault(),
        _ when itemType == typeof(string) => "",
        _ => null,
    };

    public override object Copy(object value, Copier copier)
    {
        var source = (IList)value;
        var list = Create(source.Count);
        for (int i = 0; i < source.Count; i++) Put(list, i, source[i] is { } entry ? item.Copy(entry, copier) : null);
        return list;
    }

    IList Create(int count) => type.IsArray ? Array.CreateInstance(itemType, count) : (IList)Activator.CreateInstance(type)!;

    void Put(IList list, int index, object? value)
    {
        if (type.IsArray) list[index] = value;
        else list.Add(value);
    }
}

/// <summary>A class or struct with designer fields. Those that content omits keep the value they had.</summary>
sealed class RecordShape(Type type) : ValueShape
{
    public override object? Read(ContentNode node, object? current, ContentReader reader)
    {
        object record = current ?? Create(type);
        if (reader.Expect(node, NodeKind.Record, "a record in braces")) DesignerFields.Of(type).Read(record, node, reader);
        return record;
    }

    public override object Copy(object value, Copier copier)
    {
        object copy = Create(value.GetType());
        DesignerFields.Of(value.GetType()).Copy(value, copy, copier);
        return copy;
    }

    /// <summary>A record with the defaults of its class.</summary>
    public object CreateDefault() => Create(type);

    static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;
}
