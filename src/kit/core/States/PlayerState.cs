/*
 * Supplies the string keys under which PlayerStates keeps the player's states, and the list that
 * seeds the catalogue in QLM_PlayerAndEnemyStates. The spelling of a key decides its storage:
 * StateTable.KindOf looks for a marker such as _FloatValue, and the table files the name among its
 * bools, floats or ints. Code passes a key to PlayerStates directly, while a condition holds a
 * position in the catalogue, which StateSource turns back into a name. PlayerTable joins the
 * defaults to whatever the catalogue lists, so a default key can be read even when the catalogue
 * lacks it.
 */
namespace QLMSpace;

/// <summary>The names of the player's states that the kit's own components write.</summary>
public static class PlayerState
{
    /// <summary>
    /// With nameof the key equals the identifier, so renaming a constant also renames the state.
    /// This one is at position 0 of the defaults, which a PlayerStateCondition made without
    /// arguments tests.
    /// </summary>
    public const string UsingPowerToFly = nameof(UsingPowerToFly);
    public const string UsingObjectMagnetPowerUp = nameof(UsingObjectMagnetPowerUp);
    public const string UsingScoreDuplicatorPowerUp = nameof(UsingScoreDuplicatorPowerUp);
    public const string UsingTrapsConverterPowerUp = nameof(UsingTrapsConverterPowerUp);
    public const string UsingProtectorShieldPowerUp = nameof(UsingProtectorShieldPowerUp);
    public const string UsingKillerShieldPowerUp = nameof(UsingKillerShieldPowerUp);
    public const string UsingJetpackPowerUp = nameof(UsingJetpackPowerUp);
    /// <summary>
    /// LevelEnding.Stops reads this and PlayerHasLostTheLevel, each only if its caller asks for
    /// that ending.
    /// </summary>
    public const string PlayerHasWonTheLevel = nameof(PlayerHasWonTheLevel);
    public const string PlayerHasLostTheLevel = nameof(PlayerHasLostTheLevel);
    /// <summary>
    /// The marker makes this a trigger: it is stored as a bool, but a condition on it ignores
    /// playWhenItIs and is met only while it is raised.
    /// </summary>
    public const string PlayerContinuesAndRevive_TriggerValue = nameof(PlayerContinuesAndRevive_TriggerValue);
    public const string LevelHasStarted = nameof(LevelHasStarted);
    public const string PlayerIsGrounded = nameof(PlayerIsGrounded);
    public const string ItIsTheSecondJumpOfPlayer = nameof(ItIsTheSecondJumpOfPlayer);
    public const string PlayerIsUnderWater = nameof(PlayerIsUnderWater);
    public const string PlayerStartedToMove = nameof(PlayerStartedToMove);
    public const string PlayerLosesHealthPoint_TriggerValue = nameof(PlayerLosesHealthPoint_TriggerValue);
    public const string PlayerLosesOneLife_TriggerValue = nameof(PlayerLosesOneLife_TriggerValue);
    public const string PlayerLosesAllLives_TriggerValue = nameof(PlayerLosesAllLives_TriggerValue);
    /// <summary>
    /// The eight direction keys are repeated in PlayerStates.Directions, which
    /// SetPlayerDirectionState clears before raising one. After left and then up-and-left, only
    /// PlayerDirectionIsUpAndLeft is true. A direction missing from that array would stay raised
    /// when another is set.
    /// </summary>
    public const string PlayerDirectionIsLeft = nameof(PlayerDirectionIsLeft);
    public const string PlayerDirectionIsRight = nameof(PlayerDirectionIsRight);
    public const string PlayerDirectionIsUp = nameof(PlayerDirectionIsUp);
    public const string PlayerDirectionIsDown = nameof(PlayerDirectionIsDown);
    public const string PlayerDirectionIsUpAndRight = nameof(PlayerDirectionIsUpAndRight);
    public const string PlayerDirectionIsUpAndLeft = nameof(PlayerDirectionIsUpAndLeft);
    public const string PlayerDirectionIsDownAndRight = nameof(PlayerDirectionIsDownAndRight);
    public const string PlayerDirectionIsDownAndLeft = nameof(PlayerDirectionIsDownAndLeft);
    public const string PlayerIsInImmunityTime = nameof(PlayerIsInImmunityTime);
    public const string PlayerIsInConstantReductionOfHealth = nameof(PlayerIsInConstantReductionOfHealth);
    public const string PlayerIsCrouched = nameof(PlayerIsCrouched);
    public const string PlayerIsRidingAMount = nameof(PlayerIsRidingAMount);
    public const string PlayerIsInLadder = nameof(PlayerIsInLadder);
    public const string PlayerMovesInLadder = nameof(PlayerMovesInLadder);
    /// <summary>
    /// StateSource does not read this key's own bool for a condition; it reads the attacking flag
    /// of the condition's weapon category. A category outside the table reads as never set.
    /// </summary>
    public const string PlayerAttacks_TriggerValue = nameof(PlayerAttacks_TriggerValue);
    public const string PlayerMovesInLadderToLeft = nameof(PlayerMovesInLadderToLeft);
    public const string PlayerMovesInLadderToRight = nameof(PlayerMovesInLadderToRight);
    public const string PlayerMovesInLadderToDown = nameof(PlayerMovesInLadderToDown);
    public const string PlayerMovesInLadderToUp = nameof(PlayerMovesInLadderToUp);
    /// <summary>
    /// Read from the in-use flag of one weapon category. It has no marker and so is a plain bool,
    /// yet a condition on it cannot test for false, because StateSource marks it as a weapon flag.
    /// </summary>
    public const string PlayerIsUsingAWeaponOfACategory = nameof(PlayerIsUsingAWeaponOfACategory);
    public const string PlayerIsInParkourWall = nameof(PlayerIsInParkourWall);
    public const string PlayerIsMovingInXAxis = nameof(PlayerIsMovingInXAxis);
    public const string PlayerIsMovingInYAxis = nameof(PlayerIsMovingInYAxis);
    public const string PlayerIsMoving = nameof(PlayerIsMoving);
    /// <summary>
    /// Kept among the floats, so GetBoolState with this key throws. Conditions compare it with
    /// floatValueCondition.
    /// </summary>
    public const string PlayerXAxisVelocity_FloatValue = nameof(PlayerXAxisVelocity_FloatValue);
    public const string PlayerYAxisVelocity_FloatValue = nameof(PlayerYAxisVelocity_FloatValue);
    /// <summary>
    /// Starts at 0 like the other floats, then PlayerStates.Build overwrites it with the saved
    /// health.
    /// </summary>
    public const string PlayerHealth_FloatValue = nameof(PlayerHealth_FloatValue);
    /// <summary>
    /// Build fills this from the saved lives, and conditions compare it with intValueCondition.
    /// </summary>
    public const string LivesOfPlayer_IntValue = nameof(LivesOfPlayer_IntValue);
    public const string PlayerChangesWeapon_TriggerValue = nameof(PlayerChangesWeapon_TriggerValue);
    /// <summary>
    /// Separate from PlayerHasWonTheLevel: raising this alone does not make LevelEnding.Stops
    /// return true.
    /// </summary>
    public const string PlayerHasFinishedTheLevel = nameof(PlayerHasFinishedTheLevel);
    public const string PlayerHasAGrabbedObject = nameof(PlayerHasAGrabbedObject);
    public const string PlayerGrabsAnObject_TriggerValue = nameof(PlayerGrabsAnObject_TriggerValue);
    public const string PlayerDropsAnObject_TriggerValue = nameof(PlayerDropsAnObject_TriggerValue);
    /// <summary>
    /// At position 51 of the defaults, apart from the X and Y velocities at 42 and 43. Moved to 44,
    /// it would be what a condition stored for the health reads.
    /// </summary>
    public const string PlayerZAxisVelocity_FloatValue = nameof(PlayerZAxisVelocity_FloatValue);
    public const string PlayerIsMovingInZAxis = nameof(PlayerIsMovingInZAxis);
    /// <summary>
    /// Keys are matched exactly, so the wording must stay as it is, though it differs from
    /// ItIsTheSecondJumpOfPlayer.
    /// </summary>
    public const string ItIsTheThirdJumpOfThePlayer = nameof(ItIsTheThirdJumpOfThePlayer);
    public const string SpeedMagnitude_FloatValue = nameof(SpeedMagnitude_FloatValue);
    public const string SpeedMagnitudeForXAndYAxis_FloatValue = nameof(SpeedMagnitudeForXAndYAxis_FloatValue);
    public const string SpeedMagnitudeForXAndZAxis_FloatValue = nameof(SpeedMagnitudeForXAndZAxis_FloatValue);

