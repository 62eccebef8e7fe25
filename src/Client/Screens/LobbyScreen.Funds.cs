using System.Globalization;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    private static class FundsMetrics
    {
        public const float TitleBarHeight = 120;
        public const float Margin = 24;
        public const float Inset = 28;
        public const float CardWidth = 720 - 2 * Margin;
        public const float InnerWidth = CardWidth - 2 * Inset;
        public const float FieldStep = 140;
        public const float BalanceCardHeight = 150;
    }

    /// <summary>Amounts of the online deposit's preset buttons, in rupees.</summary>
    private static readonly int[] PresetAmounts = [100, 200, 500, 1000, 2000, 5000];

    /// <summary>
    /// The money panels: deposit with its UPI details, withdrawal with the payout details, and the unclear transfer.
    /// Each is a full-screen panel, hidden until navigation opens it.
    /// </summary>
    partial void BuildFunds(View root)
    {
        var upi = BuildUpiPanel();
        var bank = BuildBankPanel();
        // A panel opened from another one is added after it, so it lies on top.
        root.Add(BuildDepositPanel(upi));
        root.Add(upi);
        root.Add(BuildWithdrawalPanel(bank));
        root.Add(bank);
        root.Add(BuildTransferPanel());
    }

    private static View BuildDepositPanel(View upiPanel)
    {
        var deposit = new Depostie { white = Theme.Card, black = Theme.Primary };
        var (panel, body) = FundsPanel("DepositPanel", "Add funds", contentHeight: 1500);
        panel.AddController(deposit);

        var balances = BalanceCard(body, "DepositBalances");
        BalanceFigure(balances, 0, "Deposit balance", "MainWalletaddfundsPanel", Theme.Primary);
        BalanceFigure(balances, 1, "Winnings", "WinWalletaddfundsPanel", Theme.Success);

        var manual = FundsCard(body, "ManualDeposit", 194, 664);
        CardHeading(manual, "ManualDepositTitle", "Pay by UPI",
            "Pay to one of our UPI ids, then enter the amount and the transaction id of your payment.");
        manual.Add(Ui.Button("OpenUpiPanel", "Show UPI ids and QR code", ButtonStyle.Outline))
            .Row(148, Theme.TouchHeight, FundsMetrics.Inset, FundsMetrics.Inset)
            .OnClick(b => OpenFundsPanel(b, upiPanel));
        deposit.AmountInput = FormField(manual, 252, "Amount", Ui.Input("AmountInput", "Amount paid",
            InputContentType.DecimalNumber, keyboard: KeyboardKind.NumberPad));
        deposit.TranstionInput = FormField(manual, 392, "Transaction id", Ui.Input("TranstionInput", "UTR / transaction id"));
        var submit = manual.Add(Ui.Button("RequestDeposite", "Submit deposit request"))
            .Row(548, Theme.TouchHeight, FundsMetrics.Inset, FundsMetrics.Inset);
        submit.OnClick(deposit.RequestDeposite);
        manual.MainButton = submit;

        var online = FundsCard(body, "OnlineDepositCard", 882, 576);
        CardHeading(online, "OnlineDepositTitle", "Pay online",
            "Choose or enter an amount; the payment page opens in your browser.");
        deposit.AmountInputonline = FormField(online, 148, "Amount", Ui.Input("AmountInputonline", "Amount to add",
            InputContentType.DecimalNumber, keyboard: KeyboardKind.NumberPad));
        const float presetWidth = 192;
        var presetGap = (FundsMetrics.InnerWidth - 3 * presetWidth) / 2;
        for (var i = 0; i < PresetAmounts.Length; i++)
        {
            var amount = PresetAmounts[i].ToString(CultureInfo.InvariantCulture);
            var preset = online.Add(Ui.Button("Preset" + amount, "₹" + amount, ButtonStyle.Outline, 26))
                .At(FundsMetrics.Inset + i % 3 * (presetWidth + presetGap), 300 + i / 3 * 80, presetWidth, 64);
            preset.CornerRadius = 32;
            preset.OnClick(() => deposit.ChangeAmount(amount));
            preset.OnClick(deposit.BtnColor);
            deposit.Btns.Add(preset);
        }
        var pay = online.Add(Ui.Button("OnlineDeposit", "Pay online", ButtonStyle.Accent))
            .Row(464, Theme.TouchHeight, FundsMetrics.Inset, FundsMetrics.Inset);
        pay.OnClick(deposit.OnlineDeposit);
        online.MainButton = pay;
        return panel;
    }

    private static View BuildUpiPanel()
    {
        var qr = new GetUpiQr();
        var (panel, body) = FundsPanel("UpiPanel", "Pay by UPI", contentHeight: 1000);
        panel.AddController(qr);

        var card = FundsCard(body, "QrCard", 24, 560);
        card.Add(Ui.Text("QrTitle", "Scan to pay", Theme.HeadingSize, Theme.Ink, TextAnchor.MiddleCenter, bold: true))
            .Row(24, 48, FundsMetrics.Inset, FundsMetrics.Inset);
        const float side = 420;
        qr.Banner = card.Add(Ui.Image("Banner"));
        qr.Banner.At((FundsMetrics.CardWidth - side) / 2, 96, side, side);
        qr.Banner.Background = Theme.Page;
        qr.Banner.CornerRadius = 12;

        var id = FundsCard(body, "UpiIdCard", 604, 124);
        id.Add(Ui.Text("UpiIdCaption", "UPI id", Theme.CaptionSize, Theme.Muted)).At(FundsMetrics.Inset, 16, 420, 34);
        qr.upicopy = id.Add(Ui.Text("upicopy", "", Theme.HeadingSize, Theme.Ink, bold: true)).At(FundsMetrics.Inset, 52, 430, 56);
        id.Add(Ui.Button("CopyText", "Copy", ButtonStyle.Outline)).At(FundsMetrics.CardWidth - FundsMetrics.Inset - 150, 22, 150, 80)
            .OnClick(qr.CopyText);

        body.Add(Ui.Text("UpiListCaption", "Our UPI ids", Theme.CaptionSize, Theme.Muted, bold: true))
            .Row(752, 36, FundsMetrics.Margin + 4, FundsMetrics.Margin);
        // No layout group: each chip is placed by its own offset.
        qr.container = body.Add(new View("container")).Row(796, 72, FundsMetrics.Margin, FundsMetrics.Margin);
        qr.Perfab = UpiChip();

        body.Add(Ui.Text("UpiHint", "After paying, go back and enter the amount and the transaction id of your payment.",
            Theme.CaptionSize, Theme.Muted, TextAnchor.MiddleCenter)).Row(892, 72, FundsMetrics.Margin, FundsMetrics.Margin);
        return panel;
    }

    /// <summary>One UPI id of the service: label 0 its name, label 1 its position.</summary>
    private static View UpiChip()
    {
        var chip = Ui.Panel("UpiPerfab", Theme.Card, 16).At(0, 0, 92, 72);
        chip.Border = Theme.Line;
        chip.Add(Ui.Text("UpiName", "", 22, Theme.Primary, TextAnchor.MiddleCenter, bold: true)).Stretch();
        // The position counts from 0 under a name that counts from 1; players go by the name, so it is not drawn.
        chip.Add(Ui.Text("UpiNumber", "", 18, Color.Clear, TextAnchor.MiddleCenter)).At(0, 42, 92, 24);
        return chip;
    }

    private static View BuildWithdrawalPanel(View bankPanel)
    {
        var withdrawal = new WithDrawalsData();
        var (panel, body) = FundsPanel("WithdrawalPanel", "Withdraw", contentHeight: 1000);
        panel.AddController(withdrawal);

        var balance = BalanceCard(body, "WithdrawalBalance");
        BalanceFigure(balance, 0, "Withdrawable winnings", "MainWalletaddfundsPanel1", Theme.Success, wide: true, rupeeSign: true);

        var payout = FundsCard(body, "PayoutCard", 194, 336);
        payout.Add(Ui.Text("PayoutTitle", "Pay out to", Theme.HeadingSize, Theme.Ink, bold: true))
            .Row(24, 48, FundsMetrics.Inset, FundsMetrics.Inset);
        const float toggleWidth = 290;
        withdrawal.myToggleUPI = payout.Add(Ui.Toggle("myToggleUPI", "UPI id")).At(FundsMetrics.Inset, 84, toggleWidth, Theme.TouchHeight);
        withdrawal.myToggleBank = payout.Add(Ui.Toggle("myToggleBank", "Bank account"))
            .At(FundsMetrics.CardWidth - FundsMetrics.Inset - toggleWidth, 84, toggleWidth, Theme.TouchHeight);
        withdrawal.ErrorShow = payout.Add(Ui.Text("ErrorShow", "Choose where the money goes", Theme.BodySize, Theme.Muted, bold: true))
            .Row(184, 56, FundsMetrics.Inset, FundsMetrics.Inset);
        payout.Add(Ui.Button("OpenBankPanel", "Add or change bank and UPI details", ButtonStyle.Link, Theme.CaptionSize))
            .Row(252, 64, FundsMetrics.Inset, FundsMetrics.Inset)
            .OnClick(b => OpenFundsPanel(b, bankPanel));

        var request = FundsCard(body, "WithdrawalRequestCard", 554, 288);
        withdrawal.WithdrawalAmount = FormField(request, 24, "Amount", Ui.Input("WithdrawalAmount", "Amount to withdraw",
            InputContentType.DecimalNumber, keyboard: KeyboardKind.NumberPad));
        var send = request.Add(Ui.Button("GenrateRequest", "Withdraw")).Row(176, Theme.TouchHeight, FundsMetrics.Inset, FundsMetrics.Inset);
        send.OnClick(withdrawal.GenrateRequest);
        request.MainButton = send;
        return panel;
    }

    private static View BuildBankPanel()
    {
        var bank = new AddBank();
        var (panel, body) = FundsPanel("BankPanel", "Bank and UPI details", contentHeight: 1360);
        panel.AddController(bank);

        var account = FundsCard(body, "BankCard", 24, 780);
        account.Add(Ui.Text("BankCardTitle", "Bank account", Theme.HeadingSize, Theme.Ink, bold: true))
            .Row(24, 48, FundsMetrics.Inset, FundsMetrics.Inset);
        bank.BankHolderInput = FormField(account, 84, "Account holder name", Ui.Input("BankHolderInput", "Name as on the account"));
        bank.AccountNumberInput = FormField(account, 84 + FundsMetrics.FieldStep, "Account number",
            Ui.Input("AccountNumberInput", "Account number", InputContentType.IntegerNumber, keyboard: KeyboardKind.NumberPad));
        bank.IFSCCodeInput = FormField(account, 84 + 2 * FundsMetrics.FieldStep, "IFSC code", Ui.Input("IFSCCodeInput", "Branch IFSC code"));
        bank.BankNameInput = FormField(account, 84 + 3 * FundsMetrics.FieldStep, "Bank name", Ui.Input("BankNameInput", "Bank name"));
        var saveBank = account.Add(Ui.Button("UpdateBank", "Save bank details"))
            .Row(660, Theme.TouchHeight, FundsMetrics.Inset, FundsMetrics.Inset);
        saveBank.OnClick(bank.UpdateBank);
        account.MainButton = saveBank;

        var upi = FundsCard(body, "UpiCard", 828, 500);
        upi.Add(Ui.Text("UpiCardTitle", "UPI", Theme.HeadingSize, Theme.Ink, bold: true)).Row(24, 48, FundsMetrics.Inset, FundsMetrics.Inset);
        bank.UPIHolderNameInput = FormField(upi, 84, "UPI holder name", Ui.Input("UPIHolderNameInput", "Name on the UPI account"));
        bank.UPIIdInput = FormField(upi, 84 + FundsMetrics.FieldStep, "UPI id", Ui.Input("UPIIdInput", "name@bank"));
        var saveUpi = upi.Add(Ui.Button("UpdateUpi", "Save UPI details")).Row(380, Theme.TouchHeight, FundsMetrics.Inset, FundsMetrics.Inset);
        saveUpi.OnClick(bank.UpdateUpi);
        upi.MainButton = saveUpi;
        return panel;
    }

    private static View BuildTransferPanel()
    {
        var transfer = new TransferUnclear();
        var (panel, body) = FundsPanel("TransferPanel", "Transfer unclear", contentHeight: 800);
        panel.AddController(transfer);

        var balance = BalanceCard(body, "TransferBalance");
        BalanceFigure(balance, 0, "Unclear balance", "TranUnclearWallet", Theme.Primary, wide: true, rupeeSign: true);

        var card = FundsCard(body, "TransferCard", 194, 428);
        CardHeading(card, "TransferTitle", "Transfer", "Move your unclear balance on, in whole rupees; the least you can transfer is ₹ 50.");
        transfer.TranstionInput = FormField(card, 148, "Amount", Ui.Input("TranstionInput", "Whole rupees",
            InputContentType.IntegerNumber, keyboard: KeyboardKind.NumberPad));
        var send = card.Add(Ui.Button("RequestTransfer", "Transfer")).Row(304, Theme.TouchHeight, FundsMetrics.Inset, FundsMetrics.Inset);
        send.OnClick(transfer.RequestTransfer);
        card.MainButton = send;
        return panel;
    }

    /// <summary>A full-screen panel with a title bar and a back control, and the scrolling body its cards go on.</summary>
    private static (View Panel, View Body) FundsPanel(string name, string title, float contentHeight)
    {
        var panel = Ui.Panel(name, Theme.Page).Stretch().Hidden();
        var body = new View(name + "Body").Row(0, contentHeight);
        panel.Add(new ScrollView(name + "Scroll", body)).Stretch(top: FundsMetrics.TitleBarHeight);

        var bar = panel.Add(Ui.Panel(name + "TitleBar", Theme.Primary)).Row(0, FundsMetrics.TitleBarHeight);
        var back = bar.Add(new Button(name + "Back") { Color = Theme.Primary, CornerRadius = 36 }).At(14, 24, 72, 72);
        back.Add(Ui.Text(name + "BackText", "←", 44, Theme.OnPrimary, TextAnchor.MiddleCenter, bold: true)).Stretch();
        back.OnClick(() => ClosePanel(panel));
        bar.Add(Ui.Text(name + "Title", title, Theme.TitleSize, Theme.OnPrimary, bold: true)).At(104, 0, 560, FundsMetrics.TitleBarHeight);
        return (panel, body);
    }

    /// <summary>Opens a panel from a button on another one, on the lobby's panel stack so back returns here.</summary>
    private static void OpenFundsPanel(View pressed, View panel)
    {
        if (pressed.Screen?.Find<BackButtonHandler>() is { } stack) stack.OpenPanel(panel);
        else panel.Show();
    }



    private static View FundsCard(View body, string name, float top, float height) =>
        body.Add(Ui.Card(name)).Row(top, height, FundsMetrics.Margin, FundsMetrics.Margin);

    private static void CardHeading(View card, string name, string title, string hint)
    {
        card.Add(Ui.Text(name, title, Theme.HeadingSize, Theme.Ink, bold: true)).Row(24, 48, FundsMetrics.Inset, FundsMetrics.Inset);
        card.Add(Ui.Text(name + "Hint", hint, Theme.CaptionSize, Theme.Muted)).Row(72, 64, FundsMetrics.Inset, FundsMetrics.Inset);
    }

    /// <summary>A caption over an input field; the field takes the card's inner width.</summary>
    private static InputField FormField(View card, float top, string caption, InputField field)
    {
        card.Add(Ui.Text(field.Name + "Caption", caption, Theme.CaptionSize, Theme.Muted)).Row(top, 36, FundsMetrics.Inset, FundsMetrics.Inset);
        return card.Add(field).Row(top + 40, Theme.TouchHeight, FundsMetrics.Inset, FundsMetrics.Inset);
    }

    private static View BalanceCard(View body, string name) =>
        FundsCard(body, name, FundsMetrics.Margin, FundsMetrics.BalanceCardHeight);

    /// <summary>
    /// A caption and a large figure; the lobby's balance redraw fills the figure by its name. Some figures come
    /// without the rupee sign, so the card puts it in front.
    /// </summary>
    private static Label BalanceFigure(View card, int column, string caption, string name, Color ink, bool wide = false,
        bool rupeeSign = false)
    {
        var width = wide ? FundsMetrics.InnerWidth : FundsMetrics.InnerWidth / 2;
        var left = FundsMetrics.Inset + column * width;
        card.Add(Ui.Text(name + "Caption", caption, Theme.CaptionSize, Theme.Muted)).At(left, 28, width, 34);
        if (rupeeSign)
        {
            const float sign = 32;
            card.Add(Ui.Text(name + "Rupee", "₹", 44, ink, bold: true)).At(left, 68, sign, 60);
            left += sign;
            width -= sign;
        }
        return card.Add(Ui.Text(name, "", 44, ink, bold: true)).At(left, 68, width, 60);
    }
}
