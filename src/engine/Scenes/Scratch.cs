namespace Quillmar.Engine;

/// <summary>A borrowed, empty list for work that may nest and must not allocate. Main thread only.</summary>
public readonly ref struct Scratch<T>
{
    static readonly Stack<List<T>> Spare = new();

    Scratch(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static Scratch<T> Rent() => new(Spare.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
