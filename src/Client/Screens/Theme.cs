using Platform.Views;

namespace Client.Screens;

/// <summary>
/// The one palette, corner radius, spacing scale and type scale every screen uses. Every text colour here reads at
/// 4.5 : 1 or better on the surfaces it is meant for: ink, muted and primary on page, card and field; white and
/// lavender on primary; the bright state colours the service's replies are shown in on <see cref="Night"/>.
/// </summary>
public static class Theme
{
    public static readonly Color Primary = Color.Hex("#3A1F8C");      // deep indigo: headers, main buttons
    public static readonly Color PrimaryDark = Color.Hex("#24135C");
    public static readonly Color PrimarySoft = Color.Hex("#ECE7FA");  // selected segments, the active tab
    public static readonly Color Accent = Color.Hex("#F5B800");       // gold: balances, the bet's main button
    public static readonly Color Page = Color.Hex("#F3F1F8");
    public static readonly Color Card = Color.White;
    public static readonly Color Ink = Color.Hex("#1C1830");          // body text on light surfaces
    public static readonly Color Muted = Color.Hex("#57516B");        // captions; 7.5 : 1 on white
    public static readonly Color OnPrimary = Color.White;
    public static readonly Color OnPrimaryMuted = Color.Hex("#D8CCFF"); // secondary text on primary; 8 : 1
    public static readonly Color Line = Color.Hex("#D9D5E6");
    public static readonly Color Skeleton = Color.Hex("#E6E2EF");     // placeholder bars while a list loads
    public static readonly Color Success = Color.Hex("#136C31");     // 6.6 : 1 on white, 5.8 : 1 on its soft tint
    public static readonly Color SuccessSoft = Color.Hex("#E4F3E8");
    public static readonly Color Danger = Color.Hex("#C0262D");
    public static readonly Color DangerSoft = Color.Hex("#FBE9EA");

    /// <summary>
    /// Near-black indigo: the ground for the pure red, green, yellow and grey the service's states are shown in, which
    /// all read at 4.5 : 1 or better on it (pure red 4.8 : 1), where on white red reaches only 4 : 1.
    /// </summary>
    public static readonly Color Night = Color.Hex("#100A26");

    public static readonly Color Scrim = Night.WithAlpha(0.6f);
    public static readonly Color Field = Color.Hex("#FAF9FD");

    /// <summary>The one corner radius of cards, buttons, fields and chips; round things are round.</summary>
    public const float Radius = 16;

    // The spacing scale.
    public const float GapSmall = 8;
    public const float Gap = 16;
    public const float GapMedium = 24;
    public const float GapLarge = 32;

    /// <summary>The page margin: cards and lists keep this far from the canvas edges.</summary>
    public const float Margin = GapMedium;

    /// <summary>Inner padding of a card.</summary>
    public const float Inset = GapLarge;

    // The type scale; nothing is drawn smaller than SmallSize.
    public const float DisplaySize = 44;
    public const float TitleSize = 40;
    public const float HeadingSize = 32;
    public const float BodySize = 28;
    public const float CaptionSize = 24;
    public const float SmallSize = 22;

    /// <summary>Height (and least width) of every touch target.</summary>
    public const float TouchHeight = 88;

    /// <summary>Height of every panel header and of the lobby's top bar.</summary>
    public const float HeaderHeight = 120;

    public const float CanvasWidth = 720;
    public const float CanvasHeight = 1280;

    /// <summary>Width of a card or a list between the page margins.</summary>
    public const float ContentWidth = CanvasWidth - 2 * Margin;
}
