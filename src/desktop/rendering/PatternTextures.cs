using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;

namespace Overvault.Desktop.Rendering;

/// <summary>One repeating tile for each <see cref="Pattern"/> and one of noise, drawn once by <c>patterns.frag</c>.</summary>
internal sealed unsafe class PatternTextures : IDisposable
{
    private const int Size = 512;
    private const TextureTarget Target = TextureTarget.Texture2DArray;

    /// <summary>Without anisotropic filtering the ground ahead would be a blur, so finer levels are preferred.</summary>
    private const float GrazingBias = -0.8f;

    private static readonly Pattern[] s_patterns = Enum.GetValues<Pattern>();

    private readonly uint _handle = Gl.GenTexture();

    public PatternTextures(Quality quality)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Patterns);
        Gl.BindTexture(Target, _handle);
        uint layers = (uint)NoiseLayer + 1;
        Gl.TexImage3D(
            Target,
            0,
            InternalFormat.Rgba8,
            Size,
            Size,
            layers,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        DrawLayers();
        Gl.GenerateMipmap(Target);
        Gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
        if (quality.Anisotropy > 1 && Gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            Gl.TexParameter(Target, TextureParameterName.TextureMaxAnisotropy, quality.Anisotropy);
        else
            Gl.TexParameter(Target, TextureParameterName.TextureLodBias, GrazingBias);
    }

    public static int NoiseLayer => s_patterns.Length;

    /// <summary>The side of a pattern's tile, in metres.</summary>
    public static float TileSize(Pattern pattern) =>
        pattern switch
        {
            _ when pattern.HasWindows() => 4f * Facade.Bay,
            Pattern.Brick or Pattern.Corrugation or Pattern.HazardStripes or Pattern.Louvres => 2f,
            Pattern.Dirt or Pattern.Felt => 6f,
            _ => 4f,
        };

    public void Dispose() => Gl.DeleteTexture(_handle);

    private void DrawLayers()
    {
        uint frameBuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        Gl.Viewport(0, 0, Size, Size);
        for (int layer = 0; layer <= NoiseLayer; layer++)
        {
            string function = layer == NoiseLayer ? "Noise" : s_patterns[layer].ToString();
            using var pass = new ScreenPass(
                "patterns.frag",
                $"PATTERN draw{function}",
                $"TILE {TileSize((Pattern)layer):F1}"
            );
            Gl.FramebufferTextureLayer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                _handle,
                0,
                layer
            );
            pass.Draw();
        }
        Gl.DeleteFramebuffer(frameBuffer);
    }
}
