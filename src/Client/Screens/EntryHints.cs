namespace Client.Screens;

/// <summary>What each entry field takes, by game type: the line under the field, and the indicator's words.</summary>
internal static class EntryHints
{
    public static string First(int gameType) => gameType switch
    {
        16 or 18 => "Open pana: a single pana of 3 digits",
        17 => "Open ank: 1 digit",
        _ => "",
    };

    public static string Main(int gameType) => gameType switch
    {
        6 => "A pana of 3 digits",
        7 or 8 => "1 digit, 0 to 9",
        9 => "2 digits",
        10 or 11 => "4 to 11 digits",
        12 => "A jodi of 2 digits",
        16 => "Close ank: 1 digit",
        17 => "Open ank 1 digit, close pana 3 digits",
        18 => "Both sides: single panas of 3 digits",
        _ => "",
    };
}
