namespace QLMSpace;

/// <summary>
/// Gives the player on/off options as toggles, each of which switches or destroys objects and components. The choices are
/// stored, and the object stays to apply them in every later scene.
/// </summary>
public class QLM_GameSettings : KeptSettings<QLM_GameSettings>
{
    public List<GameConfigCategory> configCategories = [new()];

    public override void Init()
    {
        foreach (var category in configCategories)
        {
            foreach (var entry in category.objects) entry.Find();
            if (category.toggle.Exists()) category.toggle.isOn = category.IsOn;
        }
        foreach (var category in configCategories)
            if (category.toggle.Exists()) ListenOnce(category.toggle.onValueChanged, OnToggled);
        ToggleChangedValue();
    }

    /// <summary>Applies and stores every option.</summary>
    public void ToggleChangedValue()
    {
        foreach (var category in configCategories)
        {
            bool on = category.toggle.Exists() ? category.toggle.isOn : category.IsOn;
            RefreshObjectsStates(on, category);
            category.IsOn = on;
        }
    }

    /// <summary>Does what one option does when it is on, or off.</summary>
    public void RefreshObjectsStates(bool on, GameConfigCategory category)
    {
        foreach (var entry in category.objects) entry.Apply(on);
    }

    void OnToggled(bool _) => ToggleChangedValue();
}
