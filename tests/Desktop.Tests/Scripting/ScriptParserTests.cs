/*
 * Feeds single lines and short scripts to the parser and checks the arguments, the line numbers
 * kept with the commands and the refusal of malformed input.
 */
using Desktop.Scripting;

namespace Desktop.Tests.Scripting;

public sealed class ScriptParserTests
{
    /// <summary>
    /// Inside closed quotes, spaces are kept and \n, \" and \\ are unescaped; a quote that never
    /// closes is plain text, mark included.
    /// </summary>
    [Theory]
    [InlineData("type UsermobileLogin 98765 43210", "98765 43210")]
    [InlineData("type UsermobileLogin \"\"", "")]
    [InlineData("type UsermobileLogin \"a\\nb\\\"c\\\\\"", "a\nb\"c\\")]
    [InlineData("type UsermobileLogin \"unterminated", "\"unterminated")]
    [InlineData("type  UsermobileLogin   \" two \"  ", " two ")]
    public void TextIsTheRestOfTheLineWithOptionalQuotes(string line, string text)
    {
        var command = Assert.Single(ScriptParser.Parse([line]));
        Assert.Equal(["UsermobileLogin", text], command.Args);
    }

    [Fact]
    public void CommentsAndBlankLinesAreSkippedAndLineNumbersKept()
    {
        var commands = ScriptParser.Parse(["# start", "", "wait 2", "  expect-label MarketContainer/0 1 Market Running"]);
        // Skipped lines still count, so the numbers match the script as written.
        Assert.Equal([3, 4], commands.Select(c => c.Line));
        Assert.Equal(["MarketContainer/0", "1", "Market Running"], commands[1].Args);
    }

    /// <summary>
    /// NaN and Infinity can parse as .NET numbers, so wait needs a check beyond parsing.
    /// </summary>
    [Theory]
    [InlineData("jump Login")]
    [InlineData("wait soon")]
    [InlineData("wait -1")]
    [InlineData("wait Infinity")]
    [InlineData("wait NaN")]
    [InlineData("key f13")]
    [InlineData("tap")]
    [InlineData("tap A B")]
    [InlineData("expect-children List many")]
    [InlineData("expect-interactable Btn yes")]
    [InlineData("expect-screen Home")]
    [InlineData("type F \"bad\\q\"")]
    public void MalformedLinesAreRefusedWithTheirLine(string line)
    {
        // The valid first line makes the expected number 2, which rules out a constant 1.
        var error = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.Parse(["wait 1", line]));
        Assert.Equal(2, error.Line);
    }
}
