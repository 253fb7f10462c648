namespace QLMSpace;

/// <summary>On Android, a button that signs the player in to the saved-games service.</summary>
public class QLM_LogInToGooglePlayButton : KitButton
{
    protected override void OnClick()
    {
        if (Application.Platform == PlatformKind.Android && QLM_GPSavedGamesManager.instance.Exists())
            QLM_GPSavedGamesManager.instance.SignIn();
    }
}
