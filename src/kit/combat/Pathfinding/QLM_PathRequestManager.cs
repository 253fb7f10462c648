namespace QLMSpace;

/// <summary>Asks for a way between two points. The callback gets the waypoints, and whether there is a way.</summary>
public readonly record struct PathRequest(Vector3 pathStart, Vector3 pathEnd, Action<Vector3[], bool> callback);

public readonly record struct PathResult(Vector3[] path, bool success, Action<Vector3[], bool> callback);

/// <summary>
/// Takes the path requests of the scene's enemies and answers them in order. It shares an object with the grid and the search.
/// </summary>
public class QLM_PathRequestManager : Behaviour
{
    static QLM_PathRequestManager? instance;

    readonly Queue<PathResult> results = new();
    Action<PathResult>? onSearchDone;
    QLM_Pathfinding? pathfinding;

    protected override void OnCreate()
    {
        instance = this;
        pathfinding = GetComponent<QLM_Pathfinding>();
    }

    /// <summary>The search runs inside this call; the answer comes in the manager's next frame step.</summary>
    public static void RequestPath(PathRequest request, int routeSimplification)
    {
        if (instance.Exists() && instance.pathfinding.Exists())
            instance.pathfinding.FindPath(request, instance.onSearchDone ??= instance.FinishedProcessingPath, routeSimplification);
        else
            Log.Error("A path was requested, but no object has a PathRequestManager, a Pathfinding and a PathfindingGrid.");
    }

    public void FinishedProcessingPath(PathResult result) => results.Enqueue(result);

    protected override void OnFrame()
    {
        // What a callback asks for is answered in the next frame.
        for (int due = results.Count; due > 0; due--)
        {
            var result = results.Dequeue();
            result.callback(result.path, result.success);
        }
    }
}
