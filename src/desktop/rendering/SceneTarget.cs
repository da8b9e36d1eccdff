/*
 * Offers an off-screen target that works in one of two ways. With several samples, the scene goes
 * into a frame buffer of its own, and UseAsSource resolves it into the texture _picture. With one,
 * it goes straight into the texture's frame buffer, and only depth is added. Call DrawInto, draw,
 * then call UseAsSource.
 */
using Overvault.Desktop.OpenGl;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;
using Texture = Overvault.Desktop.OpenGl.Texture;

namespace Overvault.Desktop.Rendering;

/// <summary>The colour and depth that the scene is drawn into, before it is smoothed and shown.</summary>
internal sealed class SceneTarget : IDisposable
{
    private readonly Texture _picture;
    private readonly List<uint> _renderBuffers = [];
    private readonly uint _frameBuffer;

    public SceneTarget(int width, int height, int samples)
    {
        _picture = Texture.ForColour(width, height);
        _frameBuffer = samples > 1 ? Gl.GenFramebuffer() : _picture.FrameBuffer;
        // Attach works on whichever frame buffer is bound, so this one must be bound first.
        DrawInto();
        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        if (IsMultisampled)
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
    }

    public int Width => _picture.Width;
    public int Height => _picture.Height;

    private bool IsMultisampled => _frameBuffer != _picture.FrameBuffer;

    public void DrawInto()
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frameBuffer);
        Gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Makes what has been drawn the source of the next full-screen pass.</summary>
    public void UseAsSource()
    {
        if (IsMultisampled)
        {
            // Only the draw side is bound anew. The read side is still _frameBuffer from DrawInto,
            // so no other frame buffer may be bound between the two calls. The rectangles match
            // because OpenGL cannot stretch while it resolves samples.
            Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _picture.FrameBuffer);
            Gl.BlitFramebuffer(
                0,
                0,
                Width,
                Height,
                0,
                0,
                Width,
                Height,
                ClearBufferMask.ColorBufferBit,
                BlitFramebufferFilter.Nearest
            );
        }
        _picture.Bind(TextureSlot.Source);
    }

    public void Dispose()
    {
        // With one sample the frame buffer belongs to _picture and is not this class's to delete.
        if (IsMultisampled)
            Gl.DeleteFramebuffer(_frameBuffer);
        _renderBuffers.ForEach(Gl.DeleteRenderbuffer);
        _picture.Dispose();
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        uint buffer = Gl.GenRenderbuffer();
        _renderBuffers.Add(buffer);
        Gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Zero asks for ordinary storage, which matches the texture. Attachments with differing
        // sample counts would leave the frame buffer incomplete.
        uint count = IsMultisampled ? (uint)samples : 0;
        Gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, count, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }
}
