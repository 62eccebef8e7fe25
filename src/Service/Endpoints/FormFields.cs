using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;

namespace Service.Endpoints;

/// <summary>The form fields of one request; anything that is not a readable form counts as an empty form.</summary>
internal sealed class FormFields
{
    private readonly IFormCollection? form;

    private FormFields(IFormCollection? form, bool readable, string clientAddress, bool charsetSupported = true)
    {
        this.form = form;
        Readable = readable;
        ClientAddress = clientAddress;
        CharsetSupported = charsetSupported;
    }

    /// <summary>False when the body claimed to be a form but was too large or malformed.</summary>
    public bool Readable { get; }

    /// <summary>False when the body names a character set this service does not decode.</summary>
    public bool CharsetSupported { get; }

    /// <summary>The peer's IP address as text, the key of the per-address limits.</summary>
    public string ClientAddress { get; }

    /// <summary>The first value sent under the name, or null when the field is absent.</summary>
    public string? this[string name] => form is not null && form.TryGetValue(name, out var values) && values.Count > 0
        ? values[0]
        : null;

    public static readonly FormOptions Limits = new()
    {
        ValueCountLimit = 64,
        KeyLengthLimit = 256,
        ValueLengthLimit = 32 * 1024,
        MultipartBodyLengthLimit = 64 * 1024,
        MultipartHeadersLengthLimit = 4 * 1024,
    };

    public static async Task<FormFields> ReadAsync(HttpContext http)
    {
        var address = AddressOf(http);
        if (!http.Request.HasFormContentType)
        {
            return new FormFields(null, readable: true, address);
        }
        if (!IsSupportedCharset(http.Request.ContentType))
        {
            return new FormFields(null, readable: false, address, charsetSupported: false);
        }
        try
        {
            http.Features.Set<IFormFeature>(new FormFeature(http.Request, Limits));
            return new FormFields(await http.Request.ReadFormAsync(http.RequestAborted), readable: true, address);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException or InvalidOperationException
                                      or ArgumentException or NotSupportedException or DecoderFallbackException)
        {
            return new FormFields(null, readable: false, address);
        }
    }

    public static string AddressOf(HttpContext http) => http.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    // UTF-7 is refused outright: it can smuggle characters past checks and .NET no longer decodes it.
    private static bool IsSupportedCharset(string? contentType)
    {
        if (!MediaTypeHeaderValue.TryParse(contentType, out var media) || media.Charset.Length == 0)
        {
            return true;
        }
        var name = media.Charset.Value!.Trim('"');
        if (name.Replace("-", "").Equals("utf7", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        try
        {
            return Encoding.GetEncoding(name) is not null;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
