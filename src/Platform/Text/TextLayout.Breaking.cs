using Platform.Views;

namespace Platform.Text;

public sealed partial class TextLayout
{
    /// <summary>Greedy line filling: spaces are the break opportunities, and spaces at a break are dropped.</summary>
    private void Break(RichLine source, TextStyle style, float limit, List<LineBuilder> output)
    {
        var line = new LineBuilder();
        var pendingSpaces = new List<Fragment>();
        var wrapped = false;

        foreach (var token in Tokenize(source, style))
        {
            if (token.IsSpace)
            {
                // Leading spaces of the first line are an indent; after a wrap they would only push the text in.
                if (line.IsEmpty && !wrapped) line.AddRange(token.Parts);
                else if (!line.IsEmpty) pendingSpaces.AddRange(token.Parts);
                continue;
            }
            var wordWidth = token.Parts.Sum(p => p.Width);
            var spaceWidth = pendingSpaces.Sum(p => p.Width);
            if (!line.IsEmpty && line.Width + spaceWidth + wordWidth > limit + TextFit.Slack && line.HasWord)
            {
                output.Add(line);
                line = new LineBuilder();
                wrapped = true;
            }
            else line.AddRange(pendingSpaces);
            pendingSpaces.Clear();

            if (line.Width + wordWidth <= limit + TextFit.Slack) line.AddRange(token.Parts);
            else line = PlaceBroken(token.Parts, line, limit, output);
            line.HasWord = true;
        }
        output.Add(line);
    }

    /// <summary>Puts a word wider than the room left between characters, over as many lines as it needs.</summary>
    private LineBuilder PlaceBroken(List<Fragment> word, LineBuilder line, float limit, List<LineBuilder> output)
    {
        foreach (var part in word)
        {
            var rest = part.Text;
            while (rest.Length > 0)
            {
                var count = FitCount(rest, part, limit - line.Width);
                // A line must take at least one character, or a narrow box would never end.
                if (count == 0 && line.IsEmpty) count = char.IsHighSurrogate(rest[0]) && rest.Length > 1 ? 2 : 1;
                if (count > 0)
                {
                    var piece = rest[..count];
                    line.Add(part with { Text = piece, Width = measure(piece, part.Size, part.Bold) });
                    rest = rest[count..];
                    if (rest.Length == 0) break;
                }
                output.Add(line);
                line = new LineBuilder { HasWord = true };
            }
        }
        return line;
    }

    /// <summary>How many leading characters of <paramref name="text"/> fit in <paramref name="room"/>.</summary>
    private int FitCount(string text, Fragment style, float room) =>
        TextFit.Count(text, room, count => measure(text[..count], style.Size, style.Bold));

    /// <summary>Splits the runs into words and spaces; a word may span runs ("ab&lt;b&gt;cd&lt;/b&gt;" is one word).</summary>
    private List<Token> Tokenize(RichLine source, TextStyle style)
    {
        var tokens = new List<Token>();
        foreach (var run in source.Runs)
        {
            var size = run.Size ?? style.Size;
            var bold = run.Bold || style.Bold;
            var color = run.Color ?? style.Color;
            var start = 0;
            while (start < run.Text.Length)
            {
                var isSpace = run.Text[start] == ' ';
                var end = start;
                while (end < run.Text.Length && (run.Text[end] == ' ') == isSpace) end++;
                var text = run.Text[start..end];
                var fragment = new Fragment(text, size, bold, color, measure(text, size, bold));
                if (tokens.Count > 0 && tokens[^1].IsSpace == isSpace) tokens[^1].Parts.Add(fragment);
                else tokens.Add(new Token(isSpace, [fragment]));
                start = end;
            }
        }
        return tokens;
    }

    private sealed record Token(bool IsSpace, List<Fragment> Parts);
}
