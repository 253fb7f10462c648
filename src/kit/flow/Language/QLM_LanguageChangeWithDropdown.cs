namespace QLMSpace;

/// <summary>Lets the player select the language in a dropdown, which starts on the present one.</summary>
public class QLM_LanguageChangeWithDropdown : Behaviour
{
    /// <summary>Empty: the dropdown on this object.</summary>
    public Dropdown? dropdown;

    /// <summary>For each option in order, its language's position in the game's list of languages.</summary>
    public List<int> languageForDropdownOption = [];

    /// <summary>Selects the language of the dropdown's present option.</summary>
    public void DropdownValueChanged()
    {
        if (!dropdown.Exists()) return;
        if (dropdown.value < languageForDropdownOption.Count) LanguageChoice.Select(languageForDropdownOption[dropdown.value], this);
        else Log.Error($"Option {dropdown.value} of the dropdown {dropdown.Name} has no language.", GameObject);
    }

    protected override void OnBegin()
    {
        dropdown ??= GetComponent<Dropdown>();
        if (dropdown is null)
        {
            Log.Error($"The {nameof(QLM_LanguageChangeWithDropdown)} of {Name} has no dropdown.", GameObject);
            return;
        }
        int language = LanguageChoice.Read(this, remember: false) ?? 0;
        dropdown.value = Math.Max(languageForDropdownOption.IndexOf(language), 0);
        dropdown.onValueChanged.Add(_ => DropdownValueChanged());
    }
}
