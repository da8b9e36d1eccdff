/*
 * Renders a noise texture and an array with a layer for each pattern, and leaves both bound to
 * their own units for later shaders. Each tile is drawn by a pass compiled for it alone.
 * MeshPacker divides surface coordinates by the same TileSize that the tile is drawn with, so the
 * two agree on scale.
 */
using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;
using Texture = Overvault.Desktop.OpenGl.Texture;

namespace Overvault.Desktop.Rendering;

/// <summary>One repeating tile for each <see cref="Pattern"/> and one of noise, drawn once by <c>patterns.frag</c>.</summary>
internal sealed unsafe class PatternTextures : IDisposable
{
    private const int Size = 512;
    private const TextureTarget Target = TextureTarget.Texture2DArray;

    /// <summary>Without anisotropic filtering the ground ahead would be a blur, so finer levels are preferred.</summary>
    private const float GrazingBias = -0.8f;

    /// <summary>
    /// Its length sets the number of layers and each value is used as a layer's index, so the
    /// values must run from 0 without gaps.
    /// </summary>
    private static readonly Pattern[] s_patterns = Enum.GetValues<Pattern>();

    private readonly uint _handle = Gl.GenTexture();
    private readonly Texture _noise = Texture.ForColour(Size, Size);

    public PatternTextures(Quality quality)
    {
        _noise.DrawInto();
        DrawTile("Noise", 1f);
        // This has to follow the drawing, since the smaller levels are made from what the largest
        // holds.
        _noise.MakeTiling(TextureSlot.Noise);

        Gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.Patterns);
        Gl.BindTexture(Target, _handle);
        uint layers = (uint)s_patterns.Length;
        // Null only reserves storage, which must exist before a layer can be attached and drawn
        // into.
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
        Gl.TexParameter(
            Target,
            TextureParameterName.TextureMinFilter,
            (int)(quality.Anisotropy > 1 ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest)
        );
        // Where the driver lacks the extension, the bias is used even if the quality asks for
        // anisotropy.
        if (quality.Anisotropy > 1 && Gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            Gl.TexParameter(Target, TextureParameterName.TextureMaxAnisotropy, quality.Anisotropy);
        else
            Gl.TexParameter(Target, TextureParameterName.TextureLodBias, GrazingBias);
    }

    /// <summary>The side of a pattern's tile, in metres.</summary>
    public static float TileSize(Pattern pattern) =>
        pattern switch
        {
            _ when pattern.HasWindows() => 4f * Facade.Bay,
            Pattern.Brick or Pattern.Corrugation or Pattern.HazardStripes or Pattern.Louvres => 2f,
            Pattern.Dirt or Pattern.Felt => 6f,
            _ => 4f,
        };

    public void Dispose()
    {
        Gl.DeleteTexture(_handle);
        _noise.Dispose();
    }

    private static void DrawTile(string name, float size)
    {
        // The pattern's name becomes part of a define, as in "PATTERN drawBrick", so renaming a
        // Pattern changes what the shader is asked for.
        using var pass = new ScreenPass("patterns.frag", [$"PATTERN draw{name}", $"TILE {size:F1}"]);
        pass.Draw();
    }

    private void DrawLayers()
    {
        uint frameBuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        Gl.Viewport(0, 0, Size, Size);
        foreach (var pattern in s_patterns)
        {
            // Each layer takes the place of the last one on the same frame buffer.
            Gl.FramebufferTextureLayer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.ColorAttachment0,
                _handle,
                0,
                (int)pattern
            );
            DrawTile(pattern.ToString(), TileSize(pattern));
        }
        // Deleting the bound frame buffer returns the binding to 0, and the layers keep their
        // pixels.
        Gl.DeleteFramebuffer(frameBuffer);
    }
}
