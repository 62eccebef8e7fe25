using Service.Data;
using Service.Domain;

namespace Service.Endpoints;

/// <summary>What every endpoint needs: the database, the clock, the hasher and the options.</summary>
internal sealed class ServiceContext(ServiceOptions options, Database database, SiteProfile site)
{
    public ServiceOptions Options { get; } = options;

    public Database Database { get; } = database;

    public ServiceClock Clock { get; } = new(options.Clock);

    public PasswordHasher Hasher { get; } = new(options.PasswordIterations);

    public SiteProfile Site { get; } = site;
}
