/*
 * Holds fixed colours, built once from hex values, for the roof builders and props to draw on.
 * They are shared by name, so one edit reaches several places: Terracotta colours the court's
 * stair house, the clock tower's bricks and the clay pots alike.
 */
namespace Overvault.Game.Levels.Rooftop;

/// <summary>The colours that the rooftops add to the shared palette.</summary>
internal static class Tints
{
    public static readonly Colour Terracotta = Colour.Hex(0xB57F68);
    public static readonly Colour Sandstone = Colour.Hex(0xD9C3A0);
    public static readonly Colour Plum = Colour.Hex(0x6A4E8C);
    public static readonly Colour Lavender = Colour.Hex(0xA896D8);
    public static readonly Colour Pink = Colour.Hex(0xE673A4);
    public static readonly Colour Mint = Colour.Hex(0x8FD6BE);
    public static readonly Colour Verdigris = Colour.Hex(0x58A896);
    public static readonly Colour Forest = Colour.Hex(0x3F7352);
    public static readonly Colour Soil = Colour.Hex(0x57443B);
    public static readonly Colour Gloom = Colour.Hex(0x1F1C2B);
    public static readonly Colour NeonPink = Colour.Hex(0xFF5FB0);
    public static readonly Colour NeonBlue = Colour.Hex(0x5FF0FF);
}
