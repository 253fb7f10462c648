namespace QLMSpace;

/// <summary>Keeps its object across scene loads, and removes the duplicate that appears when its scene is loaded again.</summary>
public class QLM_DontDestroyOnLoad : Behaviour
{
    public enum HowToDestroyDuplicated { DestroyDuplicateByName, DestroyDuplicateByType, None }

    public enum SelectionOptions { KeepInTheScenesOfTheList, DestroyInTheScenesOfTheList, KeepInAllTheScenes }

    /// <summary>How a newcomer recognises that it is a duplicate.</summary>
    public HowToDestroyDuplicated howToDestroyDuplicated;

    /// <summary>For duplicates by type: the position, among this object's components, of the one whose type counts.</summary>
    public int componentIndex;

    /// <summary>In which scenes the object may live.</summary>
    public SelectionOptions whatToDo = SelectionOptions.KeepInAllTheScenes;

    /// <summary>The scene names that <see cref="whatToDo"/> goes by.</summary>
    public List<string> scenes = [];

    /// <summary>Lets the object outlive its own scene only by <see cref="delayToDestroy"/> seconds.</summary>
    public bool destroyAfterADelayWhenSceneChanges;

    public float delayToDestroy;

    bool isFirstLoad = true;

    protected override void OnCreate()
    {
        GameObject.KeepAcrossLoads();
        Scene.ActiveChanged.Add(OnSceneChanged);
        if (IsDuplicate() || !MayLiveIn(Scene.Name)) GameObject.Destroy();
    }

    protected override void OnDestroy() => Scene.ActiveChanged.Remove(OnSceneChanged);

    void OnSceneChanged(string scene)
    {
        if (!MayLiveIn(scene)) GameObject.Destroy();
        if (!isFirstLoad && destroyAfterADelayWhenSceneChanges) GameObject.Destroy(delayToDestroy);
        isFirstLoad = false;
    }

    bool IsDuplicate() => howToDestroyDuplicated switch
    {
        HowToDestroyDuplicated.DestroyDuplicateByName => Scene.Objects().Exists(other => other.Name == Name && IsRival(other)),
        HowToDestroyDuplicated.DestroyDuplicateByType =>
            FieldCheck.IsId(this, nameof(componentIndex), componentIndex, GameObject.Components.Count, "the object's components",
                "no duplicate is looked for")
            && Scene.FindAll(GameObject.Components[componentIndex].GetType()).Exists(other => IsRival(other.GameObject)),
        _ => false,
    };

    // One that is already on its way out does not count, or twins of one scene would remove each other.
    bool IsRival(GameObject other) => other != GameObject && !other.IsDoomed;

    bool MayLiveIn(string scene) => whatToDo switch
    {
        SelectionOptions.KeepInTheScenesOfTheList => scenes.Contains(scene),
        SelectionOptions.DestroyInTheScenesOfTheList => !scenes.Contains(scene),
        _ => true,
    };
}
