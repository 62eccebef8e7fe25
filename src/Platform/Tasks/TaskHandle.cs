namespace Platform.Tasks;

/// <summary>A running cooperative task: an iterator that yields waits, resumed by the scheduler on the UI thread.</summary>
public sealed class TaskHandle
{
    private readonly IEnumerator<Wait?> routine;
    private Wait? current;
    private long waitingSinceFrame;

    internal TaskHandle(object owner, IEnumerator<Wait?> routine)
    {
        Owner = owner;
        this.routine = routine;
    }

    public object Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the task where it stands; it is never resumed again.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        routine.Dispose();
    }

    /// <summary>Runs the task up to its next wait.</summary>
    internal void Step(Scheduler scheduler)
    {
        if (!IsRunning) return;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception error)
        {
            // A fault in one task must not take the frame loop down with it.
            scheduler.ReportFault(this, error);
            more = false;
        }
        if (!more || !IsRunning)
        {
            Stop();
            return;
        }
        current = routine.Current ?? Wait.NextFrame;
        waitingSinceFrame = scheduler.Frame;
        current.Begin(scheduler);
    }

    /// <summary>The clock time before which the task will not resume.</summary>
    internal double Due => current?.Due ?? double.NegativeInfinity;

    internal bool IsReady(Scheduler scheduler) =>
        IsRunning && scheduler.Frame > waitingSinceFrame && (current?.IsOver(scheduler) ?? true);
}
