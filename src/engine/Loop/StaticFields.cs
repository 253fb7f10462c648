using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>
/// Puts a game's static fields back to their first values when a run starts. A <c>static readonly</c> field is a constant
/// and is left alone. Any other starts as null, a value, a text, an array or what its parameterless constructor makes.
/// </summary>
sealed class StaticFields(IEnumerable<Assembly> assemblies)
{
    static readonly ConcurrentDictionary<Assembly, (FieldInfo Field, Func<object?> FirstValue)[]> Recorded = new();

    readonly (FieldInfo Field, Func<object?> FirstValue)[] fields =
        [.. assemblies.SelectMany(assembly => Recorded.GetOrAdd(assembly, Record))];

    public void Reset()
    {
        foreach (var (field, firstValue) in fields) field.SetValue(null, firstValue());
    }

    static (FieldInfo, Func<object?>)[] Record(Assembly assembly) =>
    [
        .. from type in assembly.GetTypes()
           where !type.Name.StartsWith('<')
           from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
           where field is { IsLiteral: false, IsInitOnly: false }
           select (field, FirstValueOf(field)),
    ];

    static Func<object?> FirstValueOf(FieldInfo field)
    {
        if (field.DeclaringType!.ContainsGenericParameters) throw CannotReset(field, "it belongs to a generic class");
        object? first = field.GetValue(null);
        if (first is null or ValueType or string or Delegate) return () => first;
        if (first is Array array) return ((Array)array.Clone()).Clone;
        if (first is ICollection { Count: > 0 } || first.GetType().GetConstructor([]) is null)
            throw CannotReset(field, "its first value is not what a parameterless constructor makes");
        return () => Activator.CreateInstance(first.GetType());
    }

    static NotSupportedException CannotReset(FieldInfo field, string why) =>
        new($"The static field {field.DeclaringType!.Name}.{field.Name} cannot be reset between runs: {why}.");
}
