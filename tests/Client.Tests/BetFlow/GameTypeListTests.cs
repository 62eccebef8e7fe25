/*
 * Covers the list of game types, from the getpanna.php request made while the lobby opens, through
 * the tiles built from its reply, to the game code that a picked tile puts in force. Most tests
 * hand their own list to BetLobby.Open and then read labels, pictures and positions off the tiles.
 * Tiles keep the order of the reply, so with the full list the tile of a code sits at index code -
 * 1. Later replies are played by calling CallPUI again after queuing them.
 */
using Client.Screens;
using Platform.Net;
using Platform.Views;

namespace Client.Tests.BetFlow;

public sealed class GameTypeListTests
{
    [Fact]
    public void TheListIsAskedForWithTheTokenAndShowsOneTilePerGameType()
    {
        var lobby = BetLobby.Open();

        var request = Assert.Single(lobby.App.Requests("getpanna.php"));
        Assert.Equal([new KeyValuePair<string, string>("Token", SignIn.Profiles.Token)], request.Fields);
        Assert.Equal(Enumerable.Range(1, 18), lobby.VisibleCodes);

        var tiles = lobby.Controller<PannaGetAPi>();
        for (var i = 0; i < 18; i++)
        {
            // The tile's own picture is its second image, so at least two must be there before
            // index 1 is read.
            var images = lobby.Tiles[i].GetImages();
            Assert.True(images.Count >= 2);
            Assert.Same(tiles.PananImage[i], images[1].Picture);
        }
        Assert.Contains("PananData[]", lobby.App.LogLines);
    }

    /// <summary>
    /// Just the first two words are shown: "Half Sangam (A)" loses its "(A)", and a name of one
    /// word stays plain with no colour or line break.
    /// </summary>
    [Theory]
    [InlineData("Single Ank", "<color=yellow><size=23>Single</size></color>\nAnk")]
    [InlineData("Half Sangam (A)", "<color=yellow><size=23>Half</size></color>\nSangam")]
    [InlineData("Jodi", "Jodi")]
    public void TheFirstWordIsYellowAboveTheSecond(string name, string shown)
    {
        var lobby = BetLobby.Open(games: $"[{{\"status\":1,\"id\":1,\"pannaname\":\"{name}\",\"message\":\"\"}}]");
        Assert.Equal(shown, Assert.Single(lobby.Tiles).GetLabels()[0].Text);
    }

    /// <summary>
    /// Codes 16 and 17 differ only in the part of the name that is cut off, so the marks A and B
    /// are what tells them apart. Tiles with no such twin have an empty mark, and code 18 is
    /// checked to show no badge.
    /// </summary>
    [Fact]
    public void TilesWhoseCutNamesReadAlikeAreToldApartByTheirMark()
    {
        var lobby = BetLobby.Open();
        lobby.OpenMarket(1);

        string Mark(int code) => lobby.Tiles[code - 1].Find<Label>("TileMark")!.Text;
        Assert.Equal(lobby.Tiles[15].GetLabels()[0].Text, lobby.Tiles[16].GetLabels()[0].Text);
        Assert.Equal(("A", "B"), (Mark(16), Mark(17)));
        Assert.True(lobby.App.Visible("PannaConatiner/15/TileBadge"));
        Assert.All(new[] { 1, 9, 14, 18 }, code => Assert.Equal("", Mark(code)));
        Assert.False(lobby.App.Visible("PannaConatiner/17/TileBadge"));
        Assert.Equal("16", lobby.Tiles[15].GetLabels()[1].Text);
    }

    [Fact]
    public void ThePanelHeadersNameTheGameAsItsTileDoes()
    {
        // Two names are changed in the reply, so a header that took its text from a built-in table
        // instead of the list would fail here.
        var lobby = BetLobby.Open(games: BetLobby.AllGames().Replace("\"Single Ank\"", "\"Single Digit\"").Replace("\"SP\"", "\"Single Pana Set\""));
        lobby.OpenMarket(1);
        lobby.PickGame(1);
        lobby.App.Frame();
        Assert.Equal("Single Digit · Open session", lobby.App.Text("BettingNumberPanelContext"));
        lobby.PickGame(7);
        lobby.App.Frame();
        Assert.Equal("Single Pana Set · Open session", lobby.App.Text("BettingAnkPanelContext"));
    }

