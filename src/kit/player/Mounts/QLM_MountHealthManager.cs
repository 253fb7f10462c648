namespace QLMSpace;

/// <summary>
/// Gives a mount health and an immunity time of its own, and shows that health during a ride. When it runs out, the player is
/// put down unhurt and the mount is destroyed.
/// </summary>
public class QLM_MountHealthManager : Behaviour
{
    public enum UIType { Movable = 0, Static = 1 }

    const int ShownDecimals = 2;

    /// <summary>The mount's seat, which is destroyed as soon as the mount dies.</summary>
    public QLM_RideMount? rideTheMount;

    /// <summary>A movable display follows its place on the mount without being mirrored with it. A static one is left alone.</summary>
    public UIType uIType;

    /// <summary>The health display, shown during a ride.</summary>
    public GameObject? mountUI;

    public float health = 10;

    /// <summary>Seconds without damage after a hit.</summary>
    public float immunityTime = 0.2f;

    /// <summary>Keeps the display up to date.</summary>
    public bool useMountUI;

    /// <summary>Fills <see cref="healthFiller"/> by the share of health that is left.</summary>
    public bool useHealthFilling;

    public Image? healthFiller;

    /// <summary>Seconds for which the dead mount stays.</summary>
    public float delayToDestroyWhenItDies;

    /// <summary>Writes the health in <see cref="healthPointsText"/>.</summary>
    public bool showHealthPoints;

    /// <summary>Writes it as in "7/10".</summary>
    public bool showCurrentDivTotal;

    public Text? healthPointsText;

    readonly ImmunityTimer immunity = new();
    float initialHealth;

    /// <summary>Shows a change of <see cref="health"/>, and lets the mount die if none is left.</summary>
    public void RefreshHealth()
    {
        if (useMountUI)
        {
            mountUI.SetActiveIfExists(true);
            ShowHealth();
        }
        if (health <= 0) Die();
    }

    protected override void OnCreate() => initialHealth = health;

    protected override void OnEnable()
    {
        if (!useMountUI || !useHealthFilling || !mountUI.Exists() || mountUI.ActiveSelf) return;
        RefreshHealth();
        mountUI.SetActive(false);
    }

    protected override void OnBegin()
    {
        if (QLM_Mount.IsWaiting(GameObject)) Enabled = false;
        if (useMountUI && uIType == UIType.Movable && mountUI.Exists())
            QLM_ObjectFollower.Detach(mountUI.Transform, "Mount_UI_Position", copiesRotation: false);
    }

    protected override void OnFrame() => immunity.Advance(immunityTime);

    void ShowHealth()
    {
        if (useHealthFilling && !healthFiller.Exists())
        {
            Log.Error(
                $"Please add the health filler to the {nameof(QLM_MountHealthManager)} component in the GameObject: {Name}", this);
            return;
        }
        if (useHealthFilling) healthFiller!.fillAmount = health / initialHealth;
        if (!showHealthPoints || health < 0 || !healthPointsText.Exists()) return;
        float shown = (float)Math.Round(health, ShownDecimals);
        healthPointsText.text = showCurrentDivTotal ? $"{shown}/{initialHealth}" : $"{shown}";
    }

    void Die()
    {
        mountUI.SetActiveIfExists(false);
        PlayerStates.SetBoolState(PlayerState.PlayerLosesOneLife_TriggerValue, true);
        GetComponent<QLM_AnimatorManagerWithPlayerStates>()?.ForceToRefreshAnimations();
        QLM_DismountPlayer.Dismount();
        GameObject.Destroy(delayToDestroyWhenItDies);
        if (rideTheMount.Exists()) rideTheMount.GameObject.Destroy();
    }
}
