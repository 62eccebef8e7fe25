using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>What settling a result did: bets decided, how many won and how much, and the shortfalls it paid off.</summary>
internal sealed record Settled(int Bets, int Winners, long PaidPaise, IReadOnlyList<LedgerMovement> Recoveries)
{
    public string Text => $"{Bets} bet(s) settled, {Winners} won {Money.Show(PaidPaise)} in total" +
                          (Recoveries.Count == 0 ? "" : $", of which {Money.Show(Recoveries.Sum(r => r.AmountPaise))} paid off shortfalls");
}
