using System.Numerics;
using Platform.Views;

namespace Desktop.Rendering;

public sealed partial class TreeRenderer
{
    private void DrawField(InputField field, Scope scope)
    {
        var box = field.Bounds;
        var focused = ReferenceEquals(frame.Focused, field);
        var enabled = field.Interactable && !scope.Dimmed;
        var fill = enabled ? field.Background : ColorMath.Disabled(field.Background, scope.Backdrop);
        if (fill.A > 0) surface.FillRectangle(box, field.CornerRadius, fill);
        var behind = ColorMath.Over(fill, scope.Backdrop);
        if (focused) surface.StrokeRectangle(box, field.CornerRadius, style.FocusWidth, style.Focus);
        else if (field.Border.A > 0) surface.StrokeRectangle(box, field.CornerRadius, style.BorderWidth, field.Border);

        var size = field.FontSize;
        var padding = Math.Min(style.FieldPadding, box.Width / 4);
        var inner = new RectF(box.X + padding, box.Y, Math.Max(0, box.Width - 2 * padding), box.Height);
        var top = box.Y + (box.Height - size) / 2;
        var text = field.DisplayText;
        var caret = Math.Clamp(field.CaretPosition, 0, text.Length);
        var caretX = caret == 0 ? 0 : surface.MeasureText(text[..caret], size, false);
        // Keep the caret in view: a text longer than the box slides left while it is edited.
        var scroll = focused ? Math.Max(0, caretX - inner.Width + style.CaretWidth) : 0;

        if (text.Length == 0)
        {
            if (field.Placeholder.Length > 0)
            {
                var muted = ColorMath.Readable(ColorMath.Mix(field.TextColor, behind, style.PlaceholderFade), behind);
                DrawFieldText(field.Placeholder, inner, top, 0, size, muted);
            }
        }
        else
        {
            var ink = enabled ? field.TextColor : DimmedText(field.TextColor, behind);
            DrawFieldText(text, inner, top, scroll, size, ink);
        }

        if (focused && enabled && CaretBlink.IsShown(frame.Now, field.CaretEpoch))
        {
            var x = inner.X + caretX - scroll + style.CaretWidth / 2;
            surface.DrawLine(new Vector2(x, top), new Vector2(x, top + size), style.CaretWidth, field.TextColor);
        }
    }

    private void DrawFieldText(string text, RectF inner, float top, float scroll, float size, Color color)
    {
        var overflows = scroll > 0 || surface.MeasureText(text, size, false) > inner.Width;
        if (overflows) surface.SetClip(clips.Push(inner));
        surface.DrawText(text, new Vector2(inner.X - scroll, top), size, false, color);
        if (overflows) surface.SetClip(clips.Pop());
    }
}
