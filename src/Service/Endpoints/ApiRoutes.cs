using Service.Domain;

namespace Service.Endpoints;

/// <summary>
/// Maps one endpoint under "api/". Whatever goes wrong inside, the player gets a refusal of the endpoint's own
/// shape, never an error page: with HTTP 200, or 503 where the app could not tell that refusal from an empty answer.
/// </summary>
internal static class ApiRoutes
{
    public const string Prefix = "/api/";
    private const string Unreadable = "The request could not be read. Please try again.";
    private const string UnsupportedCharset = "Send the form in UTF-8.";
    private const string Failed = "Something went wrong on our side. Please try again.";

    /// <summary>The refusal of an endpoint whose reply is a bare list, with no status to refuse in.</summary>
    public static readonly Func<string, object> BareList = _ => Array.Empty<object>();

    public static RouteHandlerBuilder Post(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, object> handle) =>
        app.Post(path, refuse, form => Task.FromResult(handle(form)));

    public static RouteHandlerBuilder Post(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, Task<object>> handle) =>
        app.MapPost(Prefix + path, Handler(app, path, refuse, handle)).WithMetadata(new RefusalShape(refuse));

    public static RouteHandlerBuilder Get(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, object> handle) =>
        app.Get(path, refuse, form => Task.FromResult(handle(form)));

    public static RouteHandlerBuilder Get(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, Task<object>> handle) =>
        app.MapGet(Prefix + path, Handler(app, path, refuse, handle)).WithMetadata(new RefusalShape(refuse));

    /// <summary>
    /// For an endpoint whose reply the app cannot tell from an empty answer when it fails (a bare list, or a history
    /// the app shows as "no data" whatever its refusal says): a failure on the service's side is answered with 503
    /// and the endpoint's refusal, so the app reads a failed load and offers to try again.
    /// </summary>
    public static RouteHandlerBuilder UnavailableOnFailure(this RouteHandlerBuilder route) => route.WithMetadata(new FailureStatus());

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
            return Failure(http, refuse, Texts.Busy);
        }
        catch (Exception e)
        {
            app.Logger.LogError(e, "Request to {Path} failed", path);
            return Failure(http, refuse, Failed);
        }
    }

    private static IResult Failure(HttpContext http, Func<string, object> refuse, string message) =>
        http.GetEndpoint()?.Metadata.GetMetadata<FailureStatus>() is null
            ? ReplyWriter.Json(refuse(message))
            : Results.Json(refuse(message), ReplyWriter.Options, statusCode: StatusCodes.Status503ServiceUnavailable);
}
