namespace Client;

/// <summary>One market of the "market.php" reply; its id is also its 1-based position in the list.</summary>
public sealed class Marketdata
{
    public int id;
    public string marketname = "";
    public string result = "";
    public string opentime = "";
    public string closetime = "";
}
