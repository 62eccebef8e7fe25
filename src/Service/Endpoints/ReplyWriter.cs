using System.Text.Json;

namespace Service.Endpoints;

/// <summary>How replies are written: keys exactly as the records name them, always with HTTP 200.</summary>
internal static class ReplyWriter
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = null,
        DictionaryKeyPolicy = null,
        WriteIndented = false,
    };

    public static IResult Json(object reply) => Results.Json(reply, Options, statusCode: StatusCodes.Status200OK);
}
