using System.Data.Common;

namespace Service.Tests.Support;

/// <summary>Every row of every table as text, to show that a request changed nothing at all.</summary>
internal static class DatabaseSnapshot
{
    private static readonly string[] Tables =
    [
        "settings", "game_types", "markets", "results", "players", "sessions", "otps", "bids", "deposits",
        "payment_pages", "withdrawals", "upi_accounts",
    ];

    public static string Take(TestService service)
    {
        using var db = service.Data.Read();
        // Rows sorted as text, so that both stores give the same snapshot whatever order they return rows in.
        return string.Join("\n", Tables.Select(table => table + ":" + string.Join(";", db.Query($"SELECT * FROM {table}", Row).Order(StringComparer.Ordinal))));
    }

    private static string Row(DbDataReader reader) =>
        string.Join(",", Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? "null"
            : reader.GetValue(i) is byte[] bytes ? Convert.ToHexString(bytes) : Convert.ToString(reader.GetValue(i))));
}
