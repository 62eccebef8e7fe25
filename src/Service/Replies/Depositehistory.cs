namespace Service.Replies;

/// <summary>One row of the deposit or the withdrawal history.</summary>
internal sealed record Depositehistory(
    int status, double Amount, string Type, int passyafall, string Time, double tax, double paidamount, string message);
