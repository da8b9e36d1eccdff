using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>The light of the three environments. Turn the sun to suit a place: <c>Moods.GoldenHour with { SunYaw = 80f }</c>.</summary>
public static class Moods
{
    /// <summary>A low amber sun, violet shade and the first lamps.</summary>
    public static Atmosphere GoldenHour { get; } =
        new()
        {
            SunYaw = -65f,
            SunElevation = 19f,
            SunColour = Colour.Hex(0xFFC98A),
            SunStrength = 1.8f,
            SkyLight = Colour.Hex(0xADACD4),
            GroundLight = Colour.Hex(0xB8978F),
            Zenith = Colour.Hex(0x4A72BE),
            Horizon = Colour.Hex(0xF2BFA8),
            SunGlow = Colour.Hex(0xE6A040),
            CloudCover = 0.36f,
            HazeDistance = 360f,
            WindowGlow = 0.55f,
        };

    /// <summary>Clear sea air under a deep blue sky.</summary>
    public static Atmosphere BrightMorning { get; } =
        new()
        {
            SunYaw = 115f,
            SunElevation = 36f,
            SunColour = Colour.Hex(0xFFF0D4),
            SunStrength = 1.15f,
            SkyLight = Colour.Hex(0x98B2DC),
            GroundLight = Colour.Hex(0x98979A),
            Zenith = Colour.Hex(0x2F7FE0),
            Horizon = Colour.Hex(0xC9E8FF),
            CloudCover = 0.36f,
            HazeDistance = 400f,
        };

    /// <summary>A high sun through thin cloud and dust.</summary>
    public static Atmosphere PaleSky { get; } =
        new()
        {
            SunYaw = -130f,
            SunElevation = 48f,
            SunColour = Colour.Hex(0xFFF1DA),
            SunStrength = 0.95f,
            SkyLight = Colour.Hex(0xB0BCD0),
            GroundLight = Colour.Hex(0xAA9D8E),
            Zenith = Colour.Hex(0x7FB4E6),
            Horizon = Colour.Hex(0xF6F4EC),
            CloudCover = 0.55f,
            HazeDistance = 330f,
        };

    /// <summary>Lights the scene that this object is in.</summary>
    public static Daylight Light(this SceneObject place, Atmosphere mood) => place.Add(new Daylight(mood));
}
