namespace Service.Domain;

/// <summary>
/// An allowance that refills: <see cref="Burst"/> tries at once, then one more every <see cref="Spacing"/>. Used up,
/// it asks for a short wait rather than locking for long.
/// </summary>
public sealed record PacePolicy(int Burst, TimeSpan Spacing)
{
    /// <summary>The most tries the allowance lets through in <paramref name="span"/>.</summary>
    public long MostIn(TimeSpan span) => Burst + (long)(span / Spacing);
}
