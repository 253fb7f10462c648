namespace QLMSpace;

/// <summary>Selects a character. It does not test ownership: put it among the unlocked objects of a character box.</summary>
public class QLM_CharacterSelectButton : KitButton
{
    public int characterToSelect;

    /// <summary>Takes the character from the box that it is in.</summary>
    public bool defineTheSameCharacterAsCharacterBox = true;

    bool IsKnown => DesignerIds.IsCharacter(this, nameof(characterToSelect), characterToSelect, "nothing is selected");

    protected override void OnBegin()
    {
        characterToSelect =
            this.EnclosingBox<QLM_CharacterBox>(defineTheSameCharacterAsCharacterBox)?.characterIndex ?? characterToSelect;
        _ = IsKnown;
    }

    protected override void OnClick()
    {
        if (IsKnown) QLM_CharacterBox.Select(characterToSelect);
    }
}
