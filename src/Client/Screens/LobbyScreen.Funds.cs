using System.Globalization;
using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    /// <summary>Amounts of the online deposit's preset buttons, in rupees.</summary>
    private static readonly int[] PresetAmounts = [100, 200, 500, 1000, 2000, 5000];

    /// <summary>
    /// The money panels: deposit with its UPI details, withdrawal with the payout details, and the unclear transfer.
    /// Each is a full-screen panel, hidden until navigation opens it.
    /// </summary>
    private partial void BuildFunds(View root)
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
        var (panel, body) = FundsPanel("DepositPanel", "Add funds");
        panel.AddController(deposit);

        var balances = BalanceCard(body, "DepositBalances");
        BalanceFigure(balances, 0, "Deposit balance", "MainWalletaddfundsPanel", Theme.Primary);
        BalanceFigure(balances, 1, "Winnings", "WinWalletaddfundsPanel", Theme.Success);

        var manual = FundsCard(body, "ManualDeposit", "Pay by UPI",
            "Pay to one of our UPI ids, then enter the amount and the transaction id of your payment.");
        manual.Add(Ui.Button("OpenUpiPanel", "Show UPI ids and QR code", ButtonStyle.Outline)).Sized(0, Theme.TouchHeight)
            .OnClick(b => OpenFundsPanel(b, upiPanel));
        deposit.AmountInput = MoneyField(manual, "Amount", Ui.Input("AmountInput", "Amount paid",
            InputContentType.DecimalNumber, keyboard: KeyboardKind.NumberPad));
        deposit.TranstionInput = FormField(manual, "Transaction id", Ui.Input("TranstionInput", "UTR / transaction id"));
        manual.Add(new RefusalLine("ManualDepositRefusal"));
        var submit = manual.Add(Ui.Button("RequestDeposite", "Submit deposit request")).Sized(0, Theme.TouchHeight);
        submit.OnClick(deposit.RequestDeposite);
        manual.MainButton = submit;
        // With nothing typed the request looks disabled; a press still gets the panel's answer.
        panel.AddController(new ChangeWatch(() =>
            submit.LooksDisabled = deposit.AmountInput.Text.Length == 0 || deposit.TranstionInput.Text.Length == 0));

        var online = FundsCard(body, "OnlineDepositCard", "Pay online", "Choose or enter an amount; the payment page opens in your browser.");
        deposit.AmountInputonline = MoneyField(online, "Amount", Ui.Input("AmountInputonline", "Amount to add",
            InputContentType.DecimalNumber, keyboard: KeyboardKind.NumberPad));
        var presets = online.Add(new View("Presets")).Sized(0, 2 * Theme.TouchHeight + Theme.Gap);
        const float presetWidth = (Theme.ContentWidth - 2 * Theme.Inset - 2 * Theme.Gap) / 3;
        for (var i = 0; i < PresetAmounts.Length; i++)
        {
            var amount = PresetAmounts[i].ToString(CultureInfo.InvariantCulture);
            var preset = presets.Add(Ui.Button("Preset" + amount, "₹" + amount, ButtonStyle.Outline, Theme.BodySize))
                .At(i % 3 * (presetWidth + Theme.Gap), i / 3 * (Theme.TouchHeight + Theme.Gap), presetWidth, Theme.TouchHeight);
            preset.OnClick(() => deposit.ChangeAmount(amount));
            preset.OnClick(deposit.BtnColor);
            deposit.Btns.Add(preset);
        }
        online.Add(new RefusalLine("OnlineDepositRefusal"));
        var pay = online.Add(Ui.Button("OnlineDeposit", "Pay online", ButtonStyle.Accent)).Sized(0, Theme.TouchHeight);
        pay.OnClick(deposit.OnlineDeposit);
        online.MainButton = pay;
        return panel;
    }

    private static View BuildUpiPanel()
    {
        var qr = new GetUpiQr();
        var (panel, body) = FundsPanel("UpiPanel", "Pay by UPI");
        panel.AddController(qr);

        var card = FundsCard(body, "QrCard", "Scan to pay", "");
        const float side = 420;
        var frame = card.Add(new View("QrFrame")).Sized(0, side);
        qr.Banner = frame.Add(Ui.Image("Banner"));
        qr.Banner.At((Theme.ContentWidth - 2 * Theme.Inset - side) / 2, 0, side, side);
        qr.Banner.Background = Theme.Page;
        qr.Banner.CornerRadius = Theme.Radius;
        // Where the QR would be, a list that could not be loaded says so and offers to load it again.
        var failure = frame.Add(FailureCard.Fill(new View("UpiFailure"), "UpiRetry", qr.Retry, top: (side - FailureCard.Height) / 2))
            .Stretch().Hidden();
        panel.AddController(new ChangeWatch(() =>
        {
            failure.SetActive(qr.Failed);
            qr.Banner.SetActive(!qr.Failed);
        }, () => qr.Failed));

        var id = FundsCard(body, "UpiIdCard", "", "");
        id.Add(Ui.Caption("UpiIdCaption", "UPI id").OneLine()).Sized(0, 34);
        // The id Copy copies is held as sent; the player reads it whole, over as many lines as it needs.
        qr.upicopy = frame.Add(Ui.Text("upicopy", "", Theme.SmallSize, Color.Clear)).At(0, 0, 1, 1);
        var shown = id.Add(Ui.Text("UpiIdShown", "", Theme.HeadingSize, Theme.Ink, bold: true).Grows());
        shown.RichText = false;
        var copy = id.Add(Ui.Button("CopyText", "Copy", ButtonStyle.Outline)).Sized(0, Theme.TouchHeight);
        copy.OnClick(qr.CopyText);
        panel.AddController(new CopiedLook(copy, qr));
        panel.AddController(new ChangeWatch(() =>
        {
            var metrics = panel.Screen?.Host.TextMetrics;
            var text = qr.upicopy?.Text ?? "";
            shown.Text = metrics is null ? text
                : UpiIdLines.Break(text, Theme.ContentWidth - 2 * Theme.Inset, part => metrics.Width(part, shown.FontSize, shown.Bold));
        }, () => qr.upicopy?.Text ?? ""));

        body.Add(SectionTitle("UpiListCaption", "Our UPI ids"));
        // No layout group: each entry is placed by its own offset.
        qr.container = body.Add(new View("container")).Sized(0, 40);
        qr.Perfab = UpiChip();

        body.Add(Ui.Caption("UpiHint", "After paying, go back and enter the amount and the transaction id of your payment.").Grows());
        return panel;
    }

    /// <summary>
    /// One UPI id of the service: label 0 its name, label 1 its position. The entries take no tap, so they are plain
    /// words, not chips a finger would try.
    /// </summary>
    private static View UpiChip()
    {
        var chip = new View("UpiPerfab").At(0, 0, 92, 40);
        chip.Add(Ui.Text("UpiName", "", Theme.CaptionSize, Theme.Muted).OneLine()).Stretch();
        // The position counts from 0 under a name that counts from 1; players go by the name, so it is not drawn.
        chip.Add(Ui.Text("UpiNumber", "", Theme.SmallSize, Color.Clear)).At(0, 0, 1, 1);
        return chip;
    }

    private static View BuildWithdrawalPanel(View bankPanel)
    {
        var withdrawal = new WithDrawalsData();
        var (panel, body) = FundsPanel("WithdrawalPanel", "Withdraw");
        panel.AddController(withdrawal);

        var balance = BalanceCard(body, "WithdrawalBalance");
        BalanceFigure(balance, 0, "Withdrawable winnings", "MainWalletaddfundsPanel1", Theme.Success, wide: true, rupeeSign: true);

        var payout = FundsCard(body, "PayoutCard", "Pay out to", "");
        var choices = payout.Add(new View("PayoutChoices")).Sized(0, Theme.TouchHeight);
        const float choiceWidth = (Theme.ContentWidth - 2 * Theme.Inset - Theme.Gap) / 2;
        withdrawal.myToggleUPI = choices.Add(Ui.Choice("myToggleUPI", "UPI id")).At(0, 0, choiceWidth, Theme.TouchHeight);
        withdrawal.myToggleBank = choices.Add(Ui.Choice("myToggleBank", "Bank account")).At(choiceWidth + Theme.Gap, 0, choiceWidth, Theme.TouchHeight);
        withdrawal.ErrorShow = payout.Add(Ui.Text("ErrorShow", "Choose where the money goes", Theme.BodySize, Theme.Muted, bold: true).Grows());
        payout.Add(Ui.Button("OpenBankPanel", "Add or change bank and UPI details", ButtonStyle.Link, Theme.CaptionSize)).Sized(0, Theme.TouchHeight)
            .OnClick(b => OpenFundsPanel(b, bankPanel));

        var request = FundsCard(body, "WithdrawalRequestCard", "", "");
        withdrawal.WithdrawalAmount = MoneyField(request, "Amount", Ui.Input("WithdrawalAmount", "Amount to withdraw",
            InputContentType.DecimalNumber, keyboard: KeyboardKind.NumberPad));
        request.Add(new RefusalLine("WithdrawalRefusal", panel));
        var send = request.Add(Ui.Button("GenrateRequest", "Withdraw")).Sized(0, Theme.TouchHeight);
        send.OnClick(withdrawal.GenrateRequest);
        request.MainButton = send;
        var nothing = request.Add(Ui.Caption("NothingToWithdraw", "No winnings to withdraw yet").Grows());
        // With nothing to withdraw the button looks disabled; a press still gets the panel's answer.
        panel.AddController(new ChangeWatch(() =>
        {
            var empty = Wallet.winWallet <= 0;
            send.LooksDisabled = empty;
            nothing.SetActive(empty);
        }, () => Wallet.winWallet));
        return panel;
    }

    private static View BuildBankPanel()
    {
        var bank = new AddBank();
        var (panel, body) = FundsPanel("BankPanel", "Bank and UPI details");
        panel.AddController(bank);

        var account = FundsCard(body, "BankCard", "Bank account", "");
        bank.BankHolderInput = FormField(account, "Account holder name", Ui.Input("BankHolderInput", "Name as on the account"));
        bank.AccountNumberInput = FormField(account, "Account number",
            Ui.Input("AccountNumberInput", "Account number", InputContentType.IntegerNumber, keyboard: KeyboardKind.NumberPad));
        bank.IFSCCodeInput = FormField(account, "IFSC code", Ui.Input("IFSCCodeInput", "Branch IFSC code"));
        bank.BankNameInput = FormField(account, "Bank name", Ui.Input("BankNameInput", "Bank name"));
        account.Add(new RefusalLine("BankRefusal"));
        var saveBank = account.Add(Ui.Button("UpdateBank", "Save bank details")).Sized(0, Theme.TouchHeight);
        saveBank.OnClick(bank.UpdateBank);
        account.MainButton = saveBank;

        var upi = FundsCard(body, "UpiCard", "UPI", "");
        bank.UPIHolderNameInput = FormField(upi, "UPI holder name", Ui.Input("UPIHolderNameInput", "Name on the UPI account"));
        bank.UPIIdInput = FormField(upi, "UPI id", Ui.Input("UPIIdInput", "name@bank"));
        upi.Add(new RefusalLine("UpiRefusal"));
        var saveUpi = upi.Add(Ui.Button("UpdateUpi", "Save UPI details")).Sized(0, Theme.TouchHeight);
        saveUpi.OnClick(bank.UpdateUpi);
        upi.MainButton = saveUpi;
        return panel;
    }

    private static View BuildTransferPanel()
    {
        var transfer = new TransferUnclear();
        var (panel, body) = FundsPanel("TransferPanel", "Transfer unclear");
        panel.AddController(transfer);

        var balance = BalanceCard(body, "TransferBalance");
        BalanceFigure(balance, 0, "Unclear balance", "TranUnclearWallet", Theme.Primary, wide: true, rupeeSign: true);

        var card = FundsCard(body, "TransferCard", "Transfer", "Move your unclear balance on, in whole rupees; the least you can transfer is ₹ 50.");
        transfer.TranstionInput = MoneyField(card, "Amount", Ui.Input("TranstionInput", "Whole rupees",
            InputContentType.IntegerNumber, keyboard: KeyboardKind.NumberPad));
        card.Add(new RefusalLine("TransferRefusal"));
        var send = card.Add(Ui.Button("RequestTransfer", "Transfer")).Sized(0, Theme.TouchHeight);
        send.OnClick(transfer.RequestTransfer);
        card.MainButton = send;
        return panel;
    }

    /// <summary>A full-screen panel with the panel header, and the scrolling body its cards stack on.</summary>
    private static (View Panel, View Body) FundsPanel(string name, string title)
    {
        // Child names derive from the panel's name: "BankPanel" gives BankPanelBody,
        // BankPanelScroll, BankPanelBack and BankPanelTitle. The panel is returned without a
        // parent, which leaves the stacking order to BuildFunds.
        var panel = Ui.Page(name);
        var body = Ui.Stack(name + "Body", Theme.Gap, Theme.Margin).Row(0, 0);
        panel.Add(new ScrollView(name + "Scroll", body)).Stretch(top: Theme.HeaderHeight);
        PanelHeader.Add(panel, name + "Back", name + "Title", title, () => ClosePanel(panel));
        return (panel, body);
    }

    /// <summary>Opens a panel from a button on another one, on the lobby's panel stack so back returns here.</summary>
    private static void OpenFundsPanel(View pressed, View panel)
    {
        // If the pressed view has no screen, or the screen has no BackButtonHandler, the panel is
        // simply shown and no stack entry is made for it.
        if (pressed.Screen?.Find<BackButtonHandler>() is { } stack) stack.OpenPanel(panel);
        else panel.Show();
    }

    /// <summary>A card whose rows stack: its title and hint (either may be left out), then what the caller adds.</summary>
    private static View FundsCard(View body, string name, string title, string hint)
    {
        // Title and hint must not be null, since their length is read; an empty string leaves the
        // row out. Both are added before the card is returned, so they stay above the caller's
        // rows.
        var card = body.Add(Ui.Stack(name, Theme.Gap, Theme.Inset));
        card.Background = Theme.Card;
        card.CornerRadius = Theme.Radius;
        card.BlocksInput = true;
        if (title.Length > 0) card.Add(Ui.Text(name + "Title", title, Theme.HeadingSize, Theme.Ink, bold: true).OneLine()).Sized(0, 44);
        if (hint.Length > 0) card.Add(Ui.Caption(name + "TitleHint", hint).Grows());
        return card;
    }

    /// <summary>A field for rupees: its caption says so.</summary>
    private static InputField MoneyField(View card, string caption, InputField field) => FormField(card, caption + " (₹)", field);

    /// <summary>
    /// The fixed height has to hold the offsets used in BalanceFigure, whose figure starts at 64
    /// and is 56 high, ending at 120 of 136.
    /// </summary>
    private static View BalanceCard(View body, string name) => body.Add(Ui.Card(name)).Sized(0, 136);

    /// <summary>
    /// A caption and a large figure; the lobby's balance redraw fills the figure by its name. Some figures come
    /// without the rupee sign, so the card puts it in front.
    /// </summary>
    private static Label BalanceFigure(View card, int column, string caption, string name, Color ink, bool wide = false,
        bool rupeeSign = false)
    {
        const float inner = Theme.ContentWidth - 2 * Theme.Inset;
        // A wide figure takes the whole inner width, so it only fits in column 0; in column 1 its
        // left edge would already be at the end of that width.
        var width = wide ? inner : inner / 2;
        var left = Theme.Inset + column * width;
        card.Add(Ui.Caption(name + "Caption", caption).OneLine()).At(left, 24, width, 34);
        if (rupeeSign)
        {
            // The sign takes 30 from the figure's left side. Moving the left edge and shrinking
            // the width by the same amount keeps the right edge where it was.
            const float sign = 30;
            card.Add(Ui.Text(name + "Rupee", "₹", Theme.DisplaySize, ink, TextAnchor.MiddleRight, bold: true)).At(left, 64, sign, 56);
            left += sign;
            width -= sign;
        }
        // The small gap taken off the width keeps a long figure in column 0 from touching the one
        // in column 1.
        return card.Add(Ui.Text(name, "", Theme.DisplaySize, ink, bold: true).OneLine()).At(left, 64, width - Theme.GapSmall, 56);
    }
}
