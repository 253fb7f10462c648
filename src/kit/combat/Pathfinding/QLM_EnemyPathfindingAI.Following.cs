/*
 * Walks the enemy along its current path in physics steps. Each step first works out the next
 * waypoint and the slowdown, because the movement after it reads both, then turns or slides, and
 * then may publish a direction state. The position is noted last, so that the next step's
 * direction can be measured from it. A routine samples the ground underfoot, and each frame eases
 * the speed towards that sample, whether or not a path is being followed.
 */
namespace QLMSpace;

public partial class QLM_EnemyPathfindingAI
{
    const float ArrivalDistance = 0.1f;
    const float SlowestSpeedPercent = 0.02f;
    const float KeptDistanceUnit = 10;
    const float TerrainSampleInterval = 0.1f, TerrainEasingRate = 1.25f;

    /// <summary>
    /// Indexes both the look points and the turn boundaries of aiPath, so a new path needs it back
    /// at 0.
    /// </summary>
    int pathIndex;
    float speedPercent = 1;
    float nodeSpeedMultiplier = 1;
    float currentSpeedMultiplierByTerrain = 1;
    Vector3 lastPosition;

    float StepLength => Time.Delta * speed * speedPercent * currentSpeedMultiplierByTerrain;

    /// <summary>
    /// Changes by at most 1.25 a second: going from 1 to a cell's 0.5 takes 0.4 seconds, instead of
    /// a jump at the cell's border.
    /// </summary>
    protected override void OnFrame() => currentSpeedMultiplierByTerrain =
        Maths.MoveTowards(currentSpeedMultiplierByTerrain, nodeSpeedMultiplier, Time.Delta * TerrainEasingRate);

    protected override void OnPhysicsStep()
    {
        if (!followingPath || grid is null) return;
        if (aiPath is not null) Follow(aiPath);
        if (useEnemyStates) ValidateEnemyDirectionStatesBasedOnSpeed();
        lastPosition = Transform.Position;
    }

    /// <summary>While the enemy stands still, sets the direction state that points at its target.</summary>
    public void ValidateEnemyDirectionStatesDependingOnTargetPos()
    {
        if (target.Exists() && !IsMoving) PublishDirection(target.Position - Transform.Position);
    }

    /// <summary>While the enemy moves, sets the direction state of its last step.</summary>
    public void ValidateEnemyDirectionStatesBasedOnSpeed()
    {
        if (IsMoving) PublishDirection(Transform.Position - lastPosition);
    }

    void Follow(AIPath path)
    {
        var here = Plane.Project(Transform.Position);
        TrackProgress(path, here);
        // With distanceToKeepOfTarget at 0.1 it moves while more than 1 unit away, since 1 / 10 =
        // 0.1. Without a target there is no distance to keep, so it walks the path out.
        bool moving = !target.Exists()
            || Vector2.Distance(here, Plane.Project(target.Position)) / KeptDistanceUnit > distanceToKeepOfTarget;

        if (enableRotation) Steer(path, moving);
        else if (moving) SlideTowards(path.lookPoints[pathIndex]);
        else if (continueLookingTargetWhileIdle) ValidateEnemyDirectionStatesDependingOnTargetPos();
    }

    /// <summary>Moves on to the waypoint that is next, slows down near the end, and notices when the path is over.</summary>
    void TrackProgress(AIPath path, Vector2 here)
    {
        while (pathIndex < path.finishLineIndex && path.turnBoundaries[pathIndex].HasCrossedLine(here)) pathIndex++;
        var finishLine = path.turnBoundaries[path.finishLineIndex];
        bool slowing = pathIndex >= path.slowDownIndex && stoppingDistance > 0;
        // With a stoppingDistance of 1, a quarter of a unit from the line gives a quarter of the
        // speed. Steps shrink with the distance, so the line might never be crossed; the
        // SlowestSpeedPercent test below ends the path instead.
        if (slowing) speedPercent = Maths.Clamp01(finishLine.DistanceFromPoint(here) / stoppingDistance);

        // A boundary line has no ends, so a winding path can cross the finish line early. The
        // crossing counts only once pathIndex has got there.
        bool arrived = (pathIndex == path.finishLineIndex && finishLine.HasCrossedLine(here))
            || DistanceToEnd(path) < ArrivalDistance
            || (slowing && speedPercent < SlowestSpeedPercent);
        if (arrived || (!target.Exists() && !finishLastPathWhenTargetIsNull)) followingPath = false;
    }

    float DistanceToEnd(AIPath path) => Plane.Project(path.lookPoints[^1] - Transform.Position).Length();

    void SlideTowards(Vector3 waypoint)
    {
        // The waypoint is brought to the enemy's own height, so sliding never lifts or sinks it.
        var level = Plane.Lift(Plane.Project(waypoint), Plane.HeightOf(Transform.Position));
        Transform.Position = Maths.MoveTowards(Transform.Position, level, StepLength);
    }

    void PublishDirection(Vector3 way)
    {
        if (thisEnemy is not null && DirectionState(Plane.Project(way)) is { } state)
            EnemyStates.SetEnemyDirectionState(thisEnemy, state);
    }

    /// <summary>
    /// The order of the arms matters. With corners allowed, any way with both parts non-zero is
    /// diagonal, even (0.01, 1). Otherwise the longer part decides, and a tie goes to up or down:
    /// (3, -1) is right, (1, 1) is up. No movement gives null, which leaves the last state
    /// standing.
    /// </summary>
    string? DirectionState(Vector2 way) => way switch
    {
        { X: < 0, Y: < 0 } when useEnemyStatesForCornerDirections => EnemyState.EnemyDirectionIsDownAndLeft,
        { X: < 0, Y: > 0 } when useEnemyStatesForCornerDirections => EnemyState.EnemyDirectionIsUpAndLeft,
        { X: > 0, Y: > 0 } when useEnemyStatesForCornerDirections => EnemyState.EnemyDirectionIsUpAndRight,
        { X: > 0, Y: < 0 } when useEnemyStatesForCornerDirections => EnemyState.EnemyDirectionIsDownAndRight,
        _ when MathF.Abs(way.X) > MathF.Abs(way.Y) => way.X < 0 ? EnemyState.EnemyDirectionIsLeft : EnemyState.EnemyDirectionIsRight,
        { Y: > 0 } => EnemyState.EnemyDirectionIsUp,
        { Y: < 0 } => EnemyState.EnemyDirectionIsDown,
        _ => null,
    };

    IEnumerator<Wait> UpdateSpeedMultiplierForAI()
    {
        while (true)
        {
            // The grid is known here, because OnBegin returns before starting any routine when it
            // finds none.
            nodeSpeedMultiplier = grid!.NodeFromWorldPoint(Transform.Position).speedMultiplierForAI;
            yield return Wait.Seconds(TerrainSampleInterval);
        }
    }
}
