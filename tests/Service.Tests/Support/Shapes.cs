/*
 * Describes reply records as strings of "key:kind" entries and checks JSON against them.
 * AssertArrayOf checks the array and its length, then passes each element to AssertRecord, which
 * looks up every key of the shape. Keys the shape does not name are ignored, so a reply may carry
 * more.
 */
using System.Text.Json;

namespace Service.Tests.Support;

/// <summary>The reply records the app reads, key by key: "s" a JSON string, "n" a JSON number.</summary>
internal static class Shapes
{
    public const string AllResonseData =
        "vertoken:s status:n userid:s name:s mobile:s image:s email:s wallet:n UnclearWallet:n winamoiunt:n withlimit:n " +
        "Depostielimit:n promocode:s whatapp:n adminmobile:n telegram:s friends:n upiid:s holderupi:s account:s " +
        "holderbank:s ifsccode:s bankname:s message:s withdrawal_rules:s";

    public const string walletdataApi = "status:n verfiy:n wallet:n WinAmount:n UnclearWallet:n message:s";
    public const string ChangePassResponse = "status:n winamount:n message:s";
    public const string ResponseData = "status:n TokenOpt:s message:s";
    public const string Marketdata = "id:n marketname:s result:s opentime:s closetime:s";
    public const string PananData = "status:n id:n pannaname:s message:s";
    public const string EditNotice = "name:s image:s";
    public const string Depositehistory = "status:n Amount:n Type:s passyafall:n Time:s tax:n paidamount:n message:s";
    public const string Pagination = "current_page:n total_pages:n total_records:n";

    public const string MarketdataHistroy =
        "status:n marketname:s amount:n panna:n number:n numberstring:s opneclose:n time:s winning:n";

    /// <summary>Fails unless the object carries every key of the record with the right JSON kind.</summary>
    public static void AssertRecord(JsonElement element, string shape)
    {
        Assert.Equal(JsonValueKind.Object, element.ValueKind);
        foreach (var entry in shape.Split(' '))
        {
            // Cuts off the last two characters: "wallet:n" gives the key "wallet" and the kind
            // Number. Entries therefore need a one-letter kind and a single space between them.
            var (key, kind) = (entry[..^2], entry[^1] == 's' ? JsonValueKind.String : JsonValueKind.Number);
            // The lookup is case-sensitive, so "Token" does not stand in for "token".
            Assert.True(element.TryGetProperty(key, out var value), $"key {key} missing in {element}");
            // A JSON null has a kind of its own and fails for both letters.
            Assert.True(value.ValueKind == kind, $"key {key} is {value.ValueKind}, expected {kind}");
        }
    }

    public static void AssertArrayOf(JsonElement reply, string shape, int atLeast = 1)
    {
        Assert.Equal(JsonValueKind.Array, reply.ValueKind);
        // With the default of 1 an empty array fails, as it would otherwise pass with no record
        // checked.
        Assert.True(reply.GetArrayLength() >= atLeast, $"expected at least {atLeast} records: {reply}");
        foreach (var record in reply.EnumerateArray())
        {
            AssertRecord(record, shape);
        }
    }
}
