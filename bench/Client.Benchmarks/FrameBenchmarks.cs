using BenchmarkDotNet.Attributes;
using Platform.Views;

namespace Client.Benchmarks;

/// <summary>
/// One frame of the window without the painting: the host's update and layout, then recording the view tree into the
/// draw list and finding what changed. Idle frames change nothing (no time passes, so no timer falls due) and must
/// allocate nothing; the others change what a player's action would: a balance in the lobby with 100 markets, a
/// digit in the Single Pana grid, a row's points in a chosen list of 120 numbers.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessLobby lobby = null!;
    private Label balance = null!;
    private InputField box = null!;
    private Label points = null!;
    private int turn;

    [GlobalSetup(Targets = [nameof(LobbyIdle), nameof(LobbyBalanceChanged)])]
    public void OpenLobby()
    {
        lobby = new HeadlessLobby(markets: 100);
        balance = lobby.Screen.Root.Find<Label>("HomeMainWallet")!;
        Settle();
    }

    [GlobalSetup(Targets = [nameof(GridIdle), nameof(GridDigitTyped)])]
    public void OpenGrid()
    {
        lobby = new HeadlessLobby(markets: 100);
        lobby.Play("tap MarketContainer/0/OpenMaketOpen", "wait 0.5", "tap PannaConatiner/2", "wait 1", "expect-children BetInputcontainer 120");
        box = lobby.Screen.FindView("BetInputcontainer")!.GetAll<InputField>()[0];
        box.Select();
        Settle();
    }

    [GlobalSetup(Targets = [nameof(ChosenListIdle), nameof(ChosenListRowChanged)])]
    public void OpenChosenList()
    {
        lobby = new HeadlessLobby(markets: 100);
        lobby.Play("tap MarketContainer/0/OpenMaketOpen", "wait 0.5", "tap PannaConatiner/9", "wait 1",
            "type inputField 1234567890", "type inputFieldPoint 10", "tap myButton", "wait 2.5", "expect-children EnterDigitConatiner 120");
        points = lobby.Screen.FindView("EnterDigitConatiner/0")!.GetLabels()[1];
        Settle();
    }

    [Benchmark]
    public bool LobbyIdle() => lobby.Frame(passTime: false);

    [Benchmark]
    public bool LobbyBalanceChanged()
    {
        balance.Text = (turn++ % 2 == 0) ? "1750" : "1500";
        return lobby.Frame();
    }

    [Benchmark]
    public bool GridIdle() => lobby.Frame(passTime: false);

    [Benchmark]
    public bool GridDigitTyped()
    {
        lobby.Host.Input.Character(turn++ % 2 == 0 ? '5' : '\b');
        return lobby.Frame();
    }

    [Benchmark]
    public bool ChosenListIdle() => lobby.Frame(passTime: false);

    [Benchmark]
    public bool ChosenListRowChanged()
    {
        points.Text = (turn++ % 2 == 0) ? "20" : "10";
        return lobby.Frame();
    }

    /// <summary>Lets the start-up work finish (requests, the display run, pictures), so idle frames are idle.</summary>
    private void Settle()
    {
        for (var i = 0; i < 120; i++) lobby.Frame();
    }
}
