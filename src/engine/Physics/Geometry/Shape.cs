using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quillmar.Engine;

/// <summary>
/// Any collider's form in the world: all points within <see cref="Radius"/> of a core box. A box has no radius, a ball's
/// core is a point, and a capsule's is a stretch of its y axis. A flat shape lies at z = 0 and has no depth.
/// </summary>
/// <remarks>
/// The order of the fields matters: each vector is read with the four bytes after it (see <see cref="Whole"/>), and an
/// axis by its place after the first. tests/engine/Physics/FieldPlaceTests.cs holds them where those reads expect them.
/// </remarks>
struct Shape
{
    public Vector3 Center;
    public Axes Axes;

    /// <summary>Half the core's size along each axis.</summary>
    public Vector3 Half;

    public float Radius;
    public bool IsBox;
    public bool IsFlat;

    /// <summary><see cref="Center"/>, read in one load (see <see cref="Whole"/>).</summary>
    public readonly Vector3 WholeCenter
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Whole(Center);
    }

    /// <summary><see cref="Half"/>, read in one load (see <see cref="Whole"/>).</summary>
    public readonly Vector3 WholeHalf
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Whole(Half);
    }

    /// <summary><see cref="Axes"/>, read in one load each (see <see cref="Whole"/>).</summary>
    public readonly Axes WholeAxes
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(Whole(Axes.X), Whole(Axes.Y), Whole(Axes.Z));
    }

    /// <summary>One of the axes, read in one load (see <see cref="Whole"/>).</summary>
    /// <param name="axis">0, 1 or 2, which the caller has made sure of.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 WholeAxis(int axis) => Whole(Unsafe.Add(ref Unsafe.AsRef(in Axes.X), axis));

    public readonly Bounds Bounds => Bounds.Around(Center, Axes.Absolute * Half + new Vector3(Radius, Radius, IsFlat ? 0 : Radius));

    /// <summary>How far it reaches from its centre along a unit direction.</summary>
    public readonly float ReachPlainly(Vector3 direction) => Vector3.Dot(Vector3.Abs(Axes.ToLocal(direction)), Half) + Radius;

    /// <summary>
    /// <see cref="ReachPlainly"/>, to the bit: the direction in the shape's own axes comes from the transposed axes, which
    /// only the sign of a zero can tell from the three dot products, and the absolute value drops that sign; the parts,
    /// none of them negative, are added in the dot product's order.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly float Reach(Vector3 direction)
    {
        var parts = Vector3.Abs(WholeAxes.Transposed.Apply(direction)) * WholeHalf;
        return parts.X + parts.Y + parts.Z + Radius;
    }

    /// <summary>A point at a place, turned as given; a flat one keeps only what of both lies in its plane.</summary>
    public static Shape At(Vector3 center, Quaternion rotation, bool flat) => new()
    {
        Center = flat ? center with { Z = 0 } : center,
        Axes = flat ? Axes.InPlane(rotation) : Axes.Of(rotation),
        IsFlat = flat,
    };

    /// <summary>
    /// A vector of this shape read with the four bytes after it, which every one of them has within the shape, as a fourth
    /// lane that nothing reads.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 Whole(in Vector3 field) => Unsafe.As<Vector3, Vector128<float>>(ref Unsafe.AsRef(in field)).AsVector3();

    /// <summary>The same shape with a layer taken off all round.</summary>
    public readonly Shape Shrunk(float depth) => IsBox
        ? this with { Half = Vector3.MaxNative(Half - new Vector3(depth), Vector3.Zero) }
        : this with { Radius = MathF.Max(Radius - depth, 0) };

    public void MakeBox(Vector3 size)
    {
        Half = Vector3.Abs(IsFlat ? size with { Z = 0 } : size) / 2;
        IsBox = true;
    }

    /// <summary>A capsule along y; a ball if the height leaves no room between its ends.</summary>
    public void MakeRound(float radius, float height = 0)
    {
        Radius = MathF.Abs(radius);
        Half = new(0, MathF.Max(MathF.Abs(height) / 2 - Radius, 0), 0);
    }
}
