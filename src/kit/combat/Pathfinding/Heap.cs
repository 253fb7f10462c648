namespace QLMSpace;

/// <summary>Something that a <see cref="Heap{T}"/> can hold. Comparing greater means coming out sooner.</summary>
public interface IHeapItem<T> : IComparable<T>
{
    /// <summary>Its slot in the heap. Only the heap writes it.</summary>
    int HeapIndex { get; set; }
}

/// <summary>A binary max-heap of fixed capacity. Items know their slots, so none is ever searched for.</summary>
public sealed class Heap<T>(int maxHeapSize) where T : class, IHeapItem<T>
{
    readonly T[] items = new T[maxHeapSize];

    public int Count { get; private set; }

    public void Add(T item) => SiftUp(item, Count++);

    public T RemoveFirst()
    {
        var first = items[0];
        SiftDown(items[--Count]);
        return first;
    }

    /// <summary>Call after raising an item's priority. A lowered priority is not repaired.</summary>
    public void UpdateItem(T item) => SiftUp(item, item.HeapIndex);

    public bool Contains(T item) => item.HeapIndex < Count && items[item.HeapIndex] == item;

    public void Clear() => Count = 0;

    void SiftUp(T item, int slot)
    {
        while (slot > 0)
        {
            int parent = (slot - 1) / 2;
            if (item.CompareTo(items[parent]) <= 0) break;
            Place(items[parent], slot);
            slot = parent;
        }
        Place(item, slot);
    }

    void SiftDown(T item)
    {
        int slot = 0;
        for (int child = 1; child < Count; child = 2 * slot + 1)
        {
            if (child + 1 < Count && items[child].CompareTo(items[child + 1]) < 0) child++;
            if (item.CompareTo(items[child]) >= 0) break;
            Place(items[child], slot);
            slot = child;
        }
        Place(item, slot);
    }

    void Place(T item, int slot)
    {
        items[slot] = item;
        item.HeapIndex = slot;
    }
}
