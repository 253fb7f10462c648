namespace QLMSpace;

/// <summary>
/// Switches a level's seven power-ups on and off, for pickups and buttons. For each kind it can empty an image as the time runs
/// out, and show an object for as long as the countdown lasts.
/// </summary>
public partial class QLM_PlayerPowerUpsManager : Behaviour
{
    public static QLM_PlayerPowerUpsManager? instance;
    public static bool objectMangetActivated;
    public static bool ScoreDuplicatorActivated;

    /// <summary>Empties the image below as the time runs out. The other six kinds have the same four fields.</summary>
    public bool showCountdownOfPowerUpToFly;

    public Image? imageCountdown_PowerUpToFly;

    /// <summary>Shows the object below for as long as the countdown lasts.</summary>
    public bool enableObjectWhilePowerUpToFlyIsActivated;

    public GameObject? objectForPowerUpToFly;

    public bool showCountdownOfPowerUpObjectMagnet;
    public Image? imageCountdownObjectMagnet;
    public bool enableObjectWhileObjectMagnetPowerUpIsActivated;
    public GameObject? objectForObjectMagnetPowerUp;

    public bool showCountdownOfPowerUpscoreDuplicator;
    public Image? imageCountdownScoreDuplicator;
    public bool enableObjectWhileScoreDuplicatorPowerUpIsActivated;
    public GameObject? objectForScoreDuplicator;

    public bool showCountdownOfPowerUpProtectorShield;
    public Image? imageCountdownProtectorShield;
    public bool enableObjectWhileProtectorShieldPowerUpIsActivated;
    public GameObject? objectForProtectorShieldPowerUp;

    public bool showCountdownOfPowerUpTrapsConverter;
    public Image? imageCountdownTrapsConverter;
    public bool enableObjectWhileTrapsConverterPowerUpIsActivated;
    public GameObject? objectForTrapsConverterPowerUp;

    public bool showCountdownOfPowerUpKillerShield;
    public Image? imageCountdownKillerShield;
    public bool enableObjectWhileKillerShieldPowerUpIsActivated;
    public GameObject? objectForKillerShieldPowerUp;

    public bool showCountdownOfPowerUpJetpack;
    public Image? imageCountdownJetpack;
    public bool enableObjectWhileJetpackPowerUpIsActivated;
    public GameObject? objectForJetpackPowerUp;

    /// <summary>The upward speed of each jump while flying, in units a second.</summary>
    public float jumpForceToFly = 5;

    /// <summary>The magnet's pull, in units a second.</summary>
    public float speedToAttract = 20;

    /// <summary>What the magnet captures.</summary>
    public List<SpecialTag> tagsToAttract = [new("Coin", false)];

    public bool destroyObjectsWhenReachTheCenter = true;

    /// <summary>The ids of the scores that the duplicator doubles.</summary>
    public List<int> scoresToDuplicate = [0];

    /// <summary>What the traps converter puts in the place of each trap.</summary>
    public GameObject? replacementObject;

    /// <summary>The tags of the traps.</summary>
    public List<string> tagOfObjectsToConvert = [GameObject.Untagged];

    public bool undoTheConvertedObjectsWhenCountdownEnds = true;
    public GameObject? killerShieldToInstantiate;

    /// <summary>The child of the player that carries the killer shield.</summary>
    public string childNameOfPlayerToInstantiateKillerShield = "KillerShieldPosition";

    public bool disableJumpWithJetpack;
    public int inputControlJetpack;

    /// <summary>The jetpack's top vertical speed. A negative one pushes downwards.</summary>
    public float maxVelocityOfJetpack = 6;

    /// <summary>How much the jetpack's push grows in a second.</summary>
    public float velocityToReachMaxVelOfJetpack = 2;

    /// <summary>In the order of <see cref="PowerUpsEnum"/>.</summary>
    PowerUp[] PowerUps => field ??=
    [
        new(PowerUpsEnum.PowerToFly, SwitchFlight,
            () => new(showCountdownOfPowerUpToFly, imageCountdown_PowerUpToFly,
                enableObjectWhilePowerUpToFlyIsActivated, objectForPowerUpToFly)),
        new(PowerUpsEnum.ObjectsMagnet, on => objectMangetActivated = on,
            () => new(showCountdownOfPowerUpObjectMagnet, imageCountdownObjectMagnet,
                enableObjectWhileObjectMagnetPowerUpIsActivated, objectForObjectMagnetPowerUp)),
        new(PowerUpsEnum.ScoreDuplicator, on => ScoreDuplicatorActivated = on,
            () => new(showCountdownOfPowerUpscoreDuplicator, imageCountdownScoreDuplicator,
                enableObjectWhileScoreDuplicatorPowerUpIsActivated, objectForScoreDuplicator)),
        new(PowerUpsEnum.ProtectorShield, switchEffect: null,
            () => new(showCountdownOfPowerUpProtectorShield, imageCountdownProtectorShield,
                enableObjectWhileProtectorShieldPowerUpIsActivated, objectForProtectorShieldPowerUp)),
        new(PowerUpsEnum.TrapsConverter, SwitchTraps,
            () => new(showCountdownOfPowerUpTrapsConverter, imageCountdownTrapsConverter,
                enableObjectWhileTrapsConverterPowerUpIsActivated, objectForTrapsConverterPowerUp)),
        new(PowerUpsEnum.KillerShield, SwitchKillerShield,
            () => new(showCountdownOfPowerUpKillerShield, imageCountdownKillerShield,
                enableObjectWhileKillerShieldPowerUpIsActivated, objectForKillerShieldPowerUp)),
        new(PowerUpsEnum.Jetpack, SwitchJetpack,
            () => new(showCountdownOfPowerUpJetpack, imageCountdownJetpack,
                enableObjectWhileJetpackPowerUpIsActivated, objectForJetpackPowerUp)),
    ];

