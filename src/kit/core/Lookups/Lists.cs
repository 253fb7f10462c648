namespace QLMSpace;

/// <summary>For the designer's lists, whose positions serve as ids.</summary>
static class Lists
{
    public static bool HasIndex<T>(this IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count;

    /// <summary>Puts a default record wherever content left a null, so that the other entries keep their numbers.</summary>
    public static void FillGaps<T>(this List<T> records) where T : class, new()
    {
        for (int i = 0; i < records.Count; i++) records[i] ??= new();
    }
}
