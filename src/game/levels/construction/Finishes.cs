/*
 * Defines the palette and the tinted materials that the site's builders draw with, so that a
 * change here recolours each piece that uses them. Amber has a second role: Notice compares a
 * board's colour with it to choose the ink.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Construction;

/// <summary>The colours and surfaces of this site.</summary>
internal static class Finishes
{
    public static readonly Colour Crimson = Colour.Hex(0xAE2F3C);
    public static readonly Colour Green = Colour.Hex(0x2FA36B);
    public static readonly Colour Azure = Colour.Hex(0x2E86D6);
    public static readonly Colour Amber = Colour.Hex(0xF5B81F);
    public static readonly Colour Terracotta = Colour.Hex(0xB9705A);

    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours must stay above the
    /// materials. Bricks reads Terracotta and RedSteel reads Crimson; declared earlier, they would
    /// be tinted with a default colour.
    /// </summary>
    public static readonly Material Earth = Materials.Dirt.In(Colour.Hex(0xD2A871));
    public static readonly Material Clay = Materials.Dirt.In(Colour.Hex(0xA87850));
    public static readonly Material Hardcore = Materials.Gravel.In(Colour.Hex(0xB0A390));
    public static readonly Material Cast = Materials.Concrete.In(Colour.Hex(0xC6BFB3));
    public static readonly Material Bricks = Materials.Brick.In(Terracotta);
    public static readonly Material Blockwork = Materials.Brick.In(Palette.Cream);
    public static readonly Material Shuttering = Materials.Planks.In(Colour.Hex(0xEBC24E));
    public static readonly Material Insulation = Materials.Louvres.In(Colour.Hex(0x7CC4D8));
    public static readonly Material RedSteel = Materials.Steel.In(Crimson);
    public static readonly Material Decking = Materials.Plates.In(Colour.Hex(0x9FB0BC));
    public static readonly Material SheetPiles = Materials.Corrugated.In(Colour.Hex(0x96604A));
}
