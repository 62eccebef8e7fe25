/*
 * Turns the load runs' bets, withdrawals, wallet reads and sign-ins into form posts and hands back
 * the parsed JSON. The named requests build their fields and go through PostAsync, which throws on
 * an HTTP error status; a refusal inside a successful reply shows up only when the caller passes
 * the element to Accepted.
 */
using System.Text.Json;

namespace Service.Load;

/// <summary>The few requests the load runs make, as the app sends them.</summary>
internal sealed class Api(HttpClient http)
{
    public async Task<JsonElement> PostAsync(string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var reply = await http.PostAsync(path, content);
        reply.EnsureSuccessStatusCode();
        using var document = JsonDocument.Parse(await reply.Content.ReadAsStringAsync());
        // The clone outlives the document, whose pooled memory is given back when the method
        // returns.
        return document.RootElement.Clone();
    }

    public async Task<JsonElement> GetAsync(string path)
    {
        using var document = JsonDocument.Parse(await http.GetStringAsync(path));
        return document.RootElement.Clone();
    }

    /// <summary>
    /// The amount field is the sum of the lines' values, so slip and total agree: the one line (3,
    /// 17) sends value 3, index 17 and amount 3.
    /// </summary>
    public Task<JsonElement> BetAsync(string token, int code, params (long Value, long Index)[] lines) =>
        PostAsync("betplace.php", ("verToken", token), ("SelectBtn", Slip(lines)), ("market", Seeding.Market.ToString()),
            ("amount", lines.Sum(l => l.Value).ToString()), ("panna", code.ToString()), ("opneclose", "1"));

    public Task<JsonElement> WithdrawAsync(string token, long rupees) =>
        PostAsync("withrequest.php", ("verToken", token), ("WithAMount", rupees.ToString()), ("type", "1"));

    public Task<JsonElement> WalletAsync(string token) => PostAsync("livewalletdata.php", ("verToken", token));

    /// <summary>
    /// Some replies wrap their object in an array, so the status is read from the first element
    /// there.
    /// </summary>
    public static bool Accepted(JsonElement reply) =>
        (reply.ValueKind == JsonValueKind.Array ? reply[0] : reply).GetProperty("status").GetInt32() == 1;

    /// <summary>
    /// A request running past the 30 seconds surfaces as TaskCanceledException, not
    /// HttpRequestException.
    /// </summary>
    public static HttpClient Client(Uri api, int connections) => new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = connections,
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(5),
    })
    {
        BaseAddress = api,
        Timeout = TimeSpan.FromSeconds(30),
    };

    private static string Slip((long Value, long Index)[] lines) =>
        "{\"bets\":[" + string.Join(",", lines.Select(l => $"{{\"value\":{l.Value},\"index\":{l.Index}}}")) + "]}";
}
