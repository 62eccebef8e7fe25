using Service.Admin;
using Service.Hosting;

namespace Service.Tests.Support;

/// <summary>The operator's commands, run in-process on the service's store as "Service admin ..." runs them.</summary>
internal sealed partial class TestService
{
    /// <summary>Runs "admin WORDS..." and returns its exit code with what it printed, output and errors together.</summary>
    public async Task<(int Code, string Output)> AdminAsync(params string[] words)
    {
        using var output = new StringWriter();
        var code = await Task.Run(() => AdminCli.Run(Admin, new CommandLine(words, Service.Admin.AdminCommands.Flags), output, output));
        return (code, output.ToString().TrimEnd());
    }

    /// <summary>As <see cref="AdminAsync"/> for a command that must succeed; returns what it printed.</summary>
    public async Task<string> AdminDoneAsync(params string[] words)
    {
        var (code, output) = await AdminAsync(words);
        Assert.True(code == 0, $"admin {string.Join(' ', words)} exited {code}: {output}");
        return output;
    }

    /// <summary>The line of "admin markets" that names the market.</summary>
    public async Task<string> MarketLineAsync(string name) =>
        (await AdminDoneAsync("markets")).Split('\n').Single(l => l.Contains(name));

    /// <summary>
    /// A player of its own whose ₹100 on ank 6 of Pearl Midnight's open draw won ₹950 when 123 was declared: all of
    /// the player's money is then in the unclear balance. Returns the player's session token.
    /// </summary>
    public async Task<string> WinnerOnPearlMidnightAsync()
    {
        var (token, _) = await NewPlayerAsync(deposit: 100);
        Accepted(await BetAsync(token, 8, 1, 1, (100, 6)));
        await AdminDoneAsync("declare", "8", "open", "123", "--force");
        return token;
    }
}
