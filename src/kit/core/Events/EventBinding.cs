namespace QLMSpace;

/// <summary>The hidden tie between an event and one component's action, made by <see cref="EventHooks"/>.</summary>
public sealed class EventBinding : Component
{
    readonly Behaviour owner;
    readonly Action<GameObject?> action;
    ContactEventReceiver? entries, exits;
    List<GameObject> contacts = [];
    Action? onLeave;
    InputControlActions moment;
    int inputID;

    EventBinding(Behaviour owner, Action<GameObject?> action) =>
        (this.owner, this.action, Hidden, WorksFor) = (owner, action, true, owner);

    /// <summary>In the two "while inside" modes: set when a tagged object enters, cleared when any leaves or by the owner.</summary>
    public bool IsInside { get; set; }

    /// <summary>The tagged object that entered last, while it exists.</summary>
    public GameObject? Visitor => entries?.LastObject;

    /// <summary>On a solid collider: the record of the last entry or, in the exit mode, of the last exit.</summary>
    public Collision? LastCollision => (entries ?? exits)?.LastCollision;

    internal static EventBinding Attach(Behaviour owner, Action<GameObject?> action) =>
        owner.GameObject.AddComponent(new EventBinding(owner, action));

    internal EventBinding Bind(EventMode? mode, List<SpecialTag> tags, int inputID, InputControlActions moment, Action? onLeave)
    {
        (this.inputID, this.moment, this.onLeave) = (inputID, moment, onLeave);
        switch (mode)
        {
            case EventMode.OnEnter:
                entries = ActionReceiverInitializer.Init_OnEnter(owner.GetType().Name, GameObject, tags, ActForVisitor);
                break;
            case EventMode.OnExit:
                exits = ActionReceiverInitializer.Init_OnExit(owner.GetType().Name, GameObject, tags, ActForLeaver);
                break;
            case EventMode.OnClickOrTouch:
                ActionReceiverInitializer.Init_OnClickOrTouch(GameObject, ActForNobody);
                break;
            case EventMode.WhileInsideTheCollider:
                WatchArea(tags);
                entries?._events.Add(ActForVisitor);
                break;
            case EventMode.ActivatingInputWhileInsideTheCollider:
                WatchArea(tags);
                ActionReceiverInitializer.Init_Update(GameObject, ActOnInputInside);
                break;
            case EventMode.ActivatingInput:
                ActionReceiverInitializer.Init_Update(GameObject, ActOnInput);
                break;
            case EventMode.WhenTheObjectStartsAtTheScene:
                ActForNobody();
                break;
        }
        return this;
    }

    internal void BindToContacts(List<GameObject> live)
    {
        contacts = live;
        ActionReceiverInitializer.Init_Update(GameObject, ActForEachContact);
    }

    void WatchArea(List<SpecialTag> tags)
    {
        entries = ActionReceiverInitializer.Init_OnEnter(owner.GetType().Name, GameObject, tags, () => IsInside = true);
        exits = ActionReceiverInitializer.Init_OnExit(owner.GetType().Name, GameObject, tags, Leave);
    }

    void Leave()
    {
        IsInside = false;
        if (owner.Exists()) onLeave?.Invoke();
    }

    void ActOnInput()
    {
        if (moment.IsMetBy(inputID)) ActForVisitor();
    }

    void ActOnInputInside()
    {
        if (IsInside) ActOnInput();
    }

    // An action may end a contact, and so change the list.
    void ActForEachContact()
    {
        using var present = Scratch<GameObject>.Rent();
        present.Items.AddRange(contacts);
        foreach (var visitor in present.Items)
            if (visitor.Exists()) Act(visitor);
    }

    void ActForVisitor() => Act(Visitor);

    void ActForLeaver() => Act(exits!.lastColliderInContact!.GameObject);

    void ActForNobody() => Act(null);

    void Act(GameObject? cause)
    {
        if (owner.Exists()) action(cause);
    }
}
