namespace Service.Endpoints;

/// <summary>
/// Maps one endpoint under "api/". Whatever goes wrong inside, the player gets a refusal of the endpoint's own
/// shape with HTTP 200, never an error page.
/// </summary>
internal static class ApiRoutes
{
    public const string Prefix = "/api/";
    private const string Unreadable = "The request could not be read. Please try again.";
    private const string Failed = "Something went wrong on our side. Please try again.";

    public static void Post(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, object> handle) =>
        app.MapPost(Prefix + path, Handler(app, path, refuse, handle));

    public static void Get(this WebApplication app, string path, Func<string, object> refuse, Func<FormFields, object> handle) =>
        app.MapGet(Prefix + path, Handler(app, path, refuse, handle));

    // Typed as a Func so the route writes the returned result instead of binding as a bare RequestDelegate.
    private static Func<HttpContext, Task<IResult>> Handler(WebApplication app, string path,
        Func<string, object> refuse, Func<FormFields, object> handle) =>
        http => Run(app, path, http, refuse, handle);

    private static async Task<IResult> Run(WebApplication app, string path, HttpContext http,
        Func<string, object> refuse, Func<FormFields, object> handle)
    {
        var form = await FormFields.ReadAsync(http);
        if (!form.Readable)
        {
            return ReplyWriter.Json(refuse(Unreadable));
        }
        try
        {
            return ReplyWriter.Json(handle(form));
        }
        catch (Exception e)
        {
            app.Logger.LogError(e, "Request to {Path} failed", path);
            return ReplyWriter.Json(refuse(Failed));
        }
    }
}
