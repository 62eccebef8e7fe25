using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Service.Endpoints;

/// <summary>How replies are written: keys exactly as the records name them, always with HTTP 200.</summary>
internal static class ReplyWriter
{
    public static readonly JsonSerializerOptions Options = new ReplyJsonContext(new JsonSerializerOptions
    {
        PropertyNamingPolicy = null,
        DictionaryKeyPolicy = null,
        WriteIndented = false,
        // Messages carry "₹"; writing it as itself keeps replies legible in the client's log. HTML-special
        // characters stay escaped.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    }).Options;

    public static IResult Json(object reply, int statusCode = StatusCodes.Status200OK) =>
        Results.Json(reply, TypeOf(reply), statusCode: statusCode);

    /// <summary>The reply's written shape; a shape <see cref="ReplyJsonContext"/> does not list throws here.</summary>
    public static JsonTypeInfo TypeOf(object reply) => Options.GetTypeInfo(reply.GetType());
}
