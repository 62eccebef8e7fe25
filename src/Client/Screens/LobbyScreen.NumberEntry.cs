using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The number entry panel: under the header and the session choice one scrolling page holds the entry card
/// (sangam open part, main entry, the two-way choice, points, generate button) and the chosen numbers, one row per
/// number; once numbers are generated the page scrolls to them and the slip's summary and submit stand at the foot.
/// </summary>
public sealed partial class LobbyScreen
{
    private const float EntryBodyTop = SessionTop + SessionTrackHeight + Theme.GapSmall;
    private const float ChosenRowHeight = Theme.TouchHeight + Theme.GapSmall;

    private partial void BuildNumberEntry(View root)
    {
        var entry = new GetNumber();
        var panel = root.Add(Ui.Page("BettingAnkPanel"));
        var header = PanelHeader.Add(panel, "ModelClose", "EntryTitle", "", panel.Hide);

        var content = Ui.Stack("EntryBody", Theme.Gap, Theme.Margin).Row(0, 0);
        // The page always keeps the foot's room, so it does not change size, and scroll, when the foot comes.
        var scroll = panel.Add(new ScrollView("EntryScroll", content)).Stretch(top: EntryBodyTop, bottom: SlipFooter.Height);
        void Room(float bottom) => scroll.Stretch(top: EntryBodyTop, bottom: bottom);

        var card = content.Add(Ui.Stack("EntryCard", Theme.Gap, Theme.Inset));
        card.Background = Theme.Card;
        card.CornerRadius = Theme.Radius;
        card.BlocksInput = true;

        var samgam = card.Add(new View("SamgamPanel")).Sized(0, EntryRowHeight).Hidden();
        var samgamRow = EntryRow(samgam, "EnterAnk", "", "StartSamInput", "Open part", "ErrorInput1");
        entry.StartSamInput = samgamRow.Field;
        entry.ErrorInput1 = samgamRow.Indicator;

        var main = card.Add(new View("MainEntry")).Sized(0, EntryRowHeight);
        var mainRow = EntryRow(main, "EnterPanan", "Enter Digit", "inputField", "Number", "ErrorInput2");
        entry.inputField = mainRow.Field;
        entry.ErrorInput2 = mainRow.Indicator;

        var toggles = card.Add(new View("ToggleRow")).Sized(0, Theme.TouchHeight).Hidden();
        const float choiceWidth = (Theme.ContentWidth - 2 * Theme.Inset - Theme.Gap) / 2;
        entry.toggle1 = toggles.Add(Ui.Choice("toggle1", "")).At(0, 0, choiceWidth, Theme.TouchHeight);
        entry.toggle1.SetIsOnWithoutNotify(true);
        Ui.ShowChoice(entry.toggle1);
        entry.toggle2 = toggles.Add(Ui.Choice("toggle2", "")).At(choiceWidth + Theme.Gap, 0, choiceWidth, Theme.TouchHeight);

        var oddEven = card.Add(Ui.Panel("OddEvenPanel", Theme.Page, Theme.Radius)).Sized(0, 64).Hidden();
        oddEven.Add(Ui.Caption("OddEvenHint", "Odd plays 1 3 5 7 9  ·  Even plays 0 2 4 6 8").OneLine()).Stretch(left: Theme.Gap, right: Theme.Gap)
            .Alignment = TextAnchor.MiddleCenter;

        var amount = card.Add(new View("AmountEntry")).Sized(0, EntryRowHeight);
        var amountRow = EntryRow(amount, "AmountCaption", "Points per number", "inputFieldPoint", "Points", "ErrorInput3");
        entry.inputFieldPoint = amountRow.Field;
        entry.ErrorInput3 = amountRow.Indicator;
        const string enterPoints = "Enter points";
        amountRow.Hint(enterPoints);
        entry.AmountRefused = problem => amountRow.Refuse(problem ?? enterPoints);

        entry.myButton = card.Add(Ui.Button("myButton", "Generate")).Sized(0, Theme.TouchHeight);
        entry.myButton.OnClick(entry.GenerateRecords);
        card.MainButton = entry.myButton;

        entry.ActivePanel = content.Add(Ui.Panel("ActivePanel", Theme.Card, Theme.Radius)).Sized(0, 72);
        entry.ActivePanel.Add(Ui.Caption("ActiveHint", "Tap Generate to see the numbers you play").OneLine()).Stretch(left: Theme.Gap, right: Theme.Gap)
            .Alignment = TextAnchor.MiddleCenter;

        entry.EnterDigitActive = content.Add(ChosenNumbers(entry)).Hidden();

        var footer = SlipFooter.Add(panel, "EntryFooter", "TotalBids", "TotalPoint");
        entry.TotalBids = footer.Bids;
        entry.TotalPoint = footer.Points;
        // Sends the chosen numbers; the bet slip binds its action when it docks into this panel.
        // Enter submits the chosen numbers once they are on show; the entry card's own Enter generates them.
        entry.EnterDigitActive.MainButton = footer.Bar.Add(Ui.Button("BettingArrayTo", "Place bet", ButtonStyle.Accent))
            .Foot(Theme.Gap, Theme.TouchHeight, Theme.Margin, Theme.Margin);

        // The foot comes and goes with the chosen numbers, at once where the entry shows or hides them and a frame
        // later otherwise, so Enter right after Generate finds its submit.
        void ShowFoot() => footer.Bar.SetActive(entry.EnterDigitActive.IsShown);
        entry.myButton.OnClick(ShowFoot);
        // Numbers on show hand the keyboard back, as a phone's closes: the next Enter places the bet rather than
        // generating again over rows the player may have removed.
        entry.myButton.OnClick(() =>
        {
            if (entry.EnterDigitActive.IsShown) panel.Screen?.Host.Focus.Clear();
        });
        entry.ArrangeForGameType = gameType =>
        {
            ShowFoot();
            var byToggle = gameType is 14 or 15;
            main.SetActive(!byToggle);
            toggles.SetActive(byToggle);
            SetCaption(entry.toggle1, gameType == 15 ? "Odd" : "Digits 1 – 5");
            SetCaption(entry.toggle2, gameType == 15 ? "Even" : "Digits 6 – 0");
            samgamRow.Hint(EntryHints.First(gameType));
            mainRow.Hint(EntryHints.Main(gameType));
        };
        entry.ArrangeForGameType(0);

        var chosen = new ChosenListLook(scroll, entry.EnterDigitActive, entry.EnterDigitConatiner,
            entry.EnterDigitActive.Find("ChosenRoom")!, ChosenRowHeight, Theme.GapSmall);
        panel.AddController(new ChangeWatch(() =>
        {
            header.Title.Text = root.Find<Label>("Marketname2")?.Text ?? "";
            header.ShowContext(BetContext.Describe(panel));
            ShowFoot();
            SlipSummary.ShowBalance(footer);
            Room(footer.ArrangeRefusal());
            chosen.Follow();
        }, () => (ManageBettingPanel.ANkNUmber, ManageBettingPanel.openclose, Wallet.depositWallet + Wallet.winWallet)));
        panel.AddController(entry);
    }

