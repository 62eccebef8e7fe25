/*
 * Checks how the verfiy value in the wallet data decides the lobby's layout. Each test opens a
 * lobby on scripted replies, moves its clock by hand, then reads views and log lines. With 1 the
 * layout stays as it was; with 0 the money views go and three blocks shift on the next frame, and
 * a delayed pass then strips the play controls from the market rows present by that time. Holding
 * the market reply lets a test put the rows' arrival after that pass.
 */
using System.Numerics;
using Platform.Views;

namespace Client.Tests.Lobby;

public sealed class VerificationTests
{
    private static readonly string[] MoneyViews = ["WalletChip", "BalanceCard", "DrawerWallet"];

    private static LobbyApp Open(int verfiy, bool holdMarkets = false) => LobbyApp.Open(t =>
    {
        t.Reply("livewalletdata.php", 200, LobbyApp.WalletData(verfiy: verfiy));
        t.ReplyAlways("market.php", 200, LobbyApp.Markets((1, "Dawn", "23:00"), (2, "Noon", "23:30")));
        if (holdMarkets) t.Hold("market.php");
    });

    /// <summary>
    /// Reads the third child and the sixth label by index, so a row needs at least three children
    /// and six labels or this throws.
    /// </summary>
    private static bool PlayControlsShown(View row) => row.GetChild(2).IsShown && row.GetLabels()[5].Text == "Play Open";

    [Fact]
    public void AVerifiedAccountKeepsTheFullLayout()
    {
        var lobby = Open(verfiy: 1);
        var before = Positions(lobby);
        // One second is well past the 0.4 second pass, so a change made late would show up too.
        lobby.App.Advance(1);

        Assert.All(MoneyViews, name => Assert.True(lobby.View(name).IsShown, name));
        Assert.Equal(before, Positions(lobby));
        Assert.All(lobby.Rows("MarketContainer"), row => Assert.True(PlayControlsShown(row)));
        // Value 1 logs the failed line and value 0 logs the ok line, so the wording is no guide to
        // which layout is in use.
        Assert.Contains("verfiy is failed", lobby.App.LogLines);
    }

    [Fact]
    public void AnUnverifiedAccountGetsTheReducedLayoutAndRowsLosePlayControlsAfterPointFourSeconds()
    {
        var lobby = Open(verfiy: 0);
        // Taken before the next frame shifts the blocks, because each expected position keeps one
        // old coordinate and replaces the other.
        var (left, top1, top2) = Positions(lobby);
        var top2Size = lobby.User.MoveTop2!.SizeDelta;
        lobby.App.Frame();

        Assert.Contains("verfiy is ok", lobby.App.LogLines);
        Assert.All(MoneyViews, name => Assert.False(lobby.View(name).IsShown, name));
        Assert.Equal(new Vector2(-50, left.Y), lobby.User.Moveleft1!.AnchoredPosition);
        Assert.Equal(new Vector2(top1.X, -330), lobby.User.MoveTop1!.AnchoredPosition);
        Assert.Equal(new Vector2(top2.X, -200), lobby.User.MoveTop2!.AnchoredPosition);
        Assert.Equal(top2Size + new Vector2(0, 120), lobby.User.MoveTop2.SizeDelta);

        var rows = lobby.Rows("MarketContainer");
        Assert.Equal(2, rows.Count);
        // The two advances bracket the pass: the controls are still there after 0.35 seconds and
        // gone after 0.45.
        lobby.App.Advance(0.35);
        Assert.All(rows, row => Assert.True(row.GetChild(2).IsShown));
        lobby.App.Advance(0.1);
        Assert.All(rows, row =>
        {
            Assert.False(row.GetChild(2).IsShown);
            Assert.False(row.Find("OpenMaketOpenText")!.IsShown);
            Assert.Equal("2", row.Parent!.Children.Count.ToString()); // nothing else removed
        });
        Assert.All(rows, row => Assert.True(row.Find("marketHistroy")!.IsVisible));
    }

    [Fact]
    public void RowsThatArriveAfterTheTaskKeepTheirPlayControls()
    {
        var lobby = Open(verfiy: 0, holdMarkets: true);
        lobby.App.Advance(0.5);
        lobby.Release("market.php");
        lobby.App.Advance(0.1);

        var rows = lobby.Rows("MarketContainer");
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row => Assert.True(PlayControlsShown(row)));
    }

    [Fact]
    public void ARowWithFiveLabelsAndTwoChildrenIsLeftAlone()
    {
        // Four labels inside Inner plus L4 beside it make five labels and two children, one short
        // of both indexes that PlayControlsShown reads.
        var lobby = Open(verfiy: 0, holdMarkets: true);
        var small = new View("Small");
        var inner = small.Add(new View("Inner"));
        for (var i = 0; i < 4; i++) inner.Add(new Label("L" + i, "x"));
        var last = small.Add(new Label("L4", "x"));
        lobby.View("MarketContainer").Add(small);
        lobby.App.Advance(0.5);

        Assert.True(inner.IsShown);
        Assert.True(last.IsShown);
        Assert.All(small.GetAll<Label>(includeHidden: true), label => Assert.True(label.IsShown));
    }

    private static (Vector2, Vector2, Vector2) Positions(LobbyApp lobby) =>
        (lobby.User.Moveleft1!.AnchoredPosition, lobby.User.MoveTop1!.AnchoredPosition, lobby.User.MoveTop2!.AnchoredPosition);
}
