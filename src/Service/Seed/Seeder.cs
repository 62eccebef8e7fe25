using Service.Data;
using Service.Domain;

namespace Service.Seed;

/// <summary>Fills a new database with everything a demo needs, in one transaction.</summary>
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

    public static void Run(Database database, ServiceClock clock, PasswordHasher hasher, string? demoPassword)
    {
        using var db = database.Open();
        db.BeginImmediate();
        Site.Save(db);
        foreach (var type in GameTypes.All)
        {
            db.Execute("INSERT INTO game_types (code, name) VALUES ($code, $name)", ("$code", type.Code), ("$name", type.Name));
        }
        MarketSeed.Run(db, clock.LocalNow.Hour * 60 + clock.LocalNow.Minute);
        UpiSeed.Run(db, Site.PayeeName);
        ResultSeed.Run(db, clock);
        if (!string.IsNullOrEmpty(demoPassword))
        {
            DemoPlayerSeed.Run(db, clock, hasher, demoPassword);
        }
        db.Commit();
    }
}
