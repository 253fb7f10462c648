namespace QLMSpace;

/// <summary>Something that a <see cref="Heap{T}"/> can hold. Comparing greater means coming out sooner.</summary>
public interface IHeapItem<T> : IComparable<T>
{
    /// <summary>A number that orders items as comparing them does.</summary>
    long Priority { get; }

    /// <summary>Its slot in the heap. Only the heap writes it.</summary>
    int HeapIndex { get; set; }
}

/// <summary>A binary max-heap of fixed capacity. Items know their slots, so none is ever searched for.</summary>
public sealed class Heap<T>(int maxHeapSize) where T : class, IHeapItem<T>
{
    // Priorities are kept beside the items, so that sifting need not fetch items from all over the memory.
    readonly (long Priority, T Item)[] items = new (long, T)[maxHeapSize];

    public int Count { get; private set; }

    public int Capacity => items.Length;

    public void Add(T item) => SiftUp(item, Count++);

    public T RemoveFirst()
    {
        var first = items[0].Item;
        var last = items[--Count];
        SiftDown(last.Priority, last.Item);
        return first;
    }

    /// <summary>Call after raising an item's priority. A lowered priority is not repaired.</summary>
    public void UpdateItem(T item) => SiftUp(item, item.HeapIndex);

    public bool Contains(T item) => item.HeapIndex < Count && items[item.HeapIndex].Item == item;

    public void Clear() => Count = 0;

    void SiftUp(T item, int slot)
    {
        long priority = item.Priority;
        while (slot > 0)
        {
            int parent = (slot - 1) / 2;
            if (priority <= items[parent].Priority) break;
            Place(items[parent].Priority, items[parent].Item, slot);
            slot = parent;
        }
        Place(priority, item, slot);
    }

    void SiftDown(long priority, T item)
    {
        var heap = items.AsSpan(0, Count);
        int slot = 0;
        for (int child = 1; child < heap.Length; child = 2 * slot + 1)
        {
            // Written as a sum, this is compiled without a branch, which would be mispredicted half the time.
            if (child + 1 < heap.Length) child += heap[child].Priority < heap[child + 1].Priority ? 1 : 0;
            if (priority >= heap[child].Priority) break;
            Place(heap[child].Priority, heap[child].Item, slot);
            slot = child;
        }
        Place(priority, item, slot);
    }

    void Place(long priority, T item, int slot)
    {
        ref var entry = ref items[slot];
        entry.Priority = priority;
        entry.Item = item;
        item.HeapIndex = slot;
    }
}
