using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Service.Endpoints;

/// <summary>How replies are written: keys exactly as the records name them, always with HTTP 200.</summary>
internal static class ReplyWriter
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = null,
        DictionaryKeyPolicy = null,
        WriteIndented = false,
        // Messages carry "₹"; writing it as itself keeps replies legible in the client's log. HTML-special
        // characters stay escaped.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static IResult Json(object reply) => Results.Json(reply, Options, statusCode: StatusCodes.Status200OK);
}
