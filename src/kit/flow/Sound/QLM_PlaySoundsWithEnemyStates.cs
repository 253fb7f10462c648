namespace QLMSpace;

/// <summary>Plays sounds, once or looped, by the states of one enemy.</summary>
[RunOrder(RunOrder.Late)]
public class QLM_PlaySoundsWithEnemyStates : Behaviour
{
    /// <summary>A sound that starts each time the enemy's states start to meet the conditions.</summary>
    public class SoundsAndConditions : StateSound
    {
        /// <summary>All must hold.</summary>
        public List<EnemyStateCondition> conditionsOfStates = [];
    }

    /// <summary>When empty, the one on this object is taken, with a warning.</summary>
    public QLM_Enemy? enemyToGetStates;

    public List<SoundsAndConditions> soundsAndConditions = [];

    protected override void OnBegin() => StateOwner.FindOnOwnObject(
        this, ref enemyToGetStates, nameof(QLM_PlaySoundsWithEnemyStates), "Enemy", $" at the enemy with name: {Name}");

    protected override void OnFrame()
    {
        // A missing enemy is not skipped: its conditions warn of it and count as unmet.
        if (enemyToGetStates.Exists() && !enemyToGetStates.HasStates()) return;
        foreach (var sound in soundsAndConditions)
            sound.Follow(EnemyStateCondition.AllConditionsAreMet(enemyToGetStates, sound.conditionsOfStates));
    }
}
