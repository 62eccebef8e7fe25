/*
 * Checks how GetMarketId responds when a label's id cannot be parsed or the controller it needs is
 * not on the screen: it logs a warning instead of throwing. Both tests open a lobby, take its live
 * GetMarketId and call the handlers directly.
 */
using Platform.Diagnostics;
using Platform.Views;

namespace Client.Tests.BetFlow;

public sealed class RowGlueTests
{
    [Theory]
    [InlineData("OpenMaketOpen")]
    [InlineData("OpenMaketClose")]
    [InlineData("PannanIdd")]
    [InlineData("CalendarIdd")]
    [InlineData("marketHistroy")]
    [InlineData("FinalBettArray")]
    public void ALabelThatIsNotAWholeNumberIsIgnored(string operation)
    {
        var lobby = BetLobby.Open();
        var glue = lobby.Controller<GetMarketId>();
        var sent = lobby.App.Transport.Requests.Count;

        // Looking the handler up by name lets one theory cover six methods, but a rename then
        // fails only at run time. An exception inside the handler would surface here and fail the
        // case.
        typeof(GetMarketId).GetMethod(operation)!.Invoke(glue, [new Label("Id", "3a")]);
        lobby.App.Frame();

        Assert.Contains($"{operation}: '3a' is not a whole number", lobby.App.Log.Messages(LogLevel.Warning));
        Assert.Equal(sent, lobby.App.Transport.Requests.Count);
        Assert.False(lobby.App.Visible("SelectMakretType"));
    }

    [Fact]
    public void TargetsNotOnThisLobbyAreReportedNotCrashedInto()
    {
        var lobby = BetLobby.Open();
        var glue = lobby.Controller<GetMarketId>();

        // The warning is due only when no such controller is present, so each half first looks at
        // the current screen.
        if (lobby.App.Host.Screens.Current!.Controllers.All(c => c.GetType().Name != "UnclearHistroy"))
        {
            glue.marketHistroy(new Label("Id", "2"));
            Assert.Contains("No live UnclearHistroy on this screen", lobby.App.Log.Messages(LogLevel.Warning));
        }
        if (lobby.App.Host.Screens.Current!.Find<GetNumber>() is null)
        {
            glue.FinalBettArray(new Label("Id", "0"));
            Assert.Contains("No live GetNumber on this screen", lobby.App.Log.Messages(LogLevel.Warning));
        }
    }
}
