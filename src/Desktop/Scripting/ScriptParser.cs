/*
 * Turns script lines into commands before the runner executes the first one, so a malformed line
 * anywhere stops the script with nothing done. The verb picks a shape, the shape says how many
 * words to split off and whether the remainder is one TEXT, and the values are checked last. The
 * runner relies on this when it indexes arguments and parses numbers without checks of its own. A
 * new verb needs both a shape here and a case in the runner, whose switch passes over verbs it
 * lacks.
 */
using System.Globalization;
using System.Text;

namespace Desktop.Scripting;

/// <summary>
/// Reads a script: one command a line, '#' starts a comment line. TEXT is the rest of the line; when wrapped in
/// double quotes they are removed and \n, \" and \\ are read as escapes.
/// </summary>
public static class ScriptParser
{
    // verb -> (number of leading words, whether a TEXT follows them)
    private static readonly Dictionary<string, (int Words, bool Text)> Shapes = new()
    {
        ["tap"] = (1, false),
        ["where"] = (1, false),
        ["type"] = (1, true),
        ["set"] = (1, true),
        ["key"] = (1, false),
        ["wait"] = (1, false),
        ["expect-text"] = (1, true),
        ["expect-label"] = (2, true),
        ["expect-children"] = (2, false),
        ["expect-visible"] = (1, false),
        ["expect-hidden"] = (1, false),
        ["expect-interactable"] = (2, false),
        ["expect-screen"] = (1, false),
        ["print"] = (1, false),
        ["labels"] = (1, false),
        ["dump"] = (0, false),
        ["screenshot"] = (0, true),
    };

    public static List<ScriptCommand> Parse(IEnumerable<string> lines)
    {
        var commands = new List<ScriptCommand>();
        var number = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so messages give the line's
            // place in the script, starting at 1.
            number++;
            // Trimming lets an indented # start a comment, and drops blanks that end an unquoted
            // TEXT.
            var line = raw.TrimEnd('\r').Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            commands.Add(ParseLine(number, line));
        }
        return commands;
    }

    /// <summary>
    /// For example, expect-label menu 0 "Hi" splits off menu and 0, then reads Hi as the TEXT,
    /// giving three arguments. A missing TEXT becomes an empty argument, so the argument count
    /// still matches the shape.
    /// </summary>
    private static ScriptCommand ParseLine(int number, string line)
    {
        var (verb, rest) = SplitWord(line);
        if (!Shapes.TryGetValue(verb, out var shape)) throw new ScriptSyntaxException(number, $"unknown command '{verb}'");

        var args = new List<string>();
        for (var i = 0; i < shape.Words; i++)
        {
            var (word, tail) = SplitWord(rest);
            if (word.Length == 0)
            {
                if (verb == "dump") break;
                throw new ScriptSyntaxException(number, $"'{verb}' needs more arguments");
            }
            args.Add(word);
            rest = tail;
        }
        // The path after dump is optional, which a fixed word count cannot express; without one
        // the arguments stay empty and the runner starts at the screen's root.
        if (verb == "dump")
        {
            var (word, tail) = SplitWord(rest);
            if (word.Length > 0) args.Add(word);
            rest = tail;
        }
        // Words are split by any run of blanks, the TEXT included; quotes keep blanks at its edges.
        if (shape.Text) args.Add(ReadText(number, rest.TrimStart()));
        else if (rest.Length > 0) throw new ScriptSyntaxException(number, $"unexpected '{rest}' after '{verb}'");

        Validate(number, verb, args);
        return new ScriptCommand(number, verb, args);
    }

    private static void Validate(int number, string verb, List<string> args)
    {
        switch (verb)
        {
            // The parse alone would let NaN and Infinity through, hence the finite check; zero is
            // allowed.
            case "wait" when !double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s < 0:
                throw new ScriptSyntaxException(number, $"'{args[0]}' is not a number of seconds");
            case "key" when !ScriptKeys.Names.ContainsKey(args[0]):
                throw new ScriptSyntaxException(number, $"unknown key '{args[0]}' ({string.Join(", ", ScriptKeys.Names.Keys)})");
            // NumberStyles.None takes digits only, so -1 and +1 are refused, as is a number too
            // large for an int.
            case "expect-label" or "expect-children" when !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out _):
                throw new ScriptSyntaxException(number, $"'{args[1]}' is not a count or index");
            case "expect-interactable" when args[1] is not ("true" or "false"):
                throw new ScriptSyntaxException(number, "expect-interactable takes true or false");
            case "expect-screen" when args[0] is not ("Login" or "Lobby"):
                throw new ScriptSyntaxException(number, "expect-screen takes Login or Lobby");
            case "screenshot" when args[0].Length == 0:
                throw new ScriptSyntaxException(number, "screenshot needs a file name");
        }
    }

    /// <summary>
    /// Takes just one blank after the word, so the tail may start with more; an empty word means
    /// nothing is left.
    /// </summary>
    private static (string Word, string Tail) SplitWord(string text)
    {
        text = text.TrimStart();
        var end = text.IndexOfAny([' ', '\t']);
        return end < 0 ? (text, "") : (text[..end], text[(end + 1)..]);
    }

    /// <summary>The rest of the line, unquoted when it is wrapped in double quotes.</summary>
    public static string ReadText(int number, string rest)
    {
        // Without a quote at both ends the text is returned as written, backslashes included; the
        // length check keeps a single quote from counting as both.
        if (rest.Length < 2 || rest[0] != '"' || rest[^1] != '"') return rest;
        var inner = rest[1..^1];
        var text = new StringBuilder();
        for (var i = 0; i < inner.Length; i++)
        {
            var c = inner[i];
            if (c != '\\') { text.Append(c); continue; }
            // Stepping past the backslash consumes the escaped character too, so \\n yields a
            // backslash and an n, not a line break.
            if (++i >= inner.Length) throw new ScriptSyntaxException(number, "a text ends with a lone backslash");
            text.Append(inner[i] switch
            {
                'n' => '\n',
                '"' => '"',
                '\\' => '\\',
                var other => throw new ScriptSyntaxException(number, $"unknown escape '\\{other}'"),
            });
        }
        return text.ToString();
    }
}
