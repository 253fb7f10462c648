/*
 * Passes a click and the choice of showing the pause window to the scene's pause manager, or only
 * logs an error without one.
 */
namespace QLMSpace;

/// <summary>Pauses the game through the scene's pause manager.</summary>
[Needs("a GamePauseManager in the scene")]
public class QLM_PauseButton : KitButton
{
    public bool showPauseUI = true;

    protected override void OnClick()
    {
        if (QLM_GamePauseManager.instance.Exists()) QLM_GamePauseManager.instance.Pause(showPauseUI);
        else Log.Error("You should to add the component 'GamePauseManager', to some object of the scene.");
    }
}