    [Fact]
    public void ARecordWithoutANameStillGetsItsTile()
    {
        // The first record has a null name and neither record has a message; the nameless tile
        // shows an empty label, and the record after it is still built.
        var lobby = BetLobby.Open(games: "[{\"status\":1,\"id\":3,\"pannaname\":null},{\"status\":1,\"id\":4,\"pannaname\":\"Double Pana\"}]");

        Assert.Equal(["", "<color=yellow><size=23>Double</size></color>\nPana"], lobby.Tiles.Select(t => t.GetLabels()[0].Text));
        Assert.Equal([3, 4], lobby.VisibleCodes);
        lobby.ExpectNoFault();
    }

    [Fact]
    public void FullSangamIsCentredOnARowOfItsOwnAndLoggedWithItsPosition()
    {
        var lobby = BetLobby.Open();
        Assert.Contains("sflv 18", lobby.App.LogLines);

        // Index 17 is code 18. Anchors and pivot at 0.5 with an x position of 0 put it in the
        // middle, and the last line checks that its neighbour is not centred too.
        var rect = lobby.Tiles[17].Rect;
        Assert.Equal(0.5f, rect.AnchorMin.X);
        Assert.Equal(0.5f, rect.AnchorMax.X);
        Assert.Equal(0.5f, rect.Pivot.X);
        Assert.Equal(0f, rect.AnchoredPosition.X);
        Assert.True(rect.AnchoredPosition.Y < lobby.Tiles[16].Rect.AnchoredPosition.Y, "the centred tile sits below the others");
        Assert.NotEqual(0f, lobby.Tiles[16].Rect.Pivot.X - 0.5f);
    }

    /// <summary>
    /// A reload must end with 18 tiles, not 36. A server error and an unreadable reply keep the old
    /// tiles, but a readable empty list is a real answer and removes them all.
    /// </summary>
    [Fact]
    public void ReloadingReplacesTheTilesAndAFailedOrEmptyReplyBehavesAsItShould()
    {
        var lobby = BetLobby.Open();
        var tiles = lobby.Controller<PannaGetAPi>();

        lobby.App.Transport.Reply("getpanna.php", 200, BetLobby.AllGames());
        tiles.CallPUI();
        lobby.App.Advance(0.1);
        Assert.Equal(18, lobby.Tiles.Count);

        // Both bad replies are queued before the two calls, one for each.
        lobby.App.Transport.Reply("getpanna.php", 500, "down");
        lobby.App.Transport.Reply("getpanna.php", 200, "not json");
        tiles.CallPUI();
        tiles.CallPUI();
        lobby.App.Advance(0.1);
        Assert.Equal(18, lobby.Tiles.Count);

        lobby.App.Transport.Reply("getpanna.php", 200, "[]");
        tiles.CallPUI();
        lobby.App.Advance(0.1);
        Assert.Empty(lobby.Tiles);
    }

    [Fact]
    public void EveryGameTypeHasAPictureOfItsOwn()
    {
        var badges = BetPictures.GameTypeBadges();

        Assert.Equal(18, badges.Count);
        // The pixels are turned into text because Distinct would compare byte arrays by reference
        // and count equal pictures as different.
        Assert.Equal(18, badges.Select(p => Convert.ToHexString(p.Rgba!)).Distinct().Count());
        // Drawn, not blank: the centre of each badge is opaque and the corners stay clear.
        Assert.All(badges, p =>
        {
            // Each pixel takes four bytes with alpha last. In a 4 by 4 picture the centre is (2 ×
            // 4 + 2) × 4 = 40, so its alpha is byte 43, and byte 3 is the alpha of the first
            // corner.
            var centre = (p.Height / 2 * p.Width + p.Width / 2) * 4;
            Assert.Equal(255, p.Rgba![centre + 3]);
            Assert.Equal(0, p.Rgba[3]);
        });
    }

    /// <summary>
    /// Code 19 is listed and can be picked, but ANkNUmber stays at 4 from the pick before;
    /// ViewMarket and the log line do take the new code, so the two values can differ.
    /// </summary>
    [Fact]
    public void AGameCodeOutsideTheTableKeepsTheCodeInForce()
    {
        var lobby = BetLobby.Open(games: BetLobby.AllGames((19, "Lucky Seven")));
        lobby.OpenMarket(1);
        lobby.PickGame(4);
        Assert.Equal(4, ManageBettingPanel.ANkNUmber);

        lobby.PickGame(19);

        Assert.Equal(4, ManageBettingPanel.ANkNUmber);
        Assert.Equal(19, MarketBetting.ViewMarket);
        Assert.Contains("panna number19", lobby.App.LogLines);
    }
}
