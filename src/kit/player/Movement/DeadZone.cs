namespace QLMSpace;

static class DeadZone
{
    /// <summary>How far an accelerometer reading lies beyond a dead zone, with its sign; 0 inside the zone.</summary>
    public static float Excess(float reading, float deadZone) =>
        reading < -deadZone ? reading + deadZone : reading > deadZone ? reading - deadZone : 0;
}
