using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The UPI panel: the service's UPI id to pay to, its QR image and one numbered chip per id the service lists.
/// The list is loaded the first time the panel shows, and again each time it is opened until a load has shown an id,
/// so a list that could not be fetched once does not leave the panel blank, and Copy empty, for the lobby's life.
/// </summary>
public sealed class GetUpiQr : Controller
{
    /// <summary>Room each entry chip takes, side by side.</summary>
    private const float RowSpacing = 100;

    public ImageView Banner = null!;

    /// <summary>Position of the entry shown.</summary>
    public int noticenumber;

    public Label? upicopy;

    /// <summary>Copied once per entry; label 0 takes "UPI n", label 1 the entry's position.</summary>
    public View Perfab = null!;

    public View container = null!;

    private bool shown;
    private bool loading;
    private bool answered;
    private long lastFrameOnShow;

    /// <summary>A load has ended without an id to show (the service failed or listed none), and none is on its way.</summary>
    public bool Failed => answered && !shown && !loading;

    protected override void Start()
    {
        noticenumber = 0;
        lastFrameOnShow = Scheduler.Frame;
        StartTask(RechResultRech());
    }

    /// <summary>A frame missed since the last one means the panel was closed and has been opened again.</summary>
    protected override void Update()
    {
        var reopened = Scheduler.Frame > lastFrameOnShow + 1;
        lastFrameOnShow = Scheduler.Frame;
        if (reopened && !shown && !loading) StartTask(RechResultRech());
    }

    public IEnumerator<Wait?> RechResultRech()
    {
        loading = true;
        var steps = ExchangeSteps.Quiet(bodyLog: "") with
        {
            OnComplete = () =>
            {
                loading = false;
                answered = true;
            },
        };
        return ServiceExchange.Text(PostForm(Login.AppUrl + "GetUpi.php", new WebForm()), Log, steps, body =>
        {
            GetUpiShow(body);
            NameEdit(body);
        });
    }

    /// <summary>Asks for the list again, as the panel's "Try again" does, unless it is shown or on its way.</summary>
    public void Retry()
    {
        if (!shown && !loading) StartTask(RechResultRech());
    }

    /// <summary>Shows the chosen entry's id and fetches its QR image.</summary>
    public void GetUpiShow(string json)
    {
        var entries = JsonHelper.FromJson<EditNotice>(json);
        if (entries is null || noticenumber < 0 || noticenumber >= entries.Length)
        {
            Log.Error(ServiceExchange.UnreadableLog);
            return;
        }
        var entry = entries[noticenumber];
        shown = true;
        if (upicopy is not null) upicopy.Text = entry.name;
        Log.Info(entry.name);
        StartTask(DownloadImage(Login.AppUrl1 + entry.image));
    }

    /// <summary>Adds one chip per entry; the chips carry no action, the first entry stays shown.</summary>
    public void NameEdit(string json)
    {
        var entries = JsonHelper.FromJson<EditNotice>(json);
        if (entries is null) return;
        for (var i = 0; i < entries.Length; i++) nameChage(i);
    }

    public void nameChage(int position)
    {
        var row = container.Add(Perfab.Clone());
        row.Show();
        row.Rect.AnchoredPosition = new System.Numerics.Vector2(RowSpacing * position, 0);
        var labels = row.GetLabels();
        if (labels.Count > 0) labels[0].Text = "UPI " + Numbers.Format(position + 1);
        if (labels.Count > 1) labels[1].Text = Numbers.Format(position);
    }

    public IEnumerator<Wait?> DownloadImage(string url)
    {
        Log.Info(url + "Url");
        // Bytes that are no PNG or JPEG make no picture; the QR shown before stays rather than a blank.
        return ServiceExchange.Picture(Get(url), Log, ExchangeSteps.TransportOnly(LogLine.Info("")),
            picture => Banner.Picture = picture);
    }

    /// <summary>Copies the shown UPI id, so the player can paste it into a payment app.</summary>
    public void CopyText()
    {
        if (upicopy is null)
        {
            Log.Warning("upicopy label is not assigned.");
            return;
        }
        var text = upicopy.Text;
        Host.Clipboard.SetText(text);
        Log.Info("Text copied to clipboard: " + text);
    }
}
