/*
 * Fills the lobby with oversized names, balances and numbers, then measures the labels against
 * their boxes and neighbours. The private Open scripts those replies before the lobby starts,
 * opens the contact panel and waits for the redraw, so both theories measure a filled screen. Both
 * end in AssertApart, which compares the bounds of two views.
 */
using Platform.Views;

namespace Client.Tests.Lobby;

/// <summary>
/// Names, balances and numbers come from the service at any length; none may spill over the texts and controls next
/// to it. Single-line texts too wide for their box end in an ellipsis; names get room for two lines.
/// </summary>
public sealed class LongTextLayoutTests
{
    private const string LongName = "Shrimati Venkataraghavan Lakshmi Narasimhan";

    private static LobbyApp Open()
    {
        var market = $"[{{\"id\":1,\"marketname\":\"{LongName} Night\",\"result\":\"123-45-678-901-234\",\"opentime\":\"10:00\",\"closetime\":\"23:00\"}}]";
        var lobby = LobbyApp.Open(t =>
        {
            t.Reply("livewalletdata.php", 200, LobbyApp.WalletData(wallet: 1234567.5f, win: 887766.75f));
            t.Reply("market.php", 200, market);
            t.Reply("getwatapp.php", 200,
                "{\"status\":\"success\",\"data\":{\"whatsapp\":\"+91 98123 45678 (office hours only)\",\"telegram\":\"x\"}}");
        }, profile: s => s.SetString("UserName", LongName));
        // The 1.1 seconds outlast the lobby's one-second delayed redraw, so the long name and the
        // scripted balances are in their labels before anything is measured.
        lobby.App.Tap("ContactTab/ModelOpenLobby");
        lobby.App.Advance(1.1);
        return lobby;
    }

    [Theory]
    [InlineData("TopBar/User_Name1", new[] { "Greeting", "RotateImage" })]
    [InlineData("WalletChip/Total_amount", new[] { "WalletRupee" })]
    [InlineData("MarketContainer/0/MarketName", new[] { "MarketStatus", "PlayControls" })]
    [InlineData("MarketContainer/0/MarketResult", new[] { "MarketStatus", "marketHistroy", "PlayControls" })]
    [InlineData("ContactPanel/whatsapp", new[] { "ContactNumberCaption", "OpenWhatsApp" })]
    public void ASingleLineTextStaysInItsBoxClearOfItsNeighbours(string path, string[] neighbours)
    {
        var lobby = Open();
        // Bounds are read further down, so a layout pass is forced first to make them match the
        // texts now shown.
        lobby.App.Host.ResolveLayout(force: true);
        var label = lobby.App.View<Label>(path);
        Assert.False(label.Wrap);
        if (label.IsTruncated) Assert.EndsWith("…", label.Lines[0].PlainText);
        var drawn = lobby.App.Host.Text.Get(label);
        Assert.True(drawn.Width <= label.Bounds.Width + 0.5f, $"{drawn.Width} drawn in {label.Bounds.Width}");
        // Neighbours are looked up inside the label's own container:
        // "MarketContainer/0/MarketName" gives "MarketContainer/0", so the status and controls
        // found belong to that same row.
        var scope = path.Contains('/') ? lobby.View(path[..path.LastIndexOf('/')]) : lobby.View("LobbyScreen");
        foreach (var name in neighbours) AssertApart(label, scope.Find(name)!, name);
    }

    [Theory]
    [InlineData("SildUserName", "SildUseMobile")]
    [InlineData("User_Name", "User_mobile")]
    public void ANameHasRoomForTwoLinesAboveTheMobileNumber(string name, string mobile)
    {
        var lobby = Open();
        var label = lobby.App.View<Label>(name);
        Assert.Equal(LongName, label.Text);
        // At a font size of 20 the box must be at least 48 high: two lines of 1.2 times the size.
        Assert.True(label.Bounds.Height >= 2 * 1.2f * label.FontSize, $"{label.Bounds.Height} high");
        Assert.Equal(TextAnchor.LowerLeft, label.Alignment); // a one-line name stays next to the number
        AssertApart(label, lobby.View(mobile), mobile);
    }

    private static void AssertApart(View a, View b, string name)
    {
        var (x, y) = (a.Bounds, b.Bounds);
        // The comparisons are strict, so views that merely touch pass: a label ending at x = 100
        // and a neighbour starting at 100 do not overlap.
        var overlap = x.X < y.Right && y.X < x.Right && x.Y < y.Bottom && y.Y < x.Bottom;
        Assert.False(overlap, $"{a.Name} {x} overlaps {name} {y}");
    }
}
