namespace Quillmar.Engine;

/// <summary>The run's clocks, in seconds.</summary>
public static class Time
{
    static GameClock Clock => Run.Current.Clock;

    /// <summary>Game time that this frame covers; inside a physics step, the step's.</summary>
    public static float Delta => Clock.InPhysicsStep ? Clock.PhysicsStep : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Game time since the run began.</summary>
    public static float Now => (float)Clock.Now;

    public static float UnscaledNow => (float)Clock.UnscaledNow;

    /// <summary>Game time since the scene was loaded.</summary>
    public static float SinceLoad => (float)(Clock.Now - Clock.SceneLoadedAt);

    /// <summary>The number of this frame, counted from 1.</summary>
    public static int Frame => Clock.Frame;

    /// <summary>How fast game time passes; 0 pauses it. It outlives the scene.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Checked(value, Clock.Scale, "time scale");
    }

    /// <summary>The length of a physics step; at 0 the physics stand still. It outlives the scene.</summary>
    public static float PhysicsStep
    {
        get => Clock.PhysicsStep;
        set => Clock.PhysicsStep = Checked(value, Clock.PhysicsStep, "physics step");
    }

    static float Checked(float value, float current, string what)
    {
        if (value >= 0 && float.IsFinite(value)) return value;
        Log.Error($"The {what} cannot be {value}; it stays {current}.");
        return current;
    }
}

sealed class GameClock
{
    /// <summary>Durations are single precision: 0.3 s must still be exactly fifteen frames of 0.02 s.</summary>
    public const double Tolerance = 1e-5;

    /// <summary>A longer frame, such as one after a stall, counts as this long.</summary>
    const double LongestFrame = 1.0 / 3;

    const int MaxPhysicsStepsInAFrame = 20;

    double unsimulated;
    int stepsThisFrame;

    public int Frame { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public double SceneLoadedAt { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public float PhysicsStep { get; set; } = 0.02f;
    public bool InPhysicsStep { get; set; }
    public long PhysicsStepCount { get; private set; }

    /// <summary>What moves now is drawn gradually. Not so in contact callbacks, where a move is a teleport.</summary>
    public bool RecordsMotion { get; set; }

    /// <summary>How far the frame lies between the last physics step and the next, from 0 to 1.</summary>
    public float PhysicsFraction => PhysicsStep > 0 ? Maths.Clamp01((float)(unsimulated / PhysicsStep)) : 1;

    public void Advance(double seconds)
    {
        double scaled = Math.Min(seconds, LongestFrame) * Scale;
        Frame++;
        UnscaledNow += seconds;
        UnscaledDelta = (float)seconds;
        Now += scaled;
        Delta = (float)scaled;
        unsimulated += scaled;
        stepsThisFrame = 0;
    }

    public void MarkSceneLoaded() => SceneLoadedAt = Now;

    public bool TakePhysicsStep()
    {
        if (Scale == 0 || unsimulated + Tolerance < PhysicsStep) return false;
        if (PhysicsStep == 0 || ++stepsThisFrame > MaxPhysicsStepsInAFrame)
        {
            unsimulated = 0;
            return false;
        }
        PhysicsStepCount++;
        unsimulated -= PhysicsStep;
        if (unsimulated < Tolerance) unsimulated = 0;
        return true;
    }
}
