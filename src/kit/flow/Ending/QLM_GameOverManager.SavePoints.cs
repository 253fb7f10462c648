namespace QLMSpace;

// Keeps the level's list of save points whole, so that a point the level forgot still has a number and a place.
public partial class QLM_GameOverManager
{
    /// <summary>The listed point whose number the scene has stored, if there is one.</summary>
    internal QLM_SavePoint? SavedPoint =>
        savePoints.ElementAtOrDefault(PlayerData.SavePoints.GetSavedPointID()) is var point && point.Exists() ? point : null;

    /// <summary>The scene's manager, found without complaint when there is none.</summary>
    internal static QLM_GameOverManager? Present => known.Exists() ? known : known = Scene.Find<QLM_GameOverManager>();

    /// <summary>Adds a point that the level did not list, so that it can be saved and continued from.</summary>
    internal void Enlist(QLM_SavePoint point)
    {
        if (continueMethod != ContinueMethod.ContinueFromSavePoint || savePoints.Contains(point)) return;
        WarnUnlisted([point]);
        savePoints.Add(point);
        point.savePointNumber = savePoints.Count - 1;
    }

    /// <summary>
    /// Drops the entries of points that are gone and adds this one, as the editor does while the level is made. The stored
    /// point keeps its place in the list's new numbering.
    /// </summary>
    internal void ListInGuides(QLM_SavePoint point)
    {
        var saved = SavedPoint;
        int dropped = savePoints.RemoveAll(listed => !listed.Exists());
        bool added = !savePoints.Contains(point);
        if (added) savePoints.Add(point);
        if ((dropped == 0 && !added) || continueMethod != ContinueMethod.ContinueFromSavePoint) return;
        NumberSavePoints();
        if (saved is not null) PlayerData.SavePoints.SetSavedPointID(saved.savePointNumber);
    }

    // The unlisted points come after the listed ones, in the order of the level, so that their numbers, which a save may
    // keep from one visit to the next, stay the same while the level does.
    void ListAndNumberSavePoints()
    {
        var unlisted = Scene.FindAll<QLM_SavePoint>(Search.IncludeInactive).FindAll(point => !savePoints.Contains(point));
        if (unlisted.Count > 0) WarnUnlisted(unlisted);
        savePoints.AddRange(unlisted);
        NumberSavePoints();
    }

    void NumberSavePoints()
    {
        foreach (var (number, point) in savePoints.Index()) point?.savePointNumber = number;
    }

    void WarnUnlisted(List<QLM_SavePoint> unlisted) => FieldCheck.Lacks(this, nameof(savePoints),
        $"\"{nameof(savePoints)}\" does not list the save points "
        + string.Join(", ", unlisted.Select(point => $"\"{point.GameObject.HierarchyPath}\""))
        + "; they are added after the listed ones, so that a player who reaches them continues there. Add them to the list.");
}
