namespace Service.Data;

/// <summary>
/// One deposit or withdrawal. Kind: deposit 1 manual UPI, 2 payment page; withdrawal 1 UPI, 2 bank. Reason: what the
/// operator gave with a rejection, empty if nothing.
/// </summary>
internal sealed record FundsRow(
    long Id,
    long PlayerId,
    long AmountPaise,
    int Kind,
    string Reference,
    long TaxPaise,
    long PaidPaise,
    FundsState State,
    string CreatedAt,
    string Reason = "");
