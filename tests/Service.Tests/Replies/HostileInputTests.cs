/*
 * Sends bad input to the service's endpoints and checks that each answer is a refusal in JSON and
 * that the database is unchanged. A table lists each endpoint with a normal request and the fields
 * to attack, and the tests walk that table with hostile values or with broken bodies. One
 * assertion helper decides what counts as a refusal for all of them. A snapshot before and after
 * each sweep over the table covers the whole sweep, so the tests on the shared service must leave
 * its data as they found it.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Service.Tests.Support;

namespace Service.Tests.Replies;

/// <summary>
/// Missing fields, wrong types, oversized values, SQL and markup metacharacters and broken bodies: every endpoint
/// answers with well-formed JSON that refuses, the service stays up, and not one row of the database changes.
/// </summary>
public abstract class HostileInputTests(StoreFixture stores)
{
    public sealed class OnSqlite(SqliteFixture stores) : HostileInputTests(stores), IClassFixture<SqliteFixture>;

    public sealed class OnPostgres(PostgresFixture stores) : HostileInputTests(stores), IClassFixture<PostgresFixture>;

    /// <summary>
    /// A marker for the tables, which are static and built before any session exists. The test puts
    /// the real token in its place when it builds a request.
    /// </summary>
    private const string Token = "<token>";

    /// <summary>Path, a request the endpoint would accept or refuse on its merits, and the fields to attack.</summary>
    private static readonly (string Path, (string Name, string Value)[] Fields, string[] Attacked)[] Endpoints =
    [
        ("validatetoken.php", [("token", Token)], ["token"]),
        ("loginpass.php", [("tokenver", "9876543210"), ("password", "demo1234")], ["tokenver", "password"]),
        ("register.php", [("usermobile", "9000000001"), ("UserName", "Asha"), ("useremail", "player@example.com"), ("password", "secret1")], ["usermobile"]),
        ("registerotp.php", [("tokenver", "abc"), ("otpver", "1234")], ["tokenver", "otpver"]),
        ("forgetmobile.php", [("Forgetmobile", "9876543210")], ["Forgetmobile"]),
        ("forgetotp.php", [("Forgetmobile", "9876543210"), ("Forgetotp", "1234"), ("newpassword", "brand-new")], ["Forgetmobile", "Forgetotp", "newpassword"]),
        ("passwrodch.php", [("verToken", Token), ("oldPass", "demo1234"), ("NewPass", "another1")], ["verToken", "oldPass"]),
        ("livewalletdata.php", [("verToken", Token)], ["verToken"]),
        ("livewallet.php", [("verToken", Token)], ["verToken"]),
        ("calendar.php", [("verToken", Token), ("calendar", "1")], ["verToken", "calendar"]),
        ("getpanna.php", [("Token", Token)], ["Token"]),
        ("betplace.php", [("verToken", Token), ("SelectBtn", TestService.Slip((10, 5))), ("market", "7"), ("amount", "10"), ("panna", "1"), ("opneclose", "1")],
            ["verToken", "SelectBtn", "market", "amount", "panna", "opneclose"]),
        ("depostierequest.php", [("verToken", Token), ("amount", "500"), ("Trastiposn", "UTR123456789")], ["verToken", "amount", "Trastiposn"]),
        ("withrequest.php", [("verToken", Token), ("WithAMount", "600"), ("type", "1")], ["verToken", "WithAMount", "type"]),
        ("changebank.php", [("verToken", Token), ("AccountNumber", "999988887777"), ("IFSCCode", "SBIN0001234"), ("BankHolder", "Some One"), ("BankName", "Other Bank")],
            ["verToken", "AccountNumber", "IFSCCode", "BankHolder", "BankName"]),
        ("changeupid.php", [("verToken", Token), ("Upiholeder", "Some One"), ("UPiId", "someone@okbank")], ["verToken", "Upiholeder", "UPiId"]),
        ("transferequest.php", [("verToken", Token), ("amount", "100")], ["verToken", "amount"]),
        ("depostiehis.php", [("verToken", Token), ("page", "1")], ["verToken", "page"]),
        ("withdrawlhis.php", [("verToken", Token), ("page", "1")], ["verToken", "page"]),
        ("mybirds.php", [("verToken", Token), ("page", "1")], ["verToken", "page"]),
        ("UnclearHistroy.php", [("verToken", Token), ("market", "7")], ["verToken", "market"]),
    ];

    // None of these is a valid value for any attacked field.
    private static readonly string?[] HostileValues =
    [
        null, "", "-1", "1e309", "' OR '1'='1' --", "1; DROP TABLE players; --", "<script>alert(1)</script>",
        "\0", "\u0663", new string('9', 5000), "{\"bets\":[{\"value\":1e400,\"index\":5}]}",
    ];

    /// <summary>
    /// Attacks one field at a time and leaves the others at their normal values, so a refusal can
    /// be put down to that field. A field may join an attacked list only if each hostile value is
    /// invalid for it, or the request could be accepted and change rows.
    /// </summary>
    [StoreFact]
    public async Task Each_attacked_field_is_refused_and_nothing_changes()
    {
        var service = await stores.SharedAsync();
        var token = await service.DemoTokenAsync();
        // Taken after the demo token is fetched, so that a sign-in made for it is not mistaken for
        // a change.
        var before = DatabaseSnapshot.Take(service);

        foreach (var (path, fields, attacked) in Endpoints)
        {
            foreach (var name in attacked)
            {
                foreach (var value in HostileValues)
                {
                    // A null value stands for a missing field: the filter drops the attacked one,
                    // so the value! below is never reached with null. For page and null only
                    // verToken is sent; for page and "-1" both fields are.
                    var form = fields.Where(f => value is not null || f.Name != name)
                        .Select(f => (f.Name, f.Name == name ? value! : f.Value.Replace(Token, token))).ToArray();
                    AssertRefusal(path, $"{name}={Show(value)}", await service.PostAsync(path, form));
                }
            }
        }

        // A single comparison covers all the requests above, so a difference shows that some row
        // changed but not which request did it.
        Assert.Equal(before, DatabaseSnapshot.Take(service));
    }

    /// <summary>
    /// Each body fails in its own way: a type that is not a form, broken percent escapes, many
    /// fields, long values, a multipart body without its closing boundary, and a charset label that
    /// does not fit the bytes, which are sent as UTF-8.
    /// </summary>
    public static TheoryData<string, string> BrokenBodies => new()
    {
        { "application/json", "{\"verToken\":\"x\"}" },
        { "text/plain", "verToken=x" },
        { "application/x-www-form-urlencoded", "%zz=%%&verToken" },
        { "application/x-www-form-urlencoded", string.Join("&", Enumerable.Range(0, 70).Select(i => $"f{i}={i}")) },
        { "application/x-www-form-urlencoded", "verToken=" + new string('a', 40_000) },
        { "application/x-www-form-urlencoded", "verToken=" + new string('a', 300_000) },
        { "multipart/form-data; boundary=zz", "--zz\r\nContent-Disposition: form-data; name=\"verToken\"\r\n\r\nunterminated" },
        { "application/x-www-form-urlencoded; charset=utf-32", "verToken=x" },
    };

    [StoreTheory]
    [MemberData(nameof(BrokenBodies))]
    public async Task Broken_bodies_get_a_refusal_of_the_endpoints_own_shape(string contentType, string body)
    {
        var service = await stores.SharedAsync();
        var before = DatabaseSnapshot.Take(service);

        foreach (var (path, _, _) in Endpoints)
        {
            using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            // Adds the header text as it stands, without parsing it first, so that odd content
            // types reach the service unchanged.
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            using var reply = await service.Http.PostAsync(path, content);
            var text = await reply.Content.ReadAsStringAsync();
            // A refusal still travels as HTTP 200, and the status field inside the JSON is what
            // says no.
            Assert.True(reply.StatusCode == HttpStatusCode.OK, $"{path}: HTTP {(int)reply.StatusCode}");
            // Parsing throws on malformed JSON, so this also checks that the reply is well formed.
            AssertRefusal(path, contentType, JsonDocument.Parse(text).RootElement);
        }

        Assert.Equal(before, DatabaseSnapshot.Take(service));
        // An ordinary request still works after the whole sweep.
        Assert.Equal(8, (await service.PostAsync("market.php")).GetArrayLength());
    }

    /// <summary>
    /// Here the HTTP status itself must be 415, unlike the utf-32 body above, which is answered
    /// with 200. The body still has to be a JSON refusal.
    /// </summary>
    [StoreTheory]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7")]
    [InlineData("application/x-www-form-urlencoded; charset=UTF7")]
    [InlineData("application/x-www-form-urlencoded; charset=no-such-charset")]
    public async Task A_form_in_a_charset_the_service_does_not_read_is_unsupported_media_not_a_server_error(string contentType)
    {
        var service = await stores.SharedAsync();
        var token = await service.DemoTokenAsync();

        // The token is a live one, so the charset is the only thing wrong with the request.
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes("verToken=" + token));
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var reply = await service.Http.PostAsync("livewalletdata.php", content);

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, reply.StatusCode);
        AssertRefusal("livewalletdata.php", contentType, JsonDocument.Parse(await reply.Content.ReadAsStringAsync()).RootElement);
    }

    [StoreFact]
    public async Task Endpoints_without_input_ignore_whatever_is_sent()
    {
        var service = await stores.SharedAsync();

        foreach (var path in new[] { "market.php", "GetUpi.php" })
        {
            var reply = await service.PostAsync(path, ("x", "' OR 1=1 --"), ("id", new string('9', 5000)));
            // These two endpoints answer with a list, and the extra fields must neither empty it
            // nor turn it into a refusal.
            Assert.True(reply.GetArrayLength() >= 2);
        }
        Assert.Equal("success", (await service.GetAsync("getwatapp.php?x=%27%20OR%201=1")).GetProperty("status").GetString());
        // The slashes are escaped so that the client does not fold the ".." parts away, and the
        // path reaches the service as written.
        using var missing = await service.Http.GetAsync(new Uri(service.SiteRoot, "images/upi/..%2F..%2Fservice.db"));
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }

    /// <summary>
    /// Accepts both reply shapes, a bare object or an array whose first entry is the record. An
    /// empty array yields an element of kind Undefined and fails the first check with a clear
    /// message. A refusal then needs a numeric status other than 1 and a message that is not blank.
    /// </summary>
    private static void AssertRefusal(string path, string what, JsonElement reply)
    {
        var record = reply.ValueKind == JsonValueKind.Array ? reply.EnumerateArray().FirstOrDefault() : reply;
        Assert.True(record.ValueKind == JsonValueKind.Object, $"{path} {what}: no record in {reply}");
        Assert.True(record.GetProperty("status").GetInt32() != 1, $"{path} {what}: accepted");
        Assert.False(string.IsNullOrWhiteSpace(record.GetProperty("message").GetString()), $"{path} {what}: no message");
    }

    /// <summary>
    /// Keeps failure messages short: the 5000 nines are shown as 20 of them and an ellipsis, and
    /// null as a missing field.
    /// </summary>
    private static string Show(string? value) => value is null ? "(missing)" : value.Length > 20 ? value[..20] + "…" : value;
}
