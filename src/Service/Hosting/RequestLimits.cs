using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Service.Domain;
using Service.Endpoints;
using Service.Replies;

namespace Service.Hosting;

/// <summary>
/// The built-in rate limiter against floods from one client address: password logins and guest accounts. A refused
/// request is answered like any other refusal of the endpoint (HTTP 200, status 0, a message), so the app shows it.
/// </summary>
internal static class RequestLimits
{
    public const string Login = "login";
    public const string Guest = "guest";

    public static void Add(IServiceCollection services, AbuseLimits limits) => services.AddRateLimiter(options =>
    {
        options.RejectionStatusCode = StatusCodes.Status200OK;
        options.AddPolicy(Login, http => PerKey(FormFields.AddressOf(http), limits.LoginsPerAddress, TimeSpan.FromMinutes(1)));
        options.AddPolicy(Guest, http => PerKey(FormFields.AddressOf(http), limits.GuestsPerAddress, TimeSpan.FromHours(1)));
        options.OnRejected = async (rejected, cancel) =>
        {
            var http = rejected.HttpContext;
            var refusal = http.GetEndpoint()?.Metadata.GetMetadata<RefusalShape>()?.Refuse(Texts.TooManyRequests)
                          ?? new Refusal(0, Texts.TooManyRequests);
            await http.Response.WriteAsJsonAsync(refusal, ReplyWriter.TypeOf(refusal), cancellationToken: cancel);
        };
    });

    /// <summary>Puts the endpoint under <paramref name="policy"/> when the service limits request rates at all.</summary>
    public static RouteHandlerBuilder LimitedBy(this RouteHandlerBuilder endpoint, string policy, AbuseLimits limits) =>
        limits.LimitsRequestRates ? endpoint.RequireRateLimiting(policy) : endpoint;

    /// <summary>A limiter keyed by text, such as the mobile number a login names.</summary>
    public static PartitionedRateLimiter<string> ByKey(int limit, TimeSpan window) =>
        PartitionedRateLimiter.Create<string, string>(key => PerKey(key, limit, window));

    private static RateLimitPartition<string> PerKey(string key, int limit, TimeSpan window) => limit == int.MaxValue
        ? RateLimitPartition.GetNoLimiter(key)
        : RateLimitPartition.GetSlidingWindowLimiter(key, _ => new SlidingWindowRateLimiterOptions
        {
            PermitLimit = limit,
            Window = window,
            SegmentsPerWindow = 6,
            QueueLimit = 0,
        });
}
