namespace Service.Data;

/// <summary>One stored notification.</summary>
internal sealed record NotificationRow(long Id, string Kind, string Body, string CreatedAt, bool Read);
