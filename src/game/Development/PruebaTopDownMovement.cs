/*
 * Splits movement between two callbacks: OnFrame turns the joystick into _currentDirection and
 * publishes the player states, and OnPhysicsStep pushes the body along the direction stored last.
 * OnBegin finds both parts and disables the component if either is missing.
 */
namespace QLMSpace;

/// <summary>
/// A trial movement: pushes its 2D body where the scene's floating joystick points, and publishes the moving states.
/// </summary>
public class PruebaTopDownMovement : Behaviour
{
    [RunTime] public FloatingJoystick? _currentJoystick;
    [RunTime] public RigidBody2D? _currentRigidBody;
    [RunTime] public Vector3 _currentDirection;

    /// <summary>The impulse of each physics step.</summary>
    public float _movementSpeed;

    protected override void OnBegin()
    {
        _currentJoystick = Scene.Find<FloatingJoystick>();
        _currentRigidBody = GetComponent<RigidBody2D>();
        if (_currentJoystick is not null && _currentRigidBody is not null) return;
        Log.Error($"{nameof(PruebaTopDownMovement)} needs a 2D body on its object and a floating joystick in the scene.", this);
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!_currentJoystick.Exists() || !_currentRigidBody.Exists()) return;
        var stick = new Vector3(_currentJoystick.Horizontal, _currentJoystick.Vertical, 0);
        _currentDirection = stick * Time.Delta;
        // Tests the raw stick, because the scaled direction is also zero whenever Time.Delta is.
        PlayerStates.SetBoolState(PlayerState.PlayerIsMoving, stick != Vector3.Zero);
        PlayerStates.SetFloatState(PlayerState.PlayerXAxisVelocity_FloatValue, _currentRigidBody.velocity.X);
        PlayerStates.SetFloatState(PlayerState.PlayerYAxisVelocity_FloatValue, _currentRigidBody.velocity.Y);
    }

    protected override void OnPhysicsStep()
    {
        // Normalizing keeps only the heading, so a half-tilted stick pushes as hard as a full one.
        if (_currentRigidBody.Exists()) _currentRigidBody.AddImpulse(_currentDirection.Normalized * _movementSpeed);
    }
}
