namespace Service.Data.Schema.Steps;

/// <summary>
/// One row per unit of work committed on PostgreSQL, written in its own transaction: when a COMMIT gets no answer, the
/// row tells whether it committed. Rows are kept an hour.
/// </summary>
internal static class V4WriteReceipts
{
    public const string Sql = """
        CREATE TABLE write_receipts (id {text} PRIMARY KEY, at_ms {long} NOT NULL);
        CREATE INDEX write_receipts_at ON write_receipts (at_ms);
        """;
}
