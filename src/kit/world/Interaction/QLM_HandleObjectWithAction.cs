namespace QLMSpace;

/// <summary>
/// Enables, disables, toggles, destroys or copies something a while after an event: a switch, a trap, a timed door.
/// </summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_HandleObjectWithAction : Behaviour
{
    public enum ActionsForComponentEnum { Enable, Disable, EnableAndDisable, Destroy, Instantiate }

    public enum TypeOfComponentEnum
    {
        BehaviourOrComponent, OtherComponentType, SpriteRenderer, ThisGameObject, OtherGameObject, GameObjectThatCollides,
        GameObjectWithName,
    }

    public enum HowToActivateTheAction
    {
        OnEnter, OnExit, OnClickOrTouch, ActivatingInputWhileInsideTheCollider, WhenTheObjectStartsAtTheScene, ActivatingInput,
    }

    const string KitName = nameof(QLM_HandleObjectWithAction);

    public ActionsForComponentEnum whatToDo = ActionsForComponentEnum.Disable;
    public int requiredInput;
    public List<SpecialTag> requiredTags = [new()];

    /// <summary>The start mode acts again every time that the component is enabled.</summary>
    public HowToActivateTheAction howToActivateTheAction = HowToActivateTheAction.WhenTheObjectStartsAtTheScene;

    /// <summary>What is acted on. The object that collides is known only on entering and on leaving.</summary>
    public TypeOfComponentEnum typeOfComponent = TypeOfComponentEnum.OtherGameObject;

    /// <summary>Seconds from each event to its action. Disabling the component drops the actions still to come.</summary>
    public float delayToActivateAction;

    /// <summary>The target of <c>BehaviourOrComponent</c>.</summary>
    public Behaviour? behaviourComponent;

    /// <summary>The target of <c>OtherComponentType</c>, which can only be destroyed.</summary>
    public Component? component;

    /// <summary>The target of <c>OtherGameObject</c>, and what <c>Instantiate</c> copies.</summary>
    public GameObject? gameObjectComp;

    public SpriteRenderer? spriteRendererComp;

    /// <summary>The exact name that <c>GameObjectWithName</c> looks for, among inactive objects too.</summary>
    public string gameObjectName = "";

    public Transform? positionToInstantiate;

    /// <summary>A copy becomes a child of <see cref="positionToInstantiate"/>.</summary>
    public bool instantiateAsChild;

    /// <summary>How many copies it ever makes, unless they are infinite. Destroyed copies still count.</summary>
    public int maxInstances = 1;

    public bool infiniteInstances = true;
    [RunTime] public int currentInstantiatedObjects;

    ObjectAction Action => (ObjectAction)whatToDo;

    bool ActsWhenEnabled => howToActivateTheAction == HowToActivateTheAction.WhenTheObjectStartsAtTheScene;

    protected override void OnEnable()
    {
        if (ActsWhenEnabled) Trigger(null);
    }

    protected override void OnBegin()
    {
        if (!ActsWhenEnabled) this.When(howToActivateTheAction, requiredTags, Trigger, requiredInput);
    }

    protected override void OnDisable() => StopAllRoutines();

    void Trigger(GameObject? cause)
    {
        bool byContact = howToActivateTheAction is HowToActivateTheAction.OnEnter or HowToActivateTheAction.OnExit
            or HowToActivateTheAction.OnClickOrTouch;
        if (byContact && typeOfComponent == TypeOfComponentEnum.GameObjectThatCollides)
        {
            if (Action != ObjectAction.Instantiate) this.RunAfter(delayToActivateAction, () => Action.ApplyTo(cause));
        }
        else this.RunAfter(delayToActivateAction, Action == ObjectAction.Instantiate ? MakeCopy : ActOnTarget);
    }

    void ActOnTarget()
    {
        switch (typeOfComponent)
        {
            case TypeOfComponentEnum.BehaviourOrComponent: Action.ApplyTo(behaviourComponent); break;
            case TypeOfComponentEnum.OtherComponentType: ActOnOtherComponent(); break;
            case TypeOfComponentEnum.SpriteRenderer: Action.ApplyTo(spriteRendererComp); break;
            case TypeOfComponentEnum.ThisGameObject: Action.ApplyTo(GameObject); break;
            case TypeOfComponentEnum.OtherGameObject: Action.ApplyTo(gameObjectComp); break;
            case TypeOfComponentEnum.GameObjectWithName: ActOnNamedObject(); break;
        }
    }

    void ActOnOtherComponent()
    {
        const string Switching = $"disable or enable the component attached in the {KitName} component";
        if (Action == ObjectAction.Enable) Log.Warning($"You cannot {Switching}, you only can destroy it.");
        else if (Action == ObjectAction.Disable)
            Log.Warning($"You can't {Switching}. You can destroy it but not disable it or enable it.");
        else if (Action == ObjectAction.EnableAndDisable) Log.Warning($"You can not {Switching}, you only can destroy it.");
        else if (component.Exists()) component.Remove();
    }

    void ActOnNamedObject()
    {
        if (FindObjectByNameIncludingDisabled() is { } target)
        {
            Action.ApplyTo(target);
            return;
        }
        string verb = Action switch
        {
            ObjectAction.Enable => "enable",
            ObjectAction.Disable => "disable",
            ObjectAction.EnableAndDisable => "enable/disable",
            _ => "destroy",
        };
        Log.Warning($"Oops!, the gameObject with name {gameObjectName} does not exist in the scene "
            + $"and you are trying to {verb} it with the {KitName} component.");
    }

    GameObject? FindObjectByNameIncludingDisabled() =>
        Scene.Objects(Search.IncludeInactive).Find(candidate => !candidate.Hidden && candidate.Name == gameObjectName);

    void MakeCopy()
    {
        if (!gameObjectComp.Exists()) Log.Error("Please attach the GameObject to instantiate.", GameObject);
        else if (!positionToInstantiate.Exists()) Log.Error("Please attach the position to instantiate the GameObject.", GameObject);
        else if (infiniteInstances || currentInstantiatedObjects < maxInstances)
        {
            gameObjectComp.CopyAt(positionToInstantiate, instantiateAsChild);
            if (!infiniteInstances) currentInstantiatedObjects++;
        }
    }
}
