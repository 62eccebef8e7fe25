namespace Client;

/// <summary>One bid, as the bid history and a market's unclear list show it.</summary>
public sealed class MarketdataHistroy : IPagedRecord
{
    public int status;
    public string marketname = "";
    public float amount;

    /// <summary>Game-type code, from 1.</summary>
    public int panna;

    public int number;
    public string numberstring = "";

    /// <summary>1 open session; any other value the close session.</summary>
    public int opneclose;

    public string time = "";

    /// <summary>Amount won; 0 when the bid did not win.</summary>
    public float winning;

    /// <summary>"pending", "won" or "lost", where the service says; empty from a service that does not.</summary>
    public string state = "";

    int IPagedRecord.Status => status;
}
