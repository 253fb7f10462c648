/*
 * Tests the heap that hands out cells for the path search: the lowest total cost comes first, and
 * of equal totals the lower estimate. Seeded random costs go in, and what comes out is checked
 * against sorting, against a heap of items that can only be compared, and against a plain heap in
 * a list that is kept in step. The heap notes each cell's slot in HeapIndex and Contains goes by
 * it, so a cell can be in one heap at a time.
 */
namespace Quillmar.Kit.Tests;

public class HeapTests
{
    /// <summary>
    /// Splits a total into the two costs: Cell(20, 14) has a gCost of 6 and an hCost of 14.
    /// </summary>
    static Node Cell(int total, int estimate) => new(true, default, 0, 0, 0, 1) { gCost = total - estimate, hCost = estimate };

    [Fact]
    public void The_cheapest_cell_comes_first_and_of_equal_totals_the_one_nearer_the_target()
    {
        Node dear = Cell(30, 10), far = Cell(20, 14), near = Cell(20, 6);
        var heap = new Heap<Node>(3);
        foreach (var cell in (Node[])[dear, far, near]) heap.Add(cell);

        Assert.Equal((Node[])[near, far, dear], [heap.RemoveFirst(), heap.RemoveFirst(), heap.RemoveFirst()]);
        // near came in last, at slot 2, rose past far to slot 0, and still names that slot after
        // it was taken out.
        Assert.Equal((0, 0), (heap.Count, near.HeapIndex));
    }

    [Fact]
    public void Raised_cells_come_out_in_the_order_of_their_costs()
    {
        var random = new Random(1);
        var cells = Enumerable.Range(0, 200).Select(_ => Cell(random.Next(20, 60), random.Next(20))).ToList();
        var heap = new Heap<Node>(cells.Count);
        cells.ForEach(heap.Add);
        foreach (var cell in cells.Take(50))
        {
            // The upper bound of Next is exclusive, so a cost of at least 1 remains. The cost
            // never grows, so the cell can only move towards the top.
            cell.gCost -= random.Next(Math.Max(1, cell.gCost));
            heap.UpdateItem(cell);
        }

        // The removing happens inside the query, so it must be enumerated just once, which ToList
        // does.
        var order = cells.Select(_ => heap.RemoveFirst()).Select(cell => (cell.fCost, cell.hCost)).ToList();

        Assert.Equal(cells.Select(cell => (cell.fCost, cell.hCost)).Order(), order);
    }

    [Fact]
    public void Cells_of_any_costs_and_items_that_only_compare_come_out_in_the_order_that_comparing_gives()
    {
        var random = new Random(3);
        // About one cell in four gets costs from the whole int range, whose sum can overflow. The
        // others have totals from -5 to 4, so that ties are common.
        var cells = Enumerable.Range(0, 300).Select(_ => random.Next(4) switch
        {
            0 => new Node(true, default, 0, 0, 0, 1) { gCost = random.Next(int.MinValue, int.MaxValue), hCost = random.Next(int.MinValue, int.MaxValue) },
            _ => Cell(random.Next(-5, 5), random.Next(-3, 3)),
        }).ToList();
        var (heap, compared) = (new Heap<Node>(cells.Count), new Heap<Compared>(cells.Count));
        cells.ForEach(heap.Add);
        cells.ForEach(cell => compared.Add(new(cell)));

        var byKey = cells.Select(_ => heap.RemoveFirst()).ToList();
        var byComparing = cells.Select(_ => compared.RemoveFirst().Cell).ToList();

        Assert.Equal(byComparing, byKey);
        // CompareTo is positive when the first cell is the cheaper one, so neighbours in the right
        // order give zero or more.
        Assert.All(byKey.Zip(byKey.Skip(1)), pair => Assert.True(pair.First.CompareTo(pair.Second) >= 0));
    }

    /// <summary>
    /// Hides the costs of a cell, so that the heap has nothing but CompareTo to go by. Its own
    /// HeapIndex lets the same cell be in both heaps at once.
    /// </summary>
    sealed class Compared(Node cell) : IHeapItem<Compared>
    {
        public Node Cell => cell;

        public int HeapIndex { get; set; }

        public int CompareTo(Compared? other) => cell.CompareTo(other?.Cell);
    }

