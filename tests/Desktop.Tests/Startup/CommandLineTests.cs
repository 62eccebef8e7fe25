/*
 * Checks how CommandLine.Parse turns arguments into options, which arguments it refuses with a
 * UsageException, and that the help text keeps step with the options.
 */
using Desktop.Startup;

namespace Desktop.Tests.Startup;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var line = CommandLine.Parse(["--service-url", "https://svc/", "--settings-dir", "S", "--log", "L", "--data", "D", "--script", "F", "--headless"]);

        // Comparing whole objects also catches a value that landed in the wrong property.
        Assert.Equal(new CommandLine { ServiceUrl = "https://svc/", SettingsDir = "S", LogFile = "L", DataDir = "D", Script = "F", Headless = true }, line);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_with_either_name_whatever_else_is_given(string name)
    {
        // "--headless" without a script is an error by itself, so this also shows that asking for
        // help wins over that check.
        Assert.True(CommandLine.Parse(["--headless", name]).ShowHelp);
    }

    [Theory]
    [InlineData("unknown option --port", "--port", "5080")]
    [InlineData("--data needs a value (DIR)", "--data")]
    [InlineData("--headless needs --script FILE", "--headless")]
    public void A_command_line_that_cannot_run_is_a_usage_error(string message, params string[] args)
    {
        var error = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Help_gives_every_option_one_line()
    {
        var lines = CommandLine.Help.Split(Environment.NewLine);

        Assert.StartsWith("usage: Desktop", lines[0]);
        // The space added after the option makes sure it is matched as a whole, with its
        // description following.
        foreach (var option in new[] { "--service-url URL", "--settings-dir DIR", "--log FILE", "--data DIR", "--script FILE", "--headless", "--tour DIR", "-h, --help" })
            Assert.Single(lines, l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal));
        // One usage line plus the eight options above; a new option must be added to the list and
        // to this count.
        Assert.Equal(9, lines.Length);
    }
}
