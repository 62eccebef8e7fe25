namespace Service.Admin;

/// <summary>One number played on a draw: its bets, their stakes and what the house pays if the number comes.</summary>
internal sealed record ExposureLine(string Game, string Number, int Bets, long StakePaise, long PaysPaise);
