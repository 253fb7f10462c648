namespace Quillmar.Engine;

/// <summary>
/// Callbacks that run in order: those bound in content, then those added in code. One that belongs to a destroyed
/// component is dropped, one that fails is logged without stopping the rest, and any may add or remove others.
/// </summary>
public abstract class ListenerList
{
    Delegate[] added = [];

    private protected ListenerList() { }

    public int Count => Bound.Length + added.Length;

    internal BoundCall[] Bound { get; set; } = [];

    /// <summary>Removes the callbacks added in code. Those bound in content stay.</summary>
    public void Clear() => added = [];

    private protected void Append(Delegate listener) => added = [.. Array.FindAll(added, IsAlive), listener];

    private protected void Drop(Delegate listener) => added = Array.FindAll(added, other => !other.Equals(listener));

    private protected void Call<TValue>(TValue value)
    {
        foreach (var call in Bound) call.Invoke(value);
        foreach (var listener in added)
        {
            if (!IsAlive(listener)) continue;
            if (listener is Action plain) Guard.Call(plain);
            else Guard.Call(listener.Target as Entity, value, (Action<TValue>)listener);
        }
    }

    static bool IsAlive(Delegate listener) => listener.Target is not Entity { Destroyed: true };
}

/// <inheritdoc/>
public sealed class Listeners : ListenerList
{
    public void Add(Action listener) => Append(listener);

    public void Remove(Action listener) => Drop(listener);

    public void Invoke() => Call<object?>(null);
}

/// <inheritdoc/>
public sealed class Listeners<T> : ListenerList
{
    public void Add(Action<T> listener) => Append(listener);

    public void Remove(Action<T> listener) => Drop(listener);

    public void Invoke(T value) => Call(value);
}
