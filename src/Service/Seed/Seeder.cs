using Service.Data;
using Service.Domain;

namespace Service.Seed;

/// <summary>Fills a new database with everything a demo needs.</summary>
internal static class Seeder
{
    public static readonly SiteProfile Site = new(
        WhatsApp: "919812345678",
        Telegram: "@demo_matka_help",
        AdminMobile: 9812345678,
        MinDepositPaise: 100_00,
        MinWithdrawalRupees: 500,
        WithdrawalRules: "10:00 AM to 10:00 PM, every day",
        PayeeName: "Demo Matka Payments");

    /// <summary>Runs inside the transaction that creates the tables, so a database is either empty-new or complete.</summary>
    public static void Run(DbSession db, ServiceClock clock, PasswordHasher hasher, string? demoPassword)
    {
        Site.Save(db);
        foreach (var type in GameTypes.All)
        {
            db.Execute("INSERT INTO game_types (code, name) VALUES (@code, @name)", ("@code", type.Code), ("@name", type.Name));
        }
        MarketSeed.Run(db, clock.LocalNow.Hour * 60 + clock.LocalNow.Minute);
        UpiSeed.Run(db, Site.PayeeName);
        ResultSeed.Run(db, clock);
        if (!string.IsNullOrEmpty(demoPassword))
        {
            DemoPlayerSeed.Run(db, clock, hasher, demoPassword);
        }
    }
}
