/*
 * Follows a balance refresh from the tap on RotateImage to its last reload. The tap requests
 * livewallet.php, whose answer fills the static Wallet fields; market.php is reloaded two seconds
 * after the tap and getpanna.php two seconds after that, even when the balances fail. Further taps
 * within eight seconds only write a log line. The tests queue the wallet answer, step time past
 * these marks and count requests, allowing for the ones made when the lobby opens.
 */
using Platform.Diagnostics;
using Platform.Views;

namespace Client.Tests.Lobby;

public sealed class WalletRefreshTests
{
    /// <summary>
    /// A single market that closes at 23:00, so it is running at the test clock's noon and every
    /// reload gives exactly one row.
    /// </summary>
    private const string Markets = "[{\"id\":1,\"marketname\":\"Dawn\",\"result\":\"1\",\"opentime\":\"10:00\",\"closetime\":\"23:00\"}]";

    /// <summary>
    /// Builds the answer to a refresh: a list with one object that repeats the player's token.
    /// Status 1 has the balances taken over; status 0 is a refusal, of which only the message is
    /// used.
    /// </summary>
    private static string Profile(int status, float wallet = 900, float win = 99.5f, float unclear = 7, string message = "Wallet updated.") =>
        $"[{{\"vertoken\":\"{LobbyApp.Token}\",\"status\":{status},\"wallet\":{wallet},\"winamoiunt\":{win},\"UnclearWallet\":{unclear},\"message\":\"{message}\"}}]";

    /// <summary>
    /// The market list answers any number of times, since the opening and each refresh ask for it.
    /// What a test adds through the argument is queued after that.
    /// </summary>
    private static LobbyApp Open(Action<Platform.Net.FakeTransport>? more = null) => LobbyApp.Open(t =>
    {
        t.ReplyAlways("market.php", 200, Markets);
        more?.Invoke(t);
    });

    // The game-type list loads once when the lobby opens; every further request is a refresh's reload.
    private static int GameTypeReloads(LobbyApp lobby) => lobby.App.Requests("getpanna.php").Count - 1;

    [Fact]
    public void ARefreshReloadsBalancesThenMarketsThenGameTypes()
    {
        var lobby = Open(t => t.ReplyAlways("livewallet.php", 200, Profile(1)));
        lobby.App.Tap("RotateImage");
        Assert.Contains("hello", lobby.App.LogLines);
        var request = Assert.Single(lobby.App.Requests("livewallet.php"));
        Assert.Equal([new KeyValuePair<string, string>("verToken", LobbyApp.Token)], request.Fields);

        lobby.App.Frame();
        Assert.Equal((900f, 99.5f, 7f), (Wallet.depositWallet, Wallet.winWallet, Wallet.UnclearWallet));
        // The total is 900 + 99.5. The unclear 7 is stored but not added in.
        Assert.Equal("999.5", lobby.Text("Total_amount"));
        // The answer is logged, but with the token blanked out, so the token must not turn up in
        // any log line.
        Assert.DoesNotContain(lobby.App.LogLines, line => line.Contains(LobbyApp.Token));
        Assert.Contains(lobby.App.LogLines, line => line.StartsWith("Response: [{\"vertoken\":\"\"", StringComparison.Ordinal));

        // Only the request from opening the lobby so far; the refresh adds its own at the
        // two-second mark.
        Assert.Single(lobby.App.Requests("market.php"));
        lobby.App.Advance(2);
        Assert.Equal(2, lobby.App.Requests("market.php").Count);
        Assert.Equal(0, GameTypeReloads(lobby));
        lobby.App.Advance(2);
        Assert.Equal(1, GameTypeReloads(lobby));
    }

    [Fact]
    public void AFailedRefreshSaysOnceThatTheBalancesMayBeOldWithARetryThatRefreshesAgain()
    {
        var lobby = Open(t => t.Fail("livewallet.php", Platform.Net.HttpResult.ConnectionError, "Cannot connect")
            .Reply("livewallet.php", 200, Profile(1)));
        Assert.False(lobby.Visible("StaleBalances"));
        lobby.App.Tap("RotateImage");
        lobby.App.Frame();
        lobby.App.Frame();
        Assert.True(lobby.Visible("StaleBalances"));
        Assert.Equal("Balances may be out of date", lobby.Text("StaleBalancesText"));
        // The notice must stand once on the home panel, not be repeated by a second label.
        Assert.Single(lobby.View("HomePanel").GetAll<Label>(), l => l.Text.Contains("out of date"));
        // During the cool-down a retry only waits it out, and looks it.
        Assert.True(lobby.App.View<Button>("StaleBalancesRetry").LooksDisabled);

        // Just past the eight-second cool-down that began with the first tap, so the retry can
        // send a request again.
        lobby.App.Advance(8.1);
        Assert.False(lobby.App.View<Button>("StaleBalancesRetry").LooksDisabled);
        lobby.App.Tap("StaleBalancesRetry");
        lobby.App.Frame();
        lobby.App.Frame();
        Assert.Equal(2, lobby.App.Requests("livewallet.php").Count);
        Assert.Equal(900f, Wallet.depositWallet);
        Assert.False(lobby.Visible("StaleBalances"));
    }

