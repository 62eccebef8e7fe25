/*
 * Builds one-record JSON arrays by joining strings, for the tests to script as replies and to
 * compare with logged bodies.
 */
namespace Client.Tests.SignIn;

/// <summary>Reply bodies of the sign-in endpoints.</summary>
public static class Profiles
{
    public const string Token = "tok-SECRET-123";

    /// <summary>
    /// Arguments are inserted without escaping, so a quote or backslash in them would break the
    /// JSON. The addons key is absent when null, not empty, and the nested "extra" object is there
    /// to be ignored by the parser.
    /// </summary>
    public static string Accepted(string message = "Welcome", string token = Token, long whatapp = 9876543210, string? addons = null) =>
        "[{\"vertoken\":\"" + token + "\",\"status\":1,\"userid\":\"42\",\"name\":\"Asha\",\"mobile\":\"9123456780\"," +
        "\"image\":\"img/p.png\",\"email\":\"a@b.c\",\"wallet\":1500,\"UnclearWallet\":20.5,\"winamoiunt\":12.5," +
        "\"withlimit\":500,\"Depostielimit\":100.5,\"promocode\":\"PROMO\",\"whatapp\":" + whatapp + ",\"adminmobile\":9000000001," +
        "\"telegram\":\"@admin\",\"friends\":3,\"upiid\":\"asha@upi\",\"holderupi\":\"Asha\",\"account\":\"1234567890\"," +
        "\"holderbank\":\"Asha K\",\"ifsccode\":\"BANK0001\",\"bankname\":\"Bank\",\"message\":\"" + message + "\"," +
        "\"withdrawal_rules\":\"10 AM - 6 PM\",\"extra\":{\"ignored\":true}" +
        (addons is null ? "" : ",\"addons\":\"" + addons + "\"") + "}]";

    public static string Refused(string message) => "[{\"status\":0,\"message\":\"" + message + "\"}]";
}
