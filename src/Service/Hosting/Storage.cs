using Service.Data;
using Service.Domain;
using Service.Endpoints;
using Service.Seed;

namespace Service.Hosting;

/// <summary>Opens the data folder's database, creating and seeding it on first start.</summary>
internal static class Storage
{
    public static (Database Database, ServiceContext Context) Prepare(ServiceOptions options)
    {
        var database = new Database(options.DataDirectory);
        using var db = database.Open();
        Schema.EnsureCreated(db, seed: () => Seeder.Run(db, new ServiceClock(options.Clock),
            new PasswordHasher(options.PasswordIterations), options.DemoPlayerPassword));
        return (database, new ServiceContext(options, database, SiteProfile.Load(db)));
    }
}
