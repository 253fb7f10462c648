using static QLMSpace.QuillmarGDK.PlayerData.PowerUps;

namespace QLMSpace;

/// <summary>What all power-ups have in common: stored uses, an in-use state, and a countdown with its display.</summary>
/// <param name="switchEffect">Applies, or undoes, what this kind does.</param>
/// <param name="display">Asked each time, so that it follows the designer's fields.</param>
sealed class PowerUp(PowerUpsEnum kind, Action<bool>? switchEffect, Func<PowerUp.Display> display)
{
    /// <summary>In the order of <see cref="PowerUpsEnum"/>.</summary>
    static readonly string[] InUseStates =
    [
        PlayerState.UsingPowerToFly, PlayerState.UsingObjectMagnetPowerUp, PlayerState.UsingScoreDuplicatorPowerUp,
        PlayerState.UsingProtectorShieldPowerUp, PlayerState.UsingTrapsConverterPowerUp, PlayerState.UsingKillerShieldPowerUp,
        PlayerState.UsingJetpackPowerUp,
    ];

    float secondsLeft;

    public bool IsCountingDown { get; private set; }

    /// <summary>The player state that is true while a kind runs. Null for a value that is no power-up.</summary>
    public static string? InUseState(PowerUpsEnum kind) => (uint)kind < InUseStates.Length ? InUseStates[(int)kind] : null;

    public void Switch(bool on, bool useTimer, bool checkUses, int usesToAdd)
    {
        bool hasEnoughUses = GetTheNumberOfAvailableUses(kind) + usesToAdd >= 0;
        if (on && checkUses && !hasEnoughUses) return;

        switchEffect?.Invoke(on);
        if (on && useTimer) StartCountdown();
        PlayerStates.SetBoolState(InUseState(kind)!, on);
        if (hasEnoughUses) AddNumberOfUses(kind, usesToAdd);
    }

    public void CountDown()
    {
        if (!IsCountingDown) return;
        secondsLeft -= Time.Delta;
        IsCountingDown = secondsLeft > 0;
        if (!IsCountingDown) Switch(on: false, useTimer: false, checkUses: false, usesToAdd: 0);

        var shown = display();
        shown.Dial?.fillAmount = IsCountingDown ? secondsLeft / GetTheMaxUsageTime(kind) : 1;
        shown.Marker.SetActiveIfExists(IsCountingDown);
    }

    void StartCountdown()
    {
        (IsCountingDown, secondsLeft) = (true, GetTheMaxUsageTime(kind));
        display().Dial?.GameObject.SetActive(true);
    }

    public readonly struct Display(bool showDial, Image? dial, bool showMarker, GameObject? marker)
    {
        public Image? Dial => showDial && dial.Exists() ? dial : null;
        public GameObject? Marker => showMarker ? marker : null;
    }
}
