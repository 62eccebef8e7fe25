namespace Service.Tests.Support;

/// <summary>The admin commands run as the operator runs them, against a freshly seeded store.</summary>
internal static class AdminCommands
{
    /// <summary>Runs pending, declare (twice) and player through <paramref name="admin"/>, which adds the store's options.</summary>
    public static async Task AssertTheyWorkAsync(Func<string, Task<(int Code, string Output)>> admin)
    {
        var pending = await admin("admin pending");
        var declared = await admin("admin declare 7 open 123 --date 2026-03-10");
        var again = await admin("admin declare 7 open 124 --date 2026-03-10");
        var player = await admin($"admin player {TestService.DemoMobile}");

        Assert.Equal(0, pending.Code);
        Assert.Contains("Pending deposits (2)", pending.Output);
        Assert.Equal(0, declared.Code);
        Assert.Contains("123-6*-***", declared.Output);
        Assert.NotEqual(0, again.Code);
        Assert.Contains("deposit ₹5000, winnings ₹2500, unclear ₹750", player.Output);
    }
}
