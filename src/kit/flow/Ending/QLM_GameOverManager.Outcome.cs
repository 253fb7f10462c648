/*
 * Settles a level whose outcome FinishTheGame has decided. Win and Lose both set finishLevel,
 * schedule their window through ShowAfter, let the counters from Counters save as their own flags
 * say, and end in RecordPlay. RecordPlay stays last, so that the game is stored after the other
 * values have been set.
 */
namespace QLMSpace;

// What a final win or loss shows, counts and saves.
public partial class QLM_GameOverManager
{
    void Win()
    {
        // Set first: a listener of the score event may ask for the win again.
        finishLevel = true;
        var counters = Counters();
        CommitScoresKeptForAWin(counters);
        ShowAfter(delayToShow_youWinUI, youWinUI,
            "The player won the level, but the component \"GameOverManager\" do not have anything to show when the player win.");
        PublishEnd(PlayerState.PlayerHasWonTheLevel);
        foreach (var counter in counters)
            if (counter.saveWhenWin) counter.Save(afterWin: true);
        if (deleteSavedPointWhenWinLevel) PlayerData.SavePoints.DeleteSavedPointOfCurrentScene();
        PlayerData.Levels.SetLevelCleared(Utilities.Levels.GetWorldAndLevelOfCurrentScene(), true);
        RecordPlay(ActionToFinish.Win, PlaysWonEntry);
    }

    /// <summary>
    /// Publishes nothing, because FinishTheGame has already published the loss, for continued
    /// losses too. Scores that are kept for a win are not committed.
    /// </summary>
    void Lose()
    {
        finishLevel = true;
        ShowAfter(delayToShow_youLoseUI, youLoseUI,
            "The player is dead, but the \"GameOverManager\" component does not have anything to show when the player lose.");
        foreach (var counter in Counters())
            if (counter.saveWhenLose) counter.SaveScore();
        RecordPlay(ActionToFinish.Lose, PlaysLostEntry);
    }

    List<LevelCounter> Counters()
    {
        // Copies the timers into a new list, so that adding the distance counter leaves the list
        // of SceneTimers alone.
        List<LevelCounter> counters = [.. timers.Find()];
        if (QLM_DistanceCounter.instance.Exists()) counters.Add(QLM_DistanceCounter.instance);
        return counters;
    }

    static void CommitScoresKeptForAWin(List<LevelCounter> counters)
    {
        foreach (var (id, type) in ScoreKeeping.Types.Index())
        {
            // Only the counter that writes a time or a distance knows which way its record goes.
            bool lowerIsBetter = counters.Exists(counter => counter.ScoreID == id && counter.LowerIsBetter);
            // OfferBest runs only for a type that keeps its best for a win, and the event is
            // raised only if it returns true. Banking below raises it regardless, so one type can
            // raise it twice.
            if (type.saveBestByLevel && type.saveBestOnlyIfWin && ScoreKeeping.OfferBest(id, lowerIsBetter))
                QLM_ScoreIncreaser.InvokeOnIncreasedScore();
            if (!type.accumulateOnlyIfWin) continue;
            ScoreKeeping.Bank(id);
            QLM_ScoreIncreaser.InvokeOnIncreasedScore();
        }
    }

    void ShowAfter(float delay, GameObject? window, string warningIfMissing)
    {
        // The window may be destroyed during the delay, so its existence is tested again when the
        // time is up.
        if (window.Exists()) CallAfter(delay, () => window.SetActiveIfExists(true));
        else Log.Warning(warningIfMissing, this);
    }

    static void PublishEnd(string outcomeState)
    {
        // The outcome is set before the finished state, so code that reacts to the latter can
        // already read who won.
        PlayerStates.SetBoolState(outcomeState, true);
        PlayerStates.SetBoolState(PlayerState.PlayerHasFinishedTheLevel, true);
    }

    static void RecordPlay(ActionToFinish outcome, string countEntry)
    {
        AchievementHooks.Report(outcome);
        // A missing entry reads as 0, so the first play stores 1. The count is raised before the
        // save, which therefore includes it.
        DataSaveManager.SetInt(countEntry, DataSaveManager.GetInt(countEntry, 0) + 1);
        DataSaveManager.SaveGameInLocalStorage();
    }
}
