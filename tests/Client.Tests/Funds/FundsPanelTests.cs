/*
 * Checks the frame shared by five money panels: hidden at first, full canvas when open, closed by
 * the back control, and with its controls laid out in bounds. Panels are opened through the
 * lobby's panel stack, and layout is resolved by force before bounds are read.
 */
using Platform.Hosting;
using Platform.Views;

namespace Client.Tests.Funds;

public sealed class FundsPanelTests
{
    /// <summary>
    /// Child names are built from these: "UpiPanel" must contain "UpiPanelTitle" and
    /// "UpiPanelBack".
    /// </summary>
    public static readonly TheoryData<string> Panels = ["DepositPanel", "UpiPanel", "WithdrawalPanel", "BankPanel", "TransferPanel"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void EachPanelIsHiddenUntilOpenedCoversTheScreenAndClosesWithItsBackControl(string panel)
    {
        // Naming the screen itself makes Open stop at the bare lobby, with no panel shown.
        var lobby = FundsLobby.Open("LobbyScreen");
        Assert.False(lobby.App.Visible(panel));

        lobby.Show(panel);
        Assert.True(lobby.App.Visible(panel));
        lobby.App.Host.ResolveLayout(force: true);
        var bounds = lobby.App.View(panel).Bounds;
        Assert.Equal((0f, 0f, AppHost.CanvasSize.X, AppHost.CanvasSize.Y), (bounds.X, bounds.Y, bounds.Width, bounds.Height));
        Assert.False(string.IsNullOrEmpty(lobby.App.Text(panel + "/" + panel + "Title")));

        lobby.App.Tap(panel + "/" + panel + "Back");
        Assert.False(lobby.App.Visible(panel));
    }

    [Fact]
    public void EveryFieldAndButtonOfTheFormsLiesInsideItsPanel()
    {
        var lobby = FundsLobby.Open("LobbyScreen");
        foreach (var panel in Panels)
        {
            lobby.Show(panel);
            lobby.App.Host.ResolveLayout(force: true);
            var root = lobby.App.View(panel);
            var scroll = root.GetAll<ScrollView>().Single();
            var content = scroll.Content.Bounds;
            foreach (var control in root.GetAll<View>().Where(v => v is InputField or Button or Toggle))
            {
                var b = control.Bounds;
                // Title bar controls sit outside the scroll content, so they are only held to the
                // top 120 units. The bar is recognised as the root's last child, so that order
                // matters.
                var inside = control.Parent == root.Children.Last()   // the title bar
                    ? b.Bottom <= 120
                    : b.X >= 0 && b.Right <= 720 && b.Y >= content.Y && b.Bottom <= content.Bottom;
                Assert.True(inside, $"{panel}/{control.Name} at {b} outside its panel");
            }
            root.Hide();
        }
    }
}
