namespace Service.Admin;

/// <summary>The reason an operator gives with a rejection or a block, which the player may read.</summary>
internal static class Reason
{
    public const int MaxLength = 200;

    /// <summary>The reason trimmed, or null with the refusal for one that is too long or holds control characters.</summary>
    public static string? Check(string? text, out string refusal)
    {
        refusal = "";
        var reason = (text ?? "").Trim();
        if (reason.Length > MaxLength)
        {
            refusal = $"A reason is at most {MaxLength} characters; this one has {reason.Length}.";
            return null;
        }
        if (reason.Any(char.IsControl))
        {
            refusal = "A reason is one line of text.";
            return null;
        }
        return reason;
    }
}
