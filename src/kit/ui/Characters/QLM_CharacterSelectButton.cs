namespace QLMSpace;

/// <summary>Selects a character. It does not test ownership: put it among the unlocked objects of a character box.</summary>
public class QLM_CharacterSelectButton : KitButton
{
    public int characterToSelect;

    /// <summary>Takes the character from the box that it is in.</summary>
    public bool defineTheSameCharacterAsCharacterBox = true;

    protected override void OnBegin() => characterToSelect =
        this.EnclosingBox<QLM_CharacterBox>(defineTheSameCharacterAsCharacterBox)?.characterIndex ?? characterToSelect;

    protected override void OnClick() => QLM_CharacterBox.Select(characterToSelect);
}
