namespace QLMSpace;

/// <summary>
/// Puts the chosen character at this spot: at the start of a level, or as a preview in a menu, for which it can also make the
/// character inert and scale it.
/// </summary>
[RunOrder(RunOrder.Early)]
public class QLM_PlayerActivator : Behaviour
{
    public enum CharacterToActivate { SpecificCharacter = 0, SavedCharacter = 1, RandomCharacter = 2 }

    public enum InitialRotation { KeepOriginalPrefabRotation = 0, SetRotationOfThisObject = 1 }

    public enum ActivationType { InstantiateThePrefabOfCharactersManager = 0, EnableTheCharacterInChildObjects = 1 }

    /// <summary>For a character that is copied from its template.</summary>
    public InitialRotation initialRotation;

    public CharacterToActivate characterToActivate = CharacterToActivate.SavedCharacter;

    /// <summary>The specific character; later, whichever was chosen.</summary>
    public int idOfCharacterToActivate;

    /// <summary>Copies the character's template, or keeps the matching one of its own children and destroys the others.</summary>
    public ActivationType activationType;

    public bool blockInputControlsInThisScene;
    public bool disableColliderOfCharacterInThisScene;
    public bool setRigidbodyOfCharacterAsKinematicInThisScene;

    /// <summary>Saves a specific or random character as the player's selection.</summary>
    public bool setAsSelectedCharacter;

    public bool setPlayerAsChildOfThisObject;
    public bool multiplyCharacterScale;

    /// <summary>The factor of <see cref="multiplyCharacterScale"/>.</summary>
    public Vector3 multiplayCharacterScaleBy = Vector3.One;

    /// <summary>Inside a character box, the specific character is that of the box.</summary>
    public bool defineTheSameCharacterAsCharacterBox = true;

    public bool disablePlayerComponents;

    /// <summary>Class names of components on the character's own object.</summary>
    public List<string> componentsToDisable = [];

    QLM_Player? player;

    /// <summary>Lets a subclass amend <see cref="componentsToDisable"/> just before it is used.</summary>
    public virtual void VerifyComponentsToDisable() { }

    protected override void OnCreate()
    {
        idOfCharacterToActivate = ChooseCharacter();
        // An id that is not listed would stay in the save, and break every later level.
        bool isListed = QLM_CharactersManager.instance.charactersInfo.ElementAtOrDefault(idOfCharacterToActivate) is not null;
        if (setAsSelectedCharacter && isListed) PlayerData.CharacterSelection.SetSelectedCharacter(idOfCharacterToActivate);
        player = activationType == ActivationType.EnableTheCharacterInChildObjects ? KeepMatchingChild() : CopyTemplate();
        if (player is null) Log.Error($"{Name} has no character with the id {idOfCharacterToActivate} to activate.", this);
        else SwitchOffPhysics(player.GameObject);
    }

    protected override void OnBegin()
    {
        if (blockInputControlsInThisScene) CrossPlatformInputs.disableInputs = true;
        if (!player.Exists()) return;
        player.multiplyCharacterScale = multiplyCharacterScale;
        if (multiplyCharacterScale)
        {
            player.multiplyCharacterScaleBy = multiplayCharacterScaleBy;
            player.ApplyMultipliedScale();
        }
        if (disablePlayerComponents) DisableListedComponents(player.GameObject);
    }

    int ChooseCharacter() => characterToActivate switch
    {
        CharacterToActivate.SavedCharacter => PlayerData.CharacterSelection.GetSelectedCharacter(),
        CharacterToActivate.RandomCharacter => Rng.Range(0, QLM_CharactersManager.instance.charactersInfo.Count),
        _ when defineTheSameCharacterAsCharacterBox && GetComponentInParent<QLM_CharacterBox>() is { } box => box.characterIndex,
        _ => idOfCharacterToActivate,
    };

    QLM_Player? KeepMatchingChild()
    {
        QLM_Player? kept = null;
        foreach (var character in GameObject.GetComponentsInChildren<QLM_Player>(includeInactive: true))
        {
            // The others are switched off at once, or one of them would register as the player before it goes.
            bool matches = character.characterID == idOfCharacterToActivate;
            character.GameObject.SetActive(matches);
            if (!matches)
            {
                character.GameObject.Destroy();
                continue;
            }
            kept = character;
            RecordScale(character);
            if (!setPlayerAsChildOfThisObject) character.Transform.SetParent(null);
        }
        return kept;
    }

    QLM_Player? CopyTemplate()
    {
        var template = QLM_CharactersManager.instance.charactersInfo.ElementAtOrDefault(idOfCharacterToActivate)?.characterObj;
        if (template?.GetComponent<QLM_Player>() is null) return null;
        var rotation = (initialRotation == InitialRotation.SetRotationOfThisObject ? Transform : template.Transform).Rotation;
        var character = template.Copy(Transform.Position, rotation).GetComponent<QLM_Player>()!;
        RecordScale(character);
        if (setPlayerAsChildOfThisObject) character.Transform.SetParent(Transform);
        if (character.characterID == idOfCharacterToActivate) return character;

        // Its sockets have already dressed it as the character that the template named.
        character.characterID = idOfCharacterToActivate;
        foreach (var socket in character.GameObject.GetComponentsInChildren<QLM_CostumeItemInstantiator>())
            if (socket.IsRunning) socket.RefreshItem();
        return character;
    }

    void RecordScale(QLM_Player character)
    {
        if (multiplyCharacterScale) character.originalScale = character.Transform.LocalScale;
    }

    void SwitchOffPhysics(GameObject character)
    {
        if (disableColliderOfCharacterInThisScene)
            foreach (var collider in character.GetComponentsInChildren<Collider>()) collider.Enabled = false;
        if (setRigidbodyOfCharacterAsKinematicInThisScene)
            foreach (var body in character.GetComponentsInChildren<RigidBody>()) body.isKinematic = true;
    }

    void DisableListedComponents(GameObject character)
    {
        VerifyComponentsToDisable();
        foreach (string className in componentsToDisable)
        {
            var component = character.GetComponent(className);
            if (component is Behaviour behaviour) behaviour.Enabled = false;
            else if (component is not null)
            {
                Log.Error($"The {className} of {character.Name} is not a component that can be disabled.", this);
                return;
            }
        }
    }
}
