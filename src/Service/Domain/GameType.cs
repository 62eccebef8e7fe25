namespace Service.Domain;

/// <summary>One game type: its code, name, how its numbers are checked, shown and paid.</summary>
internal sealed record GameType(int Code, string Name, GameFamily Family, Func<long, bool> IsValidNumber)
{
    /// <summary>True when the bet needs both the open and the close result, so it closes at the open time.</summary>
    public bool NeedsBothResults => Family is not (GameFamily.SessionAnk or GameFamily.SessionPanna);

    /// <summary>The number as players read it: "05", "000", "123-4", "4-123", "123-456".</summary>
    public string Format(long number) => Family switch
    {
        GameFamily.SessionAnk or GameFamily.DigitInJodi => number.ToString(),
        GameFamily.Jodi => number.ToString("00"),
        GameFamily.SessionPanna => number.ToString("000"),
        GameFamily.HalfSangamA => $"{number / 10:000}-{number % 10}",
        GameFamily.HalfSangamB => $"{number / 1000}-{number % 1000:000}",
        _ => $"{number / 1000:000}-{number % 1000:000}",
    };
}
