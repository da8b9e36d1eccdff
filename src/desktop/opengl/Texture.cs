using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;

namespace Overvault.Desktop.OpenGl;

/// <summary>The texture units. A shader's sampler named <c>u</c> and one of these reads from that unit.</summary>
internal enum TextureSlot
{
    /// <summary>The input of a full-screen pass. Raylib draws with this unit too, so nothing stays bound to it.</summary>
    Source = 0,

    // Raylib may use the units below this one for a shader's extra textures.
    Patterns = 8,
    Noise,
    StaticShadows,
    MovingShadows,
    ContactShade,
}

/// <summary>A texture that can be drawn into, with the frame buffer for doing so.</summary>
internal sealed unsafe class Texture : IDisposable
{
    private readonly uint _handle = Gl.GenTexture();

    private Texture(int width, int height, InternalFormat format, bool isDepth, bool filtered)
    {
        (Width, Height) = (width, height);
        Bind(TextureSlot.Source);
        var layout = isDepth ? PixelFormat.DepthComponent : PixelFormat.Rgba;
        Gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, PixelType.Float, null);
        Set(TextureParameterName.TextureMinFilter, filtered ? GLEnum.Linear : GLEnum.Nearest);
        Set(TextureParameterName.TextureMagFilter, filtered ? GLEnum.Linear : GLEnum.Nearest);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);

        DrawInto();
        var attachment = isDepth ? FramebufferAttachment.DepthAttachment : FramebufferAttachment.ColorAttachment0;
        Gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, _handle, 0);
        if (!isDepth)
            return;
        Gl.DrawBuffer(DrawBufferMode.None);
        Gl.ReadBuffer(ReadBufferMode.None);
    }

    public int Width { get; }
    public int Height { get; }
    public uint FrameBuffer { get; } = Gl.GenFramebuffer();

    public static Texture ForColour(int width, int height, InternalFormat format = InternalFormat.Rgba8) =>
        new(width, height, format, isDepth: false, filtered: true);

    public static Texture ForDepth(int size) =>
        new(size, size, InternalFormat.DepthComponent16, isDepth: true, filtered: false);

    /// <summary>Makes what has been drawn repeat, and gives it its smaller levels.</summary>
    public void MakeTiling(TextureSlot slot)
    {
        Bind(slot);
        Gl.GenerateMipmap(TextureTarget.Texture2D);
        Set(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);
        Set(TextureParameterName.TextureWrapS, GLEnum.Repeat);
        Set(TextureParameterName.TextureWrapT, GLEnum.Repeat);
    }

    /// <summary>A depth texture that a shader reads by comparison, filtered over four texels.</summary>
    public static Texture ForShadows(int size)
    {
        var texture = new Texture(size, size, InternalFormat.DepthComponent16, isDepth: true, filtered: true);
        Set(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        return texture;
    }

    public void Bind(TextureSlot slot)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        Gl.BindTexture(TextureTarget.Texture2D, _handle);
    }

    /// <summary>Replaces a rectangle with texels of four bytes each.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> texels)
    {
        Bind(TextureSlot.Source);
        Gl.TexSubImage2D(
            TextureTarget.Texture2D,
            0,
            x,
            y,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            texels
        );
    }

    public void DrawInto()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, FrameBuffer);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffer(FrameBuffer);
        Gl.DeleteTexture(_handle);
    }

    private static void Set(TextureParameterName name, GLEnum value) =>
        Gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
