namespace Quillmar.Engine;

/// <summary>Where a run's sound goes. Nothing in the game depends on what it does.</summary>
public interface ISoundOutput
{
    /// <summary>Plays a voice from its start until its clip ends or it is stopped, following its settings as they change.</summary>
    void Play(Voice voice);
}

/// <summary>One playing of a clip. Its source writes the settings; an output may read them from any thread.</summary>
public sealed class Voice
{
    volatile float volume;
    volatile bool loops, isPaused, isStopped;
    double position;
    double caughtUpAt = Run.Current.Clock.UnscaledNow;

    internal Voice(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }
    public float Volume { get => volume; internal set => volume = value; }
    public bool Loops { get => loops; internal set => loops = value; }
    public bool IsPaused { get => isPaused; internal set => isPaused = value; }
    public bool IsStopped { get => isStopped; internal set => isStopped = value; }

    /// <summary>Follows the run's unscaled clock. Call it before changing a setting that bears on the position.</summary>
    /// <returns>Whether there is more to play.</returns>
    internal bool CatchUp()
    {
        double now = Run.Current.Clock.UnscaledNow;
        if (!isPaused) position += now - caughtUpAt;
        caughtUpAt = now;
        if (isStopped || Clip.Length == 0) return false;
        if (loops) position %= Clip.Length;
        return loops || position + GameClock.Tolerance < Clip.Length;
    }
}
