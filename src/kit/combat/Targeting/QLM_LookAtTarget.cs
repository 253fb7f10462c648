namespace QLMSpace;

/// <summary>Turns its object about z, so that a chosen side of it points at the closest target of a detector.</summary>
public partial class QLM_LookAtTarget : Behaviour
{
    public enum RotationMethod { InstantRotation = 0, Lerp = 1, RotateTowards = 2 }

    public enum DirectionToLook { SpecificDirection = 0, SameDirectionOfEnemy = 1, SameDirectionOfPlayer = 2 }

    const float PaceScale = 100;
    const float NearestAimedDistance = 0.01f;

    static readonly (Direction Side, string OfPlayer, string OfEnemy)[] Facings =
    [
        (Direction.Left, PlayerState.PlayerDirectionIsLeft, EnemyState.EnemyDirectionIsLeft),
        (Direction.Right, PlayerState.PlayerDirectionIsRight, EnemyState.EnemyDirectionIsRight),
        (Direction.Up, PlayerState.PlayerDirectionIsUp, EnemyState.EnemyDirectionIsUp),
        (Direction.Down, PlayerState.PlayerDirectionIsDown, EnemyState.EnemyDirectionIsDown),
    ];

    public RotationMethod rotationMethod = RotationMethod.Lerp;

    /// <summary>Whether the side that points at the target is fixed, or is the one that an enemy or the player faces.</summary>
    public DirectionToLook directionToLook = DirectionToLook.SpecificDirection;

    /// <summary>The side of the object that points at the target.</summary>
    public Direction direction = Direction.Right;

    /// <summary>The enemy of SameDirectionOfEnemy.</summary>
    public QLM_Enemy? enemyToGetStates;

    /// <summary>RotateTowards: hundreds of degrees a second. Lerp: the share of the gap that is closed, per second.</summary>
    public float rotationSpeed = 3;

    public bool limitRotation;

    /// <summary>Degrees, from −180 to 180.</summary>
    public float minimumRotation = -50;

    /// <summary>Degrees, from −180 to 180.</summary>
    public float maximumRotation = 50;

    public QLM_TargetDetector? targetDetector;
    public bool returnToOriginalRotationIfTargetIsNull;

    /// <summary>As the rotation speed, for turning back.</summary>
    public float speedToReturn = 3;

    public RotationMethod rotationMethodToReturn = RotationMethod.InstantRotation;

    Quaternion originalRotation;

    /// <summary>The aim so far, where it is kept apart from the transform.</summary>
    Quaternion? detachedAim;

    /// <summary>Set to false, the aim is kept in the world's terms, so that mirroring a parent does not flip it.</summary>
    public bool AffectedByParentScale
    {
        get;
        set
        {
            field = value;
            detachedAim = value ? null : Quaternion.Identity;
        }
    }

    protected override void OnBegin() => originalRotation = Transform.Rotation;

    protected override void OnFrame()
    {
        if (directionToLook != DirectionToLook.SpecificDirection) CopyFacing();
        if (targetDetector.Sighted is { } target)
            AimAlong((target.Position - Transform.Position).XY);
        else if (returnToOriginalRotationIfTargetIsNull)
            Transform.Rotation = ((StepMethod)rotationMethodToReturn)
                .Turn(Transform.Rotation, originalRotation, speedToReturn, PaceScale);
    }

    void CopyFacing()
    {
        bool ofEnemy = directionToLook == DirectionToLook.SameDirectionOfEnemy;
        if (ofEnemy && !enemyToGetStates.Exists())
        {
            FieldCheck.Worded(this, nameof(enemyToGetStates), $"Error in GameObject \"{Name}\" with the component QLM_LookAtTarget: " +
                "You should define the \"Enemy\" to get the direction.");
            return;
        }
        foreach (var (side, playerState, enemyState) in Facings)
        {
            bool faces = ofEnemy ? EnemyStates.GetBoolState(enemyToGetStates!, enemyState) : PlayerStates.GetBoolState(playerState);
            if (!faces) continue;
            direction = side;
            return;
        }
    }

    void AimAlong(Vector2 way)
    {
        if (way.Length() <= NearestAimedDistance) return;
        float angle = AngleToPointUpAlong(way) + direction switch
        {
            Direction.Right => 90,
            Direction.Down => 180,
            Direction.Left => 270,
            _ => 0,
        };
        var goal = Rotations.Euler(0, 0, limitRotation ? Limit(WrapEulerAngle(angle)) : angle);
        var aim = ((StepMethod)rotationMethod).Turn(detachedAim ?? Transform.Rotation, goal, rotationSpeed, PaceScale);
        if (detachedAim is not null) detachedAim = aim;
        Transform.Rotation = aim;
        PlayerHeading.NoteStart();
    }

    float Limit(float angle) => angle > maximumRotation ? maximumRotation : MathF.Max(angle, minimumRotation);
}
