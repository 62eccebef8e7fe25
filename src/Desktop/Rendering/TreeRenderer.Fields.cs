/*
 * Draws a text field in layers: fill, outline, selection band, text or placeholder, then caret,
 * each over the one before. One scroll value, worked out once per draw from FieldGeometry and the
 * surface's text widths, shifts the text, selection and caret alike, so they stay aligned. Focus
 * and blink time come from the current frame, and clipping goes through the renderer's clip stack.
 */
using System.Numerics;
using Platform.Input;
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
        // The colour really seen behind the text, as the fill may be see-through; the text colours
        // below are adjusted against it.
        var behind = ColorMath.Over(fill, scope.Backdrop);
        if (focused) surface.StrokeRectangle(box, field.CornerRadius, style.FocusWidth, style.Focus);
        else if (field.Border.A > 0) surface.StrokeRectangle(box, field.CornerRadius, style.BorderWidth, field.Border);

        // The same geometry places a tap's caret, so the caret lands where the text is drawn.
        var size = field.FontSize;
        var inner = FieldGeometry.Inner(field);
        var top = box.Y + (box.Height - size) / 2;
        var text = field.DisplayText;
        var scroll = FieldGeometry.Scroll(field, focused, Measure);

        if (focused && field.HasSelection) DrawSelection(field, inner, top, scroll);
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
            // A line is centred on its x, so half the caret's width is added to put its left edge
            // at the character offset.
            var x = inner.X + FieldGeometry.OffsetOf(field, field.CaretPosition, Measure) - scroll + style.CaretWidth / 2;
            surface.DrawLine(new Vector2(x, top), new Vector2(x, top + size), style.CaretWidth, field.TextColor);
        }
    }

    private float Measure(string text, float size) => surface.MeasureText(text, size, false);

    /// <summary>A band behind the selected characters, cut to the field's inner box.</summary>
    private void DrawSelection(InputField field, RectF inner, float top, float scroll)
    {
        var from = inner.X + FieldGeometry.OffsetOf(field, field.SelectionStart, Measure) - scroll;
        var to = inner.X + FieldGeometry.OffsetOf(field, field.SelectionEnd, Measure) - scroll;
        // Cutting to the inner box keeps a long selection inside the field; one scrolled out of
        // view has no width left and is not drawn.
        var band = new RectF(from, top, to - from, field.FontSize).Intersect(inner);
        if (band.Width > 0) surface.FillRectangle(band, 0, style.Selection);
    }

    private void DrawFieldText(string text, RectF inner, float top, float scroll, float size, Color color)
    {
        // Clipping only when text spills over spares short fields the batch flush that each
        // SetClip costs on the raylib surface. Push and Pop must stay paired under this same
        // condition, or later drawing would be cut to the wrong box.
        var overflows = scroll > 0 || surface.MeasureText(text, size, false) > inner.Width;
        if (overflows) surface.SetClip(clips.Push(inner));
        surface.DrawText(text, new Vector2(inner.X - scroll, top), size, false, color);
        if (overflows) surface.SetClip(clips.Pop());
    }
}
