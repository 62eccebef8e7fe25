using Microsoft.AspNetCore.Http.Features;

namespace Service.Endpoints;

/// <summary>The form fields of one request; anything that is not a readable form counts as an empty form.</summary>
internal sealed class FormFields
{
    private static readonly FormFields Empty = new(null, readable: true);
    private readonly IFormCollection? form;

    private FormFields(IFormCollection? form, bool readable)
    {
        this.form = form;
        Readable = readable;
    }

    /// <summary>False when the body claimed to be a form but was too large or malformed.</summary>
    public bool Readable { get; }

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
        if (!http.Request.HasFormContentType)
        {
            return Empty;
        }
        try
        {
            http.Features.Set<IFormFeature>(new FormFeature(http.Request, Limits));
            return new FormFields(await http.Request.ReadFormAsync(http.RequestAborted), readable: true);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException or InvalidOperationException)
        {
            return new FormFields(null, readable: false);
        }
    }
}
