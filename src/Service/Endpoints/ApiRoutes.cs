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
            return ReplyWriter.Json(refuse(Texts.Busy));
        }
        catch (Exception e)
        {
            app.Logger.LogError(e, "Request to {Path} failed", path);
            return ReplyWriter.Json(refuse(Failed));
        }
    }
}
