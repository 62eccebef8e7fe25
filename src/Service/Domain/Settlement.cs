namespace Service.Domain;

/// <summary>Decides a bet against a day's results.</summary>
internal static class Settlement
{
    /// <summary>
    /// The winnings in paise at the rates of <paramref name="rates"/>, 0 for a lost bet, or null while the results the
    /// bet depends on are not all declared.
    /// </summary>
    public static long? Winnings(GameType type, long number, int session, long stakePaise, DrawResult result, RateTable rates)
    {
        bool? won = type.Family switch
        {
            GameFamily.SessionAnk => SessionAnk(session, result) is { } ank ? ank == number : null,
            GameFamily.SessionPanna => SessionPanna(session, result) is { } panna ? panna == number : null,
            GameFamily.Jodi => result.Jodi is { } jodi ? jodi == number : null,
            GameFamily.DigitInJodi => result.Jodi is not null ? result.OpenAnk == number || result.CloseAnk == number : null,
            GameFamily.HalfSangamA => result.Jodi is not null ? result.OpenPanna * 10 + result.CloseAnk == number : null,
            GameFamily.HalfSangamB => result.Jodi is not null ? result.OpenAnk * 1000 + result.ClosePanna == number : null,
            _ => result.Jodi is not null ? result.OpenPanna * 1000L + result.ClosePanna == number : null,
        };
        return won switch
        {
            null => null,
            false => 0,
            true => (long)decimal.Floor(stakePaise * rates.Rate(type, number)),
        };
    }

    private static int? SessionAnk(int session, DrawResult result) => session == 1 ? result.OpenAnk : result.CloseAnk;

    private static int? SessionPanna(int session, DrawResult result) => session == 1 ? result.OpenPanna : result.ClosePanna;
}
