namespace Quillmar.Engine;

public static class Spelling
{
    /// <summary>Names of this length are not misspellings of anything, and would only be slow to compare.</summary>
    const int LongestName = 200;

    /// <summary>
    /// A sentence, with a leading blank, that offers the nearest valid name; empty when none is close enough to be what
    /// was meant, since a far-off name only sends the reader looking in the wrong place.
    /// </summary>
    public static string Suggest(string written, IEnumerable<string> valid)
    {
        if (written.Length > LongestName) return "";
        string? nearest = null;
        int least = int.MaxValue;
        foreach (string name in valid)
            if (Distance(written, name) is var distance && distance < least && distance <= Allowance(written, name))
                (nearest, least) = (name, distance);
        return nearest is null ? "" : $" Did you mean \"{nearest}\"?";
    }

    /// <summary>
    /// About one slip in three letters, and at least one. Only the part after what the two share up to a separator counts, so
    /// that "Templates/Ab" is not taken for "Templates/Zq", nor "--bogus" for "--saves".
    /// </summary>
    static int Allowance(string written, string name)
    {
        int shared = 0;
        for (int at = 0; at < Math.Min(written.Length, name.Length) && SameLetter(written[at], name[at]); at++)
            if (written[at] is '/' or '-' or ' ' or '.' or '_') shared = at + 1;
        return Math.Max(1, (written.Length - shared) / 3);
    }

    /// <summary>The number of letters to add, drop, change or swap with their neighbour, whatever their case.</summary>
    static int Distance(string a, string b)
    {
        // Three rows of the table: two back, one back and the one being filled.
        int[] before = new int[b.Length + 1], last = [.. Enumerable.Range(0, b.Length + 1)], row = new int[b.Length + 1];
        for (int i = 1; i <= a.Length; i++)
        {
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int change = last[j - 1] + (SameLetter(a[i - 1], b[j - 1]) ? 0 : 1);
                row[j] = Math.Min(change, Math.Min(last[j], row[j - 1]) + 1);
                if (i > 1 && j > 1 && SameLetter(a[i - 1], b[j - 2]) && SameLetter(a[i - 2], b[j - 1]))
                    row[j] = Math.Min(row[j], before[j - 2] + 1);
            }
            (before, last, row) = (last, row, before);
        }
        return last[b.Length];
    }

    static bool SameLetter(char a, char b) => char.ToLowerInvariant(a) == char.ToLowerInvariant(b);
}
