namespace Service.Domain;

/// <summary>
/// A market draws twice every day at fixed times of day: the open result at its open time and the close
/// result at its close time, both on the same local calendar day.
/// </summary>
internal sealed record Market(int Id, string Name, int OpenMinute, int CloseMinute)
{
    public DateTime OpenAt(DateOnly day) => day.ToDateTime(TimeOnly.MinValue).AddMinutes(OpenMinute);

    public DateTime CloseAt(DateOnly day) => day.ToDateTime(TimeOnly.MinValue).AddMinutes(CloseMinute);

    /// <summary>The last moment (exclusive) at which a bet on the session can be placed that day.</summary>
    public DateTime Deadline(DateOnly day, int session) => session == 1 ? OpenAt(day) : CloseAt(day);
}
