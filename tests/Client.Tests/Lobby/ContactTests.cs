using Platform.Diagnostics;
using Platform.Net;

namespace Client.Tests.Lobby;

public sealed class ContactTests
{
    /// <summary>
    /// The body is a single object, not a list of records. The default handle starts with two @
    /// signs, so the stripping is exercised unless a test passes another.
    /// </summary>
    private static string Admin(string status, string whatsapp = "919812345678", string telegram = "@@help_desk") =>
        $"{{\"status\":\"{status}\",\"data\":{{\"whatsapp\":\"{whatsapp}\",\"telegram\":\"{telegram}\"}}}}";

    private static LobbyApp OpenPanel(Action<FakeTransport> replies)
    {
        var lobby = LobbyApp.Open(replies);
        lobby.App.Tap("ContactTab/ModelOpenLobby");
        lobby.App.Frame(); // the panel's controller starts once it is shown
        return lobby;
    }

    [Fact]
    public void With_the_popup_open_the_lobby_under_it_takes_no_tap_until_it_is_closed()
    {
        var lobby = OpenPanel(_ => { });

        // The tap throws instead of being ignored; OutOfSight is false because the button is on
        // screen but covered.
        var covered = Assert.Throws<Platform.Input.UnreachableViewException>(() => lobby.App.Tap("ChartsTab/OpenPanel"));
        Assert.False(covered.OutOfSight);
        Assert.False(lobby.Visible("ChartListPanel"));

        lobby.App.Tap("ContactPanel/ModelClose");
        lobby.App.Tap("ChartsTab/OpenPanel");
        Assert.True(lobby.Visible("ChartListPanel"));
    }

    /// <summary>
    /// The same number is shown in three labels, which are expected to change together.
    /// </summary>
    private static string[] Numbers(LobbyApp lobby) => [lobby.Text("whatsapp"), lobby.Text("whatsapp1"), lobby.Text("whatsapp2")];

    [Theory]
    [InlineData(200, "@@help_desk", "https://t.me/help_desk")]
    [InlineData(204, "help_desk", "https://t.me/help_desk")]
    [InlineData(200, "desk@@", "https://t.me/desk%40%40")]
    public void AReplyWithSuccessShowsTheNumberAndBuildsBothLinks(int status, string telegram, string link)
    {
        var lobby = OpenPanel(t => t.Reply("getwatapp.php", status, Admin("success", telegram: telegram)));
        var request = Assert.Single(lobby.App.Requests("getwatapp.php"));
        Assert.Equal(HttpMethodKind.Get, request.Method);
        Assert.Empty(request.Fields);
        // The request went out in the frame run by OpenPanel, but its reply lands only in the next
        // one, so the labels still show their placeholder.
        Assert.Equal(["…", "…", "…"], Numbers(lobby));

        lobby.App.Frame();
        Assert.Equal(["919812345678", "919812345678", "919812345678"], Numbers(lobby));
        lobby.App.Tap("ContactPanel/OpenWhatsApp");
        lobby.App.Tap("ContactPanel/OpenTelegram");
        Assert.Equal(["https://wa.me/919812345678", link], lobby.App.Urls.Opened);
    }

    /// <summary>
    /// The status is compared with its exact case: "Success" fails just as "error" does, even
    /// though the data beside it is complete.
    /// </summary>
    [Theory]
    [InlineData("Success")]
    [InlineData("error")]
    public void AnyOtherStatusShowsFailedAndTheButtonsStayDead(string status)
    {
        var lobby = OpenPanel(t => t.Reply("getwatapp.php", 200, Admin(status)));
        lobby.App.Frame();
        Assert.Equal(["Failed", "Failed", "Failed"], Numbers(lobby));
        lobby.App.Tap("ContactPanel/OpenWhatsApp");
        lobby.App.Tap("ContactPanel/OpenTelegram");
        // Requested is empty, so the buttons did not even try to open a link.
        Assert.Empty(lobby.App.Urls.Requested);
    }

    [Fact]
    public void ATransportFailureShowsErrorAndLogsTheDescription()
    {
        var lobby = OpenPanel(t => t.Fail("getwatapp.php", HttpResult.ConnectionError, "Cannot connect"));
        lobby.App.Frame();
        Assert.Equal(["Error", "Error", "Error"], Numbers(lobby));
        Assert.Contains("Error fetching data: Cannot connect", lobby.Messages(LogLevel.Error));
    }

    public static TheoryData<Action<FakeTransport>, string> Unavailable => new()
    {
        { t => t.Fail("getwatapp.php", HttpResult.ConnectionError, "Cannot connect"), "Error" },
        { t => t.Reply("getwatapp.php", 200, Admin("error")), "Failed" },
    };

    [Theory]
    [MemberData(nameof(Unavailable))]
    public void DetailsThatCannotBeHadAreSaidOnceWithARetryThatAsksAgain(Action<FakeTransport> first, string word)
    {
        var lobby = OpenPanel(t =>
        {
            first(t);
            t.Reply("getwatapp.php", 200, Admin("success"));
        });
        lobby.App.Frame();
        lobby.App.Frame();
        Assert.Equal(word, lobby.Text("whatsapp"));
        Assert.Equal([false, false], new[] { lobby.Visible("whatsapp1"), lobby.Visible("whatsapp2") });
        Assert.True(lobby.App.View<Platform.Views.Button>("OpenWhatsApp").LooksDisabled);

        lobby.App.Tap("ContactRetry");
        lobby.App.Frame();
        lobby.App.Frame();
        Assert.Equal(2, lobby.App.Requests("getwatapp.php").Count);
        Assert.Equal(["919812345678", "919812345678", "919812345678"], Numbers(lobby));
        Assert.True(lobby.Visible("whatsapp1") && lobby.Visible("whatsapp2"));
        Assert.False(lobby.Visible("ContactRetry"));
        Assert.False(lobby.App.View<Platform.Views.Button>("OpenWhatsApp").LooksDisabled);
    }

