namespace Platform.Tasks;

/// <summary>The one source of time. Everything that waits, blinks or compares dates reads it; nothing reads the wall clock directly.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started; only moves forward.</summary>
    double Seconds { get; }

    /// <summary>The current local date-time.</summary>
    DateTime LocalNow { get; }
}
