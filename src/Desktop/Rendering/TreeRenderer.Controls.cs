using System.Numerics;
using Platform.Views;

namespace Desktop.Rendering;

public sealed partial class TreeRenderer
{
    private const float HoverShade = 0.08f;
    private const float PressShade = 0.2f;
    private const float CheckboxSide = 44;
    // Ui toggles put their caption 84 units in; the box is centred in that slot.
    private const float CheckboxSlot = 84;

    private void DrawButton(Button button, Scope scope)
    {
        var backdrop = ColorMath.Over(button.Background, scope.Backdrop);
        var fill = ButtonFill(button, backdrop);
        if (button.Picture is { } picture) surface.DrawPicture(picture, button.Bounds, 0, fill);
        else if (fill.A > 0) surface.FillRectangle(button.Bounds, button.CornerRadius, fill);
        // A disabled button says so with its face, even a see-through one; its caption keeps the colour it was given.
        if (!button.LooksEnabled) surface.FillRectangle(button.Bounds, button.CornerRadius, style.DisabledWash);
        if (button.Border.A > 0)
        {
            var border = button.LooksEnabled ? button.Border : ColorMath.Disabled(button.Border, backdrop);
            surface.StrokeRectangle(button.Bounds, button.CornerRadius, style.BorderWidth, border);
        }
        if (button.IsBusy) DrawBusyMark(button.Bounds, ColorMath.Ink(ColorMath.Over(fill, backdrop)));
    }

    /// <summary>A small spinner at the button's right end, clear of a centred caption, in the ink of the button's face.</summary>
    private void DrawBusyMark(RectF box, Color ink)
    {
        var radius = Math.Min(box.Height * 0.22f, 14f);
        if (radius < 4 || box.Width < radius * 6) return;
        var centre = new Vector2(box.Right - radius - Math.Max(10f, box.Height * 0.18f), box.Y + box.Height / 2);
        var lead = BusyMark.Step(frame.Now) % BusyMark.Spokes;
        for (var spoke = 0; spoke < BusyMark.Spokes; spoke++)
        {
            var angle = MathF.Tau * spoke / BusyMark.Spokes;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The lead spoke is solid; those behind it fade like a tail.
            var behind = (lead - spoke + BusyMark.Spokes) % BusyMark.Spokes;
            var alpha = 1f - 0.8f * behind / BusyMark.Spokes;
            surface.DrawLine(centre + direction * radius * 0.45f, centre + direction * radius, radius * 0.24f, ink with { A = ink.A * alpha });
        }
    }

    /// <summary>What a button's caption is drawn on: its fill in its state, washed when disabled.</summary>
    private Color ButtonFace(Button button, Color backdrop)
    {
        var face = button.Picture is null ? ColorMath.Over(ButtonFill(button, backdrop), backdrop) : backdrop;
        return button.LooksEnabled ? face : ColorMath.Over(style.DisabledWash, face);
    }

    /// <summary>A button's fill in its state: washed out when disabled, shaded under the pointer, more so while held.</summary>
    private Color ButtonFill(Button button, Color backdrop)
    {
        var fill = button.Color;
        if (!button.LooksEnabled) return ColorMath.Disabled(fill, backdrop);
        if (!ReferenceEquals(frame.Hovered, button)) return fill;
        var amount = ReferenceEquals(frame.Pressed, button) ? PressShade : HoverShade;
        // A see-through button has no fill to shade; a faint veil shows the feedback instead.
        if (fill.A < 0.05f && button.Picture is null) return ColorMath.Ink(backdrop) with { A = amount };
        return ColorMath.Shade(fill, amount);
    }

    private void DrawToggle(Toggle toggle, Scope scope)
    {
        var box = toggle.Bounds;
        var side = Math.Min(CheckboxSide, Math.Min(box.Height - 8, box.Width));
        if (side <= 0) return;
        var square = new RectF(box.X + (Math.Min(CheckboxSlot, box.Width) - side) / 2, box.Y + (box.Height - side) / 2, side, side);
        var radius = side * 0.2f;
        var backdrop = ColorMath.Over(toggle.Background, scope.Backdrop);
        var (accent, edge) = (toggle.OnColor, style.ControlEdge);
        if (!toggle.Interactable)
        {
            accent = ColorMath.Disabled(accent, backdrop);
            edge = ColorMath.Disabled(edge, backdrop);
        }
        else if (ReferenceEquals(frame.Hovered, toggle))
        {
            var amount = ReferenceEquals(frame.Pressed, toggle) ? PressShade : HoverShade;
            (accent, edge) = (ColorMath.Shade(accent, amount), ColorMath.Shade(edge, amount));
        }

        if (toggle.Mark == ToggleMark.Radio)
        {
            DrawRadio(square, toggle.IsOn, accent, edge);
            return;
        }
        if (!toggle.IsOn)
        {
            surface.FillRectangle(square, radius, Color.White);
            surface.StrokeRectangle(square, radius, style.FocusWidth, edge);
            return;
        }
        surface.FillRectangle(square, radius, accent);
        var ink = ColorMath.Ink(ColorMath.Over(accent, backdrop));
        var (x, y) = (square.X, square.Y);
        var stroke = side * 0.12f;
        var corner = new Vector2(x + side * 0.42f, y + side * 0.70f);
        surface.DrawLine(new Vector2(x + side * 0.22f, y + side * 0.50f), corner, stroke, ink);
        surface.DrawLine(corner, new Vector2(x + side * 0.78f, y + side * 0.30f), stroke, ink);
    }

    /// <summary>A ring, with a dot in the accent colour while on.</summary>
    private void DrawRadio(RectF square, bool on, Color accent, Color edge)
    {
        var side = square.Width;
        surface.FillRectangle(square, side / 2, Color.White);
        surface.StrokeRectangle(square, side / 2, style.FocusWidth, on ? accent : edge);
        if (!on) return;
        var inset = side * 0.25f;
        surface.FillRectangle(new RectF(square.X + inset, square.Y + inset, side - 2 * inset, side - 2 * inset), side / 2 - inset, accent);
    }
}
