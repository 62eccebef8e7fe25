namespace Service.Replies;

/// <summary>Reply of password change, deposit and withdrawal requests and the bank and UPI forms.</summary>
internal sealed record ChangePassResponse(int status, double winamount, string message);
