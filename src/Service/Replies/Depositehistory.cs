using System.Text.Json.Serialization;

namespace Service.Replies;

/// <summary>One row of the deposit or the withdrawal history; <c>reason</c> is there only when the operator gave one with a rejection.</summary>
internal sealed record Depositehistory(
    int status, double Amount, string Type, int passyafall, string Time, double tax, double paidamount, string message,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? reason = null);
