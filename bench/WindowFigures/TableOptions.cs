namespace WindowFigures;

/// <summary>
/// What the table runs: the app (a native build or a Desktop.dll), the bare window, optionally the build before a
/// change (its figures in a column of their own) and the standalone service for the rows that run it apart.
/// </summary>
internal sealed record TableOptions(int Runs, string? App, string? Bare, string? Before, string? Service, string? Out);
