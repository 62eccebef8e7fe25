using Platform.Views;

namespace Client.Tests.NumberEntry;

/// <summary>
/// The real lobby, signed in by a stored token, with the number entry panel opened for a game type the way the
/// bet slip opens it: code stored, extra view shown, panel shown through the popup controller, entry reset.
/// </summary>
internal sealed class EntryPanel
{
    private EntryPanel(TestApp app)
    {
        App = app;
        Entry = app.Host.Screens.Current!.Find<GetNumber>() ?? throw new Xunit.Sdk.XunitException("no GetNumber on the lobby");
    }

    public TestApp App { get; }

    public GetNumber Entry { get; }

    public static EntryPanel Open(int gameType)
    {
        var app = TestApp.ReturningPlayer("t");
        var panel = new EntryPanel(app);
        panel.Pick(gameType);
        return panel;
    }

    /// <summary>Picks another game type as the bet slip does, then lets a frame run.</summary>
    public void Pick(int gameType)
    {
        App.View("OddEvenPanel").Hide();
        App.View("SamgamPanel").Hide();
        ManageBettingPanel.ANkNUmber = gameType;
        if (gameType == 15) App.View("OddEvenPanel").Show();
        if (gameType is >= 16 and <= 18) App.View("SamgamPanel").Show();
        App.Host.Screens.Current!.Find<PopupController>()!.ModelOpenLobby(App.View("BettingAnkPanel"));
        Entry.OpenPannaReset();
        App.Frame();
    }

    /// <summary>Replaces what a field holds, as a player clearing it and typing anew would.</summary>
    public void Retype(string field, string text)
    {
        App.View<InputField>(field).Text = "";
        App.Type(field, text);
    }

    /// <summary>Fills the fields in use and taps the generate button.</summary>
    public void Generate(string main, string points = "10", string first = "")
    {
        if (first.Length > 0) Retype("StartSamInput", first);
        if (main.Length > 0) Retype("inputField", main);
        Retype("inputFieldPoint", points);
        App.Tap("myButton");
    }

    public bool Shown(string indicator) => App.Visible(indicator);

    public bool ButtonEnabled => App.View<Button>("myButton").Interactable;

    /// <summary>Rows that will still be there after this frame, in order.</summary>
    public List<View> Rows => App.View("EnterDigitConatiner").Children.Where(row => !row.IsDestroyPending).ToList();

    /// <summary>Each row's number, points and position labels.</summary>
    public List<(string Number, string Points, string Position)> RowTexts =>
        Rows.Select(row => row.GetLabels()).Select(labels => (labels[0].Text, labels[1].Text, labels[3].Text)).ToList();

    /// <summary>Runs frames until the display run has drawn every row.</summary>
    public void DrawAllRows()
    {
        for (var i = 0; i < 200; i++) App.Frame();
    }
}
