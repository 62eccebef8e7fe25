using System.Globalization;
using System.Text.Json;

namespace Desktop.Tests.EndToEnd;

/// <summary>One bet line as the service's bid history lists it.</summary>
internal sealed record BidLine(string Market, int GameCode, long Number, int Session, decimal Amount);

/// <summary>Reads the bid history straight from the service, page by page, with a player's session token.</summary>
internal static class BidHistory
{
    /// <summary>The newest <paramref name="count"/> bet lines, newest first.</summary>
    public static async Task<List<BidLine>> NewestAsync(LocalService service, string token, int count)
    {
        using var http = new HttpClient { BaseAddress = new Uri(service.SiteRoot, "api/") };
        var lines = new List<BidLine>();
        for (var page = 1; lines.Count < count; page++)
        {
            using var reply = await http.PostAsync("mybirds.php", new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["verToken"] = token,
                ["page"] = page.ToString(CultureInfo.InvariantCulture),
            }));
            reply.EnsureSuccessStatusCode();
            using var body = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
            var root = body.RootElement;
            Assert.Equal(1, root.GetProperty("status").GetInt32());
            var rows = root.GetProperty("MarketdataHistroy").EnumerateArray().ToList();
            Assert.NotEmpty(rows);
            lines.AddRange(rows.Select(row => new BidLine(
                row.GetProperty("marketname").GetString()!,
                row.GetProperty("panna").GetInt32(),
                row.GetProperty("number").GetInt64(),
                row.GetProperty("opneclose").GetInt32(),
                row.GetProperty("amount").GetDecimal())));
        }
        return lines.Take(count).ToList();
    }
}
