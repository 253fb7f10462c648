using System.Reflection;

namespace QLMSpace;

/// <summary>Says which member of a shared enumeration a component's own member stands for, where their names differ.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MeansAttribute(object shared) : Attribute
{
    public object Shared { get; } = shared;
}

/// <summary>
/// Maps a component's own enumeration onto a shared one, whatever their numbers: by <see cref="MeansAttribute"/>, or
/// else by name. <c>SharedMode&lt;ObjectAction&gt;.Of(whatToDo)?.ApplyTo(target)</c>. It is cheap enough for every frame.
/// </summary>
public static class SharedMode<TShared> where TShared : struct, Enum
{
    /// <summary>Null for a member that has no counterpart.</summary>
    public static TShared? Of<TOwn>(TOwn mode) where TOwn : struct, Enum => From<TOwn>.Counterparts.GetValueOrDefault(mode);

    static TShared? CounterpartOf(FieldInfo member)
    {
        if (member.GetCustomAttribute<MeansAttribute>()?.Shared is TShared declared) return declared;
        return Enum.TryParse(member.Name, out TShared namesake) ? namesake : null;
    }

    static class From<TOwn> where TOwn : struct, Enum
    {
        public static readonly Dictionary<TOwn, TShared?> Counterparts = typeof(TOwn)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(member => (TOwn)member.GetValue(null)!, CounterpartOf);
    }
}
