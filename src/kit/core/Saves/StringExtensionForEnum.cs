namespace QLMSpace;

public static class StringExtensionForEnum
{
    /// <summary>The member of this name, in any letter case.</summary>
    /// <exception cref="ArgumentException">No member has the name. A number is not a name.</exception>
    public static T ToEnum<T>(this string value) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(value, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(value, ignoreCase: true)
            : throw new ArgumentException($"{typeof(T).Name} has no member \"{value}\".", nameof(value));
}
