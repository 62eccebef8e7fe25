using Service.Delivery;
using Service.Data;
using System.Threading.RateLimiting;
using Service.Domain;
using Service.Hosting;

namespace Service.Endpoints;

/// <summary>What every endpoint needs: the store, the clock, the hasher and the options.</summary>
internal sealed class ServiceContext(ServiceOptions options, Store store, SiteProfile site, PasswordHasher hasher, IOtpSink otp)
{
    public ServiceOptions Options { get; } = options;

    public Store Store { get; } = store;

    public ServiceClock Clock { get; } = new(options.Clock);

    public PasswordHasher Hasher { get; } = hasher;

    private readonly SiteSettings settings = new(store, site, options.SiteSettingsLifetime);

    /// <summary>The operator's contacts and limits, as the operator last set them (read again every few seconds).</summary>
    public SiteProfile Site => settings.Current;

    /// <summary>The one way one-time passwords leave the service: the options' sink or the operator's program.</summary>
    public IOtpSink Otp { get; } = otp;

    /// <summary>Password logins per mobile number, kept in memory by this service; null when they are not limited.</summary>
    public PartitionedRateLimiter<string>? LoginsPerNumber { get; } = options.Limits.LoginsPerNumber == int.MaxValue
        ? null
        : RequestLimits.ByKey(options.Limits.LoginsPerNumber, TimeSpan.FromMinutes(1));
}
