using Service.Data;
using Service.Domain;

namespace Service.Seed;

/// <summary>
/// A demo player with balances, payout details and a few pages of deposits, withdrawals and bets, some of
/// them won, so every lobby list has something to show.
/// </summary>
internal static class DemoPlayerSeed
{
    public const string Mobile = "9876543210";
    private const long UnclearTarget = 750_00;

    public static void Run(DbSession db, ServiceClock clock, PasswordHasher hasher, string password)
    {
        var id = Players.Create(db, new NewPlayer(Mobile, "Demo Player", "demo.player@example.com",
            hasher.Hash(password), IsGuest: false, 0), clock.NowStamp);
        db.Execute("UPDATE players SET promocode = 'DEMO100', friends = 3 WHERE id = @id", ("@id", id));
        Players.SetBank(db, id, "123456789012", "DEMO0001234", "Demo Player", "Demo Bank");
        Players.SetUpi(db, id, "Demo Player", "demo.player@okdemo");
        var random = new Random(2024);
        var now = clock.LocalNow;
        SeedDeposits(db, id, now, random);
        SeedWithdrawals(db, id, now, random);
        DemoBidSeed.Run(db, id, clock, random);
        var unclear = AssignUnclear(db, id);
        Players.SetBalances(db, id, 5000_00, 2500_00, unclear);
    }

    private static void SeedDeposits(DbSession db, long id, DateTime now, Random random)
    {
        // Oldest first, so that ids grow with time as they do for live requests.
        for (var i = 22; i >= 0; i--)
        {
            var state = i switch { 0 or 1 => FundsState.Pending, 5 or 12 => FundsState.Rejected, _ => FundsState.Success };
            // The payment page credits at once, so only manual requests are ever pending or rejected.
            var method = i % 3 == 0 && state == FundsState.Success ? Deposits.PaymentPage : Deposits.Manual;
            var at = ServiceClock.Stamp(now.AddHours(-(i * 31 + random.Next(1, 20))));
            var reference = method == Deposits.Manual ? $"4{random.NextInt64(10_000_000_000, 99_999_999_999)}" : $"PGSEED{i:000000}";
            Deposits.Insert(db, id, random.Next(1, 40) * 250_00L, method, reference, state, at);
        }
    }

    private static void SeedWithdrawals(DbSession db, long id, DateTime now, Random random)
    {
        for (var i = 14; i >= 0; i--)
        {
            var at = ServiceClock.Stamp(now.AddHours(-(i * 40 + random.Next(1, 20))));
            var kind = i % 2 == 0 ? Withdrawals.Upi : Withdrawals.Bank;
            var destination = kind == Withdrawals.Upi ? "demo.player@okdemo" : "Demo Bank 123456789012 (DEMO0001234)";
            var paise = random.Next(2, 20) * 500_00L;
            var rowId = Withdrawals.Insert(db, id, paise, kind, destination, at);
            var state = i switch { 0 => FundsState.Pending, 4 or 9 => FundsState.Rejected, _ => FundsState.Success };
            if (state != FundsState.Pending)
            {
                Withdrawals.Decide(db, rowId, state, state == FundsState.Success ? paise : 0, at);
            }
        }
    }

    /// <summary>The newest winnings make up the unclear balance; older ones count as already moved on.</summary>
    private static long AssignUnclear(DbSession db, long id)
    {
        db.Execute("UPDATE bids SET unclear_left_paise = 0 WHERE player_id = @id", ("@id", id));
        var remaining = UnclearTarget;
        var won = db.Query("SELECT id, winning_paise FROM bids WHERE player_id = @id AND winning_paise > 0 ORDER BY id DESC",
            r => (Id: r.GetInt64(0), Win: r.GetInt64(1)), ("@id", id));
        foreach (var (bidId, win) in won)
        {
            var take = Math.Min(win, remaining);
            if (take <= 0)
            {
                break;
            }
            db.Execute("UPDATE bids SET unclear_left_paise = @take WHERE id = @bid", ("@take", take), ("@bid", bidId));
            remaining -= take;
        }
        return UnclearTarget - remaining;
    }
}
