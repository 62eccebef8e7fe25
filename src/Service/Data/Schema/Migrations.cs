using Service.Data.Schema.Steps;

namespace Service.Data.Schema;

/// <summary>
/// The database layout of both stores, as the steps that build it from an empty database, oldest first. A new
/// database runs them all and is then seeded; an older one runs those it lacks, in one transaction, with its data.
/// To change the layout, append a step with the next version (its SQL in Steps/, column types as in
/// <see cref="ColumnTypes"/>); never edit a step that has shipped, since databases out there already ran it.
/// </summary>
internal static class Migrations
{
    public static IReadOnlyList<Migration> All { get; } =
    [
        new(1, "the first tables", V1Tables.Sql),
        new(2, "places in each history, transaction ids without case, lockout and rate counters", V2HistoryPlaces.Sql),
        new(3, "the addresses each player signed in from", V3SignInAddresses.Sql),
        new(4, "a receipt of every write, to tell after a lost connection whether it committed", V4WriteReceipts.Sql),
        new(5, "the players' notifications and the game rates settlement pays", V5PlayerNoticesAndRates.Sql),
        new(6, "the audit log, the ledger of voids and shortfalls, blocked players, reasons of rejections, last sign-ins",
            V6OperatorRecords.Sql, V6OperatorRecords.SqliteOnly, V6OperatorRecords.PostgresOnly),
    ];

    /// <summary>The layout this service writes and reads.</summary>
    public static int Latest => All[^1].Version;
}
