using Service.Data;

namespace Service.Admin;

/// <summary>One day's money: the bets of each market and session, and the deposits and withdrawals.</summary>
internal sealed record Book(DateOnly Day, IReadOnlyList<BookLine> Bets, FundsDay Deposits, FundsDay Withdrawals);
