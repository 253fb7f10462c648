/*
 * Resumes a paused game on a click by calling the scene's pause manager, or logs an error when
 * none exists.
 */
namespace QLMSpace;

/// <summary>Resumes the game through the scene's pause manager.</summary>
[Needs("a GamePauseManager in the scene")]
public class QLM_ResumeButton : KitButton
{
    protected override void OnClick()
    {
        if (QLM_GamePauseManager.instance.Exists()) QLM_GamePauseManager.instance.Resume();
        else Log.Error("You should to add the component 'GamePauseManager' to some object of the scene.", GameObject);
    }
}
