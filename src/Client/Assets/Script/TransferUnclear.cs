using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The transfer panel: asks the service to move an amount out of the unclear balance. Both balances it changes come
/// back in the reply; the client does no arithmetic on them.
/// </summary>
public sealed class TransferUnclear : Controller
{
    /// <summary>Smallest transfer, in whole rupees.</summary>
    private const int MinimumTransfer = 50;

    public InputField TranstionInput = null!;

    /// <summary>Checks the whole-number amount against the unclear balance, then the minimum, and sends it.</summary>
    public void RequestTransfer()
    {
        if (!Numbers.TryParseInt(TranstionInput.Text, out var amount)) return;
        if (Wallet.UnclearWallet < amount)
        {
            UserDataManager.ErrorView("your wallet not enough", 2);
            return;
        }
        if (amount < MinimumTransfer)
        {
            UserDataManager.ErrorView("you can transfer minimum ₹ 50", 2);
            return;
        }
        StartTask(AllAPi(amount));
    }

    public IEnumerator<Wait?> AllAPi(float amount)
    {
        var form = new WebForm()
            .AddField("verToken", Settings.GetString("Token"))
            .AddField("amount", amount);
        // The reply is a whole profile and may carry the session token; it is logged without it.
        var request = PostForm(Login.AppUrl + "transferequest.php", form);
        return ServiceExchange.FirstRecord<AllResonseData>(request, Log, ExchangeSteps.Quiet("Response: "),
            reply => FundsRequest.Answer(reply.status, reply.message, () =>
            {
                Wallet.UnclearWallet = reply.UnclearWallet;
                Wallet.winWallet = reply.winamoiunt;
                UserDataManager.Instance?.UserDataUpdateView();
            }));
    }
}
