namespace QLMSpace;

/// <summary>Shows whether a character is locked, unlocked or the selected one.</summary>
public class QLM_CharacterBox : UpgradableBox
{
    public int characterIndex;

    /// <summary>Shown when it is unlocked but not selected. The select button belongs here.</summary>
    public List<GameObject?> objectToEnableIfItIsUnlocked = [null];

    /// <summary>The purchase button belongs here.</summary>
    public List<GameObject?> objectToEnableIfItIsLocked = [null];

    public List<GameObject?> objectToEnableIfItIsSelected = [null];

    /// <summary>Each stands in for this box once its own character is unlocked.</summary>
    public List<Upgrade> upgrades = [];

    protected override Article OwnArticle =>
        new(characterIndex, nameof(characterIndex), parentBox, objectToEnableIfItIsLocked, objectToEnableIfItIsUnlocked, objectToEnableIfItIsSelected);

    protected override IEnumerable<Article> UpgradeArticles => upgrades.Select((upgrade, i) => new Article(
        upgrade.characterIndex, $"upgrades[{i}].characterIndex", upgrade.parentBox, [], upgrade.objectToEnableIfItIsUnlocked, upgrade.objectToEnableIfItIsSelected));

    protected override int SelectedId => PlayerData.CharacterSelection.GetSelectedCharacter();

    /// <summary>Selects a character, and has every box show it.</summary>
    internal static void Select(int characterID)
    {
        PlayerData.CharacterSelection.SetSelectedCharacter(characterID);
        foreach (var box in Scene.FindAll<QLM_CharacterBox>()) box.RefreshSelection();
    }

    protected override bool IsOwned(int id) => PlayerData.CharacterSelection.IsCharacterUnlocked(id);

    protected override bool IsKnown(string field, int id) => DesignerIds.IsCharacter(this, field, id, "it is shown as locked");

    /// <summary>A better version of the box's character, with a frame and objects of its own.</summary>
    public class Upgrade
    {
        public int characterIndex;
        public GameObject? parentBox;
        public List<GameObject?> objectToEnableIfItIsUnlocked = [null];
        public List<GameObject?> objectToEnableIfItIsSelected = [null];
    }
}
