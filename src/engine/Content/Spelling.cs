namespace Quillmar.Engine;

public static class Spelling
{
    /// <summary>Names of this length are not misspellings of anything, and would only be slow to compare.</summary>
    const int LongestName = 200;

    /// <summary>A sentence, with a leading blank, that offers the nearest valid name; empty when there is none.</summary>
    public static string Suggest(string written, IEnumerable<string> valid) =>
        written.Length <= LongestName && valid.MinBy(name => Distance(written, name)) is { } nearest
            ? $" Did you mean \"{nearest}\"?"
            : "";

    /// <summary>The number of letters to add, drop or change, whatever their case.</summary>
    static int Distance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        foreach (char letter in a)
        {
            int diagonal = row[0]++;
            for (int j = 1; j <= b.Length; j++)
            {
                int change = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(change, Math.Min(row[j], row[j - 1]) + 1);
            }
        }
        return row[b.Length];
    }
}
