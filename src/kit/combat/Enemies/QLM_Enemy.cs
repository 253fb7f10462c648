namespace QLMSpace;

// PENDING
public class QLM_Enemy : Behaviour
{
    /// <summary>Read and written through <see cref="EnemyStates"/>; null until the enemy is first active.</summary>
    public StateTable? States { get; internal set; }

    protected override void OnCreate() => EnemyStates.InicializeStates(this);
}
