namespace QLMSpace;

/// <summary>
/// Holds a character still, and lets it go again. Constraints stop physics from moving it; <see cref="KeepInPlace"/> also undoes
/// what other components write to its transform. Several freezers may hold one body; each lets go of its own axes only.
/// </summary>
/// <param name="body">Releasing gives it back the constraints that it has now.</param>
public sealed class BodyFreezer(Behaviour owner, RigidBody? body)
{
    static List<BodyFreezer> holding = [];

    readonly BodyConstraints originalConstraints = body?.Constraints ?? BodyConstraints.None;
    BodyConstraints heldAxes;
    Vector3? heldPosition;
    Quaternion? heldRotation;

    public bool IsFrozen { get; private set; }

    RigidBody? Body => body.Exists() ? body : null;

    /// <summary>The wait for the release, while a timed freeze runs.</summary>
    public Routine? Countdown { get; private set; }

    /// <summary>Replaces any running freeze.</summary>
    /// <param name="seconds">Null freezes until <see cref="Release"/>.</param>
    public void Freeze(BodyConstraints axes, bool holdPosition, bool holdRotation, float? seconds)
    {
        Countdown?.Stop();
        if (!IsFrozen) holding.Add(this);
        holding.RemoveAll(static freezer => freezer.Body is null);
        IsFrozen = true;
        heldAxes |= axes;
        Body?.Constraints |= axes;
        heldPosition = holdPosition ? owner.Transform.Position : null;
        heldRotation = holdRotation ? owner.Transform.Rotation : null;
        Countdown = seconds is { } delay ? owner.CallAfter(delay, Release) : null;
    }

    public void Release()
    {
        if (!IsFrozen) return;
        Countdown?.Stop();
        (IsFrozen, Countdown, heldAxes, heldPosition, heldRotation) = (false, null, BodyConstraints.None, null, null);
        holding.Remove(this);
        var remaining = originalConstraints;
        foreach (var other in holding)
            if (other.Body == Body) remaining |= other.heldAxes;
        Body?.Constraints = remaining;
    }

    /// <summary>The owner calls this after every frame.</summary>
    public void KeepInPlace()
    {
        if (heldPosition is { } position) owner.Transform.Position = position;
        if (heldRotation is { } rotation) owner.Transform.Rotation = rotation;
    }
}
