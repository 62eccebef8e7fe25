using Platform.Json;

namespace Client;

/// <summary>
/// The "calendar.php" reply: a list of weeks, each week its day names and day texts in document order. The day
/// names are data, not field names, so the reply is read as a list of maps.
/// </summary>
public sealed class CalendarRoot
{
    public IReadOnlyList<IReadOnlyList<KeyValuePair<string, string>>> data = [];

    /// <summary>Reads a reply; null when the text cannot be read. A reply without weeks gives an empty list.</summary>
    public static CalendarRoot? Read(string body) =>
        JsonDocumentReader.ReadListOfStringMaps(body, "data") is { } weeks ? new CalendarRoot { data = weeks } : null;
}
