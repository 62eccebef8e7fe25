using Platform.Diagnostics;
using Platform.Net;
using Platform.Storage;
using Platform.Views;

namespace Client.Tests.Funds;

/// <summary>
/// The real lobby, signed in by a stored token with the accepted profile of <see cref="Profiles"/> (minimum deposit
/// 100.5, minimum withdrawal 500, UPI id "asha@upi", account "1234567890"), with one money panel opened through the
/// lobby's panel stack.
/// </summary>
internal sealed class FundsLobby
{
    private FundsLobby(TestApp app, string panel)
    {
        App = app;
        Panel = panel;
    }

    public TestApp App { get; }

    /// <summary>The opened panel; view paths below are looked up inside it.</summary>
    public string Panel { get; }

    public MemorySettingsStore Settings => App.Settings;

    /// <summary>
    /// Signs in, lets <paramref name="arrange"/> change the store or the transport once the lobby is up, and opens
    /// <paramref name="panel"/>: its controller starts on the next frame.
    /// </summary>
    public static FundsLobby Open(string panel, Action<TestApp>? arrange = null)
    {
        var app = TestApp.ReturningPlayer("t");
        app.Advance(0.1);

        arrange?.Invoke(app);
        var lobby = new FundsLobby(app, panel);
        // The screen itself is no panel of the stack: then only the lobby is up.
        if (app.View(panel) != app.Host.Screens.Current!.Root) lobby.Show(panel);
        return lobby;
    }

    /// <summary>Opens a panel as the lobby's navigation does, and runs the frame that starts its controller.</summary>
    public void Show(string panel)
    {
        var stack = App.Host.Screens.Current!.Find<BackButtonHandler>() ?? throw new Xunit.Sdk.XunitException("no panel stack");
        stack.OpenPanel(App.View(panel));
        App.Frame();
    }

    public string Path(string view) => Panel + "/" + view;

    public T View<T>(string view) where T : View => App.View<T>(Path(view));

    public string Text(string view) => App.Text(Path(view));

    public void Set(string field, string text) => View<InputField>(field).Text = text;

    public void Tap(string view) => App.Tap(Path(view));

    /// <summary>Taps a send button and lets the reply land.</summary>
    public void Submit(string button)
    {
        Tap(button);
        App.Frame();
    }

    public List<HttpRequest> Requests(string endpoint) => App.Requests(endpoint);

    public List<string> Logged(LogLevel level) => App.Log.Messages(level).ToList();

    /// <summary>Checks the lobby message and how long it stays.</summary>
    public void ExpectMessage(string text, int seconds)
    {
        var message = MessageLabel();
        Assert.Equal(text, message.Text);
        App.Advance(seconds - 0.1);
        Assert.Equal(text, message.Text);
        App.Advance(0.2);
        Assert.Equal("", message.Text);
    }

    public void ExpectNoMessage() => Assert.Equal("", MessageLabel().Text);

    private Label MessageLabel() => App.View<Label>("ErrorText");

    public static List<KeyValuePair<string, string>> Form(params (string Name, string Value)[] fields) =>
        fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)).ToList();

    public static string Reply(int status, string message, string extra = "") =>
        "[{\"status\":" + status + extra + ",\"message\":\"" + message + "\"}]";
}
