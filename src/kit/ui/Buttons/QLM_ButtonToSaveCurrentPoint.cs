/*
 * Saves the save point last obtained, then hides its window if so set.
 */
namespace QLMSpace;

/// <summary>The "yes" button of a save point's confirmation window.</summary>
public class QLM_ButtonToSaveCurrentPoint : KitButton
{
    public bool disableWindowOnPresssBtn = true;

    protected override void OnClick()
    {
        // A missing manager or an index outside the list gives null, and the click does nothing.
        var point = QLM_GameOverManager.instance?.savePoints.ElementAtOrDefault(QLM_SavePoint.obtainedSavePoint);
        if (!point.Exists()) return;
        point.SavePosition();
        if (disableWindowOnPresssBtn) point.windowToEnable.SetActiveIfExists(false);
    }
}
