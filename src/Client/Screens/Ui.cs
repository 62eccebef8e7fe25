using System.Numerics;
using Platform.Views;

namespace Client.Screens;

/// <summary>Factories for the widgets of the screens, dressed in the theme.</summary>
public static class Ui
{
    public static View Panel(string name, Color? fill = null, float radius = 0) =>
        new View(name) { Background = fill ?? Color.Clear, CornerRadius = radius, BlocksInput = fill is { A: > 0 } };

    public static View Card(string name) => new View(name) { Background = Theme.Card, CornerRadius = Theme.Radius, BlocksInput = true };

    /// <summary>A full-screen panel on the page colour, hidden until it is opened.</summary>
    public static View Page(string name) => Panel(name, Theme.Page).Stretch().Hidden();

    public static Label Text(string name, string text = "", float size = Theme.BodySize, Color? color = null,
        TextAnchor align = TextAnchor.MiddleLeft, bool bold = false) =>
        new(name, text) { FontSize = size, Color = color ?? Theme.Ink, Alignment = align, Bold = bold };

    /// <summary>A small muted caption over a field or a figure.</summary>
    public static Label Caption(string name, string text) => Text(name, text, Theme.CaptionSize, Theme.Muted);

    /// <summary>A text that stays on one line: one too long for its box ends in an ellipsis.</summary>
    public static Label OneLine(this Label label)
    {
        label.Wrap = false;
        return label;
    }

    /// <summary>A text shown as it comes, for words from outside (a notification, an operator's reason): no markup is read in it.</summary>
    public static Label Plain(this Label label)
    {
        label.RichText = false;
        return label;
    }

    /// <summary>A wrapping text that takes the height it needs in a vertical list.</summary>
    public static Label Grows(this Label label)
    {
        label.HeightFromText = true;
        return label;
    }

    public static Button Button(string name, string caption, ButtonStyle style = ButtonStyle.Primary, float size = Theme.BodySize)
    {
        var button = new Button(name) { CornerRadius = Theme.Radius };
        button.Add(Text(name + "Text", caption, size, Theme.Ink, TextAnchor.MiddleCenter, bold: true).OneLine()).Stretch(left: 12, right: 12);
        return Dress(button, style);
    }

    /// <summary>Gives a button made by <see cref="Button"/> the look of <paramref name="style"/>.</summary>
    public static Button Dress(Button button, ButtonStyle style)
    {
        var (fill, ink, border) = Colours(style);
        button.Color = fill;
        button.Border = border;
        if (button.GetAll<Label>(includeHidden: true).FirstOrDefault() is { } caption) caption.Color = ink;
        return button;
    }

    /// <summary>The fill, the caption's ink and the border of a button of <paramref name="style"/>.</summary>
    private static (Color Fill, Color Ink, Color Border) Colours(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (Theme.Primary, Theme.OnPrimary, Color.Clear),
        ButtonStyle.Accent => (Theme.Accent, Theme.Ink, Color.Clear),
        ButtonStyle.Outline => (Theme.Card, Theme.Primary, Theme.Primary),
        _ => (Color.Clear, Theme.Primary, Color.Clear),
    };

    /// <summary>A square button of a finger's size with an icon in its middle.</summary>
    public static Button IconButton(string name, Picture icon, Color tint, Color? fill = null, float iconSide = 40)
    {
        var button = new Button(name) { Color = fill ?? Color.Clear, CornerRadius = Theme.TouchHeight / 2 };
        var inset = (Theme.TouchHeight - iconSide) / 2;
        button.Add(Image(name + "Icon", icon, tint)).Stretch(inset, inset, inset, inset);
        return button;
    }

    public static InputField Input(string name, string placeholder, InputContentType type = InputContentType.Standard,
        int limit = 0, KeyboardKind keyboard = KeyboardKind.Default) =>
        new(name)
        {
            Placeholder = placeholder, ContentType = type, CharacterLimit = limit, Keyboard = keyboard,
            Background = Theme.Field, Border = Theme.Line, CornerRadius = Theme.Radius, TextColor = Theme.Ink, FontSize = Theme.BodySize,
        };

