/*
 * These tests cover the panel that shows a payment id with its QR picture. Opening the panel posts
 * for a list; the first entry fills the id text and names the picture to fetch, and every entry
 * becomes a numbered chip. A list that was shown is kept for the panel's life, while a failed one
 * is requested again on reopening or through the retry button. Replies are registered before the
 * panel opens, and a short advance of the clock lets the list and then the picture arrive.
 */
using System.Buffers.Binary;
using Platform.Diagnostics;
using Platform.Net;
using Platform.Views;

namespace Client.Tests.Funds;

public sealed class UpiQrTests
{
    /// <summary>
    /// The spaces around the first name show whether the id is trimmed anywhere, and the extra
    /// field must be ignored by the parser.
    /// </summary>
    private const string ThreeEntries =
        "[{\"name\":\" pay@okbank \",\"image\":\"qr/1.png\",\"extra\":1},{\"name\":\"two@upi\",\"image\":\"qr/2.png\"}," +
        "{\"name\":\"three@upi\",\"image\":\"qr/3.png\"}]";

    /// <summary>The bytes of a PNG as far as its header goes, which is all a picture reads.</summary>
    private static byte[] Png(int width, int height)
    {
        // The literal below fills bytes 0 to 15, so width and height follow at offsets 16 and 20,
        // both big-endian. The bytes after them stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    private static FundsLobby Upi(string body, int status = 200, Action<TestApp>? arrange = null) =>
        FundsLobby.Open("UpiPanel", app =>
        {
            // The list reply is registered before the test's own arrangement, and both come before
            // the panel opens, because opening it triggers the request.
            app.Transport.Reply("GetUpi.php", status, body);
            arrange?.Invoke(app);
        });

    /// <summary>
    /// A copy of the children, so the result does not change if the panel adds rows later.
    /// </summary>
    private static List<View> Rows(FundsLobby lobby) => lobby.View<View>("container").Children.ToList();

    [Fact]
    public void TheFirstEntryIsShownWithItsQrAndEveryEntryGetsANumberedChip()
    {
        var lobby = Upi(ThreeEntries, arrange: app => app.Transport.Reply("qr/1.png", 200, Png(320, 300)));
        lobby.App.Advance(0.1);

        var list = Assert.Single(lobby.Requests("GetUpi.php"));
        // The list is requested by a POST without any fields, so no token goes with it.
        Assert.Equal((HttpMethodKind.PostForm, 0), (list.Method, list.Fields.Count));
        Assert.Equal(" pay@okbank ", lobby.Text("upicopy"));
        var image = Assert.Single(lobby.Requests("qr/1.png"));
        Assert.Equal((HttpMethodKind.Get, TestApp.SiteRoot + "qr/1.png"), (image.Method, image.Url));
        Assert.Equal((320, 300), (lobby.View<ImageView>("Banner").Picture!.Width, lobby.View<ImageView>("Banner").Picture!.Height));

        var rows = Rows(lobby);
        Assert.Equal(["UPI 1", "UPI 2", "UPI 3"], rows.Select(r => r.GetLabels()[0].Text));
        // The second label holds the entry's zero-based index, while the caption counts from one.
        Assert.Equal(["0", "1", "2"], rows.Select(r => r.GetLabels()[1].Text));
        // Chips are laid out in a single row, each 100 to the right of the one before.
        Assert.Equal([0f, 100f, 200f], rows.Select(r => r.Rect.AnchoredPosition.X));
        Assert.All(rows, r => Assert.Equal(0f, r.Rect.AnchoredPosition.Y));
        Assert.All(rows, r => Assert.True(r.IsVisible));

        var info = lobby.Logged(LogLevel.Info);
        Assert.Contains(ThreeEntries, info);
        Assert.Contains(" pay@okbank ", info);
        // The log line is the address with "Url" appended directly, without a space.
        Assert.Contains(TestApp.SiteRoot + "qr/1.pngUrl", info);
    }

    /// <summary>
    /// The measure is the text length, so the room counts characters. In "demo.collect@okdemo" the
    /// pieces are 5, 8 and 6 long: with room 12 the first two (13) do not fit together, with room
    /// 14 they do, but adding the last (19) does not. A piece longer than the room, such as the 22
    /// characters before the last x, stays whole.
    /// </summary>
    [Theory]
    [InlineData("pay@ok", 1000, "pay@ok")]
    [InlineData("demo.collect@okdemo", 12, "demo.\ncollect@\nokdemo")]
    [InlineData("demo.collect@okdemo", 14, "demo.collect@\nokdemo")]
    [InlineData("averyveryverylongname@x", 10, "averyveryverylongname@\nx")]
    public void AnIdBreaksAfterItsDotsAndAtSignsWhereTheLineIsFull(string id, float room, string shown) =>
        Assert.Equal(shown, Client.Screens.UpiIdLines.Break(id, room, text => text.Length));

    [Fact]
    public void ALongIdIsShownWholeOverItsLinesWhileCopyTakesItAsSentAndSaysCopied()
    {
        const string id = "collections.department.north-region@okexamplebank";
        var lobby = Upi($"[{{\"name\":\"{id}\",\"image\":\"qr/1.png\"}}]");
        lobby.App.Advance(0.1);

        var shown = lobby.Text("UpiIdShown");
        // Taking the line breaks out must give back the id, so wrapping neither drops nor adds
        // characters.
        Assert.Equal(id, shown.Replace("\n", ""));
        Assert.Contains("\n", shown);
        // The last line is left out because it ends where the id ends, not at a break point.
        Assert.All(shown.Split('\n')[..^1], line => Assert.True(line.EndsWith('.') || line.EndsWith('@'), line));

        lobby.Tap("CopyText");
        // The copy comes from the id as received; taking it from the wrapped label would put line
        // breaks on the clipboard.
        Assert.Equal(id, lobby.App.Clipboard.GetText());
        Assert.Equal("Copied", lobby.Text("CopyTextText"));
        // The caption changes back by itself; 2.1 seconds is enough for that.
        lobby.App.Advance(2.1);
        Assert.Equal("Copy", lobby.Text("CopyTextText"));
    }

    [Fact]
    public void TheNumberedEntriesTakeNoTapSoTheyAreNoButtons()
    {
        var lobby = Upi(ThreeEntries);
        lobby.App.Advance(0.1);
        Assert.All(Rows(lobby), row =>
        {
            // Hidden buttons are included, so a chip cannot pass by merely concealing one.
            Assert.Empty(row.GetAll<Button>(includeHidden: true));
            Assert.Equal((0f, 0f), (row.Background.A, row.Border.A));
        });
    }

    [Fact]
    public void TheListLoadsOncePerPanelLife()
    {
        var lobby = Upi(ThreeEntries);
        // Any further request would be answered as well, so an unwanted reload would show up as a
        // second request and not go unnoticed as a failed one.
        lobby.App.Transport.ReplyAlways("GetUpi.php", 200, ThreeEntries);
        lobby.App.View("UpiPanel").Hide();
        lobby.App.Advance(0.1);
        lobby.Show("UpiPanel");
        lobby.App.Advance(0.1);
        Assert.Single(lobby.Requests("GetUpi.php"));
        // Three rows, not six: reopening must not append the entries again.
        Assert.Equal(3, Rows(lobby).Count);
    }

    /// <summary>
    /// Only a list that was really shown counts as loaded. A failed status, an empty array and
    /// unreadable text all leave the panel free to ask again.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "[]")]
    [InlineData(200, "not json")]
    public void AListThatCouldNotBeShownIsLoadedAgainWhenThePanelOpensAgain(int status, string body)
    {
        var lobby = Upi(body, status);
        lobby.App.Advance(0.1);
        lobby.App.View("UpiPanel").Hide();
        lobby.App.Advance(0.1);
        Assert.Single(lobby.Requests("GetUpi.php"));

        lobby.App.Transport.ReplyAlways("GetUpi.php", 200, ThreeEntries);
        lobby.Show("UpiPanel");
        lobby.App.Advance(0.1);
        Assert.Equal(2, lobby.Requests("GetUpi.php").Count);
        Assert.Equal(" pay@okbank ", lobby.Text("upicopy"));
        Assert.Equal(3, Rows(lobby).Count);
        // Checks that copying uses the id from the second load, not something left from the failed
        // one.
        lobby.Tap("CopyText");
        Assert.Equal(" pay@okbank ", lobby.App.Clipboard.GetText());

        // Once shown, the list stays as it is for the panel's life.
        lobby.App.View("UpiPanel").Hide();
        lobby.App.Advance(0.1);
        lobby.Show("UpiPanel");
        lobby.App.Advance(0.1);
        Assert.Equal(2, lobby.Requests("GetUpi.php").Count);
    }

    [Theory]
    [InlineData(503, "[]")]
    [InlineData(200, "[]")]
    public void AListThatCouldNotBeShownSaysSoAndTryAgainLoadsIt(int status, string body)
    {
        var lobby = Upi(body, status);
        lobby.App.Advance(0.1);
        // The failure view takes the picture's place; a successful retry swaps them back without
        // the panel being closed.
        Assert.True(lobby.App.Visible("UpiFailure"));
        Assert.False(lobby.App.Visible("Banner"));

        lobby.App.Transport.ReplyAlways("GetUpi.php", 200, ThreeEntries);
        lobby.Tap("UpiRetry");
        lobby.App.Advance(0.1);

        Assert.Equal(2, lobby.Requests("GetUpi.php").Count);
        Assert.Equal(" pay@okbank ", lobby.Text("upicopy"));
        Assert.False(lobby.App.Visible("UpiFailure"));
        Assert.True(lobby.App.Visible("Banner"));
    }

    /// <summary>
    /// The last column tells whether the reply was accepted and its body logged, not whether it
    /// parses: "not json" is true here. The 500 row carries a well-formed list to show that the
    /// status alone rules it out.
    /// </summary>
    [Theory]
    [InlineData(200, "[]", true)]
    [InlineData(200, "{\"name\":\"x@upi\",\"image\":\"q.png\"}", true)]
    [InlineData(200, "not json", true)]
    [InlineData(500, "[{\"name\":\"x@upi\",\"image\":\"q.png\"}]", false)]
    [InlineData(204, "", false)]
    public void AnUnusableListChangesNothing(int status, string body, bool readable)
    {
        var lobby = Upi(body, status);
        lobby.App.Advance(0.1);

        Assert.Equal("", lobby.Text("upicopy"));
        Assert.Empty(Rows(lobby));
        Assert.Null(lobby.View<ImageView>("Banner").Picture);
        // An entry in a rejected reply must not start a picture download either.
        Assert.DoesNotContain(lobby.App.Transport.Requests, r => r.Url.EndsWith("q.png", StringComparison.Ordinal));
        Assert.Equal(readable, lobby.Logged(LogLevel.Error).Contains("Invalid response format or empty response"));
        Assert.Equal(readable, lobby.Logged(LogLevel.Info).Contains(body));
    }

    [Fact]
    public void AFailedImageFetchLogsItsErrorAndKeepsThePicture()
    {
        var lobby = Upi("[{\"name\":\"a@upi\",\"image\":\"/qr/a.png\"}]", arrange: app =>
            app.Transport.Fail("/qr/a.png", HttpResult.ProtocolError, "HTTP/1.1 404 Not Found", 404));
        // The banner gets a picture of its own before the clock moves on, so the check below can
        // tell "kept" from "never had one".
        var before = Picture.FromEncoded(Png(2, 2));
        lobby.View<ImageView>("Banner").Picture = before;
        lobby.App.Advance(0.1);

        // The path is joined unchanged, leading slash and all.
        Assert.Equal(TestApp.SiteRoot + "/qr/a.png", Assert.Single(lobby.App.Transport.Requests, r => r.Url.EndsWith("a.png", StringComparison.Ordinal)).Url);
        // The transport's error text is logged at Info level, not Error.
        Assert.Contains("HTTP/1.1 404 Not Found", lobby.Logged(LogLevel.Info));
        Assert.Same(before, lobby.View<ImageView>("Banner").Picture);
        // The id does not depend on the picture: it is shown even when the fetch fails.
        Assert.Equal("a@upi", lobby.Text("upicopy"));
    }

    [Fact]
    public void BytesThatAreNoPictureKeepTheOldOne()
    {
        // The fetch itself succeeds with 200, so it is the decoding that rejects the bytes. No
        // picture was set beforehand, so the one kept is null.
        var lobby = Upi("[{\"name\":\"a@upi\",\"image\":\"qr/a.png\"}]", arrange: app =>
            app.Transport.Reply("qr/a.png", 200, "<html>not an image</html>"));
        lobby.App.Advance(0.1);
        Assert.Null(lobby.View<ImageView>("Banner").Picture);
    }

    [Fact]
    public void CopyPutsTheShownIdOnTheClipboardExactly()
    {
        var lobby = Upi(ThreeEntries);
        lobby.App.Advance(0.1);
        lobby.Tap("CopyText");
        Assert.Equal(" pay@okbank ", lobby.App.Clipboard.GetText());
        // The two spaces after the colon are right: one belongs to the message, the other is the
        // first character of the id.
        Assert.Contains("Text copied to clipboard:  pay@okbank ", lobby.Logged(LogLevel.Info));
    }

    [Fact]
    public void TheDepositPanelOpensTheUpiPanelOnTheStack()
    {
        var lobby = FundsLobby.Open("DepositPanel", app => app.Transport.Reply("GetUpi.php", 200, ThreeEntries));
        // The reply is ready, yet nothing has asked for it: the list is loaded by opening the UPI
        // panel, not by the deposit panel.
        Assert.Empty(lobby.Requests("GetUpi.php"));
        lobby.Tap("OpenUpiPanel");
        lobby.App.Advance(0.1);
        Assert.True(lobby.App.Visible("UpiPanel"));
        Assert.Single(lobby.Requests("GetUpi.php"));
    }
}
