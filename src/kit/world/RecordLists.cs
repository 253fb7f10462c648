namespace QLMSpace;

static class RecordLists
{
    /// <summary>Puts a default record wherever content left a null, so that the other entries keep their numbers.</summary>
    public static void FillGaps<T>(this List<T> records) where T : class, new()
    {
        for (int i = 0; i < records.Count; i++) records[i] ??= new();
    }
}
