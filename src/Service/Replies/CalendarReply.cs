namespace Service.Replies;

/// <summary>Week objects map day names to chart texts, Monday first, in that order.</summary>
internal sealed record CalendarReply(IReadOnlyList<OrderedDictionary<string, string>> data);
