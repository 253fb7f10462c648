using System.Globalization;
using static QLMSpace.QuillmarGDK.PlayerData;

namespace QLMSpace;

/// <summary>
/// Gives lives back as real time passes, also the time during which the game was closed. It is created by itself when the
/// characters asset asks for it, and stays through every scene.
/// </summary>
public class QLM_LivesPerTime_Manager : Behaviour
{
    /// <summary>The saved moment, on this class's clock, from which the next life is counted.</summary>
    public const string ReferenceTimeEntry = "referenceTimeInSeconds";

    const string ObjectName = "LIVES PER TIME - MANAGER";
    const int FirstYear = 2019, SecondsInADay = 86_400, SecondsInAYear = 365 * SecondsInADay;
    const float CheckInterval = 0.3f;

    /// <summary>Seconds already waited towards the next life when the game started.</summary>
    static int restantTimeToAddWhenStart;

    static QLM_CharactersManager.LivesInfo Rules => QLM_CharactersManager.instance.livesInfo;

    static int SecondsWaited => GetCurrentTimeInSeconds() - DataSaveManager.GetInt(ReferenceTimeEntry);

    /// <summary>Creates the manager if lives come back over time and there is none yet.</summary>
    public static void CreateIfNeeded()
    {
        if (Rules.canObtainLivesPerTime && Scene.Find<QLM_LivesPerTime_Manager>() is null)
            new GameObject(ObjectName).AddComponent<QLM_LivesPerTime_Manager>();
    }

    /// <summary>The local time in seconds. Every year counts 365 days; saved reference times rely on that.</summary>
    public static int GetCurrentTimeInSeconds()
    {
        var now = Application.LocalTime;
        return Math.Max((now.Year - FirstYear) * SecondsInAYear, 0) + now.DayOfYear * SecondsInADay + (int)now.TimeOfDay.TotalSeconds;
    }

    /// <summary>Starts the wait for the next life.</summary>
    public static void RefreshReferenceTimeInSeconds()
    {
        DataSaveManager.SetInt(ReferenceTimeEntry, GetCurrentTimeInSeconds() - restantTimeToAddWhenStart);
        restantTimeToAddWhenStart = 0;
    }

    protected override void OnCreate()
    {
        GameObject.KeepAcrossLoads();
        if (Scene.Find<QLM_LivesPerTime_Manager>() != this) GameObject.Destroy();
        if (!DataSaveManager.HasIntKey(ReferenceTimeEntry)) RefreshReferenceTimeInSeconds();
        CheckPeriod();
        CreditTimeAway();
        StartRoutine(VerifyTime());
    }

    static void CheckPeriod()
    {
        float period = Rules.secondsToGetOneLive;
        if (period > 0) return;
        const string field = $"{nameof(QLM_CharactersManager.livesInfo)}.{nameof(QLM_CharactersManager.LivesInfo.secondsToGetOneLive)}";
        FieldCheck.Impossible(QLM_CharactersManager.instance, field,
            $"\"{field}\" is {period.ToString("G6", CultureInfo.InvariantCulture)}, but a life needs some time to come back, "
            + "so every missing life comes back at once. Give it the seconds that a life takes, above 0.");
    }

    static void CreditTimeAway()
    {
        // If the clock went back, nothing is earned and the negative remainder keeps the reference where it is.
        int waited = SecondsWaited;
        double period = Rules.secondsToGetOneLive > 0 ? Rules.secondsToGetOneLive : float.Epsilon;
        double earned = Math.Max(Math.Truncate(waited / period), 0);
        restantTimeToAddWhenStart = (int)(waited - period * earned);

        double lives = PlayerHealth.GetLives() + earned;
        PlayerHealth.SetLives((int)Math.Min(lives, Rules.livesLimit), shouldInvokeOnLivesUpdated: true);
        if (lives <= Rules.livesLimit) RefreshReferenceTimeInSeconds();
    }

    static IEnumerator<Wait> VerifyTime()
    {
        while (true)
        {
            int missing = Rules.livesLimit - PlayerHealth.GetLives();
            bool isDue = missing > 0 && SecondsWaited >= Rules.secondsToGetOneLive;
            if (isDue) PlayerHealth.AddLives(1);
            if (isDue || missing == 0) RefreshReferenceTimeInSeconds();
            yield return Wait.Seconds(CheckInterval);
        }
    }
}