    /// <summary>The catalogue's default list. Content stores positions in it, so its order never changes.</summary>
    public static IReadOnlyList<string> Defaults { get; } =
    [
        UsingPowerToFly, UsingObjectMagnetPowerUp, UsingScoreDuplicatorPowerUp, UsingTrapsConverterPowerUp,
        UsingProtectorShieldPowerUp, UsingKillerShieldPowerUp, UsingJetpackPowerUp, PlayerHasWonTheLevel, PlayerHasLostTheLevel,
        PlayerContinuesAndRevive_TriggerValue, LevelHasStarted, PlayerIsGrounded, ItIsTheSecondJumpOfPlayer, PlayerIsUnderWater,
        PlayerStartedToMove, PlayerLosesHealthPoint_TriggerValue, PlayerLosesOneLife_TriggerValue,
        PlayerLosesAllLives_TriggerValue, PlayerDirectionIsLeft, PlayerDirectionIsRight, PlayerDirectionIsUp,
        PlayerDirectionIsDown, PlayerDirectionIsUpAndRight, PlayerDirectionIsUpAndLeft, PlayerDirectionIsDownAndRight,
        PlayerDirectionIsDownAndLeft, PlayerIsInImmunityTime, PlayerIsInConstantReductionOfHealth, PlayerIsCrouched,
        PlayerIsRidingAMount, PlayerIsInLadder, PlayerMovesInLadder, PlayerAttacks_TriggerValue, PlayerMovesInLadderToLeft,
        PlayerMovesInLadderToRight, PlayerMovesInLadderToDown, PlayerMovesInLadderToUp, PlayerIsUsingAWeaponOfACategory,
        PlayerIsInParkourWall, PlayerIsMovingInXAxis, PlayerIsMovingInYAxis, PlayerIsMoving, PlayerXAxisVelocity_FloatValue,
        PlayerYAxisVelocity_FloatValue, PlayerHealth_FloatValue, LivesOfPlayer_IntValue, PlayerChangesWeapon_TriggerValue,
        PlayerHasFinishedTheLevel, PlayerHasAGrabbedObject, PlayerGrabsAnObject_TriggerValue, PlayerDropsAnObject_TriggerValue,
        PlayerZAxisVelocity_FloatValue, PlayerIsMovingInZAxis, ItIsTheThirdJumpOfThePlayer, SpeedMagnitude_FloatValue,
        SpeedMagnitudeForXAndYAxis_FloatValue, SpeedMagnitudeForXAndZAxis_FloatValue,
    ];
}
