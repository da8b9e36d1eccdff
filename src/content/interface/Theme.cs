using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>The palette, type scale and measures that every screen shares.</summary>
public static class Theme
{
    /// <summary>Between the window's edge and anything on the screen, in canvas units.</summary>
    public const float Margin = 32f;

    /// <summary>How high the small banners reach in the two bottom corners.</summary>
    public const float BannerClearance = 64f;

    public const float Radius = 18f;

    /// <summary>The forward lean of buttons and bars, which matches that of the display face.</summary>
    public const float Slant = 0.18f;

    public static readonly Colour Ink = Colour.Hex(0x0B1020);
    public static readonly Colour Dusk = Colour.Hex(0x171244);
    public static readonly Colour Panel = Colour.Hex(0x141B31);
    public static readonly Colour PanelLight = Colour.Hex(0x232E4E);
    public static readonly Colour Raised = Colour.Hex(0x35436C);
    public static readonly Colour Paper = Colour.Hex(0xFFFFFF);
    public static readonly Colour Muted = Colour.Hex(0xAEB9D6);
    public static readonly Colour Accent = Colour.Hex(0xFF6A1A);
    public static readonly Colour AccentLight = Colour.Hex(0xFFA22E);
    public static readonly Colour Gold = Colour.Hex(0xFFCE3D);
    public static readonly Colour Teal = Colour.Hex(0x22D3B8);
    public static readonly Colour Danger = Colour.Hex(0xF0455A);

    /// <summary>For plates that lie over the scene.</summary>
    public static readonly Colour Glass = Ink.WithAlpha(0.66f);
    public static readonly Colour Hairline = Paper.WithAlpha(0.14f);

    public static readonly Shadow Lift = new(Ink.WithAlpha(0.4f), Blur: 12f, Drop: 5f);
    public static readonly Shadow Float = new(Ink.WithAlpha(0.55f), Blur: 34f, Drop: 14f);

    public static readonly TextStyle Hero = new(Typeface.Display, 68f, Paper) { HasShadow = true };
    public static readonly TextStyle Title = new(Typeface.Display, 38f, Paper, 0.01f) { HasShadow = true };
    public static readonly TextStyle Heading = new(Typeface.Display, 26f, Paper, 0.02f);
    public static readonly TextStyle Figure = new(Typeface.Bold, 24f, Paper);
    public static readonly TextStyle Strong = new(Typeface.Bold, 19f, Paper);
    public static readonly TextStyle Body = new(Typeface.Regular, 19f, Muted) { Wraps = true };
    public static readonly TextStyle Small = new(Typeface.Medium, 15f, Muted);

    /// <summary>For a few words in capitals.</summary>
    public static readonly TextStyle Caption = new(Typeface.Bold, 14f, Muted, 0.12f);

    /// <summary>The same style in another colour.</summary>
    public static TextStyle In(this TextStyle style, Colour colour) => style with { Colour = colour };
}
