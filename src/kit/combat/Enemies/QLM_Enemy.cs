namespace QLMSpace;

/// <summary>
/// Makes its object an enemy. It holds the enemy's states, which the other enemy components write and which animations and
/// sounds follow, and keeps those about movement up to date.
/// </summary>
[RunOrder(RunOrder.Early)]
public class QLM_Enemy : Behaviour
{
    public enum HowToCheckTheMovementStates { WithRigidbodyVelocity = 0, WithEnemyPosition = 1, None = 2 }

    /// <summary>Speeds above this, in units a second, count as moving.</summary>
    public float minValueToActivateMovementStates = 0.1f;

    /// <summary>By position, any kind of movement counts, but the velocity states have no sign.</summary>
    public HowToCheckTheMovementStates howToCheckTheMovementStates = HowToCheckTheMovementStates.WithEnemyPosition;

    MovementMeter meter = null!;

    /// <summary>Read and written through <see cref="EnemyStates"/>. Null until the enemy is first active; never rebuilt.</summary>
    public StateTable? States { get; internal set; }

    /// <summary>The enemy on the object of a component that cannot work without one. Logs an error when there is none.</summary>
    public static QLM_Enemy? RequiredBy(Component component)
    {
        var enemy = component.GetComponent<QLM_Enemy>();
        if (enemy is null)
            Log.Error($"The GameObject {component.Name} needs an Enemy component for its {component.GetType().Name}.", component);
        return enemy;
    }

    protected override void OnCreate()
    {
        meter = new(Transform);
        if (States is null) EnemyStates.InicializeStates(this);
    }

    protected override void OnEnable() => meter.Restart();

    protected override void OnPhysicsStep() =>
        meter.PublishFor(this, (MovementSource)howToCheckTheMovementStates, minValueToActivateMovementStates);

    protected override void AfterFrame() => EnemyStates.SetBoolState(this, EnemyState.EnemyLosesHealthPoint_TriggerValue, false);
}
