namespace QLMSpace;

/// <summary>The game's worlds with their levels, and its other scenes.</summary>
public class QLM_LevelsManager : ConfigurationAsset<QLM_LevelsManager>
{
    public enum AddTo { LevelScenes, OtherGameScenes, BonusLevels }

    /// <summary>By world number. World 0 holds the bonus levels.</summary>
    public List<World> world = [new()];

    /// <summary>The scenes that are neither a level nor the main scene.</summary>
    public List<OtherGameScene> otherGameScenes = [new()];

    /// <summary>For tools: the list that a newly created scene joins.</summary>
    public AddTo addTo;

    /// <summary>For tools: the scenes from which new ones are created.</summary>
    public List<TemplateScene> templateScenes = [new()];

    /// <summary>For tools: an index into <see cref="templateScenes"/>.</summary>
    public int sceneToCreateFromTemplate;

    /// <summary>For tools: the world that the level tools work on.</summary>
    public int worldToCopy = 1;

    /// <summary>For tools: the name of the scene to create.</summary>
    public string sceneNameToCreate = "NAME";

    /// <summary>For tools: whether the bonus levels are listed.</summary>
    public bool showBonusLevels;

    /// <summary>The menu.</summary>
    public MainScene? mainScene;

    /// <summary>A level without a scene, such as an empty slot, is told once as the asset loads.</summary>
    protected override void OnEnable()
    {
        for (int number = 0; number < world.Count; number++)
            for (int slot = 1; slot < world[number].level.Count; slot++)
                if (world[number].level[slot].sceneName == "")
                {
                    Log.Warning($"{File}: level {slot} of world {number} has no \"sceneName\", so it cannot be played and "
                        + "the next level to play stops there. Name its scene, or take the slot out.", this);
                }
    }
}

/// <summary>A group of levels that are played in order.</summary>
public class World
{
    /// <summary>By level number. Slot 0 is a placeholder, so the first playable level is 1.</summary>
    public List<Level> level = [new()];
}
