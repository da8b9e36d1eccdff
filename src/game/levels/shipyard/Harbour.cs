using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The heights and colours that the districts share. The quays are at height 0.</summary>
internal static class Harbour
{
    public const float SeaLevel = -2.2f;
    public const float SeaBed = -10f;

    /// <summary>The decks of pontoons and barges: a low mantle under the quays.</summary>
    public const float Afloat = -1.2f;

    /// <summary>The top of one container, of two and of three.</summary>
    public const float Tier1 = 2.7f,
        Tier2 = 2f * Tier1,
        Tier3 = 3f * Tier1;

    public const float Low = Obstacles.Low;
    public const float Medium = Obstacles.Medium;

    /// <summary>Yaws.</summary>
    public const float Northward = 0f,
        Eastward = 90f,
        Southward = 180f,
        Westward = -90f;

    public static readonly Colour Crimson = Colour.Hex(0xA5404C);
    public static readonly Colour Oxide = Colour.Hex(0x8C4B47);
    public static readonly Colour Cobalt = Colour.Hex(0x356AAE);
    public static readonly Colour Lagoon = Colour.Hex(0x3A9898);
    public static readonly Colour Fern = Colour.Hex(0x52905C);
    public static readonly Colour Plum = Colour.Hex(0x735A8C);
    public static readonly Colour Weed = Colour.Hex(0x4A5A48);
    public static readonly Colour Rubber = Colour.Hex(0x2B2D33);
    public static readonly Colour RoadYellow = Colour.Hex(0xE8C65A);

    /// <summary>Surfaces that take their colour from the mesh's paint.</summary>
    public static readonly Material Enamel = Material.Plain with { Gloss = 0.25f },
        Plating = Materials.Plates.In(Colour.White),
        Sheeting = Materials.Corrugated.In(Colour.White);

    public static readonly Material Tarmac = Materials.Asphalt.In(Colour.Hex(0x74777E));
    public static readonly Material Slabs = Materials.Concrete.In(Colour.Hex(0xADA89E));
}
