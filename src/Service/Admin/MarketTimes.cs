using System.Globalization;

namespace Service.Admin;

/// <summary>Draw times as the operator writes them, "HH:mm" on the service's local clock.</summary>
internal static class MarketTimes
{
    public static int? Minute(string text) =>
        TimeOnly.TryParseExact(text.Trim(), ["H:mm", "HH:mm"], CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time.Hour * 60 + time.Minute
            : null;

    public static string Show(int minute) => $"{minute / 60:00}:{minute % 60:00}";

    /// <summary>Why a market cannot have these times, or null when it can.</summary>
    public static string? Problem(int open, int close) =>
        close > open ? null : $"The close draw ({Show(close)}) must come after the open draw ({Show(open)}) on the same day.";
}
