namespace QLMSpace;

/// <summary>A tab: it hides all the children of one object, then shows its own page.</summary>
public class QLM_SelectorButton : KitButton
{
    public GameObject? objectToEnable;

    /// <summary>Holds the pages of all the tabs.</summary>
    public Transform? parentOfObjects;

    protected override void OnClick()
    {
        if (parentOfObjects.Exists())
            foreach (var page in parentOfObjects.Children.ToArray()) page.GameObject.SetActive(false);
        objectToEnable.SetActiveIfExists(true);
    }
}
