namespace Service.Data;

/// <summary>How many requests, and their amount in paise.</summary>
internal sealed record FundsTotal(int Count, long Paise);
