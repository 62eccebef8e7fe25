/*
 * Turns a slip's JSON text into bet lines, or into a message saying what is wrong. TryParse checks
 * the outer shape and the line count, then has TryLine read each element before it tests the stake
 * and asks the game type about the number. The first failure ends the parse.
 */
using System.Text.Json;

namespace Service.Domain;

/// <summary>Reads the slip text {"bets":[{"value":10,"index":123}, ...]} strictly.</summary>
internal static class BetSlip
{
    /// <summary>
    /// A slip nests three levels deep (object, array, line object); text nested beyond four raises
    /// JsonException, which TryParse turns into an ordinary refusal.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4 };

    /// <summary>
    /// On false, lines may still hold the entries read before the bad one, so use it only when the
    /// result is true.
    /// </summary>
    public static bool TryParse(string? text, GameType type, out List<BetLine> lines, out string error)
    {
        lines = [];
        error = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "No numbers were chosen.";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object ||
                !document.RootElement.TryGetProperty("bets", out var bets) || bets.ValueKind != JsonValueKind.Array)
            {
                error = "The bet list could not be read.";
                return false;
            }
            if (bets.GetArrayLength() is 0 or > Limits.MaxBetLines)
            {
                error = $"A bet must hold 1 to {Limits.MaxBetLines} numbers.";
                return false;
            }
            foreach (var bet in bets.EnumerateArray())
            {
                if (!TryLine(bet, out var line))
                {
                    error = "The bet list could not be read.";
                    return false;
                }
                if (line.Value < 1 || line.Value > Limits.MaxStakePerLine)
                {
                    error = $"Points per number must be between 1 and {Limits.MaxStakePerLine}.";
                    return false;
                }
                if (!type.IsValidNumber(line.Index))
                {
                    error = $"{line.Index} is not a valid number for {type.Name}.";
                    return false;
                }
                // Repeated numbers are kept as separate lines, so the stake limit holds per line:
                // a full slip can total 200 × 100,000 = 20,000,000 points.
                lines.Add(line);
            }
            return true;
        }
        catch (JsonException)
        {
            error = "The bet list could not be read.";
            return false;
        }
    }

    private static bool TryLine(JsonElement bet, out BetLine line)
    {
        line = new BetLine(0, 0);
        // The kind is tested first because TryGetInt64 throws on an element that is not a number;
        // for 10.5 or a value too big for a long it returns false.
        if (bet.ValueKind != JsonValueKind.Object ||
            !bet.TryGetProperty("value", out var value) || value.ValueKind != JsonValueKind.Number ||
            !bet.TryGetProperty("index", out var index) || index.ValueKind != JsonValueKind.Number ||
            !value.TryGetInt64(out var points) || !index.TryGetInt64(out var number))
        {
            return false;
        }
        line = new BetLine(points, number);
        return true;
    }
}
