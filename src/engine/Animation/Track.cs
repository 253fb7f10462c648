namespace Quillmar.Engine;

/// <summary>How one thing about an object changes during a clip.</summary>
abstract class Track
{
    /// <summary>In seconds.</summary>
    public abstract double Length { get; }

    /// <summary>Null when the object has nothing that this track could change.</summary>
    public abstract IBoundTrack? Bind(GameObject target);
}

/// <summary>A track at work on one object.</summary>
interface IBoundTrack
{
    void Enter() { }

    void Show(double time);

    void Leave() { }
}

/// <summary>Values at given times. When its state is left, the property gets back what it had before.</summary>
sealed class KeyedTrack<T>(AnimatedProperty<T> property, (double Time, T Value)[] keys) : Track where T : struct
{
    public override double Length => keys[^1].Time;

    public override IBoundTrack? Bind(GameObject target) =>
        property.AccessTo(target) is { } access ? new Bound(this, target, access) : null;

    T ValueAt(double time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time + GameClock.Tolerance) next++;
        if (next == 0 || next == keys.Length) return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return property.Blend(from.Value, to.Value, (float)((time - from.Time) / (to.Time - from.Time)));
    }

    sealed class Bound(KeyedTrack<T> track, GameObject target, Access<T> access) : IBoundTrack
    {
        T before;

        public void Enter() => before = access.Get();

        public void Show(double time) => Write(track.ValueAt(time));

        public void Leave() => Write(before);

        void Write(T value)
        {
            if (target.Exists()) access.Set(value);
        }
    }
}
