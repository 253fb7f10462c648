namespace Quillmar.Engine;

// Physics steps and frames do not keep time with each other, so what moves in steps would judder if it were drawn where it
// is. Each transform remembers the local pose that it had before the latest step, and is drawn on the way from there.
public sealed partial class Transform
{
    /// <summary>A component that moves something further than this at once is teleporting it.</summary>
    const float LongestGlide = 1.5f;

    Vector3 earlierPosition;
    Quaternion earlierRotation;
    long movedInStep = -1;
    int placedInFrame = -1;

    /// <summary>
    /// <see cref="LocalToWorld"/> for drawing: between the last two physics steps for whatever moved in them, or lies under
    /// something that did. A teleport shows at once.
    /// </summary>
    public Matrix4x4 DrawnLocalToWorld =>
        Run.Current.Clock is var clock && IsGliding(clock) ? PoseAt(clock.PhysicsFraction, clock) : LocalToWorld;

    /// <summary>Where it is drawn: what a camera should follow.</summary>
    public Vector3 DrawnPosition => DrawnLocalToWorld.Translation;

    /// <summary>How it is turned as it is drawn.</summary>
    public Quaternion DrawnRotation
    {
        get
        {
            var clock = Run.Current.Clock;
            if (!IsGliding(clock)) return Rotation;
            var local = movedInStep == clock.PhysicsStepCount
                ? Quaternion.Lerp(earlierRotation, localRotation, clock.PhysicsFraction)
                : localRotation;
            if (stale) Recompute();
            return Parent is null ? local : Parent.DrawnRotation * Mirrored(local, Parent.mirror);
        }
    }

    /// <summary>It, or something above it, was moved in this frame outside the physics steps, and is drawn so at once.</summary>
    public bool MovedByFrame => placedInFrame == Time.Frame || (Parent?.MovedByFrame ?? false);

    /// <summary>The simulation's move, which is drawn smoothly however far it goes. The clock is the run's.</summary>
    internal void Glide(Vector3 position, Quaternion turn, GameClock clock)
    {
        if (!position.Finite) return;
        RememberPose(clock);

        // Outside a step's motion, or out of play, the setters place it as any other move, from the pose remembered.
        if (!clock.RecordsMotion || !GameObject.IsActive)
        {
            var from = earlierPosition;
            Position = position;
            earlierPosition = from;
            if (turn != Rotation) Rotation = turn;
            return;
        }

        // What the setters do for a move that glides, whose pose before the step is now remembered and stays the one drawn
        // from. A root's rotation in the world is its own, and is compared without working out its world pose.
        var local = Parent is null ? position : Parent.InverseTransformPoint(position);
        if (local != localPosition && !Refuses(local.Finite, "position"))
        {
            localPosition = local;
            Invalidate();
        }
        if (Parent is null) Turn(turn, gliding: true);
        else if (turn != Rotation) Turn(Mirrored(Quaternion.Conjugate(Parent.Rotation) * turn, Parent.mirror), gliding: true);
    }

    bool IsGliding(GameClock clock) => movedInStep == clock.PhysicsStepCount || (Parent?.IsGliding(clock) ?? false);

    Matrix4x4 PoseAt(float fraction, GameClock clock)
    {
        var local = movedInStep == clock.PhysicsStepCount
            ? Compose(
                Vector3.Lerp(earlierPosition, localPosition, fraction),
                Quaternion.Lerp(earlierRotation, localRotation, fraction))
            : Compose(localPosition, localRotation);
        return Parent is null ? local : local * Parent.PoseAt(fraction, clock);
    }

    void RememberPose(GameClock clock)
    {
        if (movedInStep == clock.PhysicsStepCount) return;
        (earlierPosition, earlierRotation, movedInStep) = (localPosition, localRotation, clock.PhysicsStepCount);
    }

    /// <summary>Whether the change about to be made is part of a step's motion, and so is drawn gradually.</summary>
    bool BeginsGlide()
    {
        if (!GameObject.IsActive || Run.Current.Clock is not { RecordsMotion: true } clock) return false;
        RememberPose(clock);
        return true;
    }

    void NoteMove(Vector3 to)
    {
        var move = Parent is null ? to - localPosition : Vector3.TransformNormal(to - localPosition, Parent.LocalToWorld);
        bool glides = BeginsGlide();
        if (!glides && GameObject.IsActive && move != Vector3.Zero) placedInFrame = Time.Frame;
        if (!glides || move.LengthSquared() > LongestGlide * LongestGlide) earlierPosition = to;
    }

    /// <summary>Turns it; whether the turn is part of a step's motion is found out once it is sure to happen, unless known.</summary>
    void Turn(Quaternion value, bool? gliding)
    {
        // Turning about to face the other way is a flip, not a spin.
        const float CosineOfHalfAThirdTurn = 0.5f;

        float size = value.LengthSquared();
        if (localRotation == value || Refuses(float.IsFinite(size), "rotation")) return;
        value = size > 0 ? Quaternion.Normalize(value) : Quaternion.Identity;
        if (!(gliding ?? BeginsGlide()) || MathF.Abs(Quaternion.Dot(value, localRotation)) < CosineOfHalfAThirdTurn)
            earlierRotation = value;
        localRotation = value;
        Invalidate();
    }

    /// <summary>Where in the world it was before the latest step.</summary>
    Vector3 EarlierWorldPosition => PoseAt(0, Run.Current.Clock).Translation;

    /// <summary>Goes on gliding from the same place under a new parent.</summary>
    void ResumeGlide(Vector3 earlierWorldPosition)
    {
        var clock = Run.Current.Clock;
        if (!IsGliding(clock) || !Matrix4x4.Invert(Parent?.PoseAt(0, clock) ?? Matrix4x4.Identity, out var toLocal)) return;
        RememberPose(clock);
        (earlierPosition, earlierRotation) = (Vector3.Transform(earlierWorldPosition, toLocal), localRotation);
    }
}
