namespace QLMSpace;

/// <summary>
/// Loads a scene behind a loading screen and a progress bar. It runs on an object of its own, so the load goes on when
/// whatever asked for it is hidden or destroyed meanwhile.
/// </summary>
public static class SceneLoader
{
    /// <summary>Time for the loading screen to be seen before the load begins.</summary>
    const float ScreenLeadTime = 0.1f;

    const float ProgressPeriod = 0.01f;

    static Runner? runner;

    /// <summary>Begins the load after a delay in game time. An empty name loads and shows nothing.</summary>
    /// <returns>Stopping it calls off a load that is still waiting to begin.</returns>
    public static Routine Load(
        string? sceneName, bool showLoadingScreen, GameObject? loadingScreen, bool fillProgressBar, Image? progressBar,
        float? delay = null)
    {
        if (!runner.Exists()) runner = new GameObject(nameof(SceneLoader)) { Hidden = true }.AddComponent<Runner>();
        return runner.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            if (string.IsNullOrEmpty(sceneName)) yield break;
            if (delay is { } seconds) yield return Wait.Seconds(seconds);

            if (showLoadingScreen) loadingScreen.SetActiveIfExists(true);
            ShowProgress(0);
            if (showLoadingScreen || fillProgressBar) yield return Wait.Seconds(ScreenLeadTime);

            var load = Scene.LoadWithProgress(sceneName);
            while (!load.IsDone)
            {
                ShowProgress(load.Progress);
                yield return Wait.Seconds(ProgressPeriod);
            }
            // The old scene goes on, and must not stay covered.
            if (load.Failed && showLoadingScreen) loadingScreen.SetActiveIfExists(false);
        }

        void ShowProgress(float share)
        {
            if (fillProgressBar && progressBar.Exists()) progressBar.fillAmount = share;
        }
    }

    sealed class Runner : Behaviour;
}
