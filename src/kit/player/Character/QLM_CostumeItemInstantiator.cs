namespace QLMSpace;

/// <summary>
/// A socket on a character, such as its head, that shows the costume item worn in one category. It replaces its children.
/// </summary>
public class QLM_CostumeItemInstantiator : Behaviour
{
    public enum InstantiateItemOf { CharacterEnabledByThePlayerActivator = 0, SelectedCharacter = 1, CustomCharacter = 2 }

    public enum EditorType { SetOffset = 0, PivotEditorForSprites = 1 }

    const int NoCharacter = -1;

    /// <summary>The costume category whose item it shows.</summary>
    public int categoryID;

    /// <summary>Whose item it shows: that of the character it is part of, of the selected one, or of a custom one.</summary>
    public InstantiateItemOf instantiateItemOf;

    /// <summary>The custom character; otherwise, the one whose item was shown last.</summary>
    public int characterID;

    /// <summary>Moves the socket to the local depth <see cref="zAxisPosition"/>, so that the item is in front of a sprite.</summary>
    public bool automaticPositionInZAxis = true;

    public float zAxisPosition = -0.01f;

    /// <summary>For editing tools only.</summary>
    public bool enableSetOffsetOrPivotEditor;

    /// <summary>For editing tools only.</summary>
    public int selectedItem;

    /// <summary>For editing tools only.</summary>
    public EditorType editorType;

    bool wasMadeMirrored;

    bool IsMirrored => Transform.WorldScale.X < 0;

    /// <summary>Shows the item that is worn now.</summary>
    public void RefreshItem()
    {
        foreach (var child in Transform.Children) child.GameObject.Destroy();
        var wearer = GetComponentInParent<QLM_Player>();
        characterID = ChooseCharacter(wearer);
        if (WornItem() is not { gameObjectOfItem: { } template } item) return;

        // The item is fitted with the character facing as it was made, and then turns back with it.
        bool wasMirrored = IsMirrored;
        if (wearer is { multiplyCharacterScale: true }) wearer.ApplyMultipliedScale();
        else if (wasMirrored != wasMadeMirrored) wearer?.Transform.Mirror();
        Fit(template, item, wearer is { multiplyCharacterScale: true } ? wearer.multiplyCharacterScaleBy : Vector3.One);
        if (IsMirrored != wasMirrored) wearer?.Transform.Mirror();
    }

    protected override void OnCreate()
    {
        wasMadeMirrored = IsMirrored;
        if (Transform.Children.Count == 0) return;
        Log.Warning($"The GameObject {Name} does not should have childs.", this);
        Log.Warning(
            $"The GameObject {Name} has objects like childs that will be deleted when the Costumes item is instantiated.", this);
    }

    protected override void OnEnable()
    {
        if (automaticPositionInZAxis) Transform.LocalPosition = Transform.LocalPosition with { Z = zAxisPosition };
        RefreshItem();
    }

    int ChooseCharacter(QLM_Player? wearer)
    {
        if (instantiateItemOf == InstantiateItemOf.CustomCharacter) return characterID;
        int id = instantiateItemOf == InstantiateItemOf.SelectedCharacter || wearer is null ? NoCharacter : IdOf(wearer);
        return id == NoCharacter ? PlayerData.CharacterSelection.GetSelectedCharacter() : id;
    }

    /// <summary>An activator has set the id. Without one, the character is known by the template that has the same id.</summary>
    static int IdOf(QLM_Player wearer) => Scene.Find<QLM_PlayerActivator>() is not null
        ? wearer.characterID
        : QLM_CharactersManager.instance.charactersInfo.FindIndex(character =>
            character.characterObj?.GetComponentInChildren<QLM_Player>(includeInactive: true)?.characterID == wearer.characterID);

    CostumeItem? WornItem()
    {
        if (QLM_CostumesFactory.instance.costumeCategories.ElementAtOrDefault(categoryID) is not { } category)
        {
            string text = $"Please select another category in the object {Name}, there is a selected Category that does not exist now.";
            Log.ErrorOnce((this, text), text, GameObject);
            return null;
        }
        var item = category.items.ElementAtOrDefault(PlayerData.Costumes.GetItemPlacedInCategory(categoryID, characterID));
        // Every refresh meets the same fault, so it is told once.
        if (item is null)
            Log.ErrorOnce((this, "item"), "Please reset the saved data from Tools -> Reset local progress in game. "
                + "The character has a costume item that does not exist now.", GameObject);
        return item;
    }

    void Fit(GameObject template, CostumeItem item, Vector3 scaleFactor)
    {
        var rotation = Rotations.Euler(template.Transform.EulerAngles + item.rotationOffset) * Transform.Rotation;
        var worn = template.Copy(Transform.Position, rotation).Transform;
        worn.LocalScale *= scaleFactor;
        worn.SetParent(Transform);
        worn.LocalPosition = item.positionOffset;
    }
}
