using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Views;

namespace Client;

/// <summary>
/// The lobby's own controller: redraws the balances and profile, loads the wallet data and verification flag, and
/// offers the timed message panel every other lobby controller reports through. Its concerns are split over the
/// partial files UserDataManager.*.cs.
/// </summary>
public sealed partial class UserDataManager : Controller
{
    private const string NotSet = "not set till";

    /// <summary>The live lobby controller; null while another screen is loaded.</summary>
    public static UserDataManager? Instance { get; private set; }

    public View ErrorPanel = null!;
    public Label ErrorText = null!;

    // Balance and profile labels. Some stand on panels that other lobby areas build; a label no panel carries is skipped.
    public Label? MainWalletaddfundsPanel;
    public Label? MainWalletaddfundsPanel1;
    public Label? HomeMainWallet;
    public Label? Total_amount;
    public Label? Total_amount1;
    public Label? Total_amount2;
    public Label? HomeLiveWallet;
    public Label? WinWalletaddfundsPanel;
    public Label? HomeUnclearWallet;
    public Label? TranUnclearWallet;
    public Label? SildUserName;
    public Label? SildUseMobile;
    public Label? User_Name1;
    public Label? withdrawal_rules;
    public Label? whatapp;

    public Label? User_mobile;
    public Label? User_Name;
    public Label? AccountNo;
    public Label? Bank_name;
    public Label? IFSC_code;
    public Label? UPI_id;

    /// <summary>Hidden in the reduced layout of an unverified account.</summary>
    public List<View> hidedepist = [];

    public RectTransform? Moveleft1;
    public RectTransform? MoveTop1;
    public RectTransform? MoveTop2;

    /// <summary>The market list whose rows lose their play controls in the reduced layout.</summary>
    public View? MarketContainer;

    // A second lobby controller removes itself on creation; it must then stay inert.
    private bool isDuplicate;

    protected override void Awake()
    {
        if (Instance is { IsLive: true } && Instance != this)
        {
            isDuplicate = true;
            View.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void Start()
    {
        if (isDuplicate) return;
        Invoke(UserDataUpdateView, 1);
        StartTask(MarketLoad());
        UpdateBankKyc();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Forgets the controller of an app that is gone, as a fresh process would.</summary>
    internal static void ResetInstance() => Instance = null;

    /// <summary>Loads the balances and the verification flag once per lobby opening.</summary>
    public IEnumerator<Wait?> MarketLoad()
    {
        var request = PostForm(Login.AppUrl + "livewalletdata.php",
            new WebForm().AddField("verToken", Settings.GetString("Token")));
        return ServiceExchange.FirstRecord<walletdataApi>(request, Log, ExchangeSteps.Quiet(bodyLog: ""), ApplyWalletData);
    }

    private void ApplyWalletData(walletdataApi data)
    {
        if (data.status == 1)
        {
            checkverfiy(data.verfiy);
            Wallet.depositWallet = data.wallet;
            Wallet.winWallet = data.WinAmount;
            Wallet.UnclearWallet = data.UnclearWallet;
            UserDataUpdateView();
        }
        else
        {
            // The stored token stays: the start-up check asks the service about it again.
            Host.Screens.Open("Login");
        }
    }

    /// <summary>Redraws every balance and profile label from the ledger and the store.</summary>
    public void UserDataUpdateView()
    {
        var deposit = Wallet.depositWallet;
        var winnings = Wallet.winWallet;
        var total = Money(deposit + winnings);
        Set(MainWalletaddfundsPanel, "₹" + Money(deposit));
        Set(MainWalletaddfundsPanel1, Money(winnings));
        Set(HomeMainWallet, total);
        Set(Total_amount, total);
        Set(Total_amount1, total);
        Set(Total_amount2, total);
        Set(HomeLiveWallet, Money(winnings));
        Set(WinWalletaddfundsPanel, "₹" + Money(winnings));
        Set(HomeUnclearWallet, Money(Wallet.UnclearWallet));
        Set(TranUnclearWallet, Money(Wallet.UnclearWallet));
        Set(SildUserName, Settings.GetString("UserName"));
        Set(SildUseMobile, Settings.GetString("mobile"));
        Set(User_Name1, Settings.GetString("UserName"));
        Set(withdrawal_rules, "Withdrawls time is " + Settings.GetString("withdrawal_rules"));
        Set(whatapp, Settings.GetString("whatapp"));
    }

    /// <summary>Redraws the profile and bank labels from the store.</summary>
    public void UpdateBankKyc()
    {
        Set(User_mobile, Settings.GetString("mobile"));
        Set(User_Name, Settings.GetString("UserName"));
        Set(AccountNo, OrNotSet(Settings.GetString("account"), zeroMeansNone: true));
        Set(Bank_name, OrNotSet(Settings.GetString("bankname"), zeroMeansNone: false));
        Set(IFSC_code, OrNotSet(Settings.GetString("ifsccode"), zeroMeansNone: false));
        Set(UPI_id, OrNotSet(Settings.GetString("upiid"), zeroMeansNone: true));
    }

    private static string OrNotSet(string value, bool zeroMeansNone) =>
        value.Length == 0 || (zeroMeansNone && value == "0") ? NotSet : value;

    private static string Money(float value) => Platform.Text.Numbers.Format(value);

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
