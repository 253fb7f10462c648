namespace QLMSpace;

/// <summary>
/// Holds a character still, and lets it go again. Constraints stop physics from moving it; <see cref="KeepInPlace"/> also undoes
/// what other components write to its transform.
/// </summary>
/// <param name="body">Releasing gives it back the constraints that it has now.</param>
public sealed class BodyFreezer(Behaviour owner, RigidBody? body)
{
    readonly BodyConstraints originalConstraints = body?.Constraints ?? BodyConstraints.None;
    Vector3? heldPosition;
    Quaternion? heldRotation;

    public bool IsFrozen { get; private set; }

    /// <summary>The wait for the release, while a timed freeze runs.</summary>
    public Routine? Countdown { get; private set; }

    /// <summary>Replaces any running freeze.</summary>
    /// <param name="seconds">Null freezes until <see cref="Release"/>.</param>
    public void Freeze(BodyConstraints axes, bool holdPosition, bool holdRotation, float? seconds)
    {
        Countdown?.Stop();
        IsFrozen = true;
        if (body.Exists()) body.Constraints |= axes;
        heldPosition = holdPosition ? owner.Transform.Position : null;
        heldRotation = holdRotation ? owner.Transform.Rotation : null;
        Countdown = seconds is { } delay ? owner.CallAfter(delay, Release) : null;
    }

    public void Release()
    {
        if (!IsFrozen) return;
        Countdown?.Stop();
        (IsFrozen, Countdown, heldPosition, heldRotation) = (false, null, null, null);
        if (body.Exists()) body.Constraints = originalConstraints;
    }

    /// <summary>The owner calls this after every frame.</summary>
    public void KeepInPlace()
    {
        if (heldPosition is { } position) owner.Transform.Position = position;
        if (heldRotation is { } rotation) owner.Transform.Rotation = rotation;
    }
}
