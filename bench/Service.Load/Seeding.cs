using System.Data.Common;
using System.Globalization;

namespace Service.Load;

/// <summary>
/// Players for a run: guest accounts made through the service, then (with the services stopped) turned into registered
/// players straight in the database: a mobile number, the demo player's password hash, large balances and a UPI id.
/// Every market takes open-session bets until 23:58, whatever the time of the run. Only columns that every layout
/// of the database has are touched, so the service before the change is seeded the same way.
/// </summary>
internal static class Seeding
{
    public const string Password = "demo1234";
    public const int Market = 8;
    public const long StartDepositPaise = 1_000_000_000; // ₹1 crore to bet with
    public const long StartWinningsPaise = 5_000_000;    // ₹50,000: enough for about 90 withdrawals, then they are refused
    public const long StartPaise = StartDepositPaise + StartWinningsPaise;

    public static async Task<List<Player>> PlayersAsync(Deployment deployment, int count)
    {
        await deployment.StartAsync();
        var ids = new List<(long Id, string Token)>();
        using (var http = Api.Client(deployment.Services[0].Api, 8))
        {
            var api = new Api(http);
            for (var i = 0; i < count; i++)
            {
                var profile = (await api.GetAsync("playasguestlogin.php"))[0];
                ids.Add((long.Parse(profile.GetProperty("userid").GetString()!, CultureInfo.InvariantCulture),
                    profile.GetProperty("vertoken").GetString()!));
            }
        }
        deployment.Stop();
        await using (var db = deployment.Open())
        {
            Seed(db, ids);
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        await deployment.StartAsync();
        return ids.Select(p => new Player(p.Id, p.Token, Mobile(p.Id))).ToList();
    }

    private static void Seed(DbConnection db, List<(long Id, string Token)> ids)
    {
        BenchDb.Execute(db, "UPDATE markets SET open_minute = 1438, close_minute = 1439");
        BenchDb.Execute(db, "DELETE FROM results WHERE draw_date >= @day",
            ("@day", DateTime.Now.AddDays(-1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
        foreach (var (id, _) in ids)
        {
            BenchDb.Execute(db, """
                UPDATE players SET is_guest = 0, mobile = @mobile, deposit_paise = @deposit, winnings_paise = @winnings,
                    upiid = 'load.test@okdemo', holderupi = 'Load Test',
                    password_hash = (SELECT password_hash FROM players WHERE mobile = '9876543210'),
                    password_salt = (SELECT password_salt FROM players WHERE mobile = '9876543210'),
                    password_iterations = (SELECT password_iterations FROM players WHERE mobile = '9876543210')
                WHERE id = @id
                """, ("@mobile", Mobile(id)), ("@deposit", StartDepositPaise), ("@winnings", StartWinningsPaise), ("@id", id));
        }
    }

    private static string Mobile(long id) => "7" + (100_000_000 + id).ToString(CultureInfo.InvariantCulture);
}
