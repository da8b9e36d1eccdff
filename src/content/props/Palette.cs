namespace Overvault.Content.Props;

/// <summary>The colours of the world. They are all a little muted, so that the accent stands out from any of them.</summary>
public static class Palette
{
    /// <summary>Marks edges that can be vaulted or climbed, and nothing else.</summary>
    public static readonly Colour Accent = Colour.Hex(0xFF4A1C);

    public static readonly Colour Chalk = Colour.Hex(0xEDE9E0);
    public static readonly Colour Cream = Colour.Hex(0xE6D5B5);
    public static readonly Colour Concrete = Colour.Hex(0xBDBAB3);
    public static readonly Colour Stone = Colour.Hex(0x9C9A98);
    public static readonly Colour Steel = Colour.Hex(0xA7B2BA);
    public static readonly Colour Slate = Colour.Hex(0x6C7684);
    public static readonly Colour Charcoal = Colour.Hex(0x414650);
    public static readonly Colour Sand = Colour.Hex(0xC9AE84);
    public static readonly Colour Timber = Colour.Hex(0xC29A68);
    public static readonly Colour Brick = Colour.Hex(0x9C6B62);
    public static readonly Colour Rust = Colour.Hex(0x8E4F42);
    public static readonly Colour Rose = Colour.Hex(0xD3A398);
    public static readonly Colour Yellow = Colour.Hex(0xEDBE3F);
    public static readonly Colour Leaf = Colour.Hex(0x6E9E52);
    public static readonly Colour Sage = Colour.Hex(0x93AE97);
    public static readonly Colour Teal = Colour.Hex(0x3E9A9C);
    public static readonly Colour Sky = Colour.Hex(0x8FB3CF);
    public static readonly Colour Blue = Colour.Hex(0x3F72AE);
    public static readonly Colour Navy = Colour.Hex(0x34476B);
    public static readonly Colour Sea = Colour.Hex(0x1E7590);
    public static readonly Colour Lamplight = Colour.Hex(0xFFE2A8);
}
