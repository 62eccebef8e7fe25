using System.Text;
using Service.Data;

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
        using var db = new SqliteDatabase(service.Folder).Open();
        var text = new StringBuilder();
        foreach (var table in Tables)
        {
            text.Append(table).Append(':');
            foreach (var row in db.Query($"SELECT * FROM {table} ORDER BY rowid", Row))
            {
                text.Append(row).Append(';');
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    private static string Row(System.Data.Common.DbDataReader reader) =>
        string.Join(",", Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? "null"
            : reader.GetValue(i) is byte[] bytes ? Convert.ToHexString(bytes) : Convert.ToString(reader.GetValue(i))));
}
