/*
 * Drives the scheduler on a manual clock, so seconds of waiting pass without real time. Advance
 * plays the frame loop: for each step it moves the clock, calls BeginFrame and then RunFrame, and
 * this is what lets a waiting routine go on after Start. Routines are iterators that yield a Wait
 * or null and record their progress in lists, which the tests compare. xUnit creates an instance
 * per test, so clock, scheduler and owner are not shared between tests.
 */
using Platform.Tasks;

namespace Platform.Tests.Tasks;

public sealed class SchedulerTests
{
    private readonly ManualClock clock = new();
    private readonly Scheduler scheduler;
    private readonly object owner = new();

    public SchedulerTests() => scheduler = new Scheduler(clock);

    private void Advance(double seconds, float step = 1f / 60)
    {
        // Rounding absorbs the error of dividing by a float step, which a plain cast could turn
        // into one frame too few. With the default step 0.5 s gives 30 frames, and 1.99 s gives
        // 119 (119.4 rounded).
        var frames = (int)Math.Round(seconds / step);
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(step);
            scheduler.BeginFrame(step);
            scheduler.RunFrame();
        }
    }

    [Fact]
    public void TaskRunsAtOnceUpToItsFirstWait()
    {
        var steps = new List<string>();
        scheduler.Start(owner, Routine());
        Assert.Equal(["start"], steps);
        Advance(0.5);
        Assert.Equal(["start"], steps);
        Advance(0.5);
        Assert.Equal(["start", "after 1 s"], steps);
        return;

        IEnumerator<Wait?> Routine()
        {
            steps.Add("start");
            yield return Wait.Seconds(1);
            steps.Add("after 1 s");
        }
    }

    [Fact]
    public void SecondsWaitsAddUpOverSixtiethFrames()
    {
        var ticks = new List<double>();
        scheduler.Start(owner, Countdown());
        // The 0.2 s beyond the last tick, 12 frames, leaves room for rounding so that the tick due
        // at 30 s falls inside the run.
        Advance(30.2);
        // One tick at start and one each second after, despite 1/60 s not being exact in binary.
        Assert.Equal(Enumerable.Range(0, 31).Select(i => (double)i), ticks.Select(t => Math.Round(t)));
        return;

        IEnumerator<Wait?> Countdown()
        {
            for (var i = 0; i <= 30; i++)
            {
                ticks.Add(clock.Seconds);
                // No wait follows the last tick: 31 ticks need 30 waits.
                if (i < 30) yield return Wait.Seconds(1);
            }
        }
    }

    [Fact]
    public void NextFrameWaitResumesInTheFollowingFrameOnly()
    {
        var frames = new List<long>();
        scheduler.Start(owner, PerFrame());
        // Start itself records frame 0, and the three frames played here add one entry each.
        Advance(3 / 60.0);
        Assert.Equal([0L, 1, 2, 3], frames);
        return;

        IEnumerator<Wait?> PerFrame()
        {
            while (true)
            {
                frames.Add(scheduler.Frame);
                yield return null;
            }
        }
    }

    [Fact]
    public void DelayedCallsRunOnceInDueOrder()
    {
        var calls = new List<string>();
        scheduler.AddDelayed(owner, 3, () => calls.Add("three"));
        scheduler.AddDelayed(owner, 2, () => calls.Add("two"));
        // The calls were added in reverse, so due time and not order of adding must decide. This
        // step plays 119 frames and the next one more, which makes 120 frames, or 2 s.
        Advance(1.99);
        Assert.Empty(calls);
        Advance(0.02);
        Assert.Equal(["two"], calls);
        Advance(5);
        Assert.Equal(["two", "three"], calls);
    }

    [Fact]
    public void CancellingAnOwnerDropsItsTasksAndCallsButNotOthers()
    {
        var other = new object();
        var ran = new List<string>();
        scheduler.AddDelayed(owner, 1, () => ran.Add("mine"));
        scheduler.AddDelayed(other, 1, () => ran.Add("theirs"));
        var task = scheduler.Start(owner, After(1, () => ran.Add("my task")));
        scheduler.CancelOwner(owner);
        Advance(2);
        Assert.Equal(["theirs"], ran);
        Assert.False(task.IsRunning);
    }

    [Fact]
    public void AFaultingTaskIsReportedAndTheOthersGoOn()
    {
        var faults = new List<Exception>();
        scheduler.Fault += faults.Add;
        var ran = false;
        // The faulting routine is started first and both wait 0.1 s, so ran turns true only if the
        // other still gets its turn.
        scheduler.Start(owner, After(0.1, () => throw new InvalidOperationException("boom")));
        scheduler.Start(owner, After(0.1, () => ran = true));
        Advance(0.2);
        Assert.Single(faults);
        Assert.True(ran);
    }

    private static IEnumerator<Wait?> After(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    [Fact]
    public void NextDueIsTheEarliestTimeAnythingCanRun()
    {
        Assert.Equal(double.PositiveInfinity, scheduler.NextDue);
        scheduler.AddDelayed(owner, 2, () => { });
        scheduler.Start(owner, Waiting(Wait.Seconds(1)));
        // The 1 s wait is due before the call at 2 s, so it sets the result.
        Assert.Equal(clock.Seconds + 1, scheduler.NextDue, 6);

        scheduler.Start(owner, Waiting(Wait.NextFrame));
        Assert.Equal(double.NegativeInfinity, scheduler.NextDue);
        return;

        static IEnumerator<Wait?> Waiting(Wait wait)
        {
            yield return wait;
        }
    }
}
