using Platform.Screens;

namespace Client;

/// <summary>
/// The market list's controller. Only the raw text of the last market list reply lives here so far: the session
/// selection and the result chart read their market from it by position.
/// </summary>
public sealed class MarketGet : Controller
{
    /// <summary>Raw body of the last successful "market.php" reply; the market with id n is at position n − 1.</summary>
    public static string MarketsData = "";
}
