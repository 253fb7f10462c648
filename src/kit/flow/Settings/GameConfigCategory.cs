namespace QLMSpace;

/// <summary>One on/off option, and what it acts on.</summary>
public class GameConfigCategory
{
    public enum DefaultValue { Enabled = 0, Disabled = 1 }

    /// <summary>The player's choice is stored under this name.</summary>
    public string categoryName = "NAME";

    /// <summary>The option's state on a first run.</summary>
    public DefaultValue defaultValueOfThisCategory;

    public List<ObjectData> objects = [new()];
    public Toggle? toggle;

    internal bool IsOn
    {
        get => Preferences.GetInt(Key, defaultValueOfThisCategory == DefaultValue.Enabled ? 1 : 0) == 1;
        set => Preferences.SetInt(Key, value ? 1 : 0);
    }

    string Key => $"toggleValue{categoryName}";
}
