namespace QLMSpace;

/// <summary>The playable characters, and the rules for lives and health.</summary>
public class QLM_CharactersManager : ConfigurationAsset<QLM_CharactersManager>
{
    /// <summary>The id of the character that counts as selected until the player selects one.</summary>
    public int defaultCharacter;

    /// <summary><see cref="defaultCharacter"/> where it names a character, else the first; told when the asset loads.</summary>
    internal int DefaultCharacter => charactersInfo.Count == 0 || charactersInfo.HasIndex(defaultCharacter) ? defaultCharacter : 0;

    /// <summary>Lets the HUD show the selected character's icon.</summary>
    public bool enableCharactersIcon;

    /// <summary>By character id.</summary>
    public List<CharacterInfo> charactersInfo = [];

    public LivesInfo livesInfo = new();
    public HealthConfigs healthConfigs = new();

    /// <summary>What a character that the list does not hold plays as: one with the defaults.</summary>
    static readonly CharacterInfo Unlisted = new();

    /// <summary>The character of that id; one with the defaults when the list has no such entry.</summary>
    public CharacterInfo InfoOf(int characterID) => charactersInfo.ElementAtOrDefault(characterID) ?? Unlisted;

    protected override void OnEnable()
    {
        if (charactersInfo.Count > 0)
            FieldCheck.IsId(this, nameof(defaultCharacter), defaultCharacter, charactersInfo.Count, $"the characters of {File}", "0 is used instead");
        else
            FieldCheck.Lacks(this, nameof(charactersInfo), $"\"{nameof(charactersInfo)}\" is empty, so the player plays as a "
                + "character with the defaults, and no character can be shown or bought. List the playable characters.");
        StartingItems.GrantOnce(StartingItems.CharactersFlag, () =>
        {
            foreach (var (id, character) in charactersInfo.Index())
                if (character.startUnlocked) PlayerData.CharacterSelection.UnlockCharacter(id);
        });
    }

    /// <summary>How many lives the player has, how they come back, and what losing the last one costs.</summary>
    public class LivesInfo
    {
        public bool resetLivesWhenLevelStarts = true;
        public int defaultTotalLives = 1;

        /// <summary>The most lives that pickups and waiting can give.</summary>
        public int livesLimit = 100;

        /// <summary>Lives come back as time passes.</summary>
        public bool canObtainLivesPerTime;

        /// <summary>In real time, which also passes while the game is closed.</summary>
        public float secondsToGetOneLive;

        public bool resetLivesToDefaultValueWhenLivesEnds = true;

        /// <summary>Losing the last life loses the level. Otherwise play goes on.</summary>
        public bool showGameOverWindowWhenLivesEnds = true;

        public bool deleteAllLevelsClearedWhenLivesEnds;
        public bool deleteAllLevelsClearedOfCurrentWorldWhenLivesEnds;
        public bool deleteSavedPointOfCurrentLevelWhenLivesEnds = true;
    }

    /// <summary>When health is refilled, and what a death costs. To die is to run out of health while lives remain.</summary>
    public class HealthConfigs
    {
        public bool resetHealthWhenTheLevelStarts = true;
        public bool resetHealthToDefaultValueOnDie = true;

        /// <summary>A death loses the level, with an offer to continue where that is allowed. Otherwise play goes on.</summary>
        public bool showGameOverWindowOnDie = true;

        public bool deleteAllLevelsClearedOnDie;
        public bool deleteAllLevelsClearedOfCurrentWorldOnDie;
    }
}

/// <summary>One playable character.</summary>
public class CharacterInfo
{
    public string name = "";

    /// <summary>The template that the character activator places in a level.</summary>
    public GameObject? characterObj;

    public Sprite? icon;

    /// <summary>Full health.</summary>
    public float defaultHealth = 5;

    /// <summary>Seconds without damage after being hit.</summary>
    public float immunityTime = 1;

    /// <summary>Owned from the first run.</summary>
    public bool startUnlocked;

    public CharacterInfo() { }

    public CharacterInfo(
        string name, GameObject? characterGameObject, float defaultHealth, float immunityTime, bool startUnlocked, Sprite? icon)
    {
        (this.name, characterObj, this.icon) = (name, characterGameObject, icon);
        (this.defaultHealth, this.immunityTime, this.startUnlocked) = (defaultHealth, immunityTime, startUnlocked);
    }
}
