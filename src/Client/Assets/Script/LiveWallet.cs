using Platform.Diagnostics;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>
/// The lobby's refresh control: spins its icon, reloads the balances, then the market list and the game-type list.
/// A refresh blocks further ones for a cool-down, whatever the network does meanwhile.
/// </summary>
public sealed class LiveWallet : Controller
{
    private const double CoolDownSeconds = 8;
    private const float SpinSpeed = 1800;
    private const float SpinAmount = 1800;
    private const double ReloadGap = 2;

    /// <summary>The refresh icon that spins.</summary>
    public View Image = null!;

    /// <summary>True when a refresh may begin.</summary>
    public bool TimeOutOk;

    /// <summary>The last balance refresh got no answer to go by (no network, a failed status, no record); for the screen's note.</summary>
    public bool RefreshFailed { get; private set; }

    protected override void Start() => TimeOutOk = true;

    /// <summary>Bound to the refresh button; the argument is not used.</summary>
    public void RotateImage(float speed)
    {
        Log.Info("hello");
        if (!TimeOutOk) return;
        StartTask(Rotate());
        TimeOutOk = false;
        StartTask(Timee(CoolDownSeconds));
        StartTask(ApiCallAPI());
    }

    public IEnumerator<Wait?> Rotate()
    {
        var turned = 0f;
        var speed = SpinSpeed;
        do
        {
            var step = speed * DeltaTime;
            Image.Rect.Rotation += step;
            turned += step;
            yield return Wait.NextFrame;
        } while (turned < SpinAmount);
    }

    public IEnumerator<Wait?> Timee(double speed)
    {
        yield return Wait.Seconds(speed);
        TimeOutOk = true;
    }

    public IEnumerator<Wait?> ApiCallAPI()
    {
        StartTask(ApiCall());
        yield return Wait.Seconds(ReloadGap);
        FindController<MarketGet>()?.CallPUI();
        yield return Wait.Seconds(ReloadGap);
        FindController<PannaGetAPi>()?.CallPUI();
    }

    public IEnumerator<Wait?> ApiCall()
    {
        var request = PostForm(Login.AppUrl + "livewallet.php",
            new WebForm().AddField("verToken", Settings.GetString("Token")));
        // Failed until a record says otherwise.
        var steps = ExchangeSteps.Quiet("Response: ") with { OnComplete = () => RefreshFailed = true };
        return ServiceExchange.FirstRecord<AllResonseData>(request, Log, steps, ApplyWallet);
    }

    private void ApplyWallet(AllResonseData profile)
    {
        RefreshFailed = false;
        if (profile.status == 1)
        {
            Wallet.depositWallet = profile.wallet;
            Wallet.winWallet = profile.winamoiunt;
            Wallet.UnclearWallet = profile.UnclearWallet;
            UserDataManager.Instance?.UserDataUpdateView();
        }
        else
        {
            UserDataManager.ErrorView(profile.message, 1);
        }
    }
}
