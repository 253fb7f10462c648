namespace QLMSpace;

/// <summary>
/// Pushes the player, or the mount that it rides, upwards while an input is held. The jetpack power-up puts one on the player for as
/// long as it lasts; a mount can have one for good.
/// </summary>
[Needs("a rigid body on its object")]
public class QLM_JetpackPowerUp : Behaviour
{
    public enum GroundDetection { NotNecessary = 0, DefinedHere = 1 }

    public int inputControlJetpack;

    /// <summary>The top vertical speed. A negative one pushes downwards.</summary>
    public float maxSpeedOfJetpack = 5;

    /// <summary>How much the speed that is added in each frame grows in a second.</summary>
    public float speedToReachMaxSpeed = 0.75f;

    /// <summary>Whether this tells when the player is on the ground. A jump component on the object does so instead.</summary>
    public GroundDetection groundDetection;

    public LayerMask groundMask;

    /// <summary>A point at the feet, around which the ground is looked for.</summary>
    public Transform? groundChecker;

    public float radiusOfGroundChecker = 0.3f;

    [RunTime] public bool isGrounded;

    RigidBody? body;
    float timerToIncreaseSpeed;

    bool IsSteered => PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount)
        ? Tag == Tags.Mount && QLM_DismountPlayer.currentMount == GameObject
        : Tag == Tags.Player;

    protected override void OnCreate() => body = GameObject.RequireBody();

    protected override void OnBegin()
    {
        if (GetComponent<QLM_PlayerJump>() is not null) groundDetection = GroundDetection.NotNecessary;
        if (groundDetection == GroundDetection.DefinedHere && !groundChecker.Exists())
            Log.Error($"Please add the ground detector to the {nameof(QLM_JetpackPowerUp)} component in the GameObject: {Name}", this);
    }

    protected override void OnPhysicsStep()
    {
        if (groundDetection != GroundDetection.DefinedHere || !groundChecker.Exists()) return;
        isGrounded = (body?.World ?? Physics2D.World).CheckSphere(groundChecker.Position, radiusOfGroundChecker, groundMask);
        PlayerStates.SetBoolState(PlayerState.PlayerIsGrounded, isGrounded);
    }

    protected override void OnFrame()
    {
        if (CrossPlatformInputs.GetInputDown(inputControlJetpack)) timerToIncreaseSpeed = 0;
        if (!CrossPlatformInputs.GetInput(inputControlJetpack) || !IsSteered) return;
        if (PlayerStates.GetBoolState(PlayerState.PlayerHasFinishedTheLevel)) return;
        PlayerHeading.NoteStart();
        if (body is not null) Thrust(body);
    }

    void Thrust(RigidBody pushed)
    {
        if (IsPastLimit(pushed.Velocity.Y))
        {
            timerToIncreaseSpeed = 0;
            return;
        }
        timerToIncreaseSpeed += Time.Delta * speedToReachMaxSpeed;
        float speed = pushed.Velocity.Y + timerToIncreaseSpeed;
        pushed.Velocity = pushed.Velocity with { Y = IsPastLimit(speed) ? maxSpeedOfJetpack : speed };
    }

    bool IsPastLimit(float speed) => maxSpeedOfJetpack > 0 ? speed > maxSpeedOfJetpack : speed < maxSpeedOfJetpack;
}
