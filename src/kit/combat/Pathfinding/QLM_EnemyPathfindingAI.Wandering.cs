/*
 * Sends the enemy to random walkable points while it has no path and sees nothing. After a pause,
 * the routine draws points until one is accepted, makes a hidden object there the target, and
 * waits until the enemy is at leisure again. In OnlyWalkRandomly mode the path is requested here;
 * otherwise the planning routine does so.
 */
namespace QLMSpace;

public partial class QLM_EnemyPathfindingAI
{
    const int DrawsPerAxis = 300;
    const float SecondsBetweenTries = 0.02f;

    /// <summary>
    /// Created at the first accepted point, then moved for each later one, and destroyed along with
    /// the enemy.
    /// </summary>
    Transform? randomTarget;

    bool IsAtLeisure => !followingPath && targetDetector.Sighted is null;

    void StartWandering()
    {
        target = null;
        followingPath = false;
        StartRoutine(GenerateRandomWalkablePosition());
    }

    IEnumerator<Wait> GenerateRandomWalkablePosition()
    {
        bool justSetOut = false;
        while (true)
        {
            // Having just set out forces one wait, because followingPath may still be false until
            // the path is answered, and the enemy would seem at leisure and draw again.
            while (justSetOut || !IsAtLeisure)
            {
                yield return Wait.Seconds(LookInterval);
                target = targetDetector.Sighted ?? target;
                justSetOut = false;
            }

            yield return Wait.Seconds(Rng.Range(minTimeToGenerateNewPos, maxTimeToGenerateNewPos));
            while (!justSetOut && IsAtLeisure)
            {
                // This wait lets frames pass between refused points; without it, a run of refusals
                // would hold up the game.
                yield return Wait.Seconds(SecondsBetweenTries);
                var point = new Vector2(DrawCoordinate(0), DrawCoordinate(1));
                // Leaving the inner loop brings on the full pause again before the next try.
                if (IsOffLimits(point)) break;
                justSetOut = TrySetOutFor(Plane.Lift(point, Plane.HeightOf(Transform.Position)));
            }
        }
    }

    /// <summary>Near the enemy on one axis of the plane, and inside the grid and the walking area if that can be had.</summary>
    float DrawCoordinate(int axis)
    {
        float own = Plane.Project(Transform.Position)[axis];
        float gridCentre = Plane.Project(grid!.Transform.Position)[axis];
        float drawn = own;
        for (int draw = 0; draw < DrawsPerAxis; draw++)
        {
            // With the enemy at 8, an area of 5 and a rectangle of 10 around 0, draws fall between
            // 3 and 13 and those below 10 pass, if the grid reaches that far. After 300 failures
            // the last draw is returned although it lies outside.
            drawn = Rng.Range(own - areaToWalk[axis], own + areaToWalk[axis]);
            bool inArea = !defineAMaxWorldAreaToWalk || MathF.Abs(drawn - centerOfWorldAreaToWalk[axis]) < maxWorldAreaToWalk[axis];
            if (inArea && MathF.Abs(drawn - gridCentre) < grid.gridWorldSize[axis] / 2) break;
        }
        return drawn;
    }

    bool IsOffLimits(Vector2 point) =>
        defineAMaxWorldAreaToWalk && HuntsWithDetector
        && whatIfEnemyGoesOutOfTheMaxWorldAreaToWalk == WhatIfEnemyGoesOutOfTheMaxWorldAreaToWalk.StopWalking
        && Vector2.GreaterThanAny(Vector2.Abs(point - centerOfWorldAreaToWalk), maxWorldAreaToWalk);

    bool TrySetOutFor(Vector3 point)
    {
        // Tested first, so that a refused point leaves the target and speed untouched.
        if (!grid!.NodeFromWorldPoint(point).walkable) return false;
        if (!randomTarget.Exists()) randomTarget = new GameObject("Random Target") { Hidden = true }.Transform;
        randomTarget.Position = point;
        target = randomTarget;
        speed = speedToWalk;

        // In the other modes the planning routine notices that the target has moved.
        if (targetType == TargetType.OnlyWalkRandomly) RequestPath(point);
        return true;
    }
}
