namespace QLMSpace;

/// <summary>What one search has noted about a cell, kept apart from the cells so that a search runs through little memory.</summary>
struct CellNote
{
    /// <summary>Which search wrote the note, and whether that search has the cell open or done with.</summary>
    public int Stamp;

    /// <summary>The cost of the best known way here.</summary>
    public int Cost;

    /// <summary>The cell from which the best known way comes.</summary>
    public int From;

    /// <summary>Its slot among the open cells.</summary>
    public int Slot;
}

/// <summary>
/// The open cells of a search, as a binary heap of cell numbers: the cell with the lowest total of cost and estimate comes
/// out first, and of equal totals the one with the lower estimate. Each cell's slot is kept in its note, so that sifting never
/// touches the cells themselves.
/// </summary>
sealed class OpenCells(CellNote[] notes)
{
    // The whole order of the heap: the greater priority comes out sooner.
    static long Priority(int cost, int estimate) => -((((long)cost + estimate) << 32) + estimate);

    readonly (long Priority, int Cell)[] items = new (long, int)[notes.Length];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(int cell, int cost, int estimate) => SiftUp(cell, Priority(cost, estimate), Count++);

    /// <summary>Call after lowering a cell's cost. A raised cost is not repaired.</summary>
    public void Lower(int cell, int cost, int estimate) => SiftUp(cell, Priority(cost, estimate), notes[cell].Slot);

    public int RemoveFirst()
    {
        int first = items[0].Cell;
        var (priority, cell) = items[--Count];
        SiftDown(cell, priority);
        return first;
    }

    void SiftUp(int cell, long priority, int slot)
    {
        var heap = items;
        while (slot > 0)
        {
            int parent = (slot - 1) / 2;
            var above = heap[parent];
            if (priority <= above.Priority) break;
            Place(above.Cell, above.Priority, slot);
            slot = parent;
        }
        Place(cell, priority, slot);
    }

    void SiftDown(int cell, long priority)
    {
        var heap = items.AsSpan(0, Count);
        int slot = 0;
        for (int child = 1; child < heap.Length; child = 2 * slot + 1)
        {
            // Written as a sum, this is compiled without a branch, which would be mispredicted half the time.
            if (child + 1 < heap.Length) child += heap[child].Priority < heap[child + 1].Priority ? 1 : 0;
            var below = heap[child];
            if (priority >= below.Priority) break;
            Place(below.Cell, below.Priority, slot);
            slot = child;
        }
        Place(cell, priority, slot);
    }

    void Place(int cell, long priority, int slot)
    {
        items[slot] = (priority, cell);
        notes[cell].Slot = slot;
    }
}
