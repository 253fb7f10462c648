using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>A contact's friction. It acts at the middle of the points: along two tangents, and against spinning on the spot.</summary>
struct Friction
{
    /// <summary>Along the tangent, along the bitangent, and about the normal.</summary>
    public Vector4 Impulses;

    Rows rows;

    /// <summary>In the first three lanes; the fourth is +0, as the rows' directions have it.</summary>
    Vector4 tangent, bitangent;
    Vector4 responses, masses;

    /// <summary>The mass along the tangent, which the bitangent shares.</summary>
    public readonly float SlidingMass => masses.X;

    /// <summary>The response along the tangent, which the bitangent shares.</summary>
    public readonly float SlidingResponse => responses.X;

    /// <summary>
    /// Sets the tangents: any unit direction across the normal, and the one across both. A flat pair has only the first,
    /// which lies in the plane.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Aim<TWorld>(Vector3 normal)
        where TWorld : struct, IWorld
    {
        var along = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Z) < 0.7f ? Vector3.UnitZ : Vector3.UnitX));
        (tangent, bitangent) = (along.AsVector4(), TWorld.IsFlat ? default : Vector3.Cross(normal, along).AsVector4());
    }

    /// <summary>
    /// The arms lead from each centre of mass to the middle of the points. For a pair of the 3D world, once
    /// <see cref="Aim"/> has set the tangents.
    /// </summary>
    public void Prepare<TForms>(Contact contact, Vector3 armA, Vector3 armB, float patchRadius)
        where TForms : struct, IForms
    {
        ref readonly var last = ref contact.WarmStart;
        Impulses = last.Count == 0 ? default : Along<TForms>(last.Friction, last.SpinFriction, tangent, bitangent);
        // The three are solved at once, so each allows for the others. The tangents share a mass, or sliding would veer.
        var coupled = rows.PrepareSliding<TForms>(tangent, bitangent, contact.Manifold.Normal, patchRadius, armA, armB, contact.MotionA, contact.MotionB);
        responses = Shared(coupled);
        masses = Rows.MassesOf(responses);
    }

    /// <summary>
    /// The responses from the couplings: the larger of the tangents' for both, the spin's, and +0. The larger is taken
    /// with the first as the first operand, as <see cref="float.MaxNative"/> of the two takes it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector4 Shared(Vector4 coupled)
    {
        var sizes = coupled.AsVector128();
        var larger = Vector128.MaxNative(Vector128.Shuffle(sizes, Vector128.Create(0, 0, 2, 3)), Vector128.Shuffle(sizes, Vector128.Create(1, 1, 2, 3)));
        return (larger & Vector128.Create(-1, -1, -1, 0).AsSingle()).AsVector4();
    }

    /// <summary>
    /// The last step's friction along the tangents, and its spin: the same to the bit as <see cref="Vector3.Dot"/> with
    /// each tangent, whose instruction adds (x · x' + y · y') + (z · z' + w · w'), here with plain additions for both
    /// tangents at once. The fourth lanes are +0, so their product is too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector4 Along<TForms>(Vector3 sliding, float spin, Vector4 tangent, Vector4 bitangent)
        where TForms : struct, IForms
    {
        if (!TForms.Sse41) return new(Vector3.Dot(sliding, tangent.AsVector3()), Vector3.Dot(sliding, bitangent.AsVector3()), spin, 0);
        var vector = sliding.AsVector128();
        Vector128<float> onTangent = vector * tangent.AsVector128(), onBitangent = vector * bitangent.AsVector128();
        Vector128<float> low = Sse.UnpackLow(onTangent, onBitangent), high = Sse.UnpackHigh(onTangent, onBitangent);
        var sums = (low + Sse.MoveHighToLow(low, low)) + (high + Sse.MoveHighToLow(high, high));
        return Sse41.Insert(sums, Vector128.CreateScalarUnsafe(spin), 0b10_1000).AsVector4();
    }

    /// <summary>
    /// As <see cref="Prepare"/> for a flat pair, which has only the tangent: neither a bitangent nor a spin about its
    /// normal. It gives the same to the bit, without working out the directions that are all zeros.
    /// </summary>
    /// <param name="inPlane">Where the row is put as the passes read it.</param>
    public void PrepareFlat(Contact contact, Vector3 armA, Vector3 armB, ref FlatRows inPlane)
    {
        var normal = contact.Manifold.Normal;
        // The spin's lever is the normal times no radius, added as the general form adds it, so that its zeros keep their signs.
        var spin = normal * 0f;
        var along = tangent.AsVector3();
        float own = rows.PrepareOne(along, Cross(armA, along) + spin, Cross(armB, along) + spin, contact.MotionA, contact.MotionB, ref inPlane);
        float sliding = float.MaxNative(MathF.Abs(own), 0);
        responses = new(sliding, sliding, 0, 0);
        masses = Rows.MassesOf(responses);

        ref readonly var last = ref contact.WarmStart;
        Impulses = last.Count == 0
            ? default
            : new(Vector3.Dot(last.Friction, tangent.AsVector3()), Vector3.Dot(last.Friction, bitangent.AsVector3()), last.SpinFriction, 0);
    }

    /// <summary>Component by component, as <see cref="Wide.Cross"/> works it out.</summary>
    static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public readonly void WarmUp(Motion a, Motion b) => rows.Apply(Impulses, a, ref a.Velocity, b, ref b.Velocity);

    /// <returns>The change of speed that it made.</returns>
    /// <param name="flat">For a flat pair, its row as <see cref="PrepareFlat"/> set it up.</param>
    /// <param name="velocityA">A's velocity, which it changes.</param>
    /// <param name="velocityB">B's velocity, which it changes.</param>
    public float Solve<TWorld>(Motion a, ref Twist velocityA, Motion b, ref Twist velocityB, float limit, in FlatRows flat)
        where TWorld : struct, IWorld
    {
        var wanted = Impulses - (TWorld.IsFlat ? flat.Measure(velocityA, velocityB) : rows.Measure(velocityA, velocityB)) * masses;
        float share = Share(wanted, limit);
        var allowed = Vector4.ClampNative(wanted * new Vector4(share, share, 1, 0), new(-limit), new(limit));
        var change = allowed - Impulses;
        Impulses = allowed;
        if (TWorld.IsFlat) flat.Apply(change, a, ref velocityA, b, ref velocityB);
        else rows.Apply(change, a, ref velocityA, b, ref velocityB);
        return Vector4.Dot(Vector4.Abs(change), responses);
    }

    /// <summary>
    /// How much of the friction wanted along the tangents the limit allows: all of it, or the share that brings its size
    /// down to the limit. The same to the bit as <c>sliding &gt; limit ? limit / sliding : 1</c> with the size
    /// <c>sliding</c> as <see cref="Vector2.Length"/> gives it, the square root of x · x + y · y.
    /// </summary>
    /// <remarks>
    /// For a contact that holds the size need not be known, only that it is not beyond the limit. For a limit between
    /// 1e-18 and 1e18, its square and the bound below it are normal numbers, each rounded by at most a part in 2^24, so the
    /// bound lies below limit² (1 - 2^-9). A square at most that has a root below limit (1 - 2^-10), which rounds to at
    /// most the limit, so the plain form's share is 1. A contact that bears no load has a limit of zero, and then the root
    /// need not be known either: the zero divided by a root above zero, finite or not, is that zero, sign and all, and a
    /// root of zero, or NaN, is not beyond it; the square is above zero just when its root is. NaNs and other limits take
    /// the plain way.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Share(Vector4 wanted, float limit)
    {
        float squared = wanted.X * wanted.X + wanted.Y * wanted.Y;
        if (limit == 0) return squared > 0 ? limit : 1;
        if (limit is >= 1e-18f and <= 1e18f && squared <= limit * limit * (1 - 1f / 256)) return 1;
        float sliding = MathF.Sqrt(squared);
        return sliding > limit ? limit / sliding : 1;
    }

    public readonly void Record(ref WarmStart memory) =>
        (memory.Friction, memory.SpinFriction) = (tangent.AsVector3() * Impulses.X + bitangent.AsVector3() * Impulses.Y, Impulses.Z);
}
