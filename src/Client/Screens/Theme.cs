using Platform.Views;

namespace Client.Screens;

/// <summary>The one palette, corner radius, spacing scale and type scale every screen uses.</summary>
public static class Theme
{
    public static readonly Color Primary = Color.Hex("#3A1F8C");      // deep indigo: headers, main buttons
    public static readonly Color PrimaryDark = Color.Hex("#24135C");
    public static readonly Color Accent = Color.Hex("#F5B800");       // gold: balances, highlights
    public static readonly Color Page = Color.Hex("#F3F1F8");
    public static readonly Color Card = Color.White;
    public static readonly Color Ink = Color.Hex("#1C1830");          // body text on light surfaces
    public static readonly Color Muted = Color.Hex("#57516B");        // captions; 7:1 on white
    public static readonly Color OnPrimary = Color.White;
    public static readonly Color Line = Color.Hex("#D9D5E6");
    public static readonly Color Success = Color.Hex("#17803A");
    public static readonly Color Danger = Color.Hex("#C0262D");
    public static readonly Color Scrim = Color.Hex("#100A26").WithAlpha(0.6f);
    public static readonly Color Field = Color.Hex("#FAF9FD");

    public const float Radius = 20;
    public const float Gap = 16;
    public const float GapSmall = 8;
    public const float GapLarge = 32;

    public const float TitleSize = 40;
    public const float HeadingSize = 32;
    public const float BodySize = 28;
    public const float CaptionSize = 24;

    /// <summary>Height of every touch target.</summary>
    public const float TouchHeight = 88;
}
