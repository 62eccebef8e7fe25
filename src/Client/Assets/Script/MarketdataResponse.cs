namespace Client;

/// <summary>Reply of "mybirds.php": one page of bids and the page counters.</summary>
public sealed class MarketdataResponse : IPagedReply<MarketdataHistroy>
{
    public MarketdataHistroy[]? MarketdataHistroy;
    public Pagination? pagination;

    MarketdataHistroy[]? IPagedReply<MarketdataHistroy>.Records => MarketdataHistroy;

    Pagination? IPagedReply<MarketdataHistroy>.Pages => pagination;
}
