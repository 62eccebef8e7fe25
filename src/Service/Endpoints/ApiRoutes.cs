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

    public static RouteHandlerBuilder Post(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, object> handle) =>
        app.Post(path, refuse, form => Task.FromResult(handle(form)));

    // The handlers' return type is spelled out: a bare HttpContext lambda returning a Task would bind as a
    // RequestDelegate, which drops the result it returns.
    public static RouteHandlerBuilder Post(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, Task<object>> handle) =>
        app.MapPost(Prefix + path, Task<IResult> (HttpContext http) => Run(app, path, http, refuse, handle)).WithMetadata(new RefusalShape(refuse));

    public static RouteHandlerBuilder Get(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, object> handle) =>
        app.Get(path, refuse, form => Task.FromResult(handle(form)));

    public static RouteHandlerBuilder Get(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, Task<object>> handle) =>
        app.MapGet(Prefix + path, Task<IResult> (HttpContext http) => Run(app, path, http, refuse, handle)).WithMetadata(new RefusalShape(refuse));

    /// <summary>
    /// For an endpoint whose reply the app cannot tell from an empty answer when it fails (a bare list, or a history
    /// the app shows as "no data" whatever its refusal says): a failure on the service's side is answered with 503
    /// and the endpoint's refusal, so the app reads a failed load and offers to try again.
    /// </summary>
    public static RouteHandlerBuilder UnavailableOnFailure(this RouteHandlerBuilder route) => route.WithMetadata(new FailureStatus());

    private static async Task<IResult> Run(WebApplication app, string path, HttpContext http,
        Func<string, object> refuse, Func<FormFields, Task<object>> handle)
    {
        var form = await FormFields.ReadAsync(http);
        if (!form.CharsetSupported)
        {
            return ReplyWriter.Json(refuse(UnsupportedCharset), StatusCodes.Status415UnsupportedMediaType);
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
        ReplyWriter.Json(refuse(message), http.GetEndpoint()?.Metadata.GetMetadata<FailureStatus>() is null
            ? StatusCodes.Status200OK
            : StatusCodes.Status503ServiceUnavailable);
}
