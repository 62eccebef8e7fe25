/*
 * Carries a bet's values, with its stake in paise.
 */
namespace Service.Data;

internal sealed record NewBid(long PlayerId, int MarketId, string DrawDate, int GameCode, int Session,
    long Number, string NumberString, long AmountPaise, string PlacedAt);
