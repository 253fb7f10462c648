/*
 * Decides when the enemy needs a path and takes in the answers. StartThinking launches the
 * routines that suit the target type; one of them watches the target and asks for a path when it
 * has moved far enough. The answer arrives in OnPathFound, which replaces the path and resets the
 * progress that the physics step reads. Another routine drops a path on which the enemy is stuck.
 */
namespace QLMSpace;

public partial class QLM_EnemyPathfindingAI
{
    /// <summary>How far the target must move to be worth a new path.</summary>
    const float PathUpdateMoveThreshold = 0.3f;

    // Seconds.
    const float LevelSettlingTime = 0.3f, FirstLookInterval = 0.3f, LookInterval = 0.2f;
    const float ReplanSpread = 0.5f, ReplanDelayWithoutDetector = 0.2f;
    const float StuckCheckInterval = 2, NewPathGrace = 1;

    /// <summary>
    /// Null until StartThinking has run. OnEnable reads it to tell whether the routines were
    /// started and have since ended.
    /// </summary>
    Routine? stuckCheck;
    /// <summary>
    /// Kept so that repeated requests share one delegate instead of allocating one each.
    /// </summary>
    Action<Vector3[], bool>? onPathFound;
    bool justFoundPath = true;

    /// <summary>Takes the answer to a path request. A failed one leaves the current path in force.</summary>
    public void OnPathFound(Vector3[] waypoints, bool pathSuccessful)
    {
        if (!pathSuccessful || !this.Exists()) return;
        if (HuntsWithDetector)
        {
            // This also drops a random point as target when nothing is in sight. The speed then
            // stays as it was, so a wanderer keeps its walking pace.
            target = targetDetector.Sighted;
            if (target is not null) speed = speedToFollowTarget;
        }
        aiPath = new(waypoints, Transform.Position, turnDistance, stoppingDistance, Plane);
        followingPath = justFoundPath = true;
        pathIndex = 0;
        speedPercent = 1;
    }

    void StartThinking()
    {
        // Without this, the first direction would be measured from a stale position.
        lastPosition = Transform.Position;
        StartRoutine(UpdateSpeedMultiplierForAI());
        if (targetType == TargetType.Player) LookForTarget();
        // Wandering clears the target, so it is set up before the routine that plans for the
        // target starts.
        if (targetType == TargetType.OnlyWalkRandomly || (HuntsWithDetector && walkRandomlyWhileTargetIsNull)) StartWandering();
        if (targetType != TargetType.OnlyWalkRandomly) StartRoutine(UpdatePath());
        stuckCheck = StartRoutine(UnstuckEnemy());
    }

    IEnumerator<Wait> UpdatePath()
    {
        if (!HuntsWithDetector && Time.SinceLoad < LevelSettlingTime) yield return Wait.Seconds(LevelSettlingTime);
        Vector3? plannedFor = null;
        while (true)
        {
            while (!target.Exists())
            {
                yield return Wait.Seconds(plannedFor is null ? FirstLookInterval : LookInterval);
                LookForTarget();
            }
            // Measured from where the last path was planned, not from the last look, so slow drift
            // adds up: four moves of 0.1 the same way make 0.4 and bring a new path.
            if (plannedFor is not { } old || Vector3.Distance(old, target.Position) > PathUpdateMoveThreshold)
            {
                plannedFor = target.Position;
                RequestPath(target.Position);
            }

            // A random wait spreads the searches of many enemies over the frames.
            float least = targetDetector.Exists() ? 0 : ReplanDelayWithoutDetector;
            // Waits 0 to 0.5 seconds with a detector, 0.2 to 0.7 without.
            yield return Wait.Seconds(Rng.Range(least, least + ReplanSpread));
        }
    }

    void LookForTarget()
    {
        // With SpecificTarget neither branch applies, so UpdatePath keeps waiting until a target
        // is set from elsewhere.
        if (targetType == TargetType.Player) target = Scene.Find<QLM_Player>()?.Transform;
        else if (HuntsWithDetector) target = targetDetector.Sighted ?? target;
    }

    void RequestPath(Vector3 goal) =>
        QLM_PathRequestManager.RequestPath(new(Transform.Position, goal, onPathFound ??= OnPathFound), routeOptimization);

    /// <summary>Gives up a path on which it stands still with nothing in sight.</summary>
    IEnumerator<Wait> UnstuckEnemy()
    {
        while (true)
        {
            yield return Wait.Seconds(StuckCheckInterval);
            if (justFoundPath)
            {
                // Cleared before the wait, so that a path found during the grace sets it again. A
                // new path is thus tested no sooner than 3 seconds after it came: 1 of grace and 2
                // to the next check.
                justFoundPath = false;
                yield return Wait.Seconds(NewPathGrace);
            }
            else if (!IsMoving && targetDetector.Sighted is null) followingPath = false;
        }
    }
}
