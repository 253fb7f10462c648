using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quillmar.Engine.Tests;

/// <summary>
/// The narrow phase and the solver read some structs' fields by their places: a shape's vectors four numbers at a time,
/// an axis by its number, an inertia's rows with the number after each, a manifold's points as one run of numbers, a flat
/// batch's eight numbers of a kind as one register. A field moved, added or widened would have them read a neighbour or
/// past the end, without an error.
/// </summary>
public class FieldPlaceTests
{
    [Fact]
    public void Fields_read_by_their_places_lie_where_those_reads_expect()
    {
        var shape = new Shape();
        var wide = new Wide();
        var paired = new Paired();
        var manifold = new Manifold();
        (string Field, long Offset, long Expected)[] places =
        [
            ("Shape.Center", Offset(ref shape, in shape.Center), 0),
            ("Shape.Axes.X", Offset(ref shape, in shape.Axes.X), 12),
            ("Shape.Axes.Y", Offset(ref shape, in shape.Axes.Y), 24),
            ("Shape.Axes.Z", Offset(ref shape, in shape.Axes.Z), 36),
            ("Shape.Half", Offset(ref shape, in shape.Half), 48),
            ("Shape.Radius", Offset(ref shape, in shape.Radius), 60),
            ("Wide.X", Offset(ref wide, in wide.X), 0),
            ("Wide.Y", Offset(ref wide, in wide.Y), 16),
            ("Wide.Z", Offset(ref wide, in wide.Z), 32),
            ("Paired.X", Offset(ref paired, in paired.X), 0),
            ("Paired.Y", Offset(ref paired, in paired.Y), 32),
            ("Paired.Z", Offset(ref paired, in paired.Z), 64),
            ("Manifold.Points[1]", Offset(ref manifold.Points, in manifold.Points[1]), 12),
            ("Manifold.Points[3]", Offset(ref manifold.Points, in manifold.Points[3]), 36),
        ];
        foreach (var (field, offset, expected) in places) Assert.True(offset == expected, $"{field} lies at {offset}, not {expected}");

        (string Struct, int Size, int Expected)[] sizes =
        [
            ("Axes", Unsafe.SizeOf<Axes>(), 36),
            ("Wide", Unsafe.SizeOf<Wide>(), 48),
            ("Paired", Unsafe.SizeOf<Paired>(), 96),
            ("Manifold.Points", Unsafe.SizeOf<InlineArray4<Vector3>>(), 48),
            ("Manifold.Gaps", Unsafe.SizeOf<InlineArray4<float>>(), Unsafe.SizeOf<Vector128<float>>()),
            ("A batch's eight lanes", Unsafe.SizeOf<InlineArray8<float>>(), Unsafe.SizeOf<Vector256<float>>()),
        ];
        foreach (var (name, size, expected) in sizes) Assert.True(size == expected, $"{name} takes {size} bytes, not {expected}");

        // A vector of a shape is read with the four bytes after it, which must still be the shape's.
        Assert.True(Offset(ref shape, in shape.Half) + Unsafe.SizeOf<Vector128<float>>() <= Unsafe.SizeOf<Shape>());
        Assert.True(Offset(ref shape, in shape.Axes.Z) + Unsafe.SizeOf<Vector128<float>>() <= Unsafe.SizeOf<Shape>());
    }

    static long Offset<TStruct, TField>(ref TStruct owner, in TField field) =>
        (long)Unsafe.ByteOffset(ref Unsafe.As<TStruct, byte>(ref owner), ref Unsafe.As<TField, byte>(ref Unsafe.AsRef(in field)));
}
