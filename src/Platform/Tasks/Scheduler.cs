namespace Platform.Tasks;

/// <summary>
/// Runs delayed calls and cooperative tasks on one clock. The host calls <see cref="RunFrame"/> once a frame on the UI
/// thread; everything the scheduler runs runs there, in the order it became due.
/// </summary>
public sealed class Scheduler(IClock clock)
{
    // Frames of 1/60 s do not add up to whole seconds exactly; a wait counts as over within this margin.
    private const double Tolerance = 1e-6;

    private static readonly IComparer<DelayedCall> DueOrder =
        Comparer<DelayedCall>.Create(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));

    private readonly List<TaskHandle> tasks = [];
    private readonly List<DelayedCall> calls = [];
    // Scratch lists of one frame, kept so that a frame with nothing due allocates nothing.
    private readonly List<DelayedCall> dueCalls = [];
    private readonly List<TaskHandle> frameTasks = [];
    private long nextCallOrder;

    public IClock Clock => clock;

    public double Now => clock.Seconds;

    /// <summary>Number of the frame being run; grows by one at every <see cref="RunFrame"/>.</summary>
    public long Frame { get; private set; }

    /// <summary>Time step of the current frame, in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Raised when a task or a delayed call throws; the fault is contained.</summary>
    public event Action<Exception>? Fault;

    public bool HasWork => tasks.Count > 0 || calls.Count > 0;

    /// <summary>
    /// The clock time at which the earliest delayed call or waiting task may run: minus infinity when a task waits for
    /// the next frame or a condition, plus infinity when nothing is scheduled. A frame loop may sleep until then.
    /// </summary>
    public double NextDue
    {
        get
        {
            var next = double.PositiveInfinity;
            foreach (var call in calls) next = Math.Min(next, call.Due);
            foreach (var task in tasks)
            {
                if (task.IsRunning) next = Math.Min(next, task.Due);
            }
            return next;
        }
    }

    internal bool IsDue(double due) => Now >= due - Tolerance;

    /// <summary>Starts a task: it runs at once up to its first wait.</summary>
    public TaskHandle Start(object owner, IEnumerator<Wait?> routine)
    {
        var task = new TaskHandle(owner, routine);
        tasks.Add(task);
        task.Step(this);
        return task;
    }

    /// <summary>Calls <paramref name="action"/> once, <paramref name="seconds"/> from now.</summary>
    public void AddDelayed(object owner, double seconds, Action action) =>
        calls.Add(new DelayedCall(owner, Now + seconds, nextCallOrder++, action));

    /// <summary>Drops every task and delayed call of <paramref name="owner"/>.</summary>
    public void CancelOwner(object owner)
    {
        foreach (var task in tasks.Where(t => ReferenceEquals(t.Owner, owner)).ToList()) task.Stop();
        tasks.RemoveAll(t => !t.IsRunning);
        calls.RemoveAll(c => ReferenceEquals(c.Owner, owner));
    }

    public void BeginFrame(float deltaTime)
    {
        Frame++;
        DeltaTime = deltaTime;
    }

    /// <summary>Runs what is due in this frame: delayed calls first, then the tasks whose waits are over.</summary>
    public void RunFrame()
    {
        foreach (var call in calls)
        {
            if (IsDue(call.Due)) dueCalls.Add(call);
        }
        dueCalls.Sort(DueOrder);
        try
        {
            foreach (var call in dueCalls)
            {
                if (!calls.Remove(call)) continue; // cancelled by an earlier call in this frame
                try
                {
                    call.Action();
                }
                catch (Exception error)
                {
                    ReportFault(call, error);
                }
            }
        }
        finally
        {
            dueCalls.Clear();
        }

        // Tasks started in this frame wait for the next one; the copy keeps them out of this pass.
        frameTasks.AddRange(tasks);
        try
        {
            foreach (var task in frameTasks)
            {
                if (task.IsReady(this)) task.Step(this);
            }
        }
        finally
        {
            frameTasks.Clear();
        }
        tasks.RemoveAll(static t => !t.IsRunning);
    }

    internal void ReportFault(object source, Exception error)
    {
        if (Fault is null) throw new InvalidOperationException("A scheduled task failed.", error);
        Fault(error);
    }

    private sealed record DelayedCall(object Owner, double Due, long Order, Action Action);
}
