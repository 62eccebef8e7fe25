/*
 * Turns label text into lines of styled runs, either as it stands through Plain or with its markup
 * through Parse. Parse walks the text once and gathers characters in a buffer; at a '<',
 * TryReadTag cuts out a candidate and Apply either acts on it or declines it, which leaves it as
 * text. The local functions share the buffer, the current line's runs and the open styles, so
 * buffered text must be flushed before a style changes. Both entry points return at least one
 * line, even for empty text.
 */
using System.Globalization;
using System.Text;

namespace Platform.Views;

/// <summary>A piece of text with one style. Null colour or size means the label's own.</summary>
public sealed record RichRun(string Text, bool Bold, Color? Color, float? Size);

/// <summary>One line of a label: the runs between two line breaks.</summary>
public sealed record RichLine(IReadOnlyList<RichRun> Runs)
{
    public string PlainText => string.Concat(Runs.Select(r => r.Text));
}

/// <summary>
/// Parses the label markup: &lt;b&gt;, &lt;color=name|#RRGGBB&gt;, &lt;size=N&gt; or &lt;size=Npx&gt; with their
/// closing tags, &lt;br&gt; and "\n" as line breaks. Anything that is not a known tag stays as text.
/// </summary>
public static class RichText
{
    public static RichLine[] Plain(string text) =>
        text.Split('\n').Select(line => new RichLine([new RichRun(line, false, null, null)])).ToArray();

    public static RichLine[] Parse(string text)
    {
        var lines = new List<RichLine>();
        var runs = new List<RichRun>();
        var pending = new StringBuilder();
        var bold = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();

        // Stamps the buffered text with the style in force at this moment, the innermost open
        // colour and size winning. An empty buffer adds no run, so "<b></b>" yields none.
        void Flush()
        {
            if (pending.Length == 0) return;
            runs.Add(new RichRun(pending.ToString(), bold > 0,
                colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            pending.Clear();
        }

        void BreakLine()
        {
            Flush();
            // The array is a copy, because the list is cleared and reused for the next line.
            lines.Add(new RichLine(runs.ToArray()));
            runs.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n') { BreakLine(); i++; continue; }
            if (c == '<' && TryReadTag(text, i, out var tag, out var end))
            {
                if (Apply(tag))
                {
                    i = end;
                    continue;
                }
            }
            // For a declined tag only the '<' is added here; the scan resumes right behind it.
            pending.Append(c);
            i++;
        }
        // Closes the last line, which no break ends: "a\n" gives two lines, the second without
        // runs.
        BreakLine();
        return lines.ToArray();

        bool Apply(string tag)
        {
            var lower = tag.ToLowerInvariant();
            switch (lower)
            {
                case "br" or "br/" or "br /": BreakLine(); return true;
                case "b": Flush(); bold++; return true;
                // A stray closing tag is swallowed and cannot push the depth below zero, so a
                // later <b> still works.
                case "/b": Flush(); bold = Math.Max(0, bold - 1); return true;
                case "/color": Flush(); if (colors.Count > 0) colors.Pop(); return true;
                case "/size": Flush(); if (sizes.Count > 0) sizes.Pop(); return true;
            }
            if (lower.StartsWith("color=") && Color.TryParse(tag[6..], out var color))
            {
                Flush();
                colors.Push(color);
                return true;
            }
            if (lower.StartsWith("size="))
            {
                // Quotes go before the unit: size="24px" becomes 24px, then 24. Zero, negative or
                // unreadable sizes fall through and stay as text.
                var value = lower[5..].Trim('"');
                if (value.EndsWith("px")) value = value[..^2];
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
                {
                    Flush();
                    sizes.Push(size);
                    return true;
                }
            }
            return false;
        }
    }

    private static bool TryReadTag(string text, int start, out string tag, out int end)
    {
        var close = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        // A second '<' before the '>' rules out the first one, so in "a <b <i>" only <i> is read.
        // The limit allows at most 39 characters between the brackets.
        if (close < 0 || (nextOpen >= 0 && nextOpen < close) || close - start > 40)
        {
            tag = "";
            end = start;
            return false;
        }
        // Like markup, a tag starts right after '<': "a < b > c" is plain text.
        tag = text[(start + 1)..close];
        end = close + 1;
        return tag.Length > 0 && !char.IsWhiteSpace(tag[0]) && !char.IsWhiteSpace(tag[^1]);
    }
}
