using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>
/// The shaders that depend on the light, compiled for one atmosphere. It changes only with the scene, and as constants
/// its values cost nothing; <c>frame.glsl</c> says what they would cost as uniforms.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    public LitShaders(Atmosphere air, Quality quality, MeshCache meshes)
    {
        string[] defines =
        [
            Define("TO_SUN", air.ToSun),
            Define("SUN_LIGHT", Linear(air.SunColour) * air.SunStrength),
            Define("SKY_LIGHT", Linear(air.SkyLight)),
            Define("GROUND_LIGHT", Linear(air.GroundLight)),
            Define("ZENITH", Linear(air.Zenith)),
            Define("HORIZON", Linear(air.Horizon)),
            Define("SUN_GLOW", Linear(air.SunGlow)),
            Define("CLOUD_COVER", air.CloudCover),
            Define("WINDOW_GLOW", air.WindowGlow),
            Define("HAZE_DENSITY", 1f / air.HazeDistance),
            Define("STATIC_TEXEL", 1f / quality.StaticShadowSize),
            Define("MOVING_TEXEL", 1f / quality.MovingShadowSize),
            $"WIDE_FILTER {(quality.WideShadowFilter ? 1 : 0)}",
        ];
        Surface = new MeshShader(meshes, "surface.frag", defines);
        Water = new MeshShader(meshes, "water.frag", defines);
        Sky = new ScreenPass("sky.frag", defines, "sky.vert");
        Particles = new ParticlePass(defines);
    }

    public MeshShader Surface { get; }
    public MeshShader Water { get; }
    public ScreenPass Sky { get; }
    public ParticlePass Particles { get; }

    public void Dispose()
    {
        Surface.Dispose();
        Water.Dispose();
        Sky.Dispose();
        Particles.Dispose();
    }

    private static string Define(string name, float value) => $"{name} float({value})";

    private static string Define(string name, Vector3 value) => $"{name} vec3({value.X}, {value.Y}, {value.Z})";

    // The shaders take gamma to be 2, which makes decoding a product and encoding a square root.
    private static Vector3 Linear(Colour colour) => (colour * colour).ToVector().AsVector3();
}
