/*
 * Collects the results of a faults run in concurrent dictionaries used as sets, so parallel
 * clients can add to them without a lock; the byte value carries nothing.
 */
using System.Collections.Concurrent;

namespace Service.Load;

/// <summary>What each request of a faults run got: accepted, refused, or no answer (the service died under it).</summary>
internal sealed class Outcomes
{
    public ConcurrentDictionary<(long Player, long Number, long Paise), byte> AcceptedBets { get; } = new();
    public ConcurrentDictionary<(long Player, long Number, long Paise), byte> RefusedBets { get; } = new();
    public ConcurrentDictionary<(long Player, long Number, long Paise), byte> UnknownBets { get; } = new();
    public ConcurrentDictionary<(long Player, long Paise), byte> AcceptedWithdrawals { get; } = new();
    public ConcurrentDictionary<(long Player, long Paise), byte> RefusedWithdrawals { get; } = new();
    public ConcurrentDictionary<(long Player, long Paise), byte> UnknownWithdrawals { get; } = new();

    /// <summary>
    /// A field rather than a property, so it can be passed by reference, as Interlocked needs.
    /// </summary>
    public long Reads;

    /// <summary>
    /// Null means no answer came. TryAdd ignores a key already in the chosen set, so equal keys
    /// count once.
    /// </summary>
    public static void Record<TKey>(bool? accepted, TKey key, ConcurrentDictionary<TKey, byte> yes,
        ConcurrentDictionary<TKey, byte> no, ConcurrentDictionary<TKey, byte> unknown) where TKey : notnull =>
        (accepted switch { true => yes, false => no, null => unknown }).TryAdd(key, 0);
}
