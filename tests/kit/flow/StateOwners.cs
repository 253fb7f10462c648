namespace Quillmar.Kit.Tests;

/// <summary>An enemy that does nothing, so that a test can write its states.</summary>
public class IdleEnemy : QLM_Enemy
{
    public IdleEnemy() => Enabled = false;

    protected override void OnCreate() => EnemyStates.InicializeStates(this);
}

/// <summary>A path follower of two objects that does nothing, so that a test can write its states.</summary>
public class IdlePathFollower : QLM_PathFollower
{
    public IdlePathFollower() => Enabled = false;

    protected override void OnCreate() => states.InicializeStates(2);
}

/// <summary>Positions in the default state catalogue, as content writes them.</summary>
static class StateIndex
{
    public static int OfPlayer(string state) => new QLM_PlayerAndEnemyStates().PlayerStates.IndexOf(state);

    public static int OfEnemy(string state) => new QLM_PlayerAndEnemyStates().EnemyStates.IndexOf(state);
}
