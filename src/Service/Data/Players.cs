/*
 * Loads accounts from the players table as Player records and changes them one statement at a
 * time. The lookups share one column list and one row reader, so a column added for one reaches
 * the other. Balances are written in two ways: one method overwrites them with absolute figures,
 * the others add signed amounts inside the UPDATE. Nothing here begins or commits a transaction;
 * that belongs to whoever holds the session.
 */
using System.Data.Common;
using Service.Domain;

namespace Service.Data;

/// <summary>Reads and writes player rows.</summary>
internal static class Players
{
    /// <summary>
    /// Read takes these by position, so the order must match it: password_hash is 4, unclear_paise
    /// 11, the block reason 21. The CASE hides a reason left on a row whose blocked_at is null, so
    /// Player.Blocked is false there.
    /// </summary>
    private const string Columns = """
        id, mobile, name, email, password_hash, password_salt, password_iterations, is_guest, verified,
        deposit_paise, winnings_paise, unclear_paise, promocode, friends,
        upiid, holderupi, account, holderbank, ifsccode, bankname, shortfall_paise,
        CASE WHEN blocked_at IS NULL THEN NULL ELSE blocked_reason END
        """;

    public static Player? Find(DbSession db, long id) =>
        db.First($"SELECT {Columns} FROM players WHERE id = @id", Read, ("@id", id));

    /// <summary>
    /// A row whose mobile is NULL never matches, not even for "", although Read shows its mobile as
    /// "".
    /// </summary>
    public static Player? FindByMobile(DbSession db, string mobile) =>
        db.First($"SELECT {Columns} FROM players WHERE mobile = @mobile", Read, ("@mobile", mobile));

    /// <summary>
    /// Without a password, hash and salt are stored as NULL and iterations as 0. Columns not
    /// listed, such as winnings_paise, take the table's defaults.
    /// </summary>
    public static long Create(DbSession db, NewPlayer player, string createdAt) => db.Insert("""
        INSERT INTO players (mobile, name, email, password_hash, password_salt, password_iterations,
                             is_guest, deposit_paise, created_at)
        VALUES (@mobile, @name, @email, @hash, @salt, @iterations, @guest, @deposit, @created)
        """,
        ("@mobile", player.Mobile), ("@name", player.Name), ("@email", player.Email),
        ("@hash", player.Password?.Hash), ("@salt", player.Password?.Salt),
        ("@iterations", player.Password?.Iterations ?? 0), ("@guest", player.IsGuest ? 1 : 0),
        ("@deposit", player.DepositPaise), ("@created", createdAt));

    /// <summary>
    /// The three values change together because a hash can only be checked with the salt and
    /// iteration count that made it.
    /// </summary>
    public static void SetPassword(DbSession db, long id, PasswordHash password) => db.Execute("""
        UPDATE players SET password_hash = @hash, password_salt = @salt, password_iterations = @iterations
        WHERE id = @id
        """, ("@hash", password.Hash), ("@salt", password.Salt), ("@iterations", password.Iterations), ("@id", id));

    /// <summary>
    /// Overwrites, so figures worked out from an earlier read must be written in that read's
    /// transaction. Otherwise, with 500 read and 200 added meanwhile, writing 400 loses the 200.
    /// </summary>
    public static void SetBalances(DbSession db, long id, long depositPaise, long winningsPaise, long unclearPaise) =>
        db.Execute("""
            UPDATE players SET deposit_paise = @deposit, winnings_paise = @winnings, unclear_paise = @unclear
            WHERE id = @id
            """, ("@deposit", depositPaise), ("@winnings", winningsPaise), ("@unclear", unclearPaise), ("@id", id));

    /// <summary>
    /// The database does the sum, so no prior read is needed; a negative amount subtracts.
    /// </summary>
    public static void AddUnclear(DbSession db, long id, long paise) =>
        db.Execute("UPDATE players SET unclear_paise = unclear_paise + @paise WHERE id = @id", ("@paise", paise), ("@id", id));

    public static void AddDeposit(DbSession db, long id, long paise) =>
        db.Execute("UPDATE players SET deposit_paise = deposit_paise + @paise WHERE id = @id", ("@paise", paise), ("@id", id));

    /// <summary>
    /// Leaves shortfall_paise alone; Move can change both in one statement.
    /// </summary>
    public static void AddWinnings(DbSession db, long id, long paise) =>
        db.Execute("UPDATE players SET winnings_paise = winnings_paise + @paise WHERE id = @id", ("@paise", paise), ("@id", id));

    /// <summary>Applies one movement of the ledger to the player's balances and shortfall.</summary>
    public static void Move(DbSession db, LedgerMovement move) => db.Execute("""
        UPDATE players SET deposit_paise = deposit_paise + @deposit, winnings_paise = winnings_paise + @winnings,
            unclear_paise = unclear_paise + @unclear, shortfall_paise = shortfall_paise + @shortfall
        WHERE id = @id
        """, ("@deposit", move.DepositPaise), ("@winnings", move.WinningsPaise), ("@unclear", move.UnclearPaise),
        ("@shortfall", move.ShortfallPaise), ("@id", move.PlayerId));

    public static void SetBank(DbSession db, long id, string account, string ifsc, string holder, string bank) =>
        db.Execute("""
            UPDATE players SET account = @account, ifsccode = @ifsc, holderbank = @holder, bankname = @bank
            WHERE id = @id
            """, ("@account", account), ("@ifsc", ifsc), ("@holder", holder), ("@bank", bank), ("@id", id));

    /// <summary>
    /// The holder comes before the UPI id here, the reverse of PayoutDetails; both are strings, so
    /// a swap would compile.
    /// </summary>
    public static void SetUpi(DbSession db, long id, string holder, string upiId) =>
        db.Execute("UPDATE players SET holderupi = @holder, upiid = @upi WHERE id = @id",
            ("@holder", holder), ("@upi", upiId), ("@id", id));

    /// <summary>
    /// The hash alone decides whether there is a password; salt and iterations are read only when
    /// it is present.
    /// </summary>
    private static Player Read(DbDataReader r) => new(
        r.GetInt64(0),
        r.IsDBNull(1) ? "" : r.GetString(1),
        r.GetString(2),
        r.GetString(3),
        r.IsDBNull(4) ? null : new PasswordHash((byte[])r[4], (byte[])r[5], r.GetInt32(6)),
        r.GetInt64(7) != 0,
        r.GetInt64(8) != 0,
        r.GetInt64(9),
        r.GetInt64(10),
        r.GetInt64(11),
        r.GetString(12),
        r.GetInt32(13),
        new PayoutDetails(r.GetString(14), r.GetString(15), r.GetString(16), r.GetString(17), r.GetString(18), r.GetString(19)),
        r.GetInt64(20),
        r.IsDBNull(21) ? null : r.GetString(21));
}
