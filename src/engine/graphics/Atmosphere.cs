namespace Overvault.Engine.Graphics;

/// <summary>The sun, the sky and the air of a scene. The defaults are a clear day.</summary>
public sealed record Atmosphere
{
    public static Atmosphere Default { get; } = new();

    /// <summary>The heading towards the sun, in degrees.</summary>
    public float SunYaw { get; init; } = 140f;

    /// <summary>The sun's height over the horizon, in degrees.</summary>
    public float SunElevation { get; init; } = 42f;

    public Colour SunColour { get; init; } = Colour.Hex(0xFFF0D8);
    public float SunStrength { get; init; } = 1.15f;

    /// <summary>The light on a face that looks up, out of the sun.</summary>
    public Colour SkyLight { get; init; } = Colour.Hex(0x9DB4DC);

    /// <summary>The light on a face that looks down.</summary>
    public Colour GroundLight { get; init; } = Colour.Hex(0x9A8F88);

    public Colour Zenith { get; init; } = Colour.Hex(0x3F83DB);

    /// <summary>The colour of the lowest sky, and so of the haze.</summary>
    public Colour Horizon { get; init; } = Colour.Hex(0xCFE4F2);

    /// <summary>What the sky and the haze gain around the sun.</summary>
    public Colour SunGlow { get; init; } = Colour.Hex(0x8A7C60);

    /// <summary>From 0, a clear sky, to 1, an overcast one.</summary>
    public float CloudCover { get; init; } = 0.4f;

    /// <summary>The distance in metres at which half of a colour is lost in the haze.</summary>
    public float HazeDistance { get; init; } = 330f;

    /// <summary>From 0 to 1: how brightly the lamps behind some of the windows shine.</summary>
    public float WindowGlow { get; init; }

    public Vector3 ToSun => Rotation.Euler(-SunElevation, SunYaw, 0f) * Vector3.UnitZ;
}
