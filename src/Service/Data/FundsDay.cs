namespace Service.Data;

/// <summary>
/// Deposits or withdrawals of one day: asked for that day, credited or paid out that day (a withdrawal's paid amount,
/// net of tax), rejected that day, and pending now whatever day they were asked.
/// </summary>
internal sealed record FundsDay(FundsTotal Requested, FundsTotal Done, FundsTotal Rejected, FundsTotal PendingNow);
