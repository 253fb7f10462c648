namespace QLMSpace;

/// <summary>The scene's countdown and stopwatch. Once found they are remembered, so that hiding one does not lose it.</summary>
sealed class SceneTimers
{
    QLM_GameCountdown? countdown;
    QLM_ProgressiveTimeScore? stopwatch;

    /// <summary>Those that the scene has, the stopwatch first.</summary>
    public List<LevelTimer> Find()
    {
        if (!stopwatch.Exists()) stopwatch = Scene.Find<QLM_ProgressiveTimeScore>();
        if (!countdown.Exists()) countdown = Scene.Find<QLM_GameCountdown>();
        return [.. new LevelTimer?[] { stopwatch, countdown }.OfType<LevelTimer>()];
    }
}
