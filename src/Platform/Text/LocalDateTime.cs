using System.Globalization;

namespace Platform.Text;

/// <summary>
/// Lenient parse of the local date-time texts the service sends (market times), in invariant culture and without
/// reading the wall clock. A time of day alone ("14:30", "14:30:05", "2:30 PM", "02:30 pm") means that time on the
/// date of the given now. Dates may be ISO (2024-05-01, with 'T' or a blank before the time, seconds and fractions
/// optional), day first with dashes (01-05-2024) or slashes (31/05/2024), or month first with slashes (05/31/2024).
/// A slash date that reads both ways is taken month first, as the invariant culture writes it. A text with a UTC
/// offset or 'Z' is converted to local time. Anything else, and empty text, does not parse.
/// </summary>
public static class LocalDateTime
{
    private static readonly string[] TimesOfDay =
    [
        "H:mm", "H:mm:ss", "H:mm:ss.FFFFFFF",
        "h:mm tt", "h:mm:ss tt", "h:mmtt", "h:mm:sstt", "h tt", "htt",
    ];

    private static readonly string[] Dates =
    [
        "yyyy-M-d", "yyyy/M/d", "d-M-yyyy", "M/d/yyyy", "d/M/yyyy", "d.M.yyyy",
    ];

    private static readonly string[] DateTimeSeparators = [" ", "T"];

    private static readonly string[] DateTimes = BuildDateTimes();

    private static readonly string[] WithOffset =
    [
        "yyyy-M-d'T'H:mmK", "yyyy-M-d'T'H:mm:ssK", "yyyy-M-d'T'H:mm:ss.FFFFFFFK",
        "yyyy-M-d H:mmK", "yyyy-M-d H:mm:ssK", "yyyy-M-d H:mm:ss.FFFFFFFK",
    ];

    public static bool TryParse(string? text, DateTime now, out DateTime result)
    {
        result = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var trimmed = text.Trim();

        if (DateTime.TryParseExact(trimmed, TimesOfDay, CultureInfo.InvariantCulture,
                DateTimeStyles.NoCurrentDateDefault | DateTimeStyles.AllowInnerWhite, out var time))
        {
            result = DateTime.SpecifyKind(now.Date + time.TimeOfDay, now.Kind);
            return true;
        }

        if (DateTime.TryParseExact(trimmed, DateTimes, CultureInfo.InvariantCulture,
                DateTimeStyles.AllowInnerWhite, out var exact))
        {
            result = exact;
            return true;
        }

        // ISO 8601 with an offset or 'Z' (a text without one was read above): the same instant in local time.
        if (DateTimeOffset.TryParseExact(trimmed, WithOffset, CultureInfo.InvariantCulture, DateTimeStyles.None, out var instant))
        {
            result = instant.LocalDateTime;
            return true;
        }
        return false;
    }

    private static string[] BuildDateTimes()
    {
        string[] times =
        [
            "", "H:mm", "H:mm:ss", "H:mm:ss.FFFFFFF", "h:mm tt", "h:mm:ss tt", "h:mmtt", "h:mm:sstt",
        ];
        var forms = new List<string>();
        foreach (var date in Dates)
        {
            foreach (var time in times)
            {
                if (time.Length == 0) forms.Add(date);
                else if (date.StartsWith("yyyy-", StringComparison.Ordinal))
                    forms.AddRange(DateTimeSeparators.Select(separator => date + (separator == "T" ? "'T'" : separator) + time));
                else forms.Add(date + " " + time);
            }
        }
        return [.. forms];
    }
}
