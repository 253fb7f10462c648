namespace QLMSpace;

/// <summary>What a state-driven handler does to one object when conditions start to hold, and when that is undone.</summary>
public abstract class ObjectRule
{
    public enum Action
    {
        [Means(ObjectAction.Enable)] EnableObject,
        [Means(ObjectAction.Disable)] DisableObject,
        [Means(ObjectAction.Instantiate)] InstantiateObject,
        [Means(ObjectAction.Destroy)] DestroyObject,
    }

    public enum LifetimeOfObject { WhileTheConditionIsMet, ByFixedTime, NeverFinishTheAction }

    /// <summary>A copy becomes a child of <see cref="positionToInstantiate"/>.</summary>
    public bool instantiateAsChild = true;

    public Action action;

    /// <summary>When the action is undone: the object is switched back, or the copy is destroyed.</summary>
    public LifetimeOfObject lifetimeOfObject;

    /// <summary>The object to switch or destroy, or the template to copy.</summary>
    public GameObject? _gameObject;

    public Transform? positionToInstantiate;

    /// <summary>For editing tools. The game does not read it.</summary>
    public bool objectBeingHandleByAnotherCondition;

    /// <summary>Seconds of game time that a fixed time lasts. Conditions that hold anew do not extend it.</summary>
    public float timeToKeepEnable;

    /// <summary>It has acted on the present run of its conditions.</summary>
    internal bool IsLocked { get; set; }

    /// <summary>Seconds counted of the fixed time; null while none is running.</summary>
    internal float? Timer { get; set; }

    /// <summary>No other is made until the rule itself has destroyed this one.</summary>
    internal GameObject? Copy { get; private set; }

    internal void Activate()
    {
        if (Copy is null) Copy = SharedMode<ObjectAction>.Of(action)?.ApplyTo(_gameObject, positionToInstantiate, instantiateAsChild);
    }

    internal void Undo()
    {
        if (action is Action.EnableObject or Action.DisableObject) _gameObject.SetActiveIfExists(action == Action.DisableObject);
        else if (Copy.Exists())
        {
            Copy.Destroy();
            Copy = null;
        }
    }
}
