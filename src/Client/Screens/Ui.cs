using System.Numerics;
using Platform.Views;

namespace Client.Screens;

/// <summary>Factories for the widgets of the screens, dressed in the theme.</summary>
public static class Ui
{
    public static View Panel(string name, Color? fill = null, float radius = 0) =>
        new View(name) { Background = fill ?? Color.Clear, CornerRadius = radius, BlocksInput = fill is { A: > 0 } };

    public static View Card(string name) => new View(name) { Background = Theme.Card, CornerRadius = Theme.Radius, BlocksInput = true };

    public static Label Text(string name, string text = "", float size = Theme.BodySize, Color? color = null,
        TextAnchor align = TextAnchor.MiddleLeft, bool bold = false) =>
        new(name, text) { FontSize = size, Color = color ?? Theme.Ink, Alignment = align, Bold = bold };

    public static Button Button(string name, string caption, ButtonStyle style = ButtonStyle.Primary, float size = Theme.BodySize)
    {
        var (fill, ink, border) = style switch
        {
            ButtonStyle.Primary => (Theme.Primary, Theme.OnPrimary, Color.Clear),
            ButtonStyle.Accent => (Theme.Accent, Theme.Ink, Color.Clear),
            ButtonStyle.Outline => (Theme.Card, Theme.Primary, Theme.Primary),
            _ => (Color.Clear, Theme.Primary, Color.Clear),
        };
        var button = new Button(name) { Color = fill, CornerRadius = Theme.Radius, Border = border };
        button.Add(Text(name + "Text", caption, size, ink, TextAnchor.MiddleCenter, bold: true)).Stretch();
        return button;
    }

    public static InputField Input(string name, string placeholder, InputContentType type = InputContentType.Standard,
        int limit = 0, KeyboardKind keyboard = KeyboardKind.Default) =>
        new(name)
        {
            Placeholder = placeholder, ContentType = type, CharacterLimit = limit, Keyboard = keyboard,
            Background = Theme.Field, Border = Theme.Line, CornerRadius = 14, TextColor = Theme.Ink, FontSize = Theme.BodySize,
        };

    public static Toggle Toggle(string name, string caption)
    {
        var toggle = new Toggle(name) { OnColor = Theme.Primary };
        toggle.Add(Text(name + "Text", caption, Theme.BodySize, Theme.Ink)).Stretch(left: 84);
        return toggle;
    }

    public static ImageView Image(string name, Picture? picture = null, Color? tint = null) =>
        new(name, picture) { Color = tint ?? Color.White };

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
}

public enum ButtonStyle { Primary, Accent, Outline, Link }
