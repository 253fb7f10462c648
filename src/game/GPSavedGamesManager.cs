/*
 * Forwards the base class's cloud operations to the host's service and hands it inherited
 * callbacks for the results of opening, reading and writing. The inherited gameReceived gates the
 * rest: while it is null, saving and loading do nothing and resetting only logs.
 */
namespace QLMSpace;

/// <summary>Connects the kit's cloud saving to the host's saved-games service.</summary>
public class GPSavedGamesManager : QLM_GPSavedGamesManager
{
    static ISavedGames Service => Run.Current.Host.SavedGames;

    public override void SignIn() => Service.SignIn();

    public override void ResetCloudData()
    {
        if (gameReceived is null)
        {
            Log.Info("Error: the saved game cannot be deleted because it has not been loaded from cloud.");
            return;
        }
        Service.Delete(gameReceived);
        ClaimCloudCopy();
        Reopen();
    }

    public override void OpenWithAutomaticConflictResolution() => Service.Open(SnapshotName, OnSavedGameOpened);

    public override void SaveStringToCloud(string stringToSave)
    {
        if (gameReceived is not null) Service.Commit(gameReceived, CloudText.Encode(stringToSave), OnSavedGameDataWritten);
    }

    public override void RequestLoadFromCloud()
    {
        if (gameReceived is not null) Service.Read(gameReceived, OnSavedGameDataRead);
    }

    protected override void OnBegin()
    {
        // Activate goes before the sign-in and the routine. Without automatic login the routine
        // still starts, and base.OnBegin runs on every platform.
        if (IsOnAndroid)
        {
            Service.Activate();
            if (howToLogin == HowToLogin.LoginAutomatically) SignIn();
            StartRoutine(InitGooglePlaySavedGames());
        }
        base.OnBegin();
    }
}
