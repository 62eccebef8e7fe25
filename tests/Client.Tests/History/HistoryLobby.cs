using Platform.Diagnostics;
using Platform.Views;

namespace Client.Tests.History;

/// <summary>One of the three paged histories, as a test reaches it on the Lobby screen.</summary>
public sealed record PagedMember(string Panel, string Endpoint, string Container, string ArrayKey, Func<int, string> Row, bool LoadsWhenShown)
{
    public static readonly PagedMember Deposits =
        new("DepositeHistoryPanel", "depostiehis.php", "DespositeConatiner", "Depositehistory", s => HistoryReplies.Deposit(s), false);

    public static readonly PagedMember Withdrawals =
        new("WithdrawlarecordsPanel", "withdrawlhis.php", "WithdrawlsConatiner", "Depositehistory", s => HistoryReplies.Deposit(s), true);

    public static readonly PagedMember Bids =
        new("MyBirdsHistoryPanel", "mybirds.php", "MyBirdConatiner", "MarketdataHistroy", s => HistoryReplies.Bid(s), false);

    public static readonly IReadOnlyDictionary<string, PagedMember> ByName = new Dictionary<string, PagedMember>
    {
        ["deposits"] = Deposits, ["withdrawals"] = Withdrawals, ["bids"] = Bids,
    };

    public static TheoryData<string> Names => [.. ByName.Keys];

    /// <summary>A page reply with <paramref name="rows"/> records of status 1.</summary>
    public string PageOf(int totalPages, int rows = 1) =>
        HistoryReplies.Page(ArrayKey, totalPages, Enumerable.Range(0, rows).Select(_ => Row(1)).ToArray());

    public string Path(string name) => Panel + "/" + name;
}

/// <summary>The Lobby reached as a returning player: a stored token that the service accepts.</summary>
public sealed class HistoryLobby
{
    public HistoryLobby()
    {
        App = TestApp.ReturningPlayer("stored");
        App.Log.Clear();
    }

    public TestApp App { get; }

    /// <summary>Opens the history as its navigation entry does: the panel is shown, then its history button is pressed.</summary>
    public void Open(PagedMember member, string reply)
    {
        Reply(member, reply);
        App.View(member.Panel).Show();
        App.Frame();
        if (!member.LoadsWhenShown) App.Tap(member.Path("GetMarketId"));
        App.Frame();
    }

    public void Reply(PagedMember member, string reply) => App.Transport.Reply(member.Endpoint, 200, reply);

    /// <summary>Presses a button of the panel and lets the reply land.</summary>
    public void Press(PagedMember member, string button)
    {
        App.Tap(member.Path(button));
        App.Frame();
    }

    /// <summary>Answers the held requests of the endpoint and lets their replies land; returns how many were answered.</summary>
    public int Release(string endpoint)
    {
        var answered = App.Transport.Release(endpoint);
        Assert.True(App.Host.Http.WaitForInFlight(TimeSpan.FromSeconds(10)));
        App.Frame();
        return answered;
    }

    public List<View> Rows(string container) => [.. App.View(container).Children];

    public List<View> Rows(PagedMember member) => Rows(member.Path(member.Container));

    public List<string> Labels(View row) => row.GetLabels().Select(l => l.Text).ToList();

    /// <summary>The "page" field of every request to the endpoint, in the order sent.</summary>
    public List<string> PagesAsked(PagedMember member) =>
        App.Requests(member.Endpoint).Select(r => r.Fields.Single(f => f.Key == "page").Value).ToList();

    public string PageLabel(PagedMember member) => App.Text(member.Path("ShowPage"));

    public bool NoDataPictureShown(PagedMember member) => App.Visible(member.Path("SHowErrorImage"));

    public string NoDataText(PagedMember member) => App.Text(member.Path("SHowError"));

    public IReadOnlyList<string> Errors => App.Log.Messages(LogLevel.Error);

    public T Controller<T>() where T : Platform.Screens.Controller => App.Host.Screens.Current!.Find<T>()!;
}
