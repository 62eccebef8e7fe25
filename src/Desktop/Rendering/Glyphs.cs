namespace Desktop.Rendering;

/// <summary>The characters the font atlases hold: ASCII, Latin-1, the rupee sign and the few symbols the screens use.</summary>
public static class Glyphs
{
    public const int Rupee = 0x20B9;

    public static readonly int[] Codepoints = Build();

    private static int[] Build()
    {
        var points = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) points.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) points.Add(c);
        points.AddRange([
            Rupee, 0x20AC, // rupee, euro
            0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2212, // bullet, ellipsis, dashes, quotes, minus
            0x2190, 0x2191, 0x2192, 0x2193, 0x21BB, // arrows, refresh
            0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2713, 0x2715, // triangles, check, cross
        ]);
        return points.ToArray();
    }
}
