/*
 * Gives the text keys under which EnemyStates reads and writes an enemy's states, and lists them
 * in the order that fills the default catalogue. Code uses the names, while content such as
 * EnemyStateCondition holds a position, so a state is known in two ways that must keep agreeing.
 * Add a new state at the end of Defaults, since one put in between would shift every later
 * position.
 */
namespace QLMSpace;

/// <summary>The names of an enemy's states that the kit's own components write.</summary>
public static class EnemyState
{
    /// <summary>
    /// nameof makes the text equal to the identifier, so renaming a constant also changes the key.
    /// </summary>
    public const string EnemyIsGrounded = nameof(EnemyIsGrounded);
    public const string EnemyIsMoving = nameof(EnemyIsMoving);
    public const string EnemyLosesHealthPoint_TriggerValue = nameof(EnemyLosesHealthPoint_TriggerValue);
    /// <summary>
    /// Fourth in Defaults, hence position 3, which DefaultStates.EnemyDies repeats as a number.
    /// </summary>
    public const string EnemyDies = nameof(EnemyDies);
    /// <summary>
    /// The eight direction names also stand in EnemyStates.Directions. One missing there would not
    /// be cleared when the enemy turns another way.
    /// </summary>
    public const string EnemyDirectionIsRight = nameof(EnemyDirectionIsRight);
    public const string EnemyDirectionIsLeft = nameof(EnemyDirectionIsLeft);
    public const string EnemyDirectionIsUp = nameof(EnemyDirectionIsUp);
    public const string EnemyDirectionIsDown = nameof(EnemyDirectionIsDown);
    public const string EnemyDirectionIsUpAndRight = nameof(EnemyDirectionIsUpAndRight);
    public const string EnemyDirectionIsUpAndLeft = nameof(EnemyDirectionIsUpAndLeft);
    public const string EnemyDirectionIsDownAndRight = nameof(EnemyDirectionIsDownAndRight);
    public const string EnemyDirectionIsDownAndLeft = nameof(EnemyDirectionIsDownAndLeft);
    public const string EnemyAttacksWithAnyWeapon_TriggerValue = nameof(EnemyAttacksWithAnyWeapon_TriggerValue);
    /// <summary>
    /// EnemyStates does not look at the suffix: the method called, here GetFloatState or
    /// SetFloatState, picks the table.
    /// </summary>
    public const string EnemyXAxisVelocity_FloatValue = nameof(EnemyXAxisVelocity_FloatValue);
    public const string EnemyYAxisVelocity_FloatValue = nameof(EnemyYAxisVelocity_FloatValue);
    public const string EnemyZAxisVelocity_FloatValue = nameof(EnemyZAxisVelocity_FloatValue);
    public const string EnemyHealth_FloatValue = nameof(EnemyHealth_FloatValue);
    public const string EnemyIsMovingInXAxis = nameof(EnemyIsMovingInXAxis);
    public const string EnemyIsMovingInYAxis = nameof(EnemyIsMovingInYAxis);
    public const string EnemyIsMovingInZAxis = nameof(EnemyIsMovingInZAxis);
    /// <summary>
    /// The name does not say which category. EnemyStateCondition passes its attackCategory along
    /// with the position, and EnemyStates reaches the flags by category number.
    /// </summary>
    public const string EnemyAttacksWithSpecificWeaponCategory_TriggerValue =
        nameof(EnemyAttacksWithSpecificWeaponCategory_TriggerValue);
    public const string SpeedMagnitude_FloatValue = nameof(SpeedMagnitude_FloatValue);
    public const string SpeedMagnitudeForXAndYAxes_FloatValue = nameof(SpeedMagnitudeForXAndYAxes_FloatValue);
    public const string SpeedMagnitudeForXAndZAxes_FloatValue = nameof(SpeedMagnitudeForXAndZAxes_FloatValue);

    /// <summary>The catalogue's default list. Content stores positions in it, so its order never changes.</summary>
    public static IReadOnlyList<string> Defaults { get; } =
    [
        EnemyIsGrounded, EnemyIsMoving, EnemyLosesHealthPoint_TriggerValue, EnemyDies, EnemyDirectionIsRight,
        EnemyDirectionIsLeft, EnemyDirectionIsUp, EnemyDirectionIsDown, EnemyDirectionIsUpAndRight, EnemyDirectionIsUpAndLeft,
        EnemyDirectionIsDownAndRight, EnemyDirectionIsDownAndLeft, EnemyAttacksWithAnyWeapon_TriggerValue,
        EnemyXAxisVelocity_FloatValue, EnemyYAxisVelocity_FloatValue, EnemyZAxisVelocity_FloatValue, EnemyHealth_FloatValue,
        EnemyIsMovingInXAxis, EnemyIsMovingInYAxis, EnemyIsMovingInZAxis, EnemyAttacksWithSpecificWeaponCategory_TriggerValue,
        SpeedMagnitude_FloatValue, SpeedMagnitudeForXAndYAxes_FloatValue, SpeedMagnitudeForXAndZAxes_FloatValue,
    ];
}