    /// <summary>
    /// Both bodies leave the placeholder in place; "Failed" is kept for a reply that can be read
    /// but has another status.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    public void AnUnreadableReplyChangesNothing(string body)
    {
        var lobby = OpenPanel(t => t.Reply("getwatapp.php", 200, body));
        lobby.App.Frame();
        Assert.Equal(["…", "…", "…"], Numbers(lobby));
    }

    [Fact]
    public void ButtonsDoNothingBeforeTheReplyAndTheDetailsAreFetchedOncePerPanel()
    {
        var lobby = OpenPanel(t =>
        {
            // The standing reply would answer a second fetch as well, so the single request at the
            // end is not due to a lack of replies. The hold gives the buttons a moment without
            // data.
            t.ReplyAlways("getwatapp.php", 200, Admin("success"));
            t.Hold("getwatapp.php");
        });
        lobby.App.Tap("ContactPanel/OpenWhatsApp");
        lobby.App.Tap("ContactPanel/OpenTelegram");
        Assert.Empty(lobby.App.Urls.Requested);

        lobby.Release("getwatapp.php");
        lobby.App.Frame();
        lobby.App.Tap("ContactPanel/ModelClose");
        Assert.False(lobby.Visible("ContactPanel"));
        lobby.App.Tap("ContactTab/ModelOpenLobby");
        lobby.App.Advance(0.5);
        // Closing and showing the panel again does not fetch again, even after half a second.
        Assert.Single(lobby.App.Requests("getwatapp.php"));
    }

    /// <summary>
    /// A leading @ is dropped, and a value of ten digits is taken as a phone number and gets +91 in
    /// front. Digits mixed with letters, as in "12ab", stay a user name.
    /// </summary>
    [Theory]
    [InlineData("@admin", "https://t.me/admin")]
    [InlineData("9876543210", "https://t.me/+919876543210")]
    [InlineData("admin99", "https://t.me/admin99")]
    [InlineData("12ab", "https://t.me/12ab")]
    public void TheLobbysTelegramLinkFollowsTheStoredValue(string stored, string link)
    {
        var lobby = LobbyApp.Open(profile: s => s.SetString("telegram", stored));
        lobby.OpenMenu();
        lobby.App.Tap("MenuTelegram/OpenTelegram");
        Assert.Equal([link], lobby.App.Urls.Opened);
    }

    [Fact]
    public void TheLobbysWhatsappAndCallLinksUseTheStoredNumbers()
    {
        var lobby = LobbyApp.Open();
        lobby.OpenMenu();
        lobby.App.Tap("OpenWhatsapp");
        lobby.App.Tap("CallAdmin");
        Assert.Equal(["https://wa.me/9876543210", "tel:9000000001"], lobby.App.Urls.Opened);
    }

    [Theory]
    [InlineData("whatapp", "OpenWhatsapp")]
    [InlineData("adminmobile", "CallAdmin")]
    [InlineData("telegram", "MenuTelegram/OpenTelegram")]
    public void AnEmptyContactValueOnlyWarns(string key, string button)
    {
        // A deleted key stands for the empty value: the button warns once and makes no attempt to
        // open a link.
        var lobby = LobbyApp.Open(profile: s => s.DeleteKey(key));
        lobby.OpenMenu();
        lobby.App.Tap(button);
        Assert.Empty(lobby.App.Urls.Requested);
        Assert.Single(lobby.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("OpenWhatsapp")]
    [InlineData("CallAdmin")]
    [InlineData("MenuTelegram/OpenTelegram")]
    [InlineData("ContactPanel/OpenWhatsApp")]
    [InlineData("ContactPanel/OpenTelegram")]
    public void ALinkThatCannotBeOpenedSaysSoForTwoSeconds(string button)
    {
        // The panel is opened for the menu buttons too; they then need it closed and the menu
        // opened before they can be reached.
        var lobby = OpenPanel(t => t.Reply("getwatapp.php", 200, Admin("success")));
        lobby.App.Frame();
        lobby.App.Urls.Fails = true;
        if (!button.StartsWith("ContactPanel/", StringComparison.Ordinal))
        {
            lobby.App.Tap("ContactPanel/ModelClose");
            lobby.OpenMenu();
        }

        lobby.App.Tap(button);

        // The failed attempt is recorded once, so the button does not retry, and the message
        // appears for two seconds.
        Assert.Single(lobby.App.Urls.Requested);
        lobby.ExpectMessage("The page could not be opened", 2);
    }

    [Fact]
    public void ALinkThatOpensShowsNoMessage()
    {
        var lobby = LobbyApp.Open();
        lobby.OpenMenu();
        lobby.App.Tap("CallAdmin");
        // The error panel is tied to the failure alone; a link that opens leaves it hidden.
        Assert.False(lobby.Visible("ErrorPanel"));
    }
}
