namespace Quillmar.Engine;

/// <summary>An object's pose, and its place in the hierarchy.</summary>
public sealed partial class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // The world pose is worked out on demand. A stale transform has only stale descendants.
    bool stale = true;
    Matrix4x4 matrix;
    Quaternion rotation;
    Vector3 mirror;

    internal Transform() { }

    /// <summary>
    /// Raised when the world pose changes, by its own doing or a parent's, for the first time since it was last read.
    /// </summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value || Refuses(value.Finite, "position")) return;
            NoteMove(value);
            localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Turn(value, gliding: null);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value || Refuses(value.Finite, "scale")) return;
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null || !value.Finite ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (stale) Recompute();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Mirrored(Quaternion.Conjugate(Parent.Rotation) * value, Parent.mirror);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The signed scale along its own axes in the world; approximate where uneven scale shears a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : ScaleUnder(Parent) * localScale;

    /// <summary>Takes local points to the world, as row vectors.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale) Recompute();
            return ref matrix;
        }
    }

    /// <summary>Its own x axis in the world. Like <see cref="Up"/> and <see cref="Forward"/>, it ignores mirroring.</summary>
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Divide(Quaternion.Conjugate(localRotation).Rotate(inParent - localPosition), localScale, Vector3.Zero);
    }

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    /// <summary>Moves along its own axes, in world units.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Rotations.Euler(eulerAngles);

    /// <summary>Turns its z axis towards a point.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position) Rotation = Rotations.Look(point - Position);
    }

    Matrix4x4 Compose(Vector3 position, Quaternion turn)
    {
        var pose = Matrix4x4.CreateFromQuaternion(turn);
        pose.X *= localScale.X;
        pose.Y *= localScale.Y;
        pose.Z *= localScale.Z;
        pose.W = new(position, 1);
        return pose;
    }

    void Recompute()
    {
        matrix = Compose(localPosition, localRotation);
        rotation = localRotation;
        mirror = new(Maths.Sign(localScale.X), Maths.Sign(localScale.Y), Maths.Sign(localScale.Z));
        if (Parent is not null)
        {
            matrix *= Parent.LocalToWorld;
            rotation = Parent.rotation * Mirrored(localRotation, Parent.mirror);
            mirror *= Parent.mirror;
        }
        stale = false;
    }

    void Invalidate()
    {
        if (stale) return;
        stale = true;
        Moved?.Invoke();
        foreach (var child in ChildList) child.Invalidate();
    }

    /// <summary>How much the parent stretches each of this transform's own axes.</summary>
    Vector3 ScaleUnder(Transform parent)
    {
        var turn = Rotation;
        return new(Along(Vector3.UnitX), Along(Vector3.UnitY), Along(Vector3.UnitZ));

        float Along(Vector3 axis) =>
            Vector3.Dot(Vector3.TransformNormal(localRotation.Rotate(axis), parent.LocalToWorld), turn.Rotate(axis));
    }

    bool Refuses(bool finite, string what)
    {
        if (!finite) Log.Error($"{Name} was given a {what} that is not a finite number; it keeps the one it had.", this);
        return !finite;
    }

    /// <summary>The rotation as seen through a mirror whose axes have the given signs.</summary>
    static Quaternion Mirrored(Quaternion turn, Vector3 signs) =>
        new(turn.X * signs.Y * signs.Z, turn.Y * signs.X * signs.Z, turn.Z * signs.X * signs.Y, turn.W);

    static Vector3 Divide(Vector3 value, Vector3 by, Vector3 fallback) =>
        Vector3.ConditionalSelect(Vector3.LessThan(Vector3.Abs(by), new Vector3(1e-12f)), fallback, value / by);
}
