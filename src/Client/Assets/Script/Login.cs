using System.Text.Json;
using Platform.Json;
using Platform.Screens;
using Platform.Views;

namespace Client;

/// <summary>
/// The sign-in controller of the "Login" screen: loading panel, stored-token check, password and guest login,
/// and the two message labels with their hide timer. Its concerns are split over the partial files Login.*.cs.
/// </summary>
public sealed partial class Login : Controller
{
    /// <summary>Base of every endpoint: the service's site root followed by "api/".</summary>
    public static string AppUrl = "";

    /// <summary>The service's site root, base of the image paths that records carry.</summary>
    public static string AppUrl1 = "";

    public View LondingPanel = null!;
    public View LoginPanel = null!;
    public Label MessageText = null!;
    public Label LoginError = null!;
    public InputField UsermobileLogin = null!;
    public InputField PasswordLogin = null!;

    /// <summary>The stored session token as read at start-up.</summary>
    public string Token = "";

    /// <summary>Stop request for the resend countdown.</summary>
    public bool activeMessage;

    /// <summary>Reply of "register.php", "forgetmobile.php" and "forgetotp.php".</summary>
    public sealed class ResponseData
    {
        public int status;
        public string TokenOpt = "";
        public string message = "";
    }
}

/// <summary>Reads a reply whose top level is a JSON array, by wrapping it as {"Items": ...} for a reader of objects.</summary>
public static class JsonHelper
{
    public static T[]? FromJson<T>(string json)
    {
        // Only a real top-level array may be wrapped: a text such as `[], "Items": [...]` would otherwise turn
        // into a valid object and slip records past the envelope.
        if (!IsArray(json)) return null;
        var items = ClientJson.FromJson<Wrapper<T>>(WrapArray(json))?.Items;
        // A null where a record belongs makes the reply unreadable, as it does for the reader itself; handlers
        // take the first record without looking.
        return items is null || items.Any(item => item is null) ? null : items;
    }

    private static string WrapArray(string json) => "{\"Items\":" + json + "}";

    private static bool IsArray(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Array;
        }
        // Text with half a surrogate pair cannot even be turned into bytes for the reader.
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return false;
        }
    }

    public sealed class Wrapper<T>
    {
        public T[]? Items;
    }
}

/// <summary>The profile every sign-in returns; also the reply of the wallet refresh and of the unclear transfer.</summary>
public sealed class AllResonseData
{
    public string vertoken = "";
    public int status;
    public string userid = "";
    public string name = "";
    public string mobile = "";
    public string image = "";
    public string email = "";
    public float wallet;
    public float UnclearWallet;
    public float winamoiunt;
    public int withlimit;
    public float Depostielimit;
    public string promocode = "";
    public long whatapp;
    public long adminmobile;
    public string telegram = "";
    public int friends;
    public string upiid = "";
    public string holderupi = "";
    public string account = "";
    public string holderbank = "";
    public string ifsccode = "";
    public string bankname = "";
    public string message = "";
    public string withdrawal_rules = "";

    /// <summary>What the service offers beyond the common endpoints; only some services send it (<see cref="ServiceAddons"/>).</summary>
    public string addons = "";
}

/// <summary>Reply of the password change, deposit, withdrawal and bank/UPI requests.</summary>
public sealed class ChangePassResponse
{
    public int status;
    public float winamount;
    public string message = "";
}
