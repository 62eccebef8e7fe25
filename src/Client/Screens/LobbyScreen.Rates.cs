/*
 * Builds the game rates panel and its row template, and hands both to the rates controller along
 * with two lists of views: those whose showing calls for a reload, and those to show once rates
 * are offered. It finds other areas' views by name, so it must run after the account and betting
 * panels are built.
 */
using Platform.Views;

namespace Client.Screens;

public sealed partial class LobbyScreen
{
    /// <summary>
    /// The rates panel, opened from the account panel's link; the link's section shows only where the service offers
    /// its rate table.
    /// </summary>
    private static void BuildGameRatesPanel(View root, LobbyControllers lobby)
    {
        var rates = lobby.Rates;
        var panel = root.Add(Ui.Page("GameRatesPanel"));
        PanelHeader.Add(panel, "BackButton", "GameRatesTitle", "Game rates", () => ClosePanel(panel), "What a ₹10 bet wins on each game");
        var content = Ui.Stack("GameRatesContent", Theme.Gap, Theme.Margin).Row(0, 0);
        panel.Add(new ScrollView("GameRatesScroll", content)).Stretch(top: Theme.HeaderHeight);
        content.Add(Ui.Caption("GameRatesHint", "The stake itself is not paid back on top. Pana games pay by the kind of pana played.").Grows());
        rates.RatesContainer = content.Add(Ui.Stack("RatesContainer", Theme.GapSmall));
        // Kept off the panel and given to the controller as the pattern for a game's row.
        rates.RatePerfab = RateRow();
        rates.ReloadWhenShown.Add(panel);
        // Skipped when the screen has no such view.
        if (root.Find("SelectMakretType") is { } gameTypes) rates.ReloadWhenShown.Add(gameTypes);
        // The heading and the card that LinkSection drew are separate views, so both are hidden
        // and registered.
        foreach (var name in new[] { "GameLinksTitle", "GameLinks" })
        {
            if (root.Find(name) is not { } view) continue;
            view.Hide();
            rates.ShownWhenOffered.Add(view);
        }
    }

    /// <summary>One game: label 0 its name, label 1 what ₹10 wins, label 2 the rate by kind of pana where that matters.</summary>
    private static View RateRow()
    {
        // The order of adding fixes the label numbers: game, value, then kinds.
        var row = Ui.Card("RatePerfab");
        row.Layout = new LayoutGroup
        {
            Kind = LayoutKind.Vertical, Spacing = 4, FitContent = true,
            PaddingLeft = Theme.Inset, PaddingRight = Theme.Inset, PaddingTop = Theme.Gap, PaddingBottom = Theme.Gap,
        };
        var line = row.Add(new View("RateLine")).Sized(0, 48);
        // The name stops 260 short of the right edge and the value takes 250, leaving 10 between
        // them.
        line.Add(Ui.Text("RateGame", "", Theme.BodySize, Theme.Ink, bold: true).OneLine()).Row(0, 48, 0, 260);
        line.Add(Ui.Text("RateValue", "", Theme.BodySize, Theme.Primary, TextAnchor.MiddleRight, bold: true).OneLine())
            .AtRight(0, 0, 250, 48);
        row.Add(Ui.Caption("RateKinds", "").Grows());
        return row;
    }
}
