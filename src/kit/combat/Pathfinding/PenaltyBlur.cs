namespace QLMSpace;

/// <summary>A box blur of the cells' penalties, as one running sum along each row and then along each column.</summary>
static class PenaltyBlur
{
    /// <param name="cells">Column after column.</param>
    /// <param name="reach">Half the width of the box. Beyond the border, the border cell is repeated.</param>
    public static void Apply(CellGround[] cells, int columns, int rows, int reach)
    {
        // Sums of a box of many high penalties outgrow a 32-bit whole number.
        long[] sums = Array.ConvertAll(cells, cell => (long)cell.Penalty);
        long[] rowSums = new long[cells.Length];
        for (int y = 0; y < rows; y++) SumWindows(sums.AsSpan(y), rowSums.AsSpan(y), columns, stride: rows, reach);
        for (int x = 0; x < columns; x++) SumWindows(rowSums.AsSpan(x * rows), sums.AsSpan(x * rows), rows, stride: 1, reach);

        float area = (2f * reach + 1) * (2f * reach + 1);
        for (int i = 0; i < cells.Length; i++) cells[i].Penalty = Maths.RoundToInt(sums[i] / area);
    }

    static void SumWindows(ReadOnlySpan<long> values, Span<long> sums, int count, int stride, int reach)
    {
        // The first window: the first cell repeated beyond the border, the cells within reach, the last repeated beyond the end.
        int inside = Math.Min(reach, count - 1);
        long sum = reach * values[0] + (reach - inside) * values[Slot(count - 1)];
        for (int i = 0; i <= inside; i++) sum += values[Slot(i)];
        for (int i = 0; i < count; i++)
        {
            sums[Slot(i)] = sum;
            sum += values[Slot(i + reach + 1)] - values[Slot(i - reach)];
        }

        int Slot(int i) => Math.Clamp(i, 0, count - 1) * stride;
    }
}