    /// <summary>Whether the power to fly is counting down.</summary>
    public static bool startTimerToDisablePowerUpToFly =>
        instance.Exists() && instance.PowerUps[(int)PowerUpsEnum.PowerToFly].IsCountingDown;

    /// <summary>The scene's manager, for a component that cannot work without one. Logs an error when there is none.</summary>
    public static QLM_PlayerPowerUpsManager? RequiredBy(Component component)
    {
        if (instance.Exists()) return instance;
        Log.Error($"The {component.GetType().Name} of {component.Name} needs a PlayerPowerUpsManager in the scene.", component);
        return null;
    }

    /// <summary>Starts or ends a power-up, and changes its stored uses unless that would leave fewer than none.</summary>
    /// <param name="useTimerToDisable">It ends after its usage time, instead of lasting until it is ended.</param>
    /// <param name="checkAmount">It does not start unless the stored uses cover <paramref name="amountToUpdate"/>.</param>
    /// <param name="amountToUpdate">Added to the stored uses: −1 spends one.</param>
    public void PowerUpAction(PowerUpsEnum PowerUp, bool activatePowerUp, bool useTimerToDisable, bool checkAmount, int amountToUpdate)
    {
        if (Enum.IsDefined(PowerUp)) PowerUps[(int)PowerUp].Switch(activatePowerUp, useTimerToDisable, checkAmount, amountToUpdate);
    }

    /// <summary>Gives the player unlimited jumps.</summary>
    public void PowerUpToFly(bool activate, bool useTimerToDisable, bool checkAmountToActive, int amountToUpdate) =>
        PowerUpAction(PowerUpsEnum.PowerToFly, activate, useTimerToDisable, checkAmountToActive, amountToUpdate);

    /// <summary>Lets the player's magnet zone capture objects.</summary>
    public void ObjectMagnet(bool activate, bool useTimerToDisable, bool checkAmountToActive, int amountToUpdate) =>
        PowerUpAction(PowerUpsEnum.ObjectsMagnet, activate, useTimerToDisable, checkAmountToActive, amountToUpdate);

    /// <summary>Doubles what the listed scores gain.</summary>
    public void CoinsDuplicator(bool activate, bool useTimerToDisable, bool checkAmountToActive, int amountToUpdate) =>
        PowerUpAction(PowerUpsEnum.ScoreDuplicator, activate, useTimerToDisable, checkAmountToActive, amountToUpdate);

    /// <summary>Keeps the player from harm.</summary>
    public void ProtectorShield(bool activate, bool useTimerToDisable, bool checkAmountToActive, int amountToUpdate) =>
        PowerUpAction(PowerUpsEnum.ProtectorShield, activate, useTimerToDisable, checkAmountToActive, amountToUpdate);

    /// <summary>Puts a replacement in the place of every trap.</summary>
    public void TrapsConverter(bool activate, bool useTimerToDisable, bool checkAmountToActive, int amountToUpdate) =>
        PowerUpAction(PowerUpsEnum.TrapsConverter, activate, useTimerToDisable, checkAmountToActive, amountToUpdate);

    /// <summary>Keeps the player from harm, and puts a shield object on it.</summary>
    public void KillerShield(bool activate, bool useTimerToDisable, bool checkAmountToActive, int amountToUpdate) =>
        PowerUpAction(PowerUpsEnum.KillerShield, activate, useTimerToDisable, checkAmountToActive, amountToUpdate);

    /// <summary>Gives the player thrust while an input is held.</summary>
    public void Jetpack(bool activate, bool useTimerToDisable, bool checkAmountToActive, int amountToUpdate) =>
        PowerUpAction(PowerUpsEnum.Jetpack, activate, useTimerToDisable, checkAmountToActive, amountToUpdate);

    protected override void OnCreate() => (instance, objectMangetActivated, ScoreDuplicatorActivated) = (this, false, false);

    protected override void OnFrame()
    {
        foreach (var powerUp in PowerUps) powerUp.CountDown();
    }
}
