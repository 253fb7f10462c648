using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>Marks a public field as state of the running game: content cannot set it, and a copy starts with its default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RunTimeAttribute : Attribute;

/// <summary>Gives a designer field another key in content, for a component's field that is itself called "type".</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ContentKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}

/// <summary>
/// The members of a component, asset or record that content sets and copies take over: its public fields, and its public
/// read-write properties that are spelt like fields (not with a capital), where content can hold their type.
/// </summary>
public sealed class DesignerFields
{
    static readonly ConcurrentDictionary<Type, DesignerFields> Known = new();

    readonly Type owner;
    readonly Field[] fields;
    readonly Dictionary<string, Field> byKey = [];

    DesignerFields(Type owner)
    {
        this.owner = owner;
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var members = BasesFirst(owner).SelectMany(type => type.GetMembers(Own).OrderBy(member => member.MetadataToken));
        fields = [.. members.Select(Describe).OfType<Field>()];
        foreach (var field in fields) byKey[field.Key] = field;
    }

    /// <summary>Those of base classes first, then in order of declaration.</summary>
    public IReadOnlyList<Field> All => fields;

    public static DesignerFields Of(Type type) => Known.GetOrAdd(type, type => new(type));

    internal void Read(object target, ContentNode record, ContentReader reader, ReadOnlySpan<string> otherKeys = default)
    {
        for (int i = 0; i < record.Children.Count; i++)
        {
            var member = record.Children[i];
            if (otherKeys.Contains(member.Key)) continue;
            if (byKey.TryGetValue(member.Key, out var field)) Read(target, field, member, reader);
            else reader.Unknown(member, $"{owner.Name} has no field", member.Key, byKey.Keys);
        }
    }

    internal void Copy(object from, object to, Copier copier)
    {
        foreach (var field in fields) field.Set(to, field.Get(from) is { } value ? field.Shape.Copy(value, copier) : null);
    }

    static void Read(object target, Field field, ContentNode member, ContentReader reader)
    {
        try
        {
            field.Set(target, field.Shape.Read(member, field.Get(target), reader));
        }
        catch (TargetInvocationException refusal)
        {
            reader.Fault(member, $"\"{member.Key}\" cannot be set: {refusal.GetBaseException().Message}");
        }
    }

    static IEnumerable<Type> BasesFirst(Type? type) => type is null ? [] : BasesFirst(type.BaseType).Append(type);

    static Field? Describe(MemberInfo member)
    {
        (Type? Type, Func<object?, object?> Get, Action<object?, object?> Set) access = member switch
        {
            FieldInfo { IsInitOnly: false } field => (field.FieldType, field.GetValue, field.SetValue),
            PropertyInfo { GetMethod.IsPublic: true, SetMethod.IsPublic: true } property when !char.IsUpper(property.Name[0]) =>
                (property.PropertyType, property.GetValue, property.SetValue),
            _ => default,
        };
        if (access.Type is null || member.IsDefined(typeof(RunTimeAttribute))) return null;
        if (ValueShape.Of(access.Type) is not { } shape) return null;
        string key = member.GetCustomAttribute<ContentKeyAttribute>()?.Key ?? member.Name;
        return new(key, member, access.Type, access.Get) { Set = access.Set, Shape = shape };
    }

    public sealed record Field(string Key, MemberInfo Member, Type Type, Func<object?, object?> Get)
    {
        internal Action<object?, object?> Set { get; init; } = null!;
        internal ValueShape Shape { get; init; } = null!;
    }
}
