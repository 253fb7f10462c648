namespace QLMSpace;

/// <summary>
/// What a ranged weapon launches: a shot that flies straight or homes in, or a grenade that is thrown and then explodes. It needs a
/// body. The damage is done by a health reducer on it, or on its impact effect.
/// </summary>
[Needs("a collider on its object")]
public class QLM_Projectile : Behaviour
{
    public enum ProjectileDirection { Right = 0, Left = 1, Up = 2, Down = 3, Forward = 4, Backward = 5 }

    public enum DisableOrDestroy { Destroy = 0, Disable = 1, None = 2 }

    public enum ProjectileType { NormalProjectile = 0, Grenade = 1 }

    public enum ActivationMode { WhenItCollidesWithSpecificTags = 0, WhenItIsInstantiated = 1 }

    const float TurnRateScale = 10;

    /// <summary>What counts as a hit.</summary>
    public List<SpecialTag> requiredTags = [new(Tags.Enemy, false)];

    /// <summary>A template, copied where it hits or explodes.</summary>
    public GameObject? collisionEffectOrExplosion;

    /// <summary>Homes in, in x and y, on what the target detector sees.</summary>
    public bool followTarget;

    public QLM_TargetDetector? targetDetector;

    /// <summary>In units a second.</summary>
    public float speed = 5;

    /// <summary>The axis of its own along which it flies.</summary>
    public ProjectileDirection projectileDirection;

    /// <summary>The sharpest homing turn: tens of degrees a second for a 2D body, tens of radians for a 3D one.</summary>
    public float rotatingSpeed = 20;

    /// <summary>A projectile from a pool must be disabled, not destroyed.</summary>
    public DisableOrDestroy disableOrDestroyWithMaxDistance = DisableOrDestroy.Disable;

    /// <summary>How far it gets from where it was launched, measured in x and y.</summary>
    public float maxDistance = 40;

    /// <summary>Grenades belong on weapons without a pool.</summary>
    public ProjectileType projectileType;

    /// <summary>Seconds of a grenade's fuse.</summary>
    public float countdownToActivateGrenade;

    /// <summary>What lights a grenade's fuse.</summary>
    public ActivationMode activationMode;

    public DisableOrDestroy disableOrDestroyWhenItCollides = DisableOrDestroy.Disable;

    /// <summary>Seconds from a hit until it is disabled or destroyed.</summary>
    public float delayToDestroy;

    RigidBody? body;
    Transform? targetToFollow;
    Routine? pendingDisable;
    bool grenadeIsActivated;
    Vector3 originalPosition, originalScale;
    Quaternion originalRotation;

    bool IsGrenade => projectileType == ProjectileType.Grenade;

    Vector3 LaunchPoint => Transform.Parent?.TransformPoint(originalPosition) ?? originalPosition;

    Vector3 Heading => Transform.Along((OwnDirection)projectileDirection);

    /// <summary>Takes the place where it is now as the one from which it was launched.</summary>
    public void RefreshOriginalPosition() => originalPosition = Transform.LocalPosition;

    protected override void OnCreate()
    {
        body = GameObject.RequireBody();
        (originalPosition, originalRotation, originalScale) = (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);
    }

    protected override void OnEnable() =>
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (originalPosition, originalRotation, originalScale);

    protected override void OnBegin()
    {
        if (!IsGrenade)
        {
            this.When(EventMode.OnEnter, requiredTags, Hit);
            if (followTarget && !targetDetector.Exists())
                Log.Error($"The projectile {Name} needs a target detector to home in.", this);
            return;
        }
        body?.Velocity = Heading * speed;
        if (activationMode == ActivationMode.WhenItIsInstantiated) LightFuse();
        else this.When(EventMode.OnEnter, requiredTags, LightFuse);
    }

    protected override void OnPhysicsStep()
    {
        if (IsGrenade || body is null) return;
        var heading = Heading;
        body.Velocity = heading * speed;
        body.AngularVelocity = followTarget && FindTarget() is { } target
            ? body.AngularVelocity with { Z = TurnTowards(target, heading) }
            : Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (IsGrenade || Vector2.Distance(LaunchPoint.XY, Transform.Position.XY) < maxDistance) return;
        if (disableOrDestroyWithMaxDistance == DisableOrDestroy.Disable) GameObject.SetActive(false);
        else if (disableOrDestroyWithMaxDistance == DisableOrDestroy.Destroy) GameObject.Destroy();
    }

    protected override void OnDisable()
    {
        body?.Velocity = Vector3.Zero;

        // A hit must not end the next flight of a pooled projectile.
        if (!GameObject.IsActive) pendingDisable?.Stop();
    }

    Transform? FindTarget()
    {
        if (targetToFollow.Exists()) return targetToFollow;
        targetToFollow = targetDetector.Sighted;
        if (targetDetector.Exists()) targetDetector.Enabled = targetToFollow is null;
        return targetToFollow;
    }

    float TurnTowards(Transform target, Vector3 heading)
    {
        var away = (Transform.Position - target.Position).XY.Normalized;
        return (away.X * heading.Y - away.Y * heading.X) * rotatingSpeed * TurnRateScale;
    }

    void Hit()
    {
        if (collisionEffectOrExplosion.Exists()) collisionEffectOrExplosion.Copy(Transform.Position, Transform.Rotation);
        if (disableOrDestroyWhenItCollides == DisableOrDestroy.Destroy) GameObject.Destroy(delayToDestroy);
        else if (disableOrDestroyWhenItCollides == DisableOrDestroy.Disable && pendingDisable is not { IsRunning: true })
            pendingDisable = CallAfter(delayToDestroy, DisableWhenItCollides);
    }

    void DisableWhenItCollides() => GameObject.SetActive(false);

    void LightFuse()
    {
        if (grenadeIsActivated) return;
        grenadeIsActivated = true;
        StartRoutine(Explode());
    }

    IEnumerator<Wait> Explode()
    {
        yield return Wait.Seconds(countdownToActivateGrenade);
        ObjectAction.Instantiate.ApplyTo(collisionEffectOrExplosion, Transform);
        GameObject.Destroy();
    }
}
