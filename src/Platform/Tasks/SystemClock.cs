using System.Diagnostics;

namespace Platform.Tasks;

/// <summary>Real time for the windowed app.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;

    public DateTime LocalNow => DateTime.Now;
}
