namespace QLMSpace;

/// <summary>Something that a <see cref="Heap{T}"/> can hold. Comparing greater means coming out sooner.</summary>
public interface IHeapItem<T> : IComparable<T>
{
    /// <summary>Its slot in the heap. Only the heap writes it.</summary>
    int HeapIndex { get; set; }
}

/// <summary>An item whose order can be told by one number: the lower, the sooner out, exactly as comparing them says.</summary>
interface IHeapKey
{
    long HeapKey { get; }
}

/// <summary>
/// A binary heap of fixed capacity that gives out the item of highest priority first. Items know their own slots, so that
/// finding one, to test it or to raise it, needs no search. Of equal items, one never passes its parent nor sinks below a
/// child, and of two equal children the left is taken.
/// </summary>
public sealed class Heap<T> where T : class, IHeapItem<T>
{
    // Children of slot i are 2i + 1 and 2i + 2. Slots from the count on are not part of the heap, and are not cleared.
    readonly T[] items;
    int currentItemCount;

    // The order of items that can tell it as a number, taken when they are added or raised and kept beside them, so that
    // sifting need not fetch the items from all over the memory. Empty for other items, which are compared.
    readonly long[] keys;

    public Heap(int maxHeapSize)
    {
        items = new T[maxHeapSize];
        keys = typeof(IHeapKey).IsAssignableFrom(typeof(T)) ? new long[maxHeapSize] : [];
    }

    public int Count => currentItemCount;

    public void Add(T item)
    {
        if (currentItemCount == items.Length)
            throw new InvalidOperationException($"The heap holds at most {items.Length} items.");
        item.HeapIndex = currentItemCount;
        items[currentItemCount] = item;
        SortUp(item);
        currentItemCount++;
    }

    /// <summary>Takes out the item of highest priority. Its <see cref="IHeapItem{T}.HeapIndex"/> stays 0.</summary>
    public T RemoveFirst()
    {
        if (currentItemCount == 0) throw new InvalidOperationException("The heap is empty.");
        var first = items[0];
        currentItemCount--;
        var last = items[currentItemCount];
        long key = keys.Length > 0 ? keys[currentItemCount] : 0;
        items[0] = last;
        last.HeapIndex = 0;
        SortDown(last, key);
        return first;
    }

    /// <summary>Call after raising an item's priority. A lowered priority is not repaired.</summary>
    public void UpdateItem(T item) => SortUp(item);

    /// <summary>
    /// Whether the item is in the heap now. An item that has left, or that was only ever in another heap, is not, whatever
    /// slot it still names.
    /// </summary>
    public bool Contains(T item)
    {
        int slot = item.HeapIndex;
        return (uint)slot < (uint)currentItemCount && ReferenceEquals(items[slot], item);
    }

    /// <summary>Empties the heap for another search, which then needs no new one.</summary>
    internal void Clear() => currentItemCount = 0;

    // Both sifts move the items they pass over and place the sifted one once, which leaves every item, and every
    // HeapIndex, where swapping at each step would.
    void SortUp(T item)
    {
        long key = keys.Length > 0 ? ((IHeapKey)item).HeapKey : 0;
        int slot = item.HeapIndex;
        while (slot > 0)
        {
            int parentSlot = (slot - 1) / 2;
            if (!Before(item, key, parentSlot)) break;
            Place(items[parentSlot], Key(parentSlot), slot);
            slot = parentSlot;
        }
        Place(item, key, slot);
    }

    void SortDown(T item, long key)
    {
        int slot = item.HeapIndex;
        while (true)
        {
            int left = 2 * slot + 1, right = left + 1;
            if (left >= currentItemCount) break;
            int swapSlot = right < currentItemCount && Before(items[right], Key(right), left) ? right : left;
            if (!Before(items[swapSlot], Key(swapSlot), item, key)) break;
            Place(items[swapSlot], Key(swapSlot), slot);
            slot = swapSlot;
        }
        Place(item, key, slot);
    }

    /// <summary>Whether an item comes strictly before the one in a slot.</summary>
    bool Before(T item, long key, int slot) => Before(item, key, items[slot], Key(slot));

    bool Before(T item, long key, T other, long otherKey) => keys.Length > 0 ? key < otherKey : item.CompareTo(other) > 0;

    long Key(int slot) => keys.Length > 0 ? keys[slot] : 0;

    void Place(T item, long key, int slot)
    {
        items[slot] = item;
        if (keys.Length > 0) keys[slot] = key;
        item.HeapIndex = slot;
    }
}
