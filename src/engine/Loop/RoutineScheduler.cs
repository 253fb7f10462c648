/*
 * Decides in which frame, and in what order, waiting routines go on. Schedule only collects waits;
 * StartFrame, called once the clock has advanced, moves them into a queue for game time or
 * unscaled time, and ResumeDue then resumes those that are due. A routine that waits again while
 * being resumed therefore cannot run twice in a frame.
 */
namespace Quillmar.Engine;

/// <summary>Holds waiting routines, so that one costs nothing until it is due.</summary>
sealed class RoutineScheduler(GameClock clock)
{
    readonly PriorityQueue<Routine, double> scaled = new(), unscaled = new();
    readonly List<(Routine Routine, double Due, bool Unscaled)> scheduledThisFrame = [];
    readonly List<(Routine Routine, double Overdue)> due = [];
    long lastSerial;

    public long NextSerial() => ++lastSerial;

    public void Schedule(Routine routine, Wait wait)
    {
        double now = wait.Unscaled ? clock.UnscaledNow : clock.Now;
        // Negative and NaN durations count as 0.
        scheduledThisFrame.Add((routine, now + (wait.Duration > 0 ? wait.Duration : 0), wait.Unscaled));
    }

    /// <summary>From here on, the waits that began in earlier frames may end.</summary>
    public void StartFrame()
    {
        foreach (var (routine, dueAt, isUnscaled) in scheduledThisFrame) (isUnscaled ? unscaled : scaled).Enqueue(routine, dueAt);
        scheduledThisFrame.Clear();
    }

    public void ResumeDue()
    {
        TakeDue(scaled, clock.Now);
        TakeDue(unscaled, clock.UnscaledNow);
        // The longest overdue goes first, whichever clock it waited on; ties go to the routine
        // created first.
        due.Sort(static (a, b) => a.Overdue != b.Overdue
            ? b.Overdue.CompareTo(a.Overdue)
            : a.Routine.Serial.CompareTo(b.Routine.Serial));
        foreach (var (routine, _) in due) routine.Resume();
        due.Clear();
    }

    void TakeDue(PriorityQueue<Routine, double> queue, double now)
    {
        while (queue.TryPeek(out var routine, out double dueAt) && dueAt <= now + GameClock.Tolerance)
        {
            queue.Dequeue();
            // Whole multiples of the tolerance make tiny rounding differences compare as ties.
            due.Add((routine, Math.Round((now - dueAt) / GameClock.Tolerance)));
        }
    }
}