    [Fact]
    public void Of_equal_cells_it_gives_first_the_one_a_swapping_binary_heap_gives()
    {
        var random = new Random(2);
        var cells = Enumerable.Range(0, 300).Select(_ => Cell(0, 0)).ToList();
        var heap = new Heap<Node>(cells.Count);
        var swapping = new List<Node>();
        var given = new List<(Node, Node)>();
        for (int step = 0; step < 3000; step++)
        {
            var cell = cells[random.Next(cells.Count)];
            // About a third of the steps take a cell out; the others add one or lower its cost.
            // Both heaps share the cells, so a cost may change only where both are put in order
            // right after.
            if (random.Next(3) == 0 && heap.Count > 0)
                given.Add((heap.RemoveFirst(), SwappingRemoveFirst()));
            else if (!swapping.Contains(cell))
            {
                (cell.gCost, cell.hCost) = (random.Next(6) * 10, random.Next(3) * 10);
                heap.Add(cell);
                swapping.Add(cell);
                SwappingSiftUp(swapping.Count - 1);
            }
            else
            {
                cell.gCost = Math.Max(0, cell.gCost - random.Next(3) * 10);
                heap.UpdateItem(cell);
                // The model looks the cell up in its list and does not trust HeapIndex, which is
                // itself under test.
                SwappingSiftUp(swapping.IndexOf(cell));
            }
            Assert.Equal(swapping.Count, heap.Count);
        }
        Assert.True(given.Count > 500);
        Assert.All(given, pair => Assert.Same(pair.Item2, pair.Item1));
        Assert.All(swapping, cell => Assert.True(heap.Contains(cell)));
        // Not just the order of removal but the whole layout must match, slot by slot.
        Assert.Equal(Enumerable.Range(0, swapping.Count), swapping.Select(cell => cell.HeapIndex));

        // A cell rises while it comes strictly before its parent, and sinks while a child comes strictly before it; the right
        // child is taken only when it comes strictly before the left.
        bool Before(int a, int b) => (swapping[a].fCost, swapping[a].hCost).CompareTo((swapping[b].fCost, swapping[b].hCost)) < 0;
        void Swap(int a, int b) => (swapping[a], swapping[b]) = (swapping[b], swapping[a]);
        void SwappingSiftUp(int slot)
        {
            for (; slot > 0 && Before(slot, (slot - 1) / 2); slot = (slot - 1) / 2) Swap(slot, (slot - 1) / 2);
        }
        Node SwappingRemoveFirst()
        {
            var first = swapping[0];
            // The last cell takes the place of the first and then sinks. A lone cell is written
            // onto itself and removed, and the loop finds no child.
            swapping[0] = swapping[^1];
            swapping.RemoveAt(swapping.Count - 1);
            for (int slot = 0; 2 * slot + 1 < swapping.Count;)
            {
                int child = 2 * slot + 2 < swapping.Count && Before(2 * slot + 2, 2 * slot + 1) ? 2 * slot + 2 : 2 * slot + 1;
                if (!Before(child, slot)) break;
                Swap(child, slot);
                slot = child;
            }
            return first;
        }
    }

    [Fact]
    public void Only_a_cell_in_the_heap_now_is_contained()
    {
        var cells = Enumerable.Range(0, 6).Select(i => Cell(i, 0)).ToList();
        var earlier = new Heap<Node>(6);
        cells.ForEach(earlier.Add);

        // Each cell still names its slot in the earlier heap: in the fresh one, that slot is empty, beyond it, or another's.
        var fresh = new Heap<Node>(3);
        // cells[4] gets slot 0, so cells[0] names a slot that holds another cell, cells 1 and 2
        // name empty slots, and 3 and 5 lie beyond the capacity of 3.
        fresh.Add(cells[4]);
        Assert.Equal([false, false, false, false, true, false], cells.Select(fresh.Contains));

        // Nor is a cell that has been taken out, though the slot it names may still hold it.
        var lone = new Heap<Node>(1);
        lone.Add(cells[0]);
        Assert.Same(cells[0], lone.RemoveFirst());
        Assert.False(lone.Contains(cells[0]));
    }

    [Fact]
    public void A_list_of_cells_sorts_from_the_dearest_to_the_cheapest()
    {
        List<Node> cells = [Cell(20, 6), Cell(30, 10), Cell(20, 14), Cell(25, 0)];
        // Sort puts the lowest first, and by CompareTo the dearer cell is the lower one; of the
        // two totals of 20, the estimate 14 therefore comes before 6.
        cells.Sort();
        Assert.Equal([(30, 10), (25, 0), (20, 14), (20, 6)], cells.Select(cell => (cell.fCost, cell.hCost)));
        Assert.Equal(0, Cell(20, 6).CompareTo(Cell(20, 6)));
    }
}
