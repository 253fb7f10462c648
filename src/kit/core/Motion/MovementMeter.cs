namespace QLMSpace;

/// <summary>What movement is measured from. Designers' enumerations with the same numbers are cast to it.</summary>
public enum MovementSource { Velocity = 0, Position = 1, None = 2 }

/// <summary>Measures how an object moves, once a physics step, into the velocity, speed and "moving" states.</summary>
public sealed class MovementMeter(Transform transform)
{
    sealed record StateNames(
        string[] Velocities, string[] MovingOnAxes, string Moving, string Speed, string SpeedXY, string SpeedXZ);

    static readonly StateNames PlayerNames = new(
        [PlayerState.PlayerXAxisVelocity_FloatValue, PlayerState.PlayerYAxisVelocity_FloatValue,
            PlayerState.PlayerZAxisVelocity_FloatValue],
        [PlayerState.PlayerIsMovingInXAxis, PlayerState.PlayerIsMovingInYAxis, PlayerState.PlayerIsMovingInZAxis],
        PlayerState.PlayerIsMoving,
        PlayerState.SpeedMagnitude_FloatValue,
        PlayerState.SpeedMagnitudeForXAndYAxis_FloatValue,
        PlayerState.SpeedMagnitudeForXAndZAxis_FloatValue);

    static readonly StateNames EnemyNames = new(
        [EnemyState.EnemyXAxisVelocity_FloatValue, EnemyState.EnemyYAxisVelocity_FloatValue,
            EnemyState.EnemyZAxisVelocity_FloatValue],
        [EnemyState.EnemyIsMovingInXAxis, EnemyState.EnemyIsMovingInYAxis, EnemyState.EnemyIsMovingInZAxis],
        EnemyState.EnemyIsMoving,
        EnemyState.SpeedMagnitude_FloatValue,
        EnemyState.SpeedMagnitudeForXAndYAxes_FloatValue,
        EnemyState.SpeedMagnitudeForXAndZAxes_FloatValue);

    /// <summary>From where the next measurement by position counts.</summary>
    public Vector3 LastPosition { get; private set; } = transform.Position;

    /// <summary>Makes the next measurement by position count from where the object is now.</summary>
    public void Restart() => LastPosition = transform.Position;

    /// <param name="threshold">Speeds above it count as moving.</param>
    public void PublishForPlayer(MovementSource source, float threshold) =>
        Publish(PlayerStates.Table, PlayerNames, source, threshold);

    /// <inheritdoc cref="PublishForPlayer"/>
    public void PublishFor(QLM_Enemy enemy, MovementSource source, float threshold) =>
        Publish(EnemyStates.TableOf(enemy), EnemyNames, source, threshold);

    void Publish(StateTable states, StateNames names, MovementSource source, float threshold)
    {
        if (source == MovementSource.Position)
        {
            // By position, the axes get speeds without a sign.
            var speeds = Vector3.Abs(transform.Position - LastPosition) / Time.PhysicsStep;
            PublishSpeeds(states, names, speeds, threshold);
            states.Bools[names.Moving] = speeds.Length() > threshold;
            Restart();
        }
        else if (source == MovementSource.Velocity && transform.GameObject.Body is { Velocity: var velocity })
        {
            PublishSpeeds(states, names, velocity, threshold);
            float fastest = MathF.Max(MathF.Abs(velocity.X), MathF.Max(MathF.Abs(velocity.Y), MathF.Abs(velocity.Z)));
            if (fastest != threshold) states.Bools[names.Moving] = fastest > threshold;
        }
    }

    static void PublishSpeeds(StateTable states, StateNames names, Vector3 velocity, float threshold)
    {
        for (int axis = 0; axis < names.Velocities.Length; axis++)
        {
            states.Floats[names.Velocities[axis]] = velocity[axis];
            states.Bools[names.MovingOnAxes[axis]] = MathF.Abs(velocity[axis]) > threshold;
        }
        states.Floats[names.Speed] = velocity.Length();
        states.Floats[names.SpeedXY] = velocity.XY.Length();
        states.Floats[names.SpeedXZ] = new Vector2(velocity.X, velocity.Z).Length();
    }
}
