/*
 * Returns one page of bid rows together with its page counts.
 */
namespace Service.Replies;

internal sealed record MarketdataResponse(int status, string message, IReadOnlyList<MarketdataHistroy> MarketdataHistroy, Pagination pagination);
