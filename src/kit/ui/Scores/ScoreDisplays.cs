namespace QLMSpace;

public static class ScoreDisplays
{
    /// <summary>Brings the scene's score displays and score-driven objects up to date after a score was spent or granted.</summary>
    public static void RefreshAll()
    {
        foreach (var display in Scene.FindAll<QLM_ShowScore>()) display.RefreshScore();
        foreach (var handler in Scene.FindAll<QLM_HandleObjectsWithScore>()) handler.RefreshObjects();
    }
}
