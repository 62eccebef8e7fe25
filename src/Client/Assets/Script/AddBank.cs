using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>
/// The bank and UPI details panel: the payout details withdrawals use. Accepted details are kept in the settings
/// store as they were sent, so the withdrawal panel finds them without a new sign-in.
/// </summary>
public sealed class AddBank : Controller
{
    public InputField BankHolderInput = null!;
    public InputField AccountNumberInput = null!;
    public InputField IFSCCodeInput = null!;
    public InputField BankNameInput = null!;
    public InputField UPIHolderNameInput = null!;
    public InputField UPIIdInput = null!;

    protected override void Start()
    {
        var account = Settings.GetString("account");
        var upiId = Settings.GetString("upiid");
        var upiHolder = Settings.GetString("holderupi");
        var bankHolder = Settings.GetString("holderbank");
        var ifsc = Settings.GetString("ifsccode");
        var bankName = Settings.GetString("bankname");
        if (IsGiven(account))
        {
            BankHolderInput.Text = bankHolder;
            AccountNumberInput.Text = account;
            IFSCCodeInput.Text = ifsc;
            BankNameInput.Text = bankName;
        }
        if (IsGiven(upiId))
        {
            UPIHolderNameInput.Text = upiHolder;
            UPIIdInput.Text = upiId;
        }
    }

    // The profile carries "0" for a detail the player never gave.
    private static bool IsGiven(string detail) => detail.Length > 0 && detail != "0";

    /// <summary>Checks the UPI form and sends it; it is refused only when both texts are short.</summary>
    public void UpdateUpi()
    {
        var holder = UPIHolderNameInput.Text;
        var upiId = UPIIdInput.Text;
        if (holder.Length < 5 && upiId.Length < 6)
        {
            UserDataManager.ErrorView("UPI / holder Empty", 2);
            return;
        }
        StartTask(UpdateUpi(holder, upiId));
    }

    public IEnumerator<Wait?> UpdateUpi(string holder, string upiId)
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("Upiholeder", holder)
            .AddField("UPiId", upiId);
        var request = PostForm(Login.AppUrl + "changeupid.php", form);
        return ServiceExchange.FirstRecord<ChangePassResponse>(request, Log, ExchangeSteps.Quiet("Response: "), reply =>
        {
            // Kept unflushed: the next save of the store, or the next sign-in's profile, settles them.
            var accepted = FundsRequest.Answer(reply.status, reply.message, () =>
            {
                Settings.SetString("holderupi", holder);
                Settings.SetString("upiid", upiId);
                // The account panel shows the stored details: show the new ones there too.
                UserDataManager.Instance?.UpdateBankKyc();
            });
            if (!accepted) return;
            UPIHolderNameInput.Text = holder;
            UPIIdInput.Text = upiId;
        });
    }

    /// <summary>Checks the bank form field by field, first failure only, and sends it.</summary>
    public void UpdateBank()
    {
        var account = AccountNumberInput.Text;
        var ifsc = IFSCCodeInput.Text;
        var holder = BankHolderInput.Text;
        var bankName = BankNameInput.Text;
        var refusal =
            account.Length < 10 ? "Account Number Empty !"
            : ifsc.Length < 5 ? "IFSC Code Empty !"
            : holder.Length < 3 ? "Bank Holder Name Empty !"
            : bankName.Length < 3 ? "Bank Name Empty !"
            : null;
        if (refusal is not null)
        {
            UserDataManager.ErrorView(refusal, 2);
            return;
        }
        StartTask(Updatebank(account, ifsc, holder, bankName));
    }

    public IEnumerator<Wait?> Updatebank(string account, string ifsc, string holder, string bankName)
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("AccountNumber", account)
            .AddField("IFSCCode", ifsc)
            .AddField("BankHolder", holder)
            .AddField("BankName", bankName);
        var request = PostForm(Login.AppUrl + "changebank.php", form);
        return ServiceExchange.FirstRecord<ChangePassResponse>(request, Log, ExchangeSteps.Quiet("Response: "), reply =>
        {
            var accepted = FundsRequest.Answer(reply.status, reply.message, () =>
            {
                Settings.SetString("account", account);
                Settings.SetString("holderbank", holder);
                Settings.SetString("ifsccode", ifsc);
                Settings.SetString("bankname", bankName);
                UserDataManager.Instance?.UpdateBankKyc();
            });
            if (!accepted) return;
            BankHolderInput.Text = holder;
            AccountNumberInput.Text = account;
            IFSCCodeInput.Text = ifsc;
            BankNameInput.Text = bankName;
        });
    }
}
