using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The deposit panel: a manual deposit reported by its transaction id, and the online deposit that hands the amount
/// to the service's payment page. The service decides on every deposit; nothing here touches a balance.
/// </summary>
public sealed class Depostie : Controller
{
    public InputField AmountInput = null!;
    public InputField? AmountInputonline;
    public InputField TranstionInput = null!;

    /// <summary>The preset amount buttons, highlighted as a group.</summary>
    public List<Button> Btns = [];

    /// <summary>Face of a button not chosen, and label of the chosen one.</summary>
    public Color white = Color.White;

    /// <summary>Face of the chosen button, and label of the others.</summary>
    public Color black = Color.Black;

    private const int TransactionIdLength = 9;

    /// <summary>Checks the manual entry and sends it.</summary>
    public void RequestDeposite()
    {
        if (!Numbers.TryParseFloat(AmountInput.Text, out var amount)) return;
        var minimum = Settings.GetFloat("Depostielimit");
        if (amount < minimum)
        {
            UserDataManager.ErrorView("Depostie Limit " + Numbers.Format(minimum), 2);
            return;
        }
        var transactionId = TranstionInput.Text;
        if (transactionId.Length < TransactionIdLength)
        {
            UserDataManager.ErrorView("invalid transaction id", 2);
            return;
        }
        StartTask(RequestDeposite(amount, transactionId));
    }

    public IEnumerator<Wait?> RequestDeposite(float amount, string transactionId)
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("amount", amount)
            .AddField("Trastiposn", transactionId);
        // The service decides on the deposit later; its answer is only shown.
        var request = PostForm(Login.AppUrl + "depostierequest.php", form);
        return ServiceExchange.FirstRecord<ChangePassResponse>(request, Log, ExchangeSteps.Quiet("Response: "),
            reply => FundsRequest.Answer(reply.status, reply.message));
    }

    /// <summary>A preset amount button: puts its amount into the online field.</summary>
    public void ChangeAmount(string amount)
    {
        if (AmountInputonline is null)
        {
            Log.Error("AmountInputonline is NULL!");
            return;
        }
        Log.Info("Setting input to: " + amount);
        AmountInputonline.Text = amount;
    }

    /// <summary>Inverts the pressed preset button's colours and restores the others.</summary>
    public void BtnColor(Button pressed)
    {
        foreach (var button in Btns) Paint(button, face: white, caption: black);
        Paint(pressed, face: black, caption: white);
    }

    private static void Paint(Button button, Color face, Color caption)
    {
        button.Color = face;
        if (button.GetAll<Label>().FirstOrDefault() is { } label) label.Color = caption;
    }

    /// <summary>Checks the online amount and opens the payment page with it.</summary>
    public void OnlineDeposit()
    {
        var minimum = Settings.GetFloat("Depostielimit");
        if (AmountInputonline is null || AmountInputonline.Text.Length == 0)
        {
            UserDataManager.ErrorView("Please enter a valid amount. Minimum Amount is " + Numbers.Format(minimum), 3);
            return;
        }
        if (Numbers.TryParseFloat(AmountInputonline.Text, out var amount)) StartTask(OnlineRech(amount));
        else UserDataManager.ErrorView("Invalid amount entered.", 3);
    }

    /// <summary>Opens the payment page in the browser; the page answers the player, not the client.</summary>
    public IEnumerator<Wait?> OnlineRech(float amount)
    {
        var url = Login.AppUrl + "getway/index.php" + "?amount=" + Numbers.Format(amount)
                  + "&token=" + Uri.EscapeDataString(Settings.GetString("Token"));
        UserDataManager.OpenLink(Host.UrlOpener, url);
        yield break;
    }
}
