/*
 * Gives a character's vertical scale, jump forces and jetpack values the sign that matches
 * isUpsideDown. ApplyToScales and ApplyToJumps touch separate values, so either can run without
 * the other, and both rely on Signed.
 */
namespace QLMSpace;

/// <summary>
/// Stands a character on the floor or on the ceiling. It sets signs rather than flipping them, so repeating it is harmless.
/// </summary>
readonly struct Uprightness(bool isUpsideDown)
{
    public void ApplyToScales(GameObject character)
    {
        Orient(character.Transform);
        foreach (var wielder in character.GetComponentsInChildren<QLM_UseWeapon>())
        {
            // Set even when no weapon exists yet; the next line turns only one that already does.
            wielder.instantiateWeaponWithNegativeScale = isUpsideDown;
            if (wielder.instantiatedWeapon.Exists()) Orient(wielder.instantiatedWeapon.Transform);
        }
    }

    public void ApplyToJumps(GameObject character)
    {
        foreach (var jump in character.GetComponentsInChildren<QLM_PlayerJump>())
            (jump.jumpForce, jump.originalJumpForce) = (Signed(jump.jumpForce), Signed(jump.originalJumpForce));
        foreach (var enemy in character.GetComponentsInChildren<QLM_SideScrollingEnemyMovementAI>())
            enemy.jumpForce = Signed(enemy.jumpForce);
        foreach (var jetpack in character.GetComponentsInChildren<QLM_JetpackPowerUp>())
        {
            jetpack.maxSpeedOfJetpack = Signed(jetpack.maxSpeedOfJetpack);
            jetpack.speedToReachMaxSpeed = Signed(jetpack.speedToReachMaxSpeed);
        }

        // Reached through a static instance rather than the character, so these values change
        // whichever character is passed.
        var powerUps = QLM_PlayerPowerUpsManager.instance;
        if (!powerUps.Exists()) return;
        powerUps.jumpForceToFly = Signed(powerUps.jumpForceToFly);
        powerUps.maxVelocityOfJetpack = Signed(powerUps.maxVelocityOfJetpack);
        powerUps.velocityToReachMaxVelOfJetpack = Signed(powerUps.velocityToReachMaxVelOfJetpack);
    }

    /// <summary>
    /// Only Y changes; X and Z keep their size and sign.
    /// </summary>
    void Orient(Transform transform) => transform.LocalScale = transform.LocalScale with { Y = Signed(transform.LocalScale.Y) };

    /// <summary>
    /// Drops the old sign first: 5 and -5 both give -5 upside down and 5 upright.
    /// </summary>
    float Signed(float value) => isUpsideDown ? -MathF.Abs(value) : MathF.Abs(value);
}
