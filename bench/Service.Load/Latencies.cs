/*
 * Gathers durations in a ConcurrentBag that many clients can add to at once, and sorts a copy for
 * each percentile asked for.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Service.Load;

/// <summary>Request times of one kind, collected from many clients; percentiles at the end.</summary>
internal sealed class Latencies
{
    private readonly ConcurrentBag<double> millis = [];

    public int Count => millis.Count;

    public async Task<T> TimeAsync<T>(Func<Task<T>> request)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            return await request();
        }
        finally
        {
            // In the finally block, so a request that throws is timed too.
            millis.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }

    public double Percentile(double p)
    {
        var sorted = millis.Order().ToArray();
        // Nearest rank: with 5 samples, p50 gives ceil(2.5) - 1 = index 2, the third smallest, and
        // p100 the largest. No samples give NaN.
        return sorted.Length == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(p / 100 * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public string Summary(TimeSpan over) =>
        $"{Count / over.TotalSeconds,8:0}/s  p50 {Percentile(50),7:0.00} ms  p99 {Percentile(99),7:0.00} ms  max {Percentile(100),7:0.0} ms";
}
