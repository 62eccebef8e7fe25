using Platform.Json;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// A history the service hands out a page at a time: loads the current page, rebuilds the rows from the reply and
/// pages forward and back. The page is never reset, so reopening the history shows the page the player left.
/// </summary>
/// <typeparam name="TReply">The reply object of the endpoint.</typeparam>
/// <typeparam name="TRecord">One row of it.</typeparam>
public abstract class PagedHistory<TReply, TRecord> : Controller
    where TReply : class, IPagedReply<TRecord> where TRecord : class, IPagedRecord
{
    public const string NoDataText = "Data not Found";

    /// <summary>Page shown, or being fetched since the last press.</summary>
    public int current_Page = 1;

    /// <summary>Page count of the last reply.</summary>
    public int Total_page = 1;

    public Label ShowPage = null!;
    public Label SHowError = null!;
    public View SHowErrorImage = null!;

    private int pagesOnTheirWay;

    /// <summary>A page request is on its way; for the screen's loading look.</summary>
    public bool IsLoading => pagesOnTheirWay > 0;

    /// <summary>The last page request got no usable answer (no network, a failed status); for the offline look.</summary>
    public bool LoadFailed { get; private set; }

    protected abstract string Endpoint { get; }

    protected abstract View Container { get; }

    protected abstract View Template { get; }

    /// <summary>Fills one row's labels, addressed by position, from its record.</summary>
    protected abstract void FillRow(IReadOnlyList<Label> labels, TRecord record);

    /// <summary>Opens the history: hides the no-data picture and loads the current page.</summary>
    public void GetMarketId()
    {
        SHowErrorImage.Hide();
        StartTask(MarketLoadHostroy());
    }

    public void NextPage()
    {
        if (current_Page >= Total_page) return;
        current_Page++;
        StartTask(MarketLoadHostroy());
    }

    public void BackPage()
    {
        if (current_Page <= 1) return;
        current_Page--;
        StartTask(MarketLoadHostroy());
    }

    public IEnumerator<Wait?> MarketLoadHostroy()
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("page", current_Page);
        pagesOnTheirWay++;
        var steps = ExchangeSteps.Quiet("Response: ") with
        {
            OnComplete = () => pagesOnTheirWay--,
            OnNetworkError = () => LoadFailed = true,
            OnStatusRefused = () => LoadFailed = true,
        };
        return ServiceExchange.Text(PostForm(Login.AppUrl + Endpoint, form), Log, steps, ShowReply);
    }

    private void ShowReply(string body)
    {
        LoadFailed = false;
        var reply = ClientJson.FromJson<TReply>(body);
        if (reply is null) return;
        var records = reply.Records;
        // A null where a row belongs makes the reply unreadable, as the array envelope treats it.
        if (records is not null && records.Any(record => record is null)) return;

        // A reply without page counters says nothing about the page count, so the last one stands.
        if (reply.Pages is { } pages) Total_page = pages.total_pages;
        ShowPageCount();

        if (records is { Length: > 0 } && records[0].Status == 1)
        {
            // Rows have come: the no-data display of an earlier page must not stay under them.
            SHowErrorImage.Hide();
            SHowError.Text = "";
            MarketShow(records);
        }
        else
        {
            HistoryRows.Clear(Container);
            SHowErrorImage.Show();
            SHowError.Text = NoDataText;
        }
    }

    /// <summary>Rebuilds the rows, one per record in reply order, whatever each record's own status.</summary>
    public void MarketShow(TRecord[] records) => HistoryRows.Rebuild(Container, Template, records, FillRow);

    protected void ShowPageCount() => ShowPage.Text = Numbers.Format(current_Page) + "/" + Numbers.Format(Total_page);
}

/// <summary>A paged history reply: one page of records and the page counters.</summary>
public interface IPagedReply<TRecord>
{
    TRecord[]? Records { get; }

    Pagination? Pages { get; }
}

/// <summary>A record of a paged history; the first record's status says whether the page holds data.</summary>
public interface IPagedRecord
{
    int Status { get; }
}
