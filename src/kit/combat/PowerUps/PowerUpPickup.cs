namespace QLMSpace;

/// <summary>A pickup that starts a power-up, or stores a use of it. A subclass says which power-up.</summary>
[Needs(NeedsAttribute.ContactCollider)]
[Needs("a PlayerPowerUpsManager in the scene, and an activator button only to spend a stored use")]
public abstract class PowerUpPickup : Pickup
{
    public enum WhatToDo { UsePowerUp = 0, IncreaseOneUse = 1 }

    public enum HowToObtain { OnEnter = 0, OnExit = 1, OnClickOrTouch = 2, ActivatingInputWhileInsideTheCollider = 3 }

    /// <summary>Starts the power-up now, or stores one use for an activator button.</summary>
    public WhatToDo whatToDo = WhatToDo.IncreaseOneUse;

    public HowToObtain howToObtain;
    public int requiredInput;
    public List<SpecialTag> requiredTags = [new()];

    /// <summary>A power-up that is started now ends after its usage time. Otherwise it lasts the level.</summary>
    public bool useTimerToDisable = true;

    protected override void OnBegin() => this.When(howToObtain, requiredTags, Take, requiredInput);

    // A use is stored without the manager, which could only do so by ending a running power-up of that kind.
    protected void Grant(PowerUpsEnum kind)
    {
        if (whatToDo == WhatToDo.IncreaseOneUse)
            PlayerData.PowerUps.AddNumberOfUses(kind, 1);
        else
            QLM_PlayerPowerUpsManager.RequiredBy(this)
                ?.PowerUpAction(kind, true, useTimerToDisable, checkAmount: false, amountToUpdate: 0);
    }
}
