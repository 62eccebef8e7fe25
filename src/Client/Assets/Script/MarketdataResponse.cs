namespace Client;

/// <summary>Reply of "mybirds.php": one page of bids and the page counters.</summary>
public sealed class MarketdataResponse
{
    public MarketdataHistroy[]? MarketdataHistroy;
    public Pagination? pagination;
}
