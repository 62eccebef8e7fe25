namespace Service.Domain;

/// <summary>A market's two draws: the words the operator and the players read for them, and the numbers the store keeps them as.</summary>
internal static class DrawSession
{
    public const int Open = 1;
    public const int Close = 2;

    public const string Refusal = "The session is open or close.";

    /// <summary>1 for "open", 2 for "close" in any letter case, 0 for anything else.</summary>
    public static int Parse(string word) => word.Trim().ToLowerInvariant() switch
    {
        "open" => Open,
        "close" => Close,
        _ => 0,
    };

    public static string Name(int session) => session == Open ? "open" : "close";
}
