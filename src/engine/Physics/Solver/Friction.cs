using System.Runtime.CompilerServices;

namespace Quillmar.Engine;

/// <summary>A contact's friction. It acts at the middle of the points: along two tangents, and against spinning on the spot.</summary>
struct Friction
{
    /// <summary>Along the tangent, along the bitangent, and about the normal.</summary>
    public Vector4 Impulses;

    Rows rows;
    Vector3 tangent, bitangent;
    Vector4 responses, masses;

    /// <summary>
    /// Sets the tangents, the first thing that the rest of the setup needs. They take a square root and a division, which
    /// the processor works out while the contact's points are set up, when they are asked for first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Aim(Vector3 normal, bool flat)
    {
        tangent = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Z) < 0.7f ? Vector3.UnitZ : Vector3.UnitX));
        bitangent = flat ? default : Vector3.Cross(normal, tangent);
    }

    /// <summary>
    /// The arms lead from each centre of mass to the middle of the points. For a pair of the 3D world, once
    /// <see cref="Aim"/> has set the tangents.
    /// </summary>
    public void Prepare(Contact contact, Vector3 armA, Vector3 armB, float patchRadius)
    {
        var normal = contact.Manifold.Normal;
        var direction = Wide.Of(tangent, bitangent, default, default);
        var spin = Wide.Of(normal, new(0, 0, patchRadius, 0));
        var leverA = Wide.Cross(Wide.Of(armA), direction) + spin;
        var leverB = Wide.Cross(Wide.Of(armB), direction) + spin;
        // The three are solved at once, so each allows for the others. The tangents share a mass, or sliding would veer.
        var coupled = rows.PrepareSliding(tangent, bitangent, leverA, leverB, contact.MotionA, contact.MotionB);
        float sliding = float.MaxNative(coupled.X, coupled.Y);
        responses = new(sliding, sliding, coupled.Z, 0);
        masses = Rows.MassesOf(responses);

        ref readonly var last = ref contact.WarmStart;
        Impulses = last.Count == 0
            ? default
            : new(Vector3.Dot(last.Friction, tangent), Vector3.Dot(last.Friction, bitangent), last.SpinFriction, 0);
    }

    /// <summary>
    /// As <see cref="Prepare"/> for a flat pair, which has only the tangent: neither a bitangent nor a spin about its
    /// normal. It gives the same to the bit, without working out the directions that are all zeros.
    /// </summary>
    public void PrepareFlat(Contact contact, Vector3 armA, Vector3 armB)
    {
        var normal = contact.Manifold.Normal;
        // The spin's lever is the normal times no radius, added as the general form adds it, so that its zeros keep their signs.
        var spin = normal * 0f;
        float own = rows.PrepareOne(tangent, Cross(armA, tangent) + spin, Cross(armB, tangent) + spin, contact.MotionA, contact.MotionB);
        float sliding = float.MaxNative(MathF.Abs(own), 0);
        responses = new(sliding, sliding, 0, 0);
        masses = Rows.MassesOf(responses);

        ref readonly var last = ref contact.WarmStart;
        Impulses = last.Count == 0
            ? default
            : new(Vector3.Dot(last.Friction, tangent), Vector3.Dot(last.Friction, bitangent), last.SpinFriction, 0);
    }

    /// <summary>Component by component, as <see cref="Wide.Cross"/> works it out.</summary>
    static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public readonly void WarmUp(Motion a, Motion b) => rows.Apply(Impulses, a, ref a.Velocity, b, ref b.Velocity);

    /// <returns>The change of speed that it made.</returns>
    public float Solve(Motion a, Motion b, float limit)
    {
        var wanted = Impulses - rows.Measure(a.Velocity, b.Velocity) * masses;
        float sliding = wanted.AsVector2().Length();
        float share = sliding > limit ? limit / sliding : 1;
        var allowed = Vector4.ClampNative(wanted * new Vector4(share, share, 1, 0), new(-limit), new(limit));
        var change = allowed - Impulses;
        Impulses = allowed;
        rows.Apply(change, a, ref a.Velocity, b, ref b.Velocity);
        return Vector4.Dot(Vector4.Abs(change), responses);
    }

    public readonly void Record(ref WarmStart memory) =>
        (memory.Friction, memory.SpinFriction) = (tangent * Impulses.X + bitangent * Impulses.Y, Impulses.Z);
}
