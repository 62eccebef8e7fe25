using System.Text;
using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>What a void took back, in words, with each player it left owing money and their withdrawals still pending.</summary>
internal static class ReversalReport
{
    public static string Render(DbSession db, Reversed reversed)
    {
        var text = new StringBuilder($"{reversed.Bets} bet(s) wait for the result again");
        if (reversed.TakenPaise == 0)
        {
            return text.Append(", no winnings to take back.").ToString();
        }
        text.Append($"; {Money.Show(reversed.TakenPaise)} of winnings taken back (unclear {Money.Show(reversed.FromUnclearPaise)}, " +
                    $"winnings {Money.Show(reversed.FromWinningsPaise)}, deposit {Money.Show(reversed.FromDepositPaise)}).");
        var shortfalls = reversed.Shortfalls;
        if (shortfalls.Count == 0)
        {
            return text.ToString();
        }
        text.Append($"\n  Shortfall {Money.Show(shortfalls.Sum(s => s.Paise))}: winnings already withdrawn, taken from the " +
                    "player's next winnings and refunds first:");
        var pending = Withdrawals.Pending(db);
        foreach (var (playerId, paise) in shortfalls)
        {
            var player = Players.Find(db, playerId)!;
            text.Append($"\n    {PlayerName.Of(player)}: {Money.Show(paise)}" +
                        $" (owes {Money.Show(player.ShortfallPaise)} in all)");
            foreach (var withdrawal in pending.Where(w => w.PlayerId == playerId))
            {
                text.Append($"; withdrawal {withdrawal.Id} of {Money.Show(withdrawal.AmountPaise)} is still pending");
            }
        }
        return text.ToString();
    }
}
