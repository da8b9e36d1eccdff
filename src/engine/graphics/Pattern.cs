namespace Overvault.Engine.Graphics;

/// <summary>What a surface shows at true scale, in shades of its material's colour.</summary>
public enum Pattern
{
    None,

    /// <summary>Cast panels 2 m square, with joints and stains.</summary>
    Concrete,
    Brick,
    Gravel,
    Asphalt,

    /// <summary>Trodden earth or sand.</summary>
    Dirt,

    /// <summary>Upright ribs, four to the metre.</summary>
    Corrugation,

    /// <summary>Level boards 20 cm wide.</summary>
    Planks,

    /// <summary>Diagonal dark bands.</summary>
    HazardStripes,

    /// <summary>Paving slabs 1 m square.</summary>
    Tiles,

    /// <summary>Riveted steel plates.</summary>
    Plates,

    /// <summary>Level slats, as on a vent or a roller door.</summary>
    Louvres,

    /// <summary>Strips of roofing felt.</summary>
    Felt,

    /// <summary>A rendered wall with a window in each bay of each storey; see <see cref="Facade"/>.</summary>
    Windows,

    /// <summary>As <see cref="Windows"/>, in a brick wall.</summary>
    BrickWindows,

    /// <summary>Bands of glass from end to end of each storey.</summary>
    CurtainWall,
}

/// <summary>The grid of the patterns that have windows, in metres. Storeys count down from the top of a box.</summary>
public static class Facade
{
    public const float Bay = 3f;
    public const float Storey = 3f;

    public static bool HasWindows(this Pattern pattern) => pattern >= Pattern.Windows;
}
