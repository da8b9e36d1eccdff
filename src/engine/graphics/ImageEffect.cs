namespace Overvault.Engine.Graphics;

/// <summary>Alters the picture of the camera on the same object while it is enabled. The interface is left alone.</summary>
public abstract class ImageEffect : Component;

/// <summary>Holds each channel of the picture between two limits. The defaults give the murk of deep water.</summary>
public sealed class ColourClampEffect : ImageEffect
{
    public Colour Lowest { get; set; } = new(0.02f, 0.2f, 0.32f);
    public Colour Highest { get; set; } = new(0.3f, 0.68f, 0.82f);
}

/// <summary>Makes the picture waver, in real time, as if it were seen through water.</summary>
public sealed class WaterDistortionEffect : ImageEffect
{
    /// <summary>The largest shift, as a share of the picture's height.</summary>
    public float Strength { get; set; } = 0.012f;

    /// <summary>In radians a second.</summary>
    public float Speed { get; set; } = 2.5f;
}
