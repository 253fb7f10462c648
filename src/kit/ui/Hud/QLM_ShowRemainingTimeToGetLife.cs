/*
 * Polls the time left until the next free life, which is the configured wait less the time since
 * the saved reference time. When lives per time are off, enabling stops early and the text stays
 * as it was.
 */
namespace QLMSpace;

/// <summary>Counts down to the next free life in the text on its object, in minutes and seconds; hours are left out.</summary>
public class QLM_ShowRemainingTimeToGetLife : PollingDisplay
{
    const int SecondsInHour = 3600, MillisecondDigits = 3;

    [RunTime] public Text? uiText;

    protected override float Period => 0.1f;

    static QLM_CharactersManager.LivesInfo Rules => QLM_CharactersManager.instance.livesInfo;

    protected override void OnCreate() => uiText = GetComponent<Text>();

    protected override void OnEnable()
    {
        if (!Rules.canObtainLivesPerTime) return;
        QLM_LivesPerTime_Manager.CreateIfNeeded();
        base.OnEnable();
    }

    protected override void Refresh() =>
        uiText.Show(WholeSecondsLeft() % SecondsInHour, Utilities.StringFormat.Format.TimeAsMinutesAndSeconds);

    static int WholeSecondsLeft()
    {
        if (PlayerData.PlayerHealth.GetLives() >= Rules.livesLimit) return 0;
        double elapsed = (double)QLM_LivesPerTime_Manager.GetCurrentTimeInSeconds()
            - DataSaveManager.GetInt(QLM_LivesPerTime_Manager.ReferenceTimeEntry, 0);
        // Rounding to milliseconds comes before the cast, which cuts fractions off: 59.9996
        // becomes 60, not 59. An overdue life gives 0.
        return (int)Math.Max(Math.Round(Rules.secondsToGetOneLive - elapsed, MillisecondDigits), 0);
    }
}
