using static QLMSpace.QLM_PathfindingGrid;

namespace QLMSpace;

/// <summary>
/// Walks an enemy around obstacles, over the scene's pathfinding grid: to the player, to a given object, to whatever its
/// detector sees, or to random points.
/// </summary>
[Needs("an Enemy on its object")]
[Needs("an object in the scene with a PathRequestManager, a Pathfinding and a PathfindingGrid")]
public partial class QLM_EnemyPathfindingAI : Behaviour
{
    public enum TargetType { Player = 0, SpecificTarget = 1, FindWithTargetDetector = 2, OnlyWalkRandomly = 3 }

    /// <summary>Red, green and blue are the object's own x, y and z axes.</summary>
    public enum Direction
    {
        PositiveRedAxis = 0,
        NegativeRedAxis = 1,
        PositiveGreenAxis = 2,
        NegativeGreenAxis = 3,
        PositiveBlueAxis = 4,
        NegativeBlueAxis = 5,
    }

    public enum WhatIfEnemyGoesOutOfTheMaxWorldAreaToWalk { StopWalking = 0, ContinueWalking = 1 }

    /// <summary>The object's own axis that points the way it goes: red is x, green y, blue z.</summary>
    public Direction directionUsedToRotate = Direction.PositiveGreenAxis;

    public TargetType targetType = TargetType.FindWithTargetDetector;

    /// <summary>Where it is going. Only SpecificTarget uses the one given here.</summary>
    public Transform? target;

    /// <summary>In units a second.</summary>
    public float speedToFollowTarget = 2;

    /// <summary>The share of the remaining turn that it makes, per second.</summary>
    public float turnSpeed = 5;

    /// <summary>How far before a waypoint it starts turning to the next.</summary>
    public float turnDistance = 1;

    /// <summary>How far before the end of the path it starts slowing down.</summary>
    public float stoppingDistance = 1;

    /// <summary>With FindWithTargetDetector, wanders while it sees nothing.</summary>
    public bool walkRandomlyWhileTargetIsNull;

    /// <summary>How far from the enemy, each way, a random point may lie.</summary>
    public Vector2 areaToWalk = new(5, 5);

    /// <summary>Keeps random points inside a rectangle of the world.</summary>
    public bool defineAMaxWorldAreaToWalk;

    public Vector2 centerOfWorldAreaToWalk;

    /// <summary>Half the size of that rectangle.</summary>
    public Vector2 maxWorldAreaToWalk = new(10, 10);

    /// <summary>Whether an enemy that a chase has drawn far from the rectangle wanders on out there.</summary>
    public WhatIfEnemyGoesOutOfTheMaxWorldAreaToWalk whatIfEnemyGoesOutOfTheMaxWorldAreaToWalk;

    /// <summary>The shortest pause between two walks, in seconds.</summary>
    public float minTimeToGenerateNewPos = 2;

    /// <summary>The longest pause between two walks, in seconds.</summary>
    public float maxTimeToGenerateNewPos = 4;

    /// <summary>Its speed while it wanders.</summary>
    public float speedToWalk = 1;

    /// <summary>How near to its target it stops, in tens of units.</summary>
    public float distanceToKeepOfTarget = 0.1f;

    public bool continueLookingTargetWhileIdle = true;

    /// <summary>Turns and walks the way it faces. Without this it slides from waypoint to waypoint.</summary>
    public bool enableRotation = true;

    public bool finishLastPathWhenTargetIsNull = true;
    public QLM_TargetDetector? targetDetector;

    /// <summary>Above 0, every so many cells is a waypoint too, so that it keeps closer to the path.</summary>
    public int routeOptimization;

    /// <summary>Sets the enemy's direction states from the way it moves.</summary>
    public bool useEnemyStates;

    /// <summary>Allows the four diagonal direction states.</summary>
    public bool useEnemyStatesForCornerDirections;

    /// <summary>In the editor, the length of the lines across its path.</summary>
    public float gizmos_LineSize = 1;

    public Color gizmos_LineColor = Color.White;

    /// <summary>In the editor, how far off the enemy's plane its path is drawn.</summary>
    public float lineOffsetPosition = 0.5f;

    /// <summary>Left out, it is looked for in the scene.</summary>
    public QLM_PathfindingGrid? grid;

    [RunTime] public AIPath? aiPath;
    [RunTime] public bool followingPath = true;
    [RunTime] public float speed;

    QLM_Enemy? thisEnemy;

    GameAxis Plane => grid?._gameAxis ?? GameAxis._2D;
    bool HuntsWithDetector => targetType == TargetType.FindWithTargetDetector;
    bool IsMoving => thisEnemy is not null && EnemyStates.GetBoolState(thisEnemy, EnemyState.EnemyIsMoving);

    protected override void OnCreate()
    {
        if (targetType is TargetType.FindWithTargetDetector or TargetType.OnlyWalkRandomly) target = null;
        originalRot = Transform.EulerAngles;
        thisEnemy = QLM_Enemy.RequiredBy(this);
    }

    protected override void OnEnable()
    {
        // Deactivating the object ended the routines; merely disabling this component did not.
        if (stuckCheck is { IsRunning: false }) StartThinking();
    }

    protected override void OnBegin()
    {
        speed = speedToFollowTarget;
        if (!grid.Exists()) grid = Scene.Find<QLM_PathfindingGrid>();
        if (grid is null)
        {
            Log.Error("You should add the QLM_PathfindingGrid component to any object of this scene to use the " +
                "QLM_EnemyPathfindingAI component.");
            return;
        }
        heading = Transform.Rotation;
        snapNextTurn = Plane == GameAxis._3D && HasAxisCorrection && GetComponent<RigidBody3D>() is not null;
        StartThinking();
    }

    protected override void OnDestroy()
    {
        if (randomTarget.Exists()) randomTarget.GameObject.Destroy();
    }

    protected override void OnDrawGuides() =>
        aiPath?.DrawWithGizmos(gizmos_LineSize, gizmos_LineColor, Plane.HeightOf(Transform.Position) + lineOffsetPosition);
}
