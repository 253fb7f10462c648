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
    /// <summary>An item and, for one that can tell its order as a number, that number, taken when it was added or raised.</summary>
    struct Entry
    {
        public T Item;
        public long Key;
    }

    // Children of slot i are 2i + 1 and 2i + 2. Slots from the count on are not part of the heap, and are not cleared. Each
    // item's order is kept beside it, so that sifting need not fetch the items from all over the memory.
    readonly Entry[] items;
    int currentItemCount;

    // Whether items are ordered by their numbers; otherwise they are compared.
    readonly bool keyed = typeof(IHeapKey).IsAssignableFrom(typeof(T));

    public Heap(int maxHeapSize) => items = new Entry[maxHeapSize];

    public int Count => currentItemCount;

    public void Add(T item)
    {
        if (currentItemCount == items.Length)
            throw new InvalidOperationException($"The heap holds at most {items.Length} items.");
        SortUp(item, currentItemCount);
        currentItemCount++;
    }

    /// <summary>Takes out the item of highest priority. Its <see cref="IHeapItem{T}.HeapIndex"/> stays 0.</summary>
    public T RemoveFirst()
    {
        if (currentItemCount == 0) throw new InvalidOperationException("The heap is empty.");
        var first = items[0].Item;
        currentItemCount--;
        var last = items[currentItemCount];
        SortDown(last);
        return first;
    }

    /// <summary>Call after raising an item's priority. A lowered priority is not repaired.</summary>
    public void UpdateItem(T item) => SortUp(item, SlotOf(item));

    /// <summary>
    /// Whether the item is in the heap now. An item that has left, or that was only ever in another heap, is not, whatever
    /// slot it still names.
    /// </summary>
    public bool Contains(T item)
    {
        int slot = SlotOf(item);
        return (uint)slot < (uint)currentItemCount && ReferenceEquals(items[slot].Item, item);
    }

    /// <summary>Empties the heap for another search, which then needs no new one.</summary>
    internal void Clear() => currentItemCount = 0;

    // Both sifts move the items they pass over and place the sifted one once, which leaves every item, and every
    // HeapIndex, where swapping at each step would.
    void SortUp(T item, int slot)
    {
        var entry = new Entry { Item = item, Key = KeyOf(item) };
        while (slot > 0)
        {
            int parentSlot = (slot - 1) / 2;
            if (!Before(entry, items[parentSlot])) break;
            Place(items[parentSlot], slot);
            slot = parentSlot;
        }
        Place(entry, slot);
    }

    /// <summary>Sifts down from the top an entry that has taken the top's place.</summary>
    void SortDown(Entry entry)
    {
        int slot = 0;
        while (true)
        {
            int left = 2 * slot + 1, right = left + 1;
            if (left >= currentItemCount) break;
            int swapSlot = right < currentItemCount && Before(items[right], items[left]) ? right : left;
            if (!Before(items[swapSlot], entry)) break;
            Place(items[swapSlot], slot);
            slot = swapSlot;
        }
        Place(entry, slot);
    }

    /// <summary>Whether one entry comes strictly before another.</summary>
    bool Before(in Entry entry, in Entry other) => keyed ? entry.Key < other.Key : entry.Item.CompareTo(other.Item) > 0;

    void Place(in Entry entry, int slot)
    {
        items[slot] = entry;
        Tell(entry.Item, slot);
    }

    long KeyOf(T item) => !keyed ? 0 : item is Node cell ? cell.HeapKey : ((IHeapKey)item).HeapKey;

    // The cells of the grid, which are all that a search holds, are told and asked their slot without a call through the
    // interface, which the code that every class of item shares must look up at each call.
    static void Tell(T item, int slot)
    {
        if (item is Node cell) cell.heapIndex = slot;
        else item.HeapIndex = slot;
    }

    static int SlotOf(T item) => item is Node cell ? cell.heapIndex : item.HeapIndex;
}
