/*
 * Holds a box as two corners, which nothing here puts in order: Min must not exceed Max on any
 * axis.
 */
namespace Quillmar.Engine;

/// <summary>A box along the world's axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public bool Contains(in Bounds inner) => Vector3.LessThanOrEqualAll(Min, inner.Min) && Vector3.LessThanOrEqualAll(inner.Max, Max);

    /// <summary>
    /// Touching counts, as equality passes: 0 to 1 overlaps 1 to 2. A NaN corner gives false.
    /// </summary>
    public bool Overlaps(in Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>
    /// With NaN the native forms' result depends on the processor.
    /// </summary>
    public Bounds Including(in Bounds other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    /// <summary>
    /// Both sides move, so margin 0.1 makes width 1 into 1.2.
    /// </summary>
    internal Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>All that it passes through on a straight move.</summary>
    internal Bounds Swept(Vector3 move) => Including(new(Min + move, Max + move));
}
