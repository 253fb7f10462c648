using static QLMSpace.QuillmarGDK.PlayerData;

namespace QLMSpace;

/// <summary>
/// A pickup that gives health or lives once, up to their limits, or an area that heals for as long as the player stays.
/// </summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_PlayerHealthIncreaser : Pickup
{
    public enum ActionToIncrease
    {
        OnEnter = 0, OnExit = 1, WhileInsideTheCollider = 2, ActivatingInputWhileInsideTheCollider = 3, OnClickOrTouch = 4,
    }

    public enum WhatIncrease { Health = 0, Lives = 1 }

    /// <summary>Staying inside, or holding the input down there, heals by the second and never uses the object up.</summary>
    public ActionToIncrease howToIncrease;

    public InputControlActions inputAction;
    public int requiredInput;
    public List<SpecialTag> requiredTags = [new()];

    /// <summary>Healing by the second always gives health.</summary>
    public WhatIncrease whatIncrease;

    /// <summary>Health or whole lives given once, or health a second.</summary>
    public float howMuchIncrease;

    QLM_PlayerHealthManager? playerHealth;
    EventBinding? area;

    protected override bool CanBeTaken => !PlayerStates.GetBoolState(PlayerState.PlayerHasLostTheLevel);

    static float FullHealth => QLM_PlayerHealthManager.SelectedCharacter.defaultHealth;

    protected override void OnBegin()
    {
        playerHealth = QLM_Player.Instance?.GetComponent<QLM_PlayerHealthManager>();
        if (playerHealth is null) Log.Warning("Player not found in scene.", this);

        if (howToIncrease == ActionToIncrease.WhileInsideTheCollider)
        {
            area = this.WatchArea(requiredTags);
            ActionReceiverInitializer.Init_Update(GameObject, HealWhileInside);
            return;
        }
        bool healsWhileHeld = howToIncrease == ActionToIncrease.ActivatingInputWhileInsideTheCollider
            && inputAction == InputControlActions.WhileHoldingDown;
        this.When(howToIncrease, requiredTags, healsWhileHeld ? HealForThisFrame : (Action)Take, requiredInput, inputAction);
    }

    protected override void Give()
    {
        if (whatIncrease == WhatIncrease.Health) Heal(howMuchIncrease);
        else
        {
            long lives = Math.Min(
                (long)PlayerHealth.GetLives() + (int)howMuchIncrease, QLM_CharactersManager.instance.livesInfo.livesLimit);
            PlayerHealth.SetLives((int)lives, shouldInvokeOnLivesUpdated: true);
        }
        Validate();
    }

    void HealWhileInside()
    {
        if (area!.IsInside) HealForThisFrame();
    }

    void HealForThisFrame()
    {
        if (!CanBeTaken || PlayerHealth.GetHealth() == FullHealth) return;
        Heal(howMuchIncrease * Time.Delta);
        Validate();
    }

    // Capped before it is written, so that no health bar or health condition ever sees more than full health.
    static void Heal(float amount) => PlayerHealth.SetHealth(
        MathF.Min(PlayerHealth.GetHealth() + amount, FullHealth), ignoreImmunityTime: false, shouldInvokeOnHealthUpdated: true);

    void Validate()
    {
        if (playerHealth.Exists()) playerHealth.ValidateHealthAndLives();
    }
}
