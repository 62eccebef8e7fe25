namespace Platform.Tasks;

/// <summary>
/// What a cooperative task yields. Every wait lasts at least until the next frame, so a task never resumes
/// in the frame it gave way in. Yielding null is the same as <see cref="NextFrame"/>.
/// </summary>
public abstract class Wait
{
    public static Wait NextFrame => new NextFrameWait();

    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    /// <summary>Called once when the task yields this wait.</summary>
    internal virtual void Begin(Scheduler scheduler) { }

    /// <summary>Polled once a frame, from the frame after <see cref="Begin"/>.</summary>
    internal abstract bool IsOver(Scheduler scheduler);

    /// <summary>The clock time before which the wait cannot be over; minus infinity for a wait polled every frame.</summary>
    internal virtual double Due => double.NegativeInfinity;

    private sealed class NextFrameWait : Wait
    {
        internal override bool IsOver(Scheduler scheduler) => true;
    }

    private sealed class SecondsWait(double seconds) : Wait
    {
        private double due;

        internal override void Begin(Scheduler scheduler) => due = scheduler.Now + seconds;

        internal override bool IsOver(Scheduler scheduler) => scheduler.IsDue(due);

        internal override double Due => due;
    }

    private sealed class ConditionWait(Func<bool> condition) : Wait
    {
        internal override bool IsOver(Scheduler scheduler) => condition();
    }
}
