namespace QLMSpace;

/// <summary>Forgets the running scene's save point, so that the level next starts from its beginning.</summary>
public class QLM_ButtonToDeleteSavePoint : KitButton
{
    protected override void OnClick() => PlayerData.SavePoints.DeleteSavedPointOfCurrentScene();
}
