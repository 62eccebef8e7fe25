using Client.Screens.Art;
using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The one header of every pushed panel and popup: an indigo bar of <see cref="Theme.HeaderHeight"/> with an
/// 88 × 88 back control at the top left, a left-aligned title, an optional context line under it ("Onyx Night ·
/// Open · Single Ank") and an optional action at the right.
/// </summary>
internal sealed class PanelHeader
{
    private const float Edge = (Theme.HeaderHeight - Theme.TouchHeight) / 2;
    private const float TitleLeft = Edge + Theme.TouchHeight + Theme.GapSmall;
    private const float TitleHeight = 44;
    private const float ContextHeight = 34;

    private readonly float right;

    private PanelHeader(View bar, Button back, Label title, Label context, float right)
    {
        Bar = bar;
        Back = back;
        Title = title;
        Context = context;
        this.right = right;
        Place();
    }

    public View Bar { get; }

    public Button Back { get; }

    public Label Title { get; }

    public Label Context { get; }

    /// <summary>
    /// Puts a header at the top of <paramref name="panel"/>. The back control is named <paramref name="backName"/>, the
    /// title label <paramref name="titleName"/>; <paramref name="rounded"/> rounds the top corners for a popup's card.
    /// </summary>
    public static PanelHeader Add(View panel, string backName, string titleName, string title, Action back,
        string context = "", bool rounded = false, Button? action = null)
    {
        var bar = panel.Add(Ui.Panel(panel.Name + "Header", Theme.Primary, rounded ? Theme.Radius : 0)).Row(0, Theme.HeaderHeight);
        // A popup's card keeps round corners at its top only: a square strip fills the bar's lower corners.
        if (rounded) bar.Add(Ui.Panel(panel.Name + "HeaderBase", Theme.Primary)).Foot(0, Theme.Radius);

        var backButton = bar.Add(Ui.IconButton(backName, Icons.Back, Theme.OnPrimary, Color.White.WithAlpha(0.12f)))
            .At(Edge, Edge, Theme.TouchHeight, Theme.TouchHeight);
        backButton.OnClick(back);
        // The header's back control is what Escape presses to close the panel or popup it heads.
        panel.DismissButton ??= backButton;

        var right = Theme.Gap;
        if (action is not null)
        {
            bar.Add(action).AtRight(Edge, Edge, Theme.TouchHeight, Theme.TouchHeight);
            right = Edge + Theme.TouchHeight + Theme.GapSmall;
        }
        var titleLabel = bar.Add(Ui.Text(titleName, title, Theme.HeadingSize, Theme.OnPrimary, bold: true).OneLine());
        var contextLabel = bar.Add(Ui.Text(panel.Name + "Context", context, Theme.CaptionSize, Theme.OnPrimaryMuted).OneLine());
        return new PanelHeader(bar, backButton, titleLabel, contextLabel, right);
    }

    /// <summary>Shows <paramref name="text"/> under the title; an empty text gives the title the whole bar.</summary>
    public void ShowContext(string text)
    {
        if (Context.Text == text) return;
        Context.Text = text;
        Place();
    }

    private void Place()
    {
        if (Context.Text.Length == 0)
        {
            Title.Row(Edge, Theme.TouchHeight, TitleLeft, right);
            Context.Hide();
            return;
        }
        var top = (Theme.HeaderHeight - TitleHeight - ContextHeight) / 2;
        Title.Row(top, TitleHeight, TitleLeft, right);
        Context.Row(top + TitleHeight, ContextHeight, TitleLeft, right).Show();
    }
}
