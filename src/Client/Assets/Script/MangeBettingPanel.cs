using Platform.Diagnostics;
using Platform.Json;
using Platform.Net;
using Platform.Screens;
using Platform.Tasks;
using Platform.Text;
using Platform.Views;

namespace Client;

/// <summary>
/// The bet slip. A game-type pick opens the number grid or the number entry view; the slip is built either from
/// the grid's amount boxes or from the chosen numbers at one amount each, checked against the playable balance and
/// sent to "betplace.php". The service alone decides whether the bet stands.
/// </summary>
public sealed partial class ManageBettingPanel : Controller
{
    public const string GridWalletText = "user wallet not enough";
    public const string ListWalletText = "User wallet not enough";
    public const string NoAmountText = "Please Enter Amount";
    public const string MinimumAmountText = "The amount per number must be at least 1";
    public const string TotalTooLargeText = "The total of this slip is too large to place";
    private const int MessageSeconds = 3;

    /// <summary>Total points of the slip about to be sent.</summary>
    public float betamount;

    // The grid slip's total, whole: the float it is sent as may not carry it (see SentExactly).
    private long gridTotal;

    /// <summary>Bet lines of the slip about to be sent.</summary>
    public List<BetNumber> inputValuesWithIndex = [];

    /// <summary>The number list the grid shows; box i of the grid stands for entry i.</summary>
    public int[]? activearray;

    /// <summary>Grid text width: 2 or 3 zero-fill to that many digits, anything else is plain decimal.</summary>
    public int zeronumber = 1;

    public View BettingNumberPanel = null!;
    public View BetInputcontainer = null!;

    /// <summary>A grid row: the number's label first, then its amount box. Copied per number, never shown itself.</summary>
    public View InputPerfab = null!;

    // The number entry side is laid out with the entry view; the slip finds its parts there by name.
    public View? BettingAnkPanel;
    public View? OddEvenPanel;
    public View? SamgamPanel;
    public Label? EnterAnk;
    public Label? EnterPanan;

    /// <summary>Controls of the slip that belong on the number entry view (its session buttons).</summary>
    public View? EntryControls;

    protected override void Awake()
    {
        var root = Screen.Root;
        BettingAnkPanel ??= root.Find("BettingAnkPanel");
        OddEvenPanel ??= root.Find("OddEvenPanel");
        SamgamPanel ??= root.Find("SamgamPanel");
        EnterAnk ??= root.Find<Label>("EnterAnk");
        EnterPanan ??= root.Find<Label>("EnterPanan");
        DockEntryControls();
    }

    protected override void Start()
    {
        FillJodi();
        SetEntryLabels(GameTypes.DefaultFirstLabel, GameTypes.DefaultSecondLabel);
    }

    /// <summary>Picks game type <paramref name="value"/>: stores it, opens its view, binds and lists its numbers.</summary>
    public void getumber(int value)
    {
        Log.Info("panna number" + Numbers.Format(value));
        OddEvenPanel?.Hide();
        SamgamPanel?.Hide();
        SetEntryLabels(GameTypes.DefaultFirstLabel, GameTypes.DefaultSecondLabel);
        zeronumber = 1;

        if (GameTypes.TryGet(value, out var type))
        {
            ANkNUmber = value;
            if (type.View == BettingView.NumberGrid)
            {
                zeronumber = type.zeronumber;
                var numbers = type.BoundList!(this);
                StartTask(MarketShow(numbers));
                activearray = numbers;
                OpenPanel(BettingNumberPanel);
            }
            else
            {
                if (type.BoundList is { } bound) activearray = bound(this);
                if (type.ExtraView == ExtraBettingView.OddEvenPanel) OddEvenPanel?.Show();
                if (type.ExtraView == ExtraBettingView.SamgamPanel)
                {
                    SetEntryLabels(type.FirstLabel, type.SecondLabel);
                    SamgamPanel?.Show();
                }
                if (BettingAnkPanel is not null) OpenPanel(BettingAnkPanel);
                else Log.Warning("No number entry view on this screen");
            }
        }

        FindController<GetNumber>()?.OpenPannaReset();
    }

    /// <summary>Sets the session the bet will carry: 1 open, 2 close.</summary>
    public void opencloseValue(int value) => openclose = value;

    /// <summary>Rebuilds the grid from <paramref name="data"/>, sorting it in place so the bound list and the rows agree.</summary>
    public IEnumerator<Wait?> MarketShow(int[] data)
    {
        Array.Sort(data);
        foreach (var row in BetInputcontainer.Children) row.Destroy();
        foreach (var number in data)
        {
            var row = BetInputcontainer.Add(InputPerfab.Clone());
            row.Show();
            if (row.GetLabels().FirstOrDefault() is { } label) label.Text = GameTypes.GridText(number, zeronumber);
        }
        yield return Wait.NextFrame;
    }

    /// <summary>Builds the slip from the grid's amount boxes and sends it.</summary>
    public void Submit()
    {
        inputValuesWithIndex.Clear();
        betamount = 0;
        gridTotal = 0;

        // Rows of a rebuild still waiting for removal are not boxes of the grid on show: counting them would put
        // the amounts on the wrong numbers.
        var boxes = BetInputcontainer.Children
            .Where(row => !row.IsDestroyPending)
            .SelectMany(row => row.GetAll<InputField>())
            .ToList();
        var numbers = activearray ?? [];
        var belowOne = false;
        for (var i = 0; i < boxes.Count && i < numbers.Length; i++)
        {
            if (!Numbers.TryParseInt(boxes[i].Text, out var amount) || amount == 0) continue;
            belowOne |= amount < 0;
            betamount += amount;
            gridTotal += amount;
            inputValuesWithIndex.Add(new BetNumber { value = amount, index = numbers[i] });
        }
        // A negative line would take points off the slip: nobody stakes less than one point.
        if (belowOne)
        {
            UserDataManager.ErrorView(MinimumAmountText, MessageSeconds);
            return;
        }
        betdata();
    }

