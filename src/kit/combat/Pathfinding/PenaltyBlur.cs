namespace QLMSpace;

/// <summary>A box blur of the cells' penalties, as one running sum along each row and then along each column.</summary>
static class PenaltyBlur
{
    /// <param name="cells">Column after column.</param>
    /// <param name="reach">Half the width of the box. Beyond the border, the border cell is repeated.</param>
    public static void Apply(Node[] cells, int columns, int rows, int reach)
    {
        int[] sums = Array.ConvertAll(cells, cell => cell.movementPenalty);
        int[] rowSums = new int[cells.Length];
        for (int y = 0; y < rows; y++) SumWindows(sums.AsSpan(y), rowSums.AsSpan(y), columns, stride: rows, reach);
        for (int x = 0; x < columns; x++) SumWindows(rowSums.AsSpan(x * rows), sums.AsSpan(x * rows), rows, stride: 1, reach);

        float area = (2 * reach + 1) * (2 * reach + 1);
        for (int i = 0; i < cells.Length; i++) cells[i].movementPenalty = Maths.RoundToInt(sums[i] / area);
    }

    static void SumWindows(ReadOnlySpan<int> values, Span<int> sums, int count, int stride, int reach)
    {
        int sum = 0;
        for (int i = -reach; i <= reach; i++) sum += values[Slot(i)];
        for (int i = 0; i < count; i++)
        {
            sums[Slot(i)] = sum;
            sum += values[Slot(i + reach + 1)] - values[Slot(i - reach)];
        }

        int Slot(int i) => Math.Clamp(i, 0, count - 1) * stride;
    }
}