    /// <summary>
    /// One side of an either-or choice: a toggle drawn as a card with its radio mark and caption, outlined in the
    /// primary colour while it is on. The look follows the value however it changes.
    /// </summary>
    public static Toggle Choice(string name, string caption)
    {
        var toggle = new Toggle(name) { OnColor = Theme.Primary, CornerRadius = Theme.Radius, Mark = ToggleMark.Radio };
        toggle.Add(Text(name + "Text", caption, Theme.BodySize, Theme.Ink, bold: true).OneLine()).Stretch(left: 84, right: 12);
        toggle.OnValueChanged(_ => ShowChoice(toggle));
        ShowChoice(toggle);
        return toggle;
    }

    /// <summary>Draws a choice as on or off; for a value set without notice.</summary>
    public static void ShowChoice(Toggle toggle)
    {
        toggle.Background = toggle.IsOn ? Theme.PrimarySoft : Theme.Card;
        toggle.Border = toggle.IsOn ? Theme.Primary : Theme.Line;
    }

    public static ImageView Image(string name, Picture? picture = null, Color? tint = null) =>
        new(name, picture) { Color = tint ?? Color.White };

    /// <summary>A thin rule across a card.</summary>
    public static View Divider(string name) => Panel(name, Theme.Line);

    /// <summary>Places the view by its top-left corner at (x, y) in its parent, y measured downwards.</summary>
    public static T At<T>(this T view, float x, float y, float width, float height) where T : View
    {
        var r = view.Rect;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0, 1);
        r.AnchoredPosition = new Vector2(x, -y);
        r.SizeDelta = new Vector2(width, height);
        return view;
    }

    /// <summary>Places the view by its top-right corner, <paramref name="right"/> from the parent's right edge.</summary>
    public static T AtRight<T>(this T view, float right, float y, float width, float height) where T : View
    {
        var r = view.Rect;
        r.AnchorMin = r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(1, 1);
        r.AnchoredPosition = new Vector2(-right, -y);
        r.SizeDelta = new Vector2(width, height);
        return view;
    }

    /// <summary>Places the view across the parent's width at y (measured downwards), inset by the margins.</summary>
    public static T Row<T>(this T view, float y, float height, float left = 0, float right = 0) where T : View
    {
        var r = view.Rect;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.AnchoredPosition = new Vector2((left - right) / 2, -y);
        r.SizeDelta = new Vector2(-(left + right), height);
        return view;
    }

    /// <summary>Places the view across the parent's width, <paramref name="bottom"/> above its lower edge.</summary>
    public static T Foot<T>(this T view, float bottom, float height, float left = 0, float right = 0) where T : View
    {
        var r = view.Rect;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1, 0);
        r.Pivot = new Vector2(0.5f, 0);
        r.AnchoredPosition = new Vector2((left - right) / 2, bottom);
        r.SizeDelta = new Vector2(-(left + right), height);
        return view;
    }

    /// <summary>Fills the parent, inset by the margins.</summary>
    public static T Stretch<T>(this T view, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : View
    {
        var r = view.Rect;
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        r.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        return view;
    }

    /// <summary>Sets the size a layout group gives the view.</summary>
    public static T Sized<T>(this T view, float width, float height) where T : View
    {
        view.Rect.SizeDelta = new Vector2(width, height);
        return view;
    }

    public static T Hidden<T>(this T view) where T : View
    {
        view.Hide();
        return view;
    }

    /// <summary>A vertical list that grows to hold its children, the way cards stack their rows.</summary>
    public static View Stack(string name, float spacing = Theme.Gap, float padding = 0) =>
        new(name) { Layout = LayoutGroup.Vertical(spacing, padding, fit: true) };

    /// <summary>An icon of the lobby's set.</summary>
    internal static ImageView Icon(string name, Picture picture, Color? tint = null) => Image(name, picture, tint);
}

public enum ButtonStyle { Primary, Accent, Outline, Link }
