using static QLMSpace.ObjectRule;

namespace QLMSpace;

/// <summary>Runs each rule's action once when its conditions start to hold, and undoes it as the rule's lifetime says.</summary>
[RunOrder(RunOrder.Late)]
public abstract class StateObjectHandler<TRule> : Behaviour where TRule : ObjectRule, new()
{
    public List<TRule> objectsList = [new()];

    /// <summary>How messages name the component.</summary>
    private protected abstract string KitClass { get; }

    private protected virtual bool CanReadStates => true;

    /// <summary>Carries out a rule's action for <c>EnableObject</c> and undoes it for <c>DisableObject</c>.</summary>
    /// <param name="objectIndex">The rule's position in <see cref="objectsList"/>.</param>
    public void ActivateAction(ObjectRule.Action action, int objectIndex)
    {
        if (action == ObjectRule.Action.EnableObject) Activate(objectsList[objectIndex]);
        else if (action == ObjectRule.Action.DisableObject) objectsList[objectIndex].Undo();
    }

    protected override void OnFrame()
    {
        if (!CanReadStates) return;
        foreach (var rule in objectsList)
        {
            StartIfNewlyMet(rule);
            EndIfOver(rule);
        }
    }

    private protected abstract bool IsMet(TRule rule);

    private protected virtual bool TimeIsUp(float counted, float limit) => counted >= limit;

    void StartIfNewlyMet(TRule rule)
    {
        if (!IsMet(rule))
        {
            if (rule.lifetimeOfObject != LifetimeOfObject.WhileTheConditionIsMet) rule.IsLocked = false;
            return;
        }
        if (rule.IsLocked) return;
        rule.IsLocked = true;
        if (rule.Timer is not null) return;
        if (rule.lifetimeOfObject == LifetimeOfObject.ByFixedTime) rule.Timer = 0;
        Activate(rule);
    }

    void EndIfOver(TRule rule)
    {
        if (rule.Timer is { } counted)
        {
            counted += Time.Delta;
            rule.Timer = TimeIsUp(counted, rule.timeToKeepEnable) ? null : counted;
            if (rule.Timer is null) rule.Undo();
        }
        else if (rule is { lifetimeOfObject: LifetimeOfObject.WhileTheConditionIsMet, IsLocked: true } && !IsMet(rule))
        {
            rule.IsLocked = false;
            rule.Undo();
        }
    }

    void Activate(TRule rule)
    {
        if (rule is { action: ObjectRule.Action.InstantiateObject, Copy: null } && !rule.positionToInstantiate.Exists())
            Log.Error($"The \"Position to instantiate\" field is empty in the {KitClass} component. (GameObject: {Name})", this);
        rule.Activate();
    }
}
