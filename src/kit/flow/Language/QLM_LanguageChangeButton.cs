namespace QLMSpace;

/// <summary>Selects a language when its UI element is clicked.</summary>
public class QLM_LanguageChangeButton : Behaviour, IPointerClickListener
{
    /// <summary>The language's position in the game's list of languages.</summary>
    public int languageToSelect;

    public void OnPointerClick(PointerEvent eventData) => LanguageChoice.Select(languageToSelect, this);
}
