using Service.Data;
using Service.Domain;

namespace Service.Hosting;

/// <summary>Opens the store the options choose, with its layout in place and the seed in it.</summary>
internal static class Storage
{
    public static (Store Store, SiteProfile Site) Prepare(ServiceOptions options, PasswordHasher hasher) =>
        options.PostgresConnection is { } connection
            ? PostgresStorage.Prepare(connection, options, hasher)
            : SqliteStorage.Prepare(options, hasher);
}