    /// <summary>Checks the grid slip against the playable balance and sends it.</summary>
    public void betdata()
    {
        var balance = Wallet.depositWallet + Wallet.winWallet;
        if (betamount > balance)
        {
            UserDataManager.ErrorView(GridWalletText, MessageSeconds);
            return;
        }
        if (betamount == 0)
        {
            UserDataManager.ErrorView(NoAmountText, MessageSeconds);
            return;
        }
        if (!SentExactly(gridTotal))
        {
            UserDataManager.ErrorView(TotalTooLargeText, MessageSeconds);
            return;
        }
        Log.Info(Numbers.Format(balance));
        StartTask(BetApi());
    }

    /// <summary>Builds the slip from the chosen numbers at one amount each and sends it.</summary>
    public void BettingArrayTo()
    {
        inputValuesWithIndex.Clear();
        foreach (var text in GetNumber.FinalBettArray)
        {
            // The chosen numbers are digit texts; one that is not would be a number nobody picked.
            if (!Numbers.TryParseLong(text, out var number)) continue;
            inputValuesWithIndex.Add(new BetNumber { value = GetNumber.pointBet, index = number });
        }

        // Only the amount of one number is held against the balance; the service judges the slip as a whole.
        if (Wallet.depositWallet + Wallet.winWallet < GetNumber.pointBet)
        {
            UserDataManager.ErrorView(ListWalletText, MessageSeconds);
            return;
        }
        if (GetNumber.pointBet == 0)
        {
            UserDataManager.ErrorView(GridWalletText, MessageSeconds);
            return;
        }
        if (GetNumber.pointBet < 0)
        {
            UserDataManager.ErrorView(MinimumAmountText, MessageSeconds);
            return;
        }
        // Every chosen row removed: there is nothing to stake on.
        if (inputValuesWithIndex.Count == 0)
        {
            UserDataManager.ErrorView(NoAmountText, MessageSeconds);
            return;
        }
        var total = (long)inputValuesWithIndex.Count * GetNumber.pointBet;
        if (!SentExactly(total) || !SentExactly(GetNumber.pointBet))
        {
            UserDataManager.ErrorView(TotalTooLargeText, MessageSeconds);
            return;
        }
        betamount = total;
        StartTask(BetApi());
    }

    /// <summary>Sends the slip as it stands now and applies the service's answer.</summary>
    public IEnumerator<Wait?> BetApi()
    {
        var token = Settings.GetString("Token");
        var market = MarketBetting.SelectMarketl;
        Log.Info(Numbers.Format(market) + " market");
        var lines = inputValuesWithIndex.ToArray();
        var form = new WebForm()
            .AddField("verToken", token)
            .AddField("SelectBtn", ClientJson.ToJson(new BetNumberList(lines)))
            .AddField("market", market + 1)
            .AddField("amount", betamount)
            .AddField("panna", ANkNUmber)
            .AddField("opneclose", openclose);
        Log.Info("arrayFromList " + lines.GetType().Name);

        var request = PostForm(Login.AppUrl + "betplace.php", form);
        return ServiceExchange.FirstRecord<walletdataApi>(request, Log, ExchangeSteps.Quiet(bodyLog: ""), ApplyBetReply);
    }

    private void ApplyBetReply(walletdataApi reply)
    {
        if (reply.status == 1)
        {
            if (activearray is not null) StartTask(MarketShow(activearray));
            if (FindController<GetNumber>()?.EnterDigitActive is { } chosen) chosen.Hide();
            Wallet.depositWallet = reply.wallet;
            Wallet.winWallet = reply.WinAmount;
            Wallet.UnclearWallet = reply.UnclearWallet;
            UserDataManager.ErrorView(reply.message, MessageSeconds, success: true);
            UserDataManager.Instance?.UserDataUpdateView();
        }
        else
        {
            UserDataManager.ErrorView(reply.message, MessageSeconds);
        }
    }

    /// <summary>
    /// Whether <paramref name="points"/> goes out as itself: the slip's total is a 32-bit float, sent in its shortest
    /// text. Beyond 16777216 a float holds only some whole numbers (99999980 becomes 99999984), and the text of one it
    /// holds may name a neighbour (99999984 is written 99999980) or carry an exponent (2.1474836E+09).
    /// </summary>
    private static bool SentExactly(long points)
    {
        var sent = (float)points;
        return (long)sent == points && Numbers.Format(sent) == Numbers.Format(points);
    }

    private void SetEntryLabels(string first, string second)
    {
        if (EnterAnk is not null) EnterAnk.Text = first;
        if (EnterPanan is not null) EnterPanan.Text = second;
    }

    private void OpenPanel(View panel)
    {
        if (FindController<PopupController>() is { } popups) popups.ModelOpenLobby(panel);
        else panel.Show();
    }

    /// <summary>
    /// Puts the slip's entry controls at the foot of the number entry view, so they open and close with it, and binds
    /// the chosen list's submit to the slip; without that view they stay parked and hidden.
    /// </summary>
    private void DockEntryControls()
    {
        if (EntryControls is null || BettingAnkPanel is null || EntryControls.Parent == BettingAnkPanel) return;
        BettingAnkPanel.Add(EntryControls);
        EntryControls.Show();
        BettingAnkPanel.Find<Button>(nameof(BettingArrayTo))?.OnClick(BettingArrayTo);
    }
}
