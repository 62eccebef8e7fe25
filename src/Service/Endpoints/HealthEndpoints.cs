using Service.Data;
using Service.Replies;

namespace Service.Endpoints;

/// <summary>
/// "GET /healthz" for a load balancer in front of several services: 200 while this service's store answers a read,
/// 503 when it does not (or not within a few seconds), each with a small JSON body.
/// </summary>
internal static class HealthEndpoints
{
    public const string Path = "/healthz";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static void Map(WebApplication app, ServiceContext context)
    {
        var store = context.Store.Kind == StoreKind.Postgres ? "postgres" : "sqlite";
        app.MapGet(Path, async (HttpContext http) =>
        {
            http.Response.Headers.CacheControl = "no-store";
            try
            {
                await Task.Run(() => Ping(context.Store)).WaitAsync(Patience, http.RequestAborted);
                return ReplyWriter.Json(new HealthReply("ok", store));
            }
            catch (Exception e) when (e is not OperationCanceledException || !http.RequestAborted.IsCancellationRequested)
            {
                // What went wrong goes to the log only: the body is for anyone who can reach the port.
                app.Logger.LogWarning(e, "Health check: the store does not answer");
                return ReplyWriter.Json(new HealthReply("unavailable", store), StatusCodes.Status503ServiceUnavailable);
            }
        });
    }

    private static void Ping(Store store)
    {
        using var db = store.Read();
        db.Scalar<long>("SELECT count(*) FROM markets");
    }
}
