using Platform.Diagnostics;
using Platform.Net;
using Platform.Storage;
using Platform.Views;

namespace Client.Tests.Lobby;

/// <summary>
/// The app signed in and on the "Lobby" screen: a stored profile, the sign-in balances in the ledger, and whatever
/// replies the test scripts before the lobby's controllers start (unscripted requests get a 404 and change nothing).
/// </summary>
public sealed class LobbyApp
{
    public const string Token = "tok-LOBBY-9";

    private LobbyApp(TestApp app) => App = app;

    public TestApp App { get; }

    public UserDataManager User => UserDataManager.Instance ?? throw new Xunit.Sdk.XunitException("no live lobby controller");

    public static LobbyApp Open(Action<FakeTransport>? replies = null, Action<MemorySettingsStore>? profile = null,
        DateTime? start = null, bool started = true)
    {
        var settings = new MemorySettingsStore();
        settings.SetString("Token", Token);
        settings.SetString("UserName", "Asha");
        settings.SetString("mobile", "9123456780");
        settings.SetString("account", "1234567890");
        settings.SetString("bankname", "Bank");
        settings.SetString("ifsccode", "BANK0001");
        settings.SetString("upiid", "asha@upi");
        settings.SetString("withdrawal_rules", "10 AM - 6 PM");
        settings.SetString("whatapp", "9876543210");
        settings.SetString("adminmobile", "9000000001");
        settings.SetString("telegram", "@admin");
        profile?.Invoke(settings);

        var app = new TestApp(settings, start);
        Wallet.depositWallet = 1500;
        Wallet.winWallet = 12.5f;
        Wallet.UnclearWallet = 20.5f;
        replies?.Invoke(app.Transport);
        app.Host.Screens.Open("Lobby");
        app.Frame(); // the switch happens at the end of this frame
        var lobby = new LobbyApp(app);
        if (started) app.Frame(); // the controllers start: the lobby's requests go out
        return lobby;
    }

    public string Text(string path) => App.Text(path);

    /// <summary>Slides the side menu in, as its button does, and waits until it stands in view.</summary>
    public void OpenMenu()
    {
        App.Tap("MovePanel");
        App.Driver.Advance(1, 0.125f);
    }

    /// <summary>Answers the held requests of <paramref name="endpoint"/> and lets the replies land before the next frame.</summary>
    public void Release(string endpoint)
    {
        App.Transport.Release(endpoint);
        App.Host.Http.WaitForInFlight(TimeSpan.FromSeconds(5));
    }

    public bool Visible(string path) => App.Visible(path);

    /// <summary>Checks that the lobby message shows <paramref name="text"/> now and for <paramref name="seconds"/>, and no longer.</summary>
    public void ExpectMessage(string text, double seconds)
    {
        Assert.True(Visible("ErrorPanel"), $"no message on show, expected '{text}'");
        Assert.Equal(text, Text("ErrorText"));
        App.Advance(seconds - 0.1);
        Assert.True(Visible("ErrorPanel"), $"'{text}' went before {seconds} s");
        App.Advance(0.2);
        Assert.False(Visible("ErrorPanel"), $"'{text}' stayed past {seconds} s");
    }

    public View View(string path) => App.View(path);

    public IReadOnlyList<string> Messages(LogLevel level) => App.Log.Messages(level);

    /// <summary>The rows of a list container, without those already marked for removal.</summary>
    public List<View> Rows(string container) => View(container).Children.Where(r => !r.IsDestroyPending).ToList();

    public static string Markets(params (int Id, string Name, string Close)[] markets) =>
        "[" + string.Join(",", markets.Select(m =>
            $"{{\"id\":{m.Id},\"marketname\":\"{m.Name}\",\"result\":\"12{m.Id}-4{m.Id}-56{m.Id}\",\"opentime\":\"10:00\",\"closetime\":\"{m.Close}\"}}")) + "]";

    public static string WalletData(int status = 1, int verfiy = 1, float wallet = 200, float win = 30.5f, float unclear = 4) =>
        $"[{{\"status\":{status},\"verfiy\":{verfiy},\"wallet\":{Num(wallet)},\"WinAmount\":{Num(win)},\"UnclearWallet\":{Num(unclear)},\"message\":\"\"}}]";

    private static string Num(float value) => Platform.Text.Numbers.Format(value);
}
