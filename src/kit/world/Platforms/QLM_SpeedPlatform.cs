using static QLMSpace.QLM_SideScrollingPlayerMovement;

namespace QLMSpace;

/// <summary>
/// A conveyor belt. It speeds up the characters that stand on it or go its way, holds back those that go against it, and sweeps
/// other bodies along. After the player leaves, the speed that it gained dies away, unless it steers.
/// </summary>
[Needs("a collider on its object")]
public class QLM_SpeedPlatform : LingeringPlatform
{
    /// <summary>How much faster than the belt it sweeps a plain body that already goes its way, as a share of its speed.</summary>
    const float SweepBonus = 0.5f;

    /// <summary>Units a second, positive to the right. A character standing on it reaches this speed in one second.</summary>
    public float speed = 15;

    public List<SpecialTag> requiredTags = [new()];

    /// <summary>
    /// The x velocity to which a character going against the belt is held. Its sign should be the opposite of the speed's.
    /// </summary>
    public float oppositeDirectionSpeed = -5;

    List<GameObject> contacts = [];

    public QLM_SpeedPlatform() => (speedToRecoverVelocities, delayToRecoverVelocities) = (10, 0.2f);

    internal override bool Recover(SideScrollingMover mover)
    {
        if (mover is not QLM_SideScrollingPlayerMovement { Body: { } body } player) return true;
        float x = body.Velocity.X - MathF.Sign(speed) * speedToRecoverVelocities * Time.Delta;
        bool finished = x * speed <= 0;
        if (finished) x = 0;
        if (player.constantMovement != ConstantMovement.Disabled)
        {
            float heading = player.constantMovement == ConstantMovement.ConstantMovementToLeft ? -1 : 1;
            if (x * heading <= player.playerSpeedInConstatVelocity)
                (x, finished) = (heading * player.playerSpeedInConstatVelocity, true);
        }
        body.Velocity = body.Velocity with { X = x };
        return finished || Heads(player, DirectionsXAxisEnum.Left) || Heads(player, DirectionsXAxisEnum.Right);
    }

    protected override void OnBegin()
    {
        contacts = this.TrackContacts(requiredTags);
        this.WhenLeft(requiredTags, LetGo);
    }

    // By now every character has set its own velocity, which the belt corrects.
    protected override void AfterFrame()
    {
        foreach (var visitor in contacts)
        {
            if (!visitor.Exists() || visitor.Body is not { } body) continue;
            if (visitor.GetComponent<SideScrollingMover>() is { } mover) Drive(mover, body);
            else Sweep(body);
        }
    }

    static bool Heads(SideScrollingMover mover, DirectionsXAxisEnum side) => (mover, side) switch
    {
        (QLM_SideScrollingPlayerMovement player, DirectionsXAxisEnum.Left) =>
            player.canMoveToLeft && CrossPlatformInputs.GetInput(player.inputControlToLeft),
        (QLM_SideScrollingPlayerMovement player, _) =>
            player.canMoveToRight && CrossPlatformInputs.GetInput(player.inputControlToRight),
        _ => mover.currentDirection == side,
    };

    void Drive(SideScrollingMover mover, RigidBody body)
    {
        (mover.startToReduceVelocityInX, mover.velocityTimeOfReduction) = (false, 0);
        if (mover is QLM_SideScrollingPlayerMovement)
        {
            mover.timerForGradualVelocity = 0;
            Recovery.Hold<QLM_SpeedPlatform>(mover);
        }
        bool against = Sides.Of(speed) is { } beltSide && Heads(mover, beltSide.Opposite);
        body.Velocity = body.Velocity with { X = against ? HeldBack(body.Velocity.X) : SpedUp(body.Velocity.X) };
    }

    float SpedUp(float x)
    {
        x += speed * Time.Delta;
        return speed > 0 ? MathF.Min(x, speed) : MathF.Max(x, speed);
    }

    float HeldBack(float x)
    {
        x += oppositeDirectionSpeed * Time.Delta;
        return (speed > 0 ? MathF.Max(x, oppositeDirectionSpeed) : MathF.Min(x, oppositeDirectionSpeed)) * Transform.Right.X;
    }

    void Sweep(RigidBody body)
    {
        var velocity = body.Velocity;
        bool against = speed > 0 ? velocity.X < 0 : velocity.X >= 0;
        float x = Transform.Right.X * speed + (against ? velocity.X : SweepBonus * speed);
        body.Velocity = speed == 0 ? Vector3.Zero : new(x, velocity.Y, 0);
    }

    void LetGo(GameObject visitor)
    {
        if (visitor.GetComponent<QLM_SideScrollingPlayerMovement>() is { } player) Recovery.Start(player, this);
    }
}
