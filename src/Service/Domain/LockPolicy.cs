namespace Service.Domain;

/// <summary>How many wrong tries lock a key, for how long the first lock lasts, and the longest a lock grows to.</summary>
public sealed record LockPolicy(int Tries, TimeSpan FirstLock, TimeSpan LongestLock, TimeSpan ForgetAfter)
{
    /// <summary>The length of the n-th lock (from 1): the first, doubled for every lock before it, capped.</summary>
    public TimeSpan LockFor(int strike) =>
        TimeSpan.FromTicks((long)Math.Min(LongestLock.Ticks, FirstLock.Ticks * Math.Pow(2, Math.Clamp(strike - 1, 0, 40))));
}
