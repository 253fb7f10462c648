using System.Diagnostics;
using Raylib_cs;

namespace Quillmar.Desktop;

/// <summary>Holds the loop to the monitor's rate where the driver does not, and measures the frames.</summary>
/// <param name="paced">Otherwise frames follow each other as fast as they can.</param>
/// <param name="frameTime">A fixed length of a frame sets the rate instead, so that the game runs at its true speed.</param>
/// <param name="whileWaiting">Called about once a millisecond, so that a quick tap between two frames is not missed.</param>
sealed class FramePacer(bool paced, double? frameTime, Action whileWaiting)
{
    const int LeastRate = 60;

    /// <summary>How long the loop rests while there is nothing to show.</summary>
    public static readonly TimeSpan IdleInterval = TimeSpan.FromMilliseconds(15);

    readonly Stopwatch clock = new();
    readonly double interval = frameTime ?? 1.0 / Math.Max(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()), LeastRate);
    double due, lastFrame;

    double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public double AwaitNextFrame()
    {
        bool isFirst = !clock.IsRunning;
        clock.Start();
        while (paced && Now < due)
        {
            Thread.Sleep(1);
            whileWaiting();
        }
        double now = Now, seconds = now - lastFrame;
        lastFrame = now;
        // Counting from when the frame was due keeps the rate true; a frame that is far behind starts the count afresh.
        due = (now - due > interval ? now : due) + interval;
        return isFirst ? interval : seconds;
    }
}
