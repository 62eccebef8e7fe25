namespace Client;

/// <summary>The 18 game types of the bet slip, indexed by code − 1.</summary>
public static class GameTypes
{
    /// <summary>Text of <c>EnterAnk</c> at every pick, before the game's own label is set.</summary>
    public const string DefaultFirstLabel = "";

    /// <summary>Text of <c>EnterPanan</c> at every pick, before the game's own label is set.</summary>
    public const string DefaultSecondLabel = "Enter Digit";

    public const int FirstCode = 1;
    public const int LastCode = 18;

    private const BettingView Grid = BettingView.NumberGrid;
    private const BettingView Entry = BettingView.NumberEntry;
    private const ExtraBettingView NoExtra = ExtraBettingView.None;
    private const string NoLabel = DefaultFirstLabel;
    private const string Digit = DefaultSecondLabel;

    /// <summary>All game types in code order: entry i has code i + 1.</summary>
    public static IReadOnlyList<GameType> All { get; } =
    [
        new(1, "Single Ank", Grid, panel => panel.singledigit, 1, NoExtra, NoLabel, Digit, false, 0),
        new(2, "Jodi", Grid, panel => panel.jodi, 2, NoExtra, NoLabel, Digit, true, 0),
        new(3, "Single Pana", Grid, _ => ManageBettingPanel.singlepanna, 1, NoExtra, NoLabel, Digit, false, 0),
        new(4, "Double Pana", Grid, _ => ManageBettingPanel.doublepanna, 1, NoExtra, NoLabel, Digit, false, 0),
        new(5, "Triple Pana", Grid, _ => ManageBettingPanel.triple, 3, NoExtra, NoLabel, Digit, false, 0),
        new(6, "Pana Family", Entry, panel => panel.pannafamily, 1, NoExtra, NoLabel, Digit, false, 3),
        new(7, "SP", Entry, _ => ManageBettingPanel.singlepanna, 1, NoExtra, NoLabel, Digit, false, 3),
        new(8, "DP", Entry, _ => ManageBettingPanel.doublepanna, 1, NoExtra, NoLabel, Digit, false, 3),
        new(9, "Two Digit Pana", Entry, null, 1, NoExtra, NoLabel, Digit, false, 3),
        new(10, "SP MOTOR", Entry, null, 1, NoExtra, NoLabel, Digit, false, 3),
        new(11, "DP MOTOR", Entry, null, 1, NoExtra, NoLabel, Digit, false, 3),
        new(12, "Jodi Family", Entry, null, 1, NoExtra, NoLabel, Digit, true, 2),
        new(13, "Red Jodi", Grid, panel => panel.redjodi, 1, NoExtra, NoLabel, Digit, true, 0),
        new(14, "Digit Base Jodi", Entry, null, 1, NoExtra, NoLabel, Digit, true, 1),
        new(15, "Odd Even", Entry, null, 1, ExtraBettingView.OddEvenPanel, NoLabel, Digit, false, 1),
        new(16, "Half Sangam (A)", Entry, null, 1, ExtraBettingView.SamgamPanel, "Enter Open Pana : ", "Enter Close Ank : ", true, 4),
        new(17, "Half Sangam (B)", Entry, null, 1, ExtraBettingView.SamgamPanel, "Enter Open ANK : ", "Enter Close Pana :", true, 4),
        new(18, "Full Sangam", Entry, null, 1, ExtraBettingView.SamgamPanel, "Enter Open Pana : ", "Enter Close Pana :", true, 6),
    ];

    /// <summary>The 18 names in code order, the <c>PannaName</c> list of the bid history (name of code c at c − 1).</summary>
    public static IReadOnlyList<string> Names { get; } = All.Select(type => type.PannaName).ToArray();

    /// <summary>Finds the game type of a code; codes outside 1 to 18 have none.</summary>
    public static bool TryGet(int code, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameType? gameType)
    {
        gameType = code is >= FirstCode and <= LastCode ? All[code - 1] : null;
        return gameType is not null;
    }

    /// <summary>
    /// Grid text of a number: zero-filled to two digits when <paramref name="zeronumber"/> is 2, to three
    /// when it is 3, plain decimal for any other width (jodi 5 reads "05", triple 0 reads "000").
    /// </summary>
    public static string GridText(int number, int zeronumber) => zeronumber switch
    {
        2 => number.ToString("D2", System.Globalization.CultureInfo.InvariantCulture),
        3 => number.ToString("D3", System.Globalization.CultureInfo.InvariantCulture),
        _ => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
