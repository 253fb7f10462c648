namespace QLMSpace;

/// <summary>
/// Settings that outlive their scene and are applied again in every other one, until a newer object of the same kind
/// replaces theirs. Coming back to their own scene brings such an object, with that scene's controls linked.
/// </summary>
public abstract class KeptSettings<TSelf> : Behaviour where TSelf : KeptSettings<TSelf>
{
    /// <summary>Has no effect: the object is always kept.</summary>
    public bool keepObjectInOtherScenes = true;

    /// <summary>Null until it has been created.</summary>
    string? originalScene;

    /// <summary>Applies the stored choices to the controls, and to what they govern in the present scene.</summary>
    public abstract void Init();

    protected override void OnCreate()
    {
        GameObject.KeepAcrossLoads();
        originalScene = Scene.Name;
        Scene.ActiveChanged.Add(OnSceneChanged);
        foreach (var other in Scene.FindAll<TSelf>())
            if (other.GameObject != GameObject && other.originalScene is not null) other.GameObject.Destroy();
    }

    protected override void OnBegin() => Init();

    protected override void OnDestroy() => Scene.ActiveChanged.Remove(OnSceneChanged);

    /// <summary>Adds a listener unless it is there already: a control may be kept across scenes too.</summary>
    private protected static void ListenOnce<T>(Listeners<T> listeners, Action<T> listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    // A replaced object lasts to the end of the frame, and so still hears of the scene that replaced it.
    void OnSceneChanged(string scene)
    {
        if (scene != originalScene && !IsDoomed) Init();
    }
}
