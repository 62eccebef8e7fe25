using Service.Data;
using Service.Domain;

namespace Service.Admin;

/// <summary>Finds the market an operator named, by its id or by its name as "admin markets" prints it.</summary>
internal static class MarketLookup
{
    /// <summary>The market, or null with the refusal to show, which lists the markets there are.</summary>
    public static Market? Find(DbSession db, string named, out string refusal)
    {
        refusal = "";
        var markets = Markets.All(db);
        var text = named.Trim();
        var found = int.TryParse(text, out var id)
            ? markets.FirstOrDefault(m => m.Id == id)
            : markets.FirstOrDefault(m => SameName(m.Name, text));
        if (found is null)
        {
            refusal = $"There is no market \"{named}\". The markets are: {string.Join(", ", markets.Select(m => $"{m.Id} {m.Name}"))}.";
        }
        return found;
    }

    /// <summary>Names are compared as the operator reads them: without case, and with runs of spaces as one.</summary>
    public static bool SameName(string a, string b) => string.Equals(Normal(a), Normal(b), StringComparison.OrdinalIgnoreCase);

    private static string Normal(string name) => string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
