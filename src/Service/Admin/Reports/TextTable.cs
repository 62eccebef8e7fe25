using System.Text;

namespace Service.Admin.Reports;

/// <summary>
/// Rows of cells printed in aligned columns for a terminal: text columns to the left, amounts and counts to the right.
/// </summary>
internal sealed class TextTable(params string[] headings)
{
    private readonly List<string[]> rows = [];

    /// <summary>Columns whose heading starts with '>' are right-aligned; the mark is not printed.</summary>
    private readonly bool[] right = headings.Select(h => h.StartsWith('>')).ToArray();

    private readonly string[] titles = headings.Select(h => h.TrimStart('>')).ToArray();

    public int Count => rows.Count;

    public TextTable Add(params object[] cells)
    {
        rows.Add(cells.Select(c => c.ToString() ?? "").ToArray());
        return this;
    }

    /// <summary>The table indented by two spaces, one line a row, headings first.</summary>
    public string Render()
    {
        var widths = titles.Select((t, i) => rows.Select(r => i < r.Length ? r[i].Length : 0).Append(t.Length).Max()).ToArray();
        var text = new StringBuilder();
        foreach (var row in rows.Prepend(titles))
        {
            text.Append("  ");
            for (var i = 0; i < widths.Length; i++)
            {
                var cell = i < row.Length ? row[i] : "";
                text.Append(right[i] ? cell.PadLeft(widths[i]) : i == widths.Length - 1 ? cell : cell.PadRight(widths[i]));
                if (i < widths.Length - 1)
                {
                    text.Append("  ");
                }
            }
            // An empty last cell leaves the separator behind.
            while (text.Length > 0 && text[^1] == ' ')
            {
                text.Length--;
            }
            text.Append('\n');
        }
        return text.ToString().TrimEnd('\n');
    }
}
