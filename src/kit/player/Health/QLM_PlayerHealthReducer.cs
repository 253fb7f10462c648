using static QLMSpace.QuillmarGDK.PlayerData;

namespace QLMSpace;

/// <summary>
/// A hazard that hurts the player, or the mount being ridden, by a hit or by the second. Immunity and shields keep it off.
/// </summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_PlayerHealthReducer : Behaviour
{
    public enum HowToReduce { OnEnter = 0, OnExit = 1, WhileInsideTheCollider = 2, OnClickOrTouch = 3 }

    public enum IfThePlayerIsInAMount { SendDamagesToTheMount = 0, SendDamagesToThePlayer = 1 }

    const float EmptiedHealth = -1;

    /// <summary>Staying inside drains health by the second and gives no immunity. A click always hurts the player.</summary>
    public HowToReduce howToReduce;

    /// <summary>A hit takes all the health.</summary>
    public bool reduceAllHealth;

    /// <summary>Health taken by a hit, or in a second.</summary>
    public float healthToReduce = 1;

    /// <summary>Hurts through the two shield power-ups.</summary>
    public bool ignoreShields;

    /// <summary>Hurts during immunity too, though only a hit that takes all the health can then kill the player.</summary>
    public bool ignoreImmunityTime;

    /// <summary>
    /// Who suffers when it is the ridden mount that touches the hazard. A rider itself only suffers hits, not a drain.
    /// </summary>
    public IfThePlayerIsInAMount ifThePlayerIsInAMount;

    readonly List<SpecialTag> requiredTags = [new(Tags.Player, false), new(Tags.Mount, false)];

    static bool PlayerIsTangible => QLM_Player.Instance?.GetComponent<Collider>() is { Enabled: true };

    public bool CanReduceHealth()
    {
        if (PlayerStates.GetBoolState(PlayerState.PlayerHasFinishedTheLevel)) return false;
        if (PlayerHealth.isImmunityTimeActivated && !ignoreImmunityTime) return false;
        return ignoreShields || !(PlayerStates.GetBoolState(PlayerState.UsingProtectorShieldPowerUp)
            || PlayerStates.GetBoolState(PlayerState.UsingKillerShieldPowerUp));
    }

    /// <summary>Who suffers from this object's contact: "Player", "Mount" or, for nobody, an empty text.</summary>
    public string CharacterToHurt(GameObject collidedObj)
    {
        if (collidedObj.Tag == Tags.Player) return Tags.Player;
        if (collidedObj.Tag != Tags.Mount || collidedObj != QLM_DismountPlayer.currentMount) return "";
        if (ifThePlayerIsInAMount == IfThePlayerIsInAMount.SendDamagesToThePlayer) return Tags.Player;
        return collidedObj.GetComponent<QLM_MountHealthManager>() is { IsRunning: true } ? Tags.Mount : "";
    }

    protected override void OnBegin()
    {
        if (howToReduce == HowToReduce.WhileInsideTheCollider)
        {
            this.EachFrameInside(requiredTags, Drain);
            this.When(howToReduce, requiredTags, NoteDrainStarts, onLeave: NoteDrainEnds);
        }
        else this.When(howToReduce, requiredTags, Hit);
    }

    /// <param name="visitor">Null for a click.</param>
    void Hit(GameObject? visitor)
    {
        if (!CanReduceHealth()) return;
        string victim = visitor is null ? Tags.Player : CharacterToHurt(visitor);
        if (victim == Tags.Player) ReduceFixedHealthToPlayer();
        else if (victim == Tags.Mount) ReduceFixedHealthToMount(visitor!.GetComponent<QLM_MountHealthManager>()!);
    }

    void ReduceFixedHealthToPlayer()
    {
        PlayerHealth.SetHealth(
            AfterHit(PlayerHealth.GetHealth()), ignoreImmunityTime: reduceAllHealth, shouldInvokeOnHealthUpdated: true);
        NoteHit();
        QLM_PlayerHealthManager.ValidatePlayer();
    }

    void ReduceFixedHealthToMount(QLM_MountHealthManager mountLife)
    {
        mountLife.health = AfterHit(mountLife.health);
        NoteHit();
        mountLife.RefreshHealth();
    }

    float AfterHit(float health) => reduceAllHealth ? EmptiedHealth : health - healthToReduce;

    void NoteHit()
    {
        PlayerHealth.isImmunityTimeActivated = true;
        if (healthToReduce > 0) PlayerStates.SetBoolState(PlayerState.PlayerLosesHealthPoint_TriggerValue, true);
    }

    void Drain(GameObject visitor)
    {
        if (!CanReduceHealth()) return;
        float amount = healthToReduce * Time.Delta;
        string victim = CharacterToHurt(visitor);
        if (victim == Tags.Mount)
        {
            var mountLife = visitor.GetComponent<QLM_MountHealthManager>()!;
            mountLife.health -= amount;
            mountLife.RefreshHealth();
        }
        else if (victim == Tags.Player && PlayerIsTangible)
        {
            PlayerHealth.SetHealth(PlayerHealth.GetHealth() - amount, ignoreImmunityTime: false, shouldInvokeOnHealthUpdated: true);
            QLM_PlayerHealthManager.ValidatePlayer();
        }
    }

    void NoteDrainStarts()
    {
        if (healthToReduce > 0) PlayerStates.SetBoolState(PlayerState.PlayerIsInConstantReductionOfHealth, true);
    }

    static void NoteDrainEnds() => PlayerStates.SetBoolState(PlayerState.PlayerIsInConstantReductionOfHealth, false);
}
