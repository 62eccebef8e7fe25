using Platform.Views;

namespace Client;

/// <summary>
/// Lists are rebuilt, never patched: every row goes, then the template is copied once per record and the copy's
/// labels are filled by their position among the row's labels.
/// </summary>
internal static class HistoryRows
{
    public static void Clear(View container)
    {
        foreach (var row in container.Children.ToList()) row.Destroy();
    }

    public static void Rebuild<T>(View container, View template, IEnumerable<T> records, Action<IReadOnlyList<Label>, T> fill)
    {
        Clear(container);
        foreach (var record in records)
        {
            var row = container.Add(template.Clone());
            fill(row.GetLabels(), record);
        }
    }

    /// <summary>The name at <paramref name="code"/> − 1; a code the list does not know has no name.</summary>
    public static string GameName(IReadOnlyList<string> names, int code) =>
        code >= 1 && code <= names.Count ? names[code - 1] : "";

    public static string Session(int opneclose) => opneclose == 1 ? "Open" : "Close";
}
