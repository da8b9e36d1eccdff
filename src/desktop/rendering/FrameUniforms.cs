using Overvault.Engine.Graphics;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;

namespace Overvault.Desktop.Rendering;

/// <summary>Fills the block of <c>frame.glsl</c>, which says what each value means.</summary>
internal sealed class FrameUniforms : IDisposable
{
    /// <summary>Time wraps at this many seconds to keep its precision. Whatever moves in a shader repeats within it.</summary>
    private const double TimePeriod = 3600.0;

    private readonly uint _buffer = Gl.GenBuffer();

    public void Fill(Camera camera, SunShadows shadows, ContactShade contact)
    {
        var (eye, extent) = (camera.Transform, camera.HalfExtent);
        var (still, moving) = (shadows.StaticView.ToMap, shadows.MovingView.ToMap);
        ReadOnlySpan<Vector4> block =
        [
            still.X,
            still.Y,
            still.Z,
            still.W,
            moving.X,
            moving.Y,
            moving.Z,
            moving.W,
            new(eye.Position, (float)(camera.Clock.Time % TimePeriod)),
            new(eye.Right, extent.X),
            new(eye.Up, extent.Y),
            new(eye.Forward, 0f),
            contact.Area,
            new(shadows.Lift, 0f, 0f),
        ];
        Gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _buffer);
        Gl.BufferData(BufferTargetARB.UniformBuffer, block, BufferUsageARB.StreamDraw);
    }

    public void Dispose() => Gl.DeleteBuffer(_buffer);
}