    [Fact]
    public void ARefusalShowsTheMessageForOneSecondAndKeepsTheBalances()
    {
        var lobby = Open(t => t.ReplyAlways("livewallet.php", 200, Profile(0, message: "Session expired")));
        lobby.App.Tap("RotateImage");
        lobby.App.Frame();
        Assert.Equal("Session expired", lobby.Text("ErrorText"));
        // 1500 is the deposit the lobby opened with; the 900 that came along with the refusal must
        // not replace it.
        Assert.Equal(1500f, Wallet.depositWallet);
        lobby.App.Advance(1);
        Assert.False(lobby.Visible("ErrorPanel"));
    }

    /// <summary>
    /// Silent means that no error panel opens. The two later reloads do not depend on the wallet
    /// answer, and 4.1 s is enough for both.
    /// </summary>
    [Fact]
    public void ATransportFailureIsSilentButTheListsStillReload()
    {
        var lobby = Open(t => t.ReplyAlways("livewallet.php", 500, ""));
        lobby.App.Tap("RotateImage");
        lobby.App.Advance(4.1);
        Assert.False(lobby.Visible("ErrorPanel"));
        Assert.Equal(1500f, Wallet.depositWallet);
        Assert.Equal(2, lobby.App.Requests("market.php").Count);
        Assert.Equal(1, GameTypeReloads(lobby));
    }

    /// <summary>
    /// The cool-down runs from the accepted tap and ends at eight seconds exactly: 7.9 is still
    /// ignored, 8 refreshes again. For the last case the second refresh reloads at 10 and 12
    /// seconds, within the 4.1 s that follow the second tap.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(7.9, 1)]
    [InlineData(8, 2)]
    public void TapsDuringTheCoolDownOnlyLog(double gap, int refreshes)
    {
        var lobby = Open(t => t.ReplyAlways("livewallet.php", 200, Profile(1)));
        lobby.App.Tap("RotateImage");
        lobby.App.Advance(gap);
        lobby.App.Tap("RotateImage");
        lobby.App.Advance(4.1);

        Assert.Equal(2, lobby.App.LogLines.Count(l => l == "hello"));
        Assert.Equal(refreshes, lobby.App.Requests("livewallet.php").Count);
        // One request from opening the lobby plus one for each accepted tap.
        Assert.Equal(1 + refreshes, lobby.App.Requests("market.php").Count);
        Assert.Equal(refreshes, GameTypeReloads(lobby));
    }

    [Fact]
    public void TheIconTurnsFiveTurnsPlusTheLastStepsOvershoot()
    {
        var lobby = Open();
        var icon = lobby.View("Image");
        // A frame of 0.4 s is run first because the tap itself already turns the icon by one step,
        // before another frame has passed.
        lobby.App.Driver.Step(0.4f);
        lobby.App.Tap("RotateImage");
        Assert.Equal(720, icon.Rect.Rotation, 3);
        lobby.App.Driver.Step(0.4f);
        Assert.Equal(1440, icon.Rect.Rotation, 3);
        lobby.App.Driver.Step(0.4f);
        Assert.Equal(2160, icon.Rect.Rotation, 3);
        // Each step adds 720 degrees and five turns are 1800, passed only by the third step at
        // 2160. The icon keeps that value and is not set back to 1800.
        lobby.App.Driver.Advance(2, 0.4f);
        Assert.Equal(2160, icon.Rect.Rotation, 3);
    }

    [Fact]
    public void RowsRebuiltByARefreshInTheReducedLayoutShowTheirPlayControls()
    {
        var lobby = Open(t => t.Reply("livewalletdata.php", 200, LobbyApp.WalletData(verfiy: 0)));
        lobby.App.Advance(0.5);
        // In the reduced layout the row's third child, which holds the play controls, is hidden on
        // the rows from the first load.
        Assert.False(lobby.Rows("MarketContainer")[0].GetChild(2).IsShown);

        lobby.App.Tap("RotateImage");
        // Just past the two-second mark at which a refresh reloads the markets and builds new
        // rows.
        lobby.App.Advance(2.1);
        var row = Assert.Single(lobby.Rows("MarketContainer"));
        Assert.True(row.GetChild(2).IsShown);
        Assert.True(row.Find<Button>("OpenMaketOpen")!.IsVisible);
    }
}
