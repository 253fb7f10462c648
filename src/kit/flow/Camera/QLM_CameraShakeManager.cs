namespace QLMSpace;

/// <summary>
/// Shakes the camera that it sits on by small random steps. It never moves the camera back: that is left to whatever
/// makes the camera follow the player.
/// </summary>
public class QLM_CameraShakeManager : Behaviour
{
    public static QLM_CameraShakeManager? _instance;

    public bool doNotMoveTheXAxis;
    public bool doNotMoveTheYAxis;
    public bool doNotMoveTheZAxis = true;

    /// <summary>Shakes for some seconds of game time, in place of any such shake that is still running.</summary>
    public static void OneShake(float duration, float amount)
    {
        if (Required() is not { } manager) return;
        manager.StopAllRoutines();
        manager.StartRoutine(manager.Shake(duration, amount));
    }

    /// <summary>One step, of at most this length. Call it in every frame for as long as the shake should last.</summary>
    public static void ConstantShake(float amount) => Required()?.Jolt(amount);

    protected override void OnCreate() => _instance = this;

    static QLM_CameraShakeManager? Required()
    {
        if (_instance.Exists()) return _instance;
        Log.Warning($"The camera needs a {nameof(QLM_CameraShakeManager)} component in order to shake.");
        return null;
    }

    IEnumerator<Wait> Shake(float duration, float amount)
    {
        for (float end = Time.Now + duration; Time.Now < end;)
        {
            Jolt(amount);
            yield return Wait.NextFrame;
        }
    }

    void Jolt(float amount)
    {
        if (QLM_GamePauseManager.IsPaused) return;
        var point = doNotMoveTheZAxis ? new Vector3(Rng.InsideUnitCircle, 0) : Rng.InsideUnitSphere;
        Transform.LocalPosition += amount * new Vector3(doNotMoveTheXAxis ? 0 : point.X, doNotMoveTheYAxis ? 0 : point.Y, point.Z);
    }
}
