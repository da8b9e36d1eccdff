using Overvault.Desktop.OpenGl;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;
using Texture = Overvault.Desktop.OpenGl.Texture;

namespace Overvault.Desktop.Rendering;

/// <summary>
/// A map, seen from above, of how high the massive scenery stands and how much sky its neighbours hide from it. It is
/// drawn only when the scenery changes, and darkens corners and covered places for one look-up a pixel.
/// </summary>
internal sealed class ContactShade(Quality quality, MeshShader depth) : IDisposable
{
    /// <summary>In metres, and more than the reach of the shade.</summary>
    private const float Margin = 3f;

    private static readonly Matrix4x4 s_toOverhead = Matrix4x4.CreateFromQuaternion(
        Rotation.Euler(90f, 0f, 0f).Inverse()
    );

    private readonly Texture _heights = Texture.ForDepth(quality.ContactShadeSize);
    private readonly Texture _shade = Texture.ForColour(
        quality.ContactShadeSize,
        quality.ContactShadeSize,
        InternalFormat.Rgba16f
    );
    private readonly ScreenPass _bake = new("contact.frag");

    /// <summary>The map's least X and Z, and one over its width and its depth.</summary>
    public Vector4 Area { get; private set; }

    public void Draw(Scenery scenery)
    {
        // From overhead, the frame's X and Y are the world's X and Z, and its Z points down.
        var box = scenery.Extent(Share.Massive, s_toOverhead).Grown(Margin);
        Area = new Vector4(box.Min.X, box.Min.Y, 1f / box.Size.X, 1f / box.Size.Y);

        _heights.DrawInto();
        Gl.Clear(ClearBufferMask.DepthBufferBit);
        depth.UseForScenery(Viewpoint.OfBox(s_toOverhead, box));
        scenery.Draw(Share.Massive);

        _shade.DrawInto();
        _heights.Bind(TextureSlot.Source);
        _bake.Prepare().Set("uBox", new Vector4(box.Size, -box.Min.Z));
        _bake.Draw();
        _shade.Bind(TextureSlot.ContactShade);
    }

    public void Dispose()
    {
        _heights.Dispose();
        _shade.Dispose();
        _bake.Dispose();
    }
}
