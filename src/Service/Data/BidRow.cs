namespace Service.Data;

/// <summary>One stored bet line with the name of its market.</summary>
internal sealed record BidRow(
    long Id,
    long PlayerId,
    int MarketId,
    string MarketName,
    string DrawDate,
    int GameCode,
    int Session,
    long Number,
    string NumberString,
    long AmountPaise,
    string PlacedAt,
    bool Settled,
    long WinningPaise,
    long UnclearLeftPaise);
