using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The withdrawal panel: pays winnings out to the stored UPI id or bank account. The two toggles act as one choice
/// and refuse a payout detail the profile does not hold; the new winnings balance comes from the service.
/// </summary>
public sealed class WithDrawalsData : Controller
{
    /// <summary>A stored payout detail this short (empty, "0") counts as not given.</summary>
    private const int ShortestDetail = 4;

    private const int UpiKind = 1;
    private const int BankKind = 2;

    public InputField WithdrawalAmount = null!;
    public Toggle? myToggleUPI;
    public Toggle? myToggleBank;
    public Label ErrorShow = null!;

    protected override void Start()
    {
        if (myToggleUPI is null || myToggleBank is null)
        {
            Log.Error("One or both toggles are not assigned!");
            return;
        }
        // Reset before the handlers are bound, so the reset itself notifies nobody.
        myToggleUPI.IsOn = false;
        myToggleBank.IsOn = false;
        myToggleUPI.OnValueChanged(OnUPIToggleChanged);
        myToggleBank.OnValueChanged(OnBankToggleChanged);
    }

    // The handlers switch the other toggle off, which runs its handler in turn: one tap can nest them.
    public void OnUPIToggleChanged(bool isOn)
    {
        var upiId = Settings.GetString("upiid");
        myToggleBank!.IsOn = false;
        if (upiId.Length >= ShortestDetail)
        {
            ErrorShow.Text = upiId;
            return;
        }
        myToggleUPI!.IsOn = false;
        ErrorShow.Text = "Your Upi Kyc is Pending";
        Log.Warning("UPI ID too short or not set.");
    }

    public void OnBankToggleChanged(bool isOn)
    {
        var account = Settings.GetString("account");
        myToggleUPI!.IsOn = false;
        if (account.Length >= ShortestDetail)
        {
            ErrorShow.Text = account;
            return;
        }
        myToggleBank!.IsOn = false;
        ErrorShow.Text = "Your Bank Kyc is Pending";
    }

    /// <summary>Checks the payout choice and the amount, then sends the request.</summary>
    public void GenrateRequest()
    {
        var upiOn = myToggleUPI?.IsOn == true;
        var bankOn = myToggleBank?.IsOn == true;
        if (!upiOn && !bankOn)
        {
            UserDataManager.ErrorView("Please select UPI ya Bank option", 2);
            return;
        }
        var kind = bankOn ? BankKind : UpiKind;
        var minimum = Settings.GetInt("withlimit");
        if (!Numbers.TryParseFloat(WithdrawalAmount.Text, out var amount)) return;
        if (amount < minimum)
        {
            UserDataManager.ErrorView("Withdrawla Limit" + Numbers.Format(minimum), 2);
            return;
        }
        if (amount > Wallet.winWallet)
        {
            UserDataManager.ErrorView("Your Wallet is empty", 2);
            return;
        }
        StartTask(WithdrawalRequest(amount, kind));
    }

    public IEnumerator<Wait?> WithdrawalRequest(float amount, int type)
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("WithAMount", amount)
            .AddField("type", type);
        var request = PostForm(Login.AppUrl + "withrequest.php", form);
        return ServiceExchange.FirstRecord<ChangePassResponse>(request, Log, ExchangeSteps.Quiet("Response: "),
            reply => FundsRequest.Answer(reply.status, reply.message, () =>
            {
                Wallet.winWallet = reply.winamount;
                UserDataManager.Instance?.UserDataUpdateView();
            }));
    }
}
