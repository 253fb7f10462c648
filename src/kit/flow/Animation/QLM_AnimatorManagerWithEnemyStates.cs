namespace QLMSpace;

/// <summary>Animates its object by the states of one enemy.</summary>
public class QLM_AnimatorManagerWithEnemyStates : StateAnimationDriver<QLM_AnimatorManagerWithEnemyStates.AnimatorStates>
{
    /// <summary>An animation parameter that follows one of the enemy's states.</summary>
    public class AnimatorStates
    {
        public string parameterName = "";

        /// <summary>The state's position in the catalogue's list of enemy states.</summary>
        public int enemyState = DefaultStates.EnemyDies;

        /// <summary>The weapon category of "EnemyAttacksWithSpecificWeaponCategory_TriggerValue".</summary>
        public int selectedCategoryOfAttack;
    }

    /// <summary>When empty, the one on this object is taken, with a warning.</summary>
    public QLM_Enemy? enemy;

    private protected override bool CanReadStates => enemy.HasStates();

    protected override void OnCreate()
    {
        base.OnCreate();
        StateOwner.FindOnOwnObject(this, ref enemy, nameof(QLM_AnimatorManagerWithEnemyStates), "Enemy");
    }

    private protected override (string, StateValue) Read(AnimatorStates entry) =>
        (entry.parameterName, StateSource.OfEnemy(enemy!, entry.enemyState, entry.selectedCategoryOfAttack, nameof(entry.selectedCategoryOfAttack)));
}