    private static View ChosenNumbers(GetNumber entry)
    {
        var card = Ui.Stack("EnterDigitActive", Theme.GapSmall, Theme.Gap);
        card.Background = Theme.Card;
        card.CornerRadius = Theme.Radius;
        card.BlocksInput = true;
        card.Add(Ui.Text("ChosenTitle", "Chosen numbers", Theme.HeadingSize, Theme.Ink, bold: true).OneLine()).Sized(0, 48);
        var heading = card.Add(new View("ChosenHeading")).Sized(0, 32);
        heading.Add(Ui.Caption("NumberHeading", "Number").OneLine()).At(Theme.Gap, 0, 200, 32);
        heading.Add(Ui.Caption("PointHeading", "Points").OneLine()).At(ChosenPointLeft, 0, 200, 32);

        entry.EnterDigitConatiner = card.Add(Ui.Stack("EnterDigitConatiner", Theme.GapSmall));
        entry.EnterDigitPerfab = card.Add(ChosenRow(entry)).Hidden();
        card.Add(new View("ChosenRoom")).Hidden();
        return card;
    }

    private const float ChosenPointLeft = 300;

    /// <summary>Row template; its labels in order are the number, the points, a caption and the row's position.</summary>
    private static View ChosenRow(GetNumber entry)
    {
        var row = Ui.Panel("EnterDigitPerfab", Theme.Field, Theme.Radius).Sized(0, ChosenRowHeight);
        row.Add(Ui.Text("RowNumber", "", Theme.HeadingSize, Theme.Ink, bold: true).OneLine()).At(Theme.Gap, 0, 260, ChosenRowHeight);
        row.Add(Ui.Text("RowPoint", "", Theme.BodySize, Theme.Primary, bold: true).OneLine()).At(ChosenPointLeft - Theme.Gap, 0, 200, ChosenRowHeight);
        // The caption and the position are for the code: the column heading names the points once, and the remove
        // control passes the position.
        row.Add(Ui.Text("RowPointCaption", "", Theme.SmallSize, Color.Clear)).At(0, 0, 1, 1);
        row.Add(Ui.Text("RowPosition", "", Theme.SmallSize, Color.Clear)).At(0, 0, 1, 1);

        var remove = row.Add(Ui.IconButton("RemoveIndexArray", Art.Icons.Close, Theme.Danger, iconSide: 32))
            .AtRight(0, (ChosenRowHeight - Theme.TouchHeight) / 2, Theme.TouchHeight, Theme.TouchHeight);
        remove.OnClick(pressed => entry.RemoveRow(pressed.Parent!));
        return row;
    }

