namespace Platform.Tasks;

/// <summary>A clock that moves only when told to: the virtual time of tests and of the headless runner.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public ManualClock() : this(new DateTime(2026, 1, 15, 12, 0, 0, DateTimeKind.Local)) { }

    public double Seconds { get; private set; }

    public DateTime LocalNow => start.AddSeconds(Seconds);

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
