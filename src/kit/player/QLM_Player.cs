namespace QLMSpace;

/// <summary>
/// Marks an object as the player. It starts the player's states afresh, publishes how the player moves, and lets other
/// components reach the player without searching. It brings its own health manager.
/// </summary>
[RunOrder(RunOrder.Early)]
[Needs("a GameOverManager in the scene, to win or lose a level")]
public class QLM_Player : Behaviour
{
    public enum HowToCheckTheMovementStates { WithRigidbodyVelocity = 0, WithPlayerPosition = 1, None = 2 }

    const string NoLivesWarning = "Oops!, the player started with 0 life points. The player will die automatically when he loses a "
        + "health point. Please validate that you have everything well configured. If you are testing the game, and that is what "
        + "you were waiting for, you can ignore this warning. If you want to handle objects with conditions defined by Health or "
        + $"Lives use the {nameof(QLM_HandleObjectsWithLifeCondition)} component.";

    static readonly string[] OneFrameTriggers =
    [
        PlayerState.PlayerLosesOneLife_TriggerValue, PlayerState.PlayerLosesHealthPoint_TriggerValue,
        PlayerState.PlayerLosesAllLives_TriggerValue, PlayerState.PlayerContinuesAndRevive_TriggerValue,
    ];

    // Of the last player that had each. They outlive it, so test them with Exists.
    public static QLM_UseWeapon? playerWeapon;
    public static Transform? playerTransform;
    public static QLM_PlayerHealthManager? playerHealthManager;
    public static QLM_PlayerJump? playerJump;

    /// <summary>Its position in the list of characters.</summary>
    public int characterID;

    /// <summary>Set by the character activator when it has scaled this character.</summary>
    public bool multiplyCharacterScale;

    /// <summary>The factor that the character activator applied.</summary>
    public Vector3 multiplyCharacterScaleBy = Vector3.One;

    /// <summary>The scale from before the character activator multiplied it.</summary>
    public Vector3 originalScale;

    /// <summary>Units a second above which the player counts as moving.</summary>
    public float minValueToActivateMovementStates = 0.1f;

    /// <summary>Measured by position, the velocity states are speeds without a sign.</summary>
    public HowToCheckTheMovementStates howToCheckTheMovementStates = HowToCheckTheMovementStates.WithPlayerPosition;

    /// <summary>The player's object; null while there is none.</summary>
    public static GameObject? Instance => playerTransform.Exists() ? playerTransform.GameObject : null;

    /// <summary>Where it was at the last measurement by position.</summary>
    [RunTime] public Vector3 lastPosition => Meter.LastPosition;

    MovementMeter Meter => field ??= new(Transform);

    /// <summary>Gives the character its multiplied scale in the world, whatever it is a child of.</summary>
    internal void ApplyMultipliedScale()
    {
        var parent = Transform.Parent;
        Transform.SetParent(null);
        Transform.LocalScale = originalScale * multiplyCharacterScaleBy;
        Transform.SetParent(parent);
    }

    protected override void OnCreate()
    {
        PlayerStates.InitializeStates();
        SetValuesOfStaticVariables();
        if (GetComponent<QLM_PlayerHealthManager>() is null) GameObject.AddComponent(new QLM_PlayerHealthManager { Hidden = true });
    }

    protected override void OnEnable()
    {
        SetValuesOfStaticVariables();
        if (PlayerData.PlayerHealth.GetLives() == 0) Log.Warning(NoLivesWarning, this);
        Meter.Restart();
    }

    protected override void OnBegin() => PlayerStates.SetBoolState(PlayerState.LevelHasStarted, true);

    protected override void OnPhysicsStep()
    {
        if (!PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount))
            Meter.PublishForPlayer((MovementSource)howToCheckTheMovementStates, minValueToActivateMovementStates);
    }

    protected override void AfterFrame()
    {
        foreach (string trigger in OneFrameTriggers) PlayerStates.SetBoolState(trigger, false);
    }

    void SetValuesOfStaticVariables()
    {
        playerTransform = Transform;
        playerWeapon = GetComponent<QLM_UseWeapon>() ?? playerWeapon;
        playerHealthManager = GetComponent<QLM_PlayerHealthManager>() ?? playerHealthManager;
        playerJump = GetComponent<QLM_PlayerJump>() ?? playerJump;
    }
}