    private const float EntryRowHeight = 36 + Theme.TouchHeight + 40;

    /// <summary>
    /// A caption, a field and the line under it: a hint of what the field takes, which turns into the red indicator
    /// with the same words while what the field holds cannot be played.
    /// </summary>
    private static EntryRowParts EntryRow(View row, string captionName, string caption, string fieldName, string placeholder,
        string indicatorName)
    {
        row.Add(Ui.Text(captionName, caption, Theme.CaptionSize, Theme.Muted, bold: true).OneLine()).Row(0, 32);
        var field = row.Add(Ui.Input(fieldName, placeholder, InputContentType.IntegerNumber, keyboard: KeyboardKind.NumberPad))
            .Row(36, Theme.TouchHeight);
        var hint = row.Add(Ui.Caption(fieldName + "Hint", "").OneLine()).Row(36 + Theme.TouchHeight + 4, 34, 4, 0);
        var indicator = row.Add(Ui.Panel(indicatorName, Theme.DangerSoft, Theme.Radius)).Row(36 + Theme.TouchHeight + 4, 34).Hidden();
        var mark = indicator.Add(Ui.Panel(indicatorName + "Dot", Theme.Danger, 12)).At(6, 5, 24, 24);
        mark.Add(Ui.Icon(indicatorName + "Mark", Art.Icons.Close, Theme.OnPrimary)).Stretch(5, 5, 5, 5);
        var words = indicator.Add(Ui.Text(indicatorName + "Text", "", Theme.SmallSize, Theme.Danger, bold: true).OneLine()).Stretch(left: 40, right: 8);
        return new EntryRowParts(field, indicator, text =>
        {
            hint.Text = text;
            words.Text = text;
        }, text => words.Text = text);
    }

    /// <summary>A row's field and indicator; <see cref="Hint"/> sets the hint and the indicator's words, <see cref="Refuse"/> the words alone.</summary>
    private sealed record EntryRowParts(InputField Field, View Indicator, Action<string> Hint, Action<string> Refuse);

    private static void SetCaption(Toggle toggle, string caption) => toggle.GetAll<Label>(includeHidden: true)[0].Text = caption;
}
