using Service.Domain;

namespace Service.Endpoints;

/// <summary>
/// Maps one endpoint under "api/". Whatever goes wrong inside, the player gets a refusal of the endpoint's own
/// shape with HTTP 200, never an error page.
/// </summary>
internal static class ApiRoutes
{
    public const string Prefix = "/api/";
    private const string Unreadable = "The request could not be read. Please try again.";
    private const string UnsupportedCharset = "Send the form in UTF-8.";
    private const string Failed = "Something went wrong on our side. Please try again.";

    /// <summary>
    /// The refusal of an endpoint whose reply is a bare list, with no status to refuse in. When the service fails
    /// there, it answers 503 with the empty list, so an app reads a failed load, not a list with nothing in it.
    /// </summary>
    public static readonly Func<string, object> BareList = _ => Array.Empty<object>();

    public static RouteHandlerBuilder Post(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, object> handle) =>
        app.Post(path, refuse, form => Task.FromResult(handle(form)));

    public static RouteHandlerBuilder Post(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, Task<object>> handle) =>
        app.MapPost(Prefix + path, Handler(app, path, refuse, handle)).WithMetadata(new RefusalShape(refuse));

    public static RouteHandlerBuilder Get(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, object> handle) =>
        app.Get(path, refuse, form => Task.FromResult(handle(form)));

    public static RouteHandlerBuilder Get(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, Task<object>> handle) =>
        app.MapGet(Prefix + path, Handler(app, path, refuse, handle)).WithMetadata(new RefusalShape(refuse));

    // Typed as a Func so the route writes the returned result instead of binding as a bare RequestDelegate.
    private static Func<HttpContext, Task<IResult>> Handler(WebApplication app, string path,
        Func<string, object> refuse, Func<FormFields, Task<object>> handle) =>
        http => Run(app, path, http, refuse, handle);

    private static async Task<IResult> Run(WebApplication app, string path, HttpContext http,
        Func<string, object> refuse, Func<FormFields, Task<object>> handle)
    {
        var form = await FormFields.ReadAsync(http);
        if (!form.CharsetSupported)
        {
            return Results.Json(refuse(UnsupportedCharset), ReplyWriter.Options, statusCode: StatusCodes.Status415UnsupportedMediaType);
        }
        if (!form.Readable)
        {
            return ReplyWriter.Json(refuse(Unreadable));
        }
        try
        {
            return ReplyWriter.Json(await handle(form));
        }
        catch (ServiceBusyException)
        {
            return Failure(refuse, Texts.Busy);
        }
        catch (Exception e)
        {
            app.Logger.LogError(e, "Request to {Path} failed", path);
            return Failure(refuse, Failed);
        }
    }

    private static IResult Failure(Func<string, object> refuse, string message) => ReferenceEquals(refuse, BareList)
        ? Results.Json(refuse(message), ReplyWriter.Options, statusCode: StatusCodes.Status503ServiceUnavailable)
        : ReplyWriter.Json(refuse(message));
}
