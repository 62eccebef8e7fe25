using System.Numerics;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The number entry panel: the entry card (sangam open part, main entry, the two-way toggles, amount, generate
/// button) above the chosen-numbers card with one row per number and the totals.
/// </summary>
public sealed partial class LobbyScreen
{
    private const float HeaderHeight = 150;
    private const float BodyPadding = 24;
    private const float CardPadding = 24;
    private const float SectionGap = 16;
    private const float FieldRowHeight = 140;
    private const float MarkSide = 64;
    private const float ListRowHeight = 76;
    private const float EntrySessionRowHeight = 120;

    partial void BuildNumberEntry(View root)
    {
        var entry = new GetNumber();
        var panel = root.Add(Ui.Panel("BettingAnkPanel", Theme.Page)).Stretch().Hidden();

        var header = panel.Add(Ui.Panel("EntryHeader", Theme.Primary)).Row(0, HeaderHeight);
        var title = header.Add(Ui.Text("EntryTitle", "", Theme.TitleSize, Theme.OnPrimary, bold: true)).Row(28, 60, left: 140, right: 32);
        header.Add(Ui.Text("EntryHint", "Enter your number and the points per number", Theme.CaptionSize, Theme.Accent))
            .Row(90, 40, left: 140, right: 24);
        // Top left, where the other betting panels and the money panels keep their back control too.
        header.Add(Ui.Button("ModelClose", "Back", ButtonStyle.Link)).At(12, 14, 120, Theme.TouchHeight).OnClick(panel.Hide);
        header.Find<Label>("ModelCloseText")!.Color = Theme.OnPrimary;

        // The bet slip docks its session buttons below the body.
        var body = panel.Add(new View("EntryBody")).Stretch(top: HeaderHeight, bottom: EntrySessionRowHeight);
        body.Layout = LayoutGroup.Vertical(SectionGap, BodyPadding);

        var card = body.Add(Ui.Card("EntryCard"));
        card.Layout = LayoutGroup.Vertical(Theme.GapSmall, CardPadding);

        var samgam = card.Add(new View("SamgamPanel")).Sized(0, FieldRowHeight).Hidden();
        samgam.Add(Ui.Text("EnterAnk", "", Theme.CaptionSize, Theme.Muted, bold: true)).Row(0, 40);
        entry.StartSamInput = samgam.Add(DigitField("StartSamInput", "Open part"));
        entry.ErrorInput1 = samgam.Add(ErrorMark("ErrorInput1"));

        var main = card.Add(new View("MainEntry")).Sized(0, FieldRowHeight);
        main.Add(Ui.Text("EnterPanan", "Enter Digit", Theme.CaptionSize, Theme.Muted, bold: true)).Row(0, 40);
        entry.inputField = main.Add(DigitField("inputField", "Number"));
        entry.ErrorInput2 = main.Add(ErrorMark("ErrorInput2"));

        var toggles = card.Add(new View("ToggleRow")).Sized(0, Theme.TouchHeight).Hidden();
        toggles.Layout = new LayoutGroup { Kind = LayoutKind.Grid, Columns = 2, CellWidth = 300, CellHeight = Theme.TouchHeight, CenterGrid = false };
        entry.toggle1 = toggles.Add(Ui.Toggle("toggle1", ""));
        entry.toggle1.SetIsOnWithoutNotify(true);
        entry.toggle2 = toggles.Add(Ui.Toggle("toggle2", ""));

        var oddEven = card.Add(Ui.Panel("OddEvenPanel", Theme.Page, 14)).Sized(0, 64).Hidden();
        oddEven.Add(Ui.Text("OddEvenHint", "Odd plays 1 3 5 7 9  ·  Even plays 0 2 4 6 8", Theme.CaptionSize, Theme.Muted,
            TextAnchor.MiddleCenter)).Stretch(left: 12, right: 12);

        var amount = card.Add(new View("AmountEntry")).Sized(0, FieldRowHeight);
        amount.Add(Ui.Text("AmountCaption", "Points per number", Theme.CaptionSize, Theme.Muted, bold: true)).Row(0, 40);
        entry.inputFieldPoint = amount.Add(DigitField("inputFieldPoint", "Points"));
        entry.ErrorInput3 = amount.Add(ErrorMark("ErrorInput3"));

        entry.myButton = card.Add(Ui.Button("myButton", "Generate")).Sized(0, Theme.TouchHeight);
        entry.myButton.OnClick(entry.GenerateRecords);
        card.MainButton = entry.myButton;

        entry.ActivePanel = body.Add(Ui.Panel("ActivePanel", Theme.Card, Theme.Radius)).Sized(0, 72);
        entry.ActivePanel.Add(Ui.Text("ActiveHint", "Tap Generate to see the numbers you play", Theme.CaptionSize, Theme.Muted,
            TextAnchor.MiddleCenter)).Stretch(left: 16, right: 16);

        entry.EnterDigitActive = body.Add(ChosenNumbers(entry)).Hidden();

        entry.ArrangeForGameType = gameType =>
        {
            title.Text = GameTypes.TryGet(gameType, out var type) ? type.PannaName : "";
            var byToggle = gameType is 14 or 15;
            main.SetActive(!byToggle);
            toggles.SetActive(byToggle);
            SetCaption(entry.toggle1, gameType == 15 ? "Odd" : "Digits 1 – 5");
            SetCaption(entry.toggle2, gameType == 15 ? "Even" : "Digits 6 – 0");
            FitCard(card);
            // The chosen numbers take what the entry card leaves of the page.
            var inner = Platform.Hosting.AppHost.CanvasSize.Y - HeaderHeight - EntrySessionRowHeight - (2 * BodyPadding);
            entry.EnterDigitActive.Sized(0, inner - card.Rect.SizeDelta.Y - SectionGap);
        };
        entry.ArrangeForGameType(0);

        panel.AddController(entry);
    }

    private static View ChosenNumbers(GetNumber entry)
    {
        var card = Ui.Card("EnterDigitActive");
        card.Add(Ui.Text("ChosenTitle", "Chosen numbers", Theme.HeadingSize, Theme.Ink, bold: true)).Row(20, 48, left: 24, right: 24);
        card.Add(Ui.Text("NumberHeading", "Number", Theme.CaptionSize, Theme.Muted, bold: true)).Row(76, 36, left: 40, right: 340);
        // Right-aligned over the rows' points, which end 390 units in.
        card.Add(Ui.Text("PointHeading", "Points", Theme.CaptionSize, Theme.Muted, TextAnchor.MiddleRight, bold: true)).At(250, 76, 140, 36);
        card.Add(Ui.Panel("ChosenLine", Theme.Line)).Row(116, 2, left: 24, right: 24);

        var list = card.Add(new ScrollView("EnterDigitList")).Stretch(left: 16, top: 122, right: 16, bottom: 120);
        entry.EnterDigitConatiner = list.Content;
        entry.EnterDigitConatiner.Name = "EnterDigitConatiner";
        entry.EnterDigitConatiner.Row(0, 0);
        entry.EnterDigitConatiner.Layout = LayoutGroup.Vertical(4, 4, fit: true);

        entry.EnterDigitPerfab = card.Add(ChosenRow(entry)).Hidden();

        var footer = card.Add(Ui.Panel("ChosenFooter", Theme.Page, Theme.Radius));
        footer.Rect.AnchorMin = Vector2.Zero;
        footer.Rect.AnchorMax = new Vector2(1, 0);
        footer.Rect.Pivot = new Vector2(0.5f, 0);
        footer.Rect.SizeDelta = new Vector2(-32, 96);
        footer.Rect.AnchoredPosition = new Vector2(0, 16);
        footer.Add(Ui.Text("TotalBidsCaption", "Bids", Theme.CaptionSize, Theme.Muted)).At(24, 10, 140, 34);
        entry.TotalBids = footer.Add(Ui.Text("TotalBids", "0", Theme.HeadingSize, Theme.Ink, bold: true)).At(24, 44, 140, 44);
        footer.Add(Ui.Text("TotalPointCaption", "Total points", Theme.CaptionSize, Theme.Muted)).At(176, 10, 200, 34);
        entry.TotalPoint = footer.Add(Ui.Text("TotalPoint", "0", Theme.HeadingSize, Theme.Primary, bold: true)).At(176, 44, 200, 44);
        // Sends the chosen numbers; the bet slip binds its action when it docks into this panel.
        card.MainButton = footer.Add(Ui.Button("BettingArrayTo", "Submit", ButtonStyle.Accent)).At(392, 12, 224, 72);
        return card;
    }

    /// <summary>Row template; its labels in order are the number, the points, a caption and the row's position.</summary>
    private static View ChosenRow(GetNumber entry)
    {
        var row = Ui.Panel("EnterDigitPerfab", Theme.Field, 14).Sized(0, ListRowHeight);
        row.Add(Ui.Text("RowNumber", "", Theme.HeadingSize, Theme.Ink, bold: true)).At(24, 0, 240, ListRowHeight);
        row.Add(Ui.Text("RowPoint", "", Theme.BodySize, Theme.Primary, TextAnchor.MiddleRight, bold: true)).At(270, 0, 100, ListRowHeight);
        row.Add(Ui.Text("RowPointCaption", "pts", Theme.CaptionSize, Theme.Muted)).At(380, 0, 80, ListRowHeight);
        // The remove control passes the position; players go by the row itself, so the position is not drawn.
        row.Add(Ui.Text("RowPosition", "", Theme.CaptionSize, Color.Clear)).At(470, 0, 40, ListRowHeight);

        var remove = row.Add(Ui.Button("RemoveIndexArray", "✕", ButtonStyle.Outline, Theme.BodySize));
        remove.Rect.AnchorMin = remove.Rect.AnchorMax = new Vector2(1, 0.5f);
        remove.Rect.Pivot = new Vector2(1, 0.5f);
        remove.Rect.AnchoredPosition = new Vector2(-12, 0);
        remove.Rect.SizeDelta = new Vector2(56, 56);
        remove.CornerRadius = 28;
        remove.Border = Theme.Danger;
        remove.GetLabels()[0].Color = Theme.Danger;
        remove.OnClick(pressed => entry.RemoveRow(pressed.Parent!));
        return row;
    }

    private static InputField DigitField(string name, string placeholder)
    {
        var field = Ui.Input(name, placeholder, InputContentType.IntegerNumber, keyboard: KeyboardKind.NumberPad)
            .Row(44, Theme.TouchHeight, right: MarkSide + Theme.Gap);
        return field;
    }

    /// <summary>A round red mark beside its field, shown while what the field holds cannot be played.</summary>
    private static View ErrorMark(string name)
    {
        var mark = Ui.Panel(name, Theme.Danger, MarkSide / 2).Hidden();
        mark.Rect.AnchorMin = mark.Rect.AnchorMax = new Vector2(1, 1);
        mark.Rect.Pivot = new Vector2(1, 1);
        mark.Rect.AnchoredPosition = new Vector2(0, -(44 + ((Theme.TouchHeight - MarkSide) / 2)));
        mark.Rect.SizeDelta = new Vector2(MarkSide, MarkSide);
        mark.Add(Ui.Text(name + "Mark", "✕", Theme.BodySize, Theme.OnPrimary, TextAnchor.MiddleCenter, bold: true)).Stretch();
        return mark;
    }

    private static void SetCaption(Toggle toggle, string caption) => toggle.GetAll<Label>(includeHidden: true)[0].Text = caption;

    /// <summary>Sizes the card to the rows it shows, since the rows come and go with the game type.</summary>
    private static void FitCard(View card)
    {
        var shown = card.Children.Where(child => child.IsShown).ToList();
        var height = (2 * CardPadding) + shown.Sum(child => child.Rect.SizeDelta.Y) + (Theme.GapSmall * Math.Max(0, shown.Count - 1));
        card.Sized(0, height);
    }
}
