using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Service.Load;

/// <summary>
/// Players for a run: guest accounts made through the service, then (with the service stopped) turned into registered
/// players straight in its database: a mobile number, the demo player's password hash, large balances and a UPI id.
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

    public static async Task<List<Player>> PlayersAsync(ServiceProcess service, int count)
    {
        await service.StartAsync();
        var ids = new List<(long Id, string Token)>();
        using (var http = Api.Client(service.Api, 8))
        {
            var api = new Api(http);
            for (var i = 0; i < count; i++)
            {
                var profile = (await api.GetAsync("playasguestlogin.php"))[0];
                ids.Add((long.Parse(profile.GetProperty("userid").GetString()!, CultureInfo.InvariantCulture),
                    profile.GetProperty("vertoken").GetString()!));
            }
        }
        service.Stop();
        using var db = Open(service);
        Execute(db, "UPDATE markets SET open_minute = 1438, close_minute = 1439");
        Execute(db, "DELETE FROM results WHERE draw_date >= date('now', 'localtime', '-1 day')");
        var players = new List<Player>();
        foreach (var (id, token) in ids)
        {
            var mobile = "7" + (100_000_000 + id).ToString(CultureInfo.InvariantCulture);
            Execute(db, """
                UPDATE players SET is_guest = 0, mobile = $mobile, deposit_paise = $deposit, winnings_paise = $winnings,
                    upiid = 'load.test@okdemo', holderupi = 'Load Test',
                    password_hash = (SELECT password_hash FROM players WHERE mobile = '9876543210'),
                    password_salt = (SELECT password_salt FROM players WHERE mobile = '9876543210'),
                    password_iterations = (SELECT password_iterations FROM players WHERE mobile = '9876543210')
                WHERE id = $id
                """, ("$mobile", mobile), ("$deposit", StartDepositPaise), ("$winnings", StartWinningsPaise), ("$id", id));
            players.Add(new Player(id, token, mobile));
        }
        db.Close();
        SqliteConnection.ClearAllPools();
        await service.StartAsync();
        return players;
    }

    public static SqliteConnection Open(ServiceProcess service)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = service.DatabaseFile, Pooling = false }.ToString());
        db.Open();
        return db;
    }

    public static void Execute(SqliteConnection db, string sql, params (string Name, object Value)[] args)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in args)
        {
            command.Parameters.AddWithValue(name, value);
        }
        command.ExecuteNonQuery();
    }

    public static List<T> Query<T>(SqliteConnection db, string sql, Func<SqliteDataReader, T> read, params (string Name, object Value)[] args)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in args)
        {
            command.Parameters.AddWithValue(name, value);
        }
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }
        return rows;
    }
}
