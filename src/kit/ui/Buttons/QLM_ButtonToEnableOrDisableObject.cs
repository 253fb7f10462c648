namespace QLMSpace;

/// <summary>Switches an object on if it is off, and off if it is on, whatever the state of its parents.</summary>
public class QLM_ButtonToEnableOrDisableObject : KitButton
{
    public GameObject? gameObjectToSwitch;

    protected override void OnClick()
    {
        if (gameObjectToSwitch.Exists()) gameObjectToSwitch.SetActive(!gameObjectToSwitch.ActiveSelf);
    }
}
