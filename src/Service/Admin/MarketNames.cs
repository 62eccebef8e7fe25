using Service.Domain;

namespace Service.Admin;

/// <summary>The rules for a market's name: the operator and the app both find markets by it.</summary>
internal static class MarketNames
{
    public const int MaxLength = 40;

    /// <summary>The name tidied (spaces trimmed and single), or null with why it cannot be used beside the other markets.</summary>
    public static string? Check(string text, IEnumerable<Market> others, out string refusal)
    {
        refusal = "";
        var name = string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (name.Length is 0 or > MaxLength || name.Any(char.IsControl))
        {
            refusal = $"A market's name is 1 to {MaxLength} characters on one line.";
            return null;
        }
        if (name.All(char.IsAsciiDigit))
        {
            refusal = "A market's name cannot be a number: numbers name markets by their id.";
            return null;
        }
        if (others.FirstOrDefault(m => MarketLookup.SameName(m.Name, name)) is { } taken)
        {
            refusal = $"Market {taken.Id} is called {taken.Name} already.";
            return null;
        }
        return name;
    }
}
