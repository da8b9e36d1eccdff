namespace Overvault.Desktop.Rendering;

/// <summary>What the renderer may spend. Map sizes are in texels a side, distances in metres.</summary>
public sealed record Quality
{
    /// <summary>For a graphics card.</summary>
    public static Quality Full { get; } = new();

    /// <summary>For a driver that draws on the processor.</summary>
    public static Quality Light { get; } =
        new()
        {
            Samples = 1,
            MostPixels = 1440 * 810,
            Anisotropy = 1,
            WideShadowFilter = false,
            StaticShadowSize = 4096,
            MovingShadowSize = 1536,
            MovingShadowSpan = 30f,
            ContactShadeSize = 1024,
            DetailDistance = 60f,
            CoarseDistance = 12f,
            MovingCoarseDistance = 6f,
        };

    /// <summary>Samples a pixel. With only one, edges are smoothed afterwards.</summary>
    public int Samples { get; init; } = 4;

    /// <summary>A larger scene is drawn at this size and stretched. The interface always has every pixel.</summary>
    public int MostPixels { get; init; } = int.MaxValue;

    public int Anisotropy { get; init; } = 16;
    public bool WideShadowFilter { get; init; } = true;
    public int StaticShadowSize { get; init; } = 8192;
    public int MovingShadowSize { get; init; } = 4096;

    /// <summary>The width of the patch ahead of the camera in which moving things cast shadows.</summary>
    public float MovingShadowSpan { get; init; } = 80f;

    public int ContactShadeSize { get; init; } = 2048;

    /// <summary>How far away small scenery is still drawn.</summary>
    public float DetailDistance { get; init; } = 250f;

    /// <summary>How far away scenery is drawn with its coarse meshes.</summary>
    public float CoarseDistance { get; init; } = 80f;

    /// <summary>How far away things that move, such as the runners, are drawn with their coarse meshes if they have them.</summary>
    public float MovingCoarseDistance { get; init; } = 40f;
}
