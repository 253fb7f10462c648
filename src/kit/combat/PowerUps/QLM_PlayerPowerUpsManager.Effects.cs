/*
 * The Switch methods are the effects that the power-up table calls, with true to start and false
 * to end. Starting keeps what ending has to undo: the hidden traps with their replacements, the
 * shield and the jetpack component stay in fields, while jump settings return from the originals
 * held by the jump component. Flight and the jetpack can both write the jump force, so the later
 * switch decides it.
 */
namespace QLMSpace;

// What the power-ups do to the player and the level.
public partial class QLM_PlayerPowerUpsManager
{
    readonly List<(GameObject Trap, GameObject? Replacement)> conversions = [];
    GameObject? instantiatedShield;
    QLM_JetpackPowerUp? thrust;

    static Transform? Player => QLM_Player.Instance?.Transform;
    /// <summary>
    /// Turns a failed Exists check into a plain null, so that callers need only a pattern match.
    /// </summary>
    static QLM_PlayerJump? Jump => QLM_Player.playerJump.Exists() ? QLM_Player.playerJump : null;

    void SwitchFlight(bool on)
    {
        if (Jump is { } jump)
        {
            jump.jumpType = on ? QLM_PlayerJump.JumpType.UnlimitedJumps : jump.originalJumpType;
            jump.jumpForce = on ? jumpForceToFly : jump.originalJumpForce;
        }
        else if (on)
        {
            Log.Warning("The player should have the QLM_PlayerJump component to use the PowerUp To Fly.");
        }
    }

    void SwitchTraps(bool on)
    {
        if (on) ConvertTraps();
        else RestoreTraps();
    }

    void ConvertTraps()
    {
        foreach (var trap in Scene.Objects())
        {
            // Hiding the manager itself would stop the countdown for good.
            if (!tagOfObjectsToConvert.Contains(trap.Tag) || Transform.IsWithin(trap.Transform)) continue;
            var replacement = replacementObject.Exists() ? replacementObject.Copy(trap.Transform.Position, Quaternion.Identity) : null;
            // Recorded even when the replacement is null, as the trap is hidden either way and
            // must be found again.
            conversions.Add((trap, replacement));
            trap.SetActive(false);
        }
    }

    void RestoreTraps()
    {
        if (undoTheConvertedObjectsWhenCountdownEnds)
            foreach (var (trap, replacement) in conversions)
            {
                ObjectAction.Destroy.ApplyTo(replacement);
                trap.SetActiveIfExists(true);
            }
        // Cleared without undoing too, so those traps stay hidden and a later ending cannot bring
        // them back.
        conversions.Clear();
    }

    void SwitchKillerShield(bool on)
    {
        if (!on)
        {
            ObjectAction.Destroy.ApplyTo(instantiatedShield);
            instantiatedShield = null;
        }
        else if (Player?.Find(childNameOfPlayerToInstantiateKillerShield) is not { } carrier)
        {
            Log.Error($"The GameObject with name {childNameOfPlayerToInstantiateKillerShield} does not exist in the child objects of "
                + "the QLM_Player. You should to add a GameObject with that name as child of the player to be able to use the PowerUp "
                + "of Killer Shield.", GameObject);
        }
        else if (!instantiatedShield.Exists())
        {
            instantiatedShield = ObjectAction.Instantiate.ApplyTo(killerShieldToInstantiate, carrier, asChild: true);
        }
    }

    void SwitchJetpack(bool on)
    {
        // Starting again keeps the present component, with the push it has built up.
        if (on && thrust.Exists()) return;
        if (disableJumpWithJetpack && Jump is { } jump) jump.jumpForce = on ? 0 : jump.originalJumpForce;
        ObjectAction.Destroy.ApplyTo(thrust);
        thrust = on ? Player?.GameObject.AddComponent(NewThrust()) : null;
    }

    /// <summary>
    /// Settings are copied here, so later changes reach only the next jetpack. Ground detection
    /// keeps its default, NotNecessary, so this component leaves the grounded state alone.
    /// </summary>
    QLM_JetpackPowerUp NewThrust() => new()
    {
        inputControlJetpack = inputControlJetpack,
        maxSpeedOfJetpack = maxVelocityOfJetpack,
        speedToReachMaxSpeed = velocityToReachMaxVelOfJetpack,
    };
}
