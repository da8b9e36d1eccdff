using System.Runtime.InteropServices;
using Overvault.Desktop.OpenGl;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;
using Texture = Overvault.Desktop.OpenGl.Texture;

namespace Overvault.Desktop.Interface;

/// <summary>The edge of a quad, in pixels.</summary>
/// <param name="Radius">Of the corners; below 0, the picture alone makes the edge.</param>
/// <param name="Softness">How far to each side of the edge it fades.</param>
/// <param name="Ring">Above 0, only a border this wide is drawn.</param>
internal readonly record struct Edge(float Radius, float Softness = Edge.Crisp, float Ring = 0f)
{
    public const float Crisp = 0.7f;

    public static Edge None => new(-1f);
}

/// <summary>Gathers a frame's boxes and pictures, and draws them in order with a call for each change of page.</summary>
internal sealed class QuadBatch : IDisposable
{
    private const int VectorsAQuad = 6;

    private readonly ShaderProgram _program = new("interface.vert", "interface.frag");
    private readonly Geometry _geometry = new();
    private readonly List<Quad> _quads = [];
    private readonly List<(int First, Texture? Page)> _runs = [(0, null)];

    public QuadBatch() =>
        _geometry.AddStream<Quad>([], [.. Enumerable.Repeat(VertexInput.Floats(4), VectorsAQuad)], perInstance: true);

    /// <param name="toScreen">From pixels about the box's middle to the screen's.</param>
    public void AddBox(in Matrix3x2 toScreen, Vector2 size, Edge edge, Colour from, Colour to, bool sideways = false) =>
        Add(toScreen, size, edge, from, to, sideways, default);

    /// <inheritdoc cref="AddBox"/>
    public void AddPicture(in Matrix3x2 toScreen, Vector2 size, Edge edge, Colour tint, in Patch patch)
    {
        if (_runs[^1].Page != patch.Page)
            _runs.Add((_quads.Count, patch.Page));
        Add(toScreen, size, edge, tint, tint, false, patch.Corners);
    }

    /// <summary>Draws all that was added, forgets it, and leaves the state that Raylib expects.</summary>
    public void Flush(uint frameBuffer, Vector2 screenSize)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        Gl.Viewport(0, 0, (uint)screenSize.X, (uint)screenSize.Y);
        Gl.Disable(EnableCap.CullFace);
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _program.Use();
        _program.Set("uScreen", new Vector4(screenSize, 0f, 0f));
        for (int i = 0; i < _runs.Count; i++)
        {
            int end = i + 1 < _runs.Count ? _runs[i + 1].First : _quads.Count;
            _runs[i].Page?.Bind(TextureSlot.Source);
            _geometry.Refill<Quad>(CollectionsMarshal.AsSpan(_quads)[_runs[i].First..end]);
            _geometry.DrawStrips(corners: 4, end - _runs[i].First);
        }
        _quads.Clear();
        _runs.RemoveRange(1, _runs.Count - 1);

        Gl.BindVertexArray(0);
        Gl.Enable(EnableCap.CullFace);
        Gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Dispose()
    {
        _program.Dispose();
        _geometry.Dispose();
    }

    private static Vector4 Premultiplied(Colour colour) => new Vector4(colour.R, colour.G, colour.B, 1f) * colour.A;

    private void Add(in Matrix3x2 m, Vector2 size, Edge edge, Colour from, Colour to, bool sideways, Vector4 texels)
    {
        float shorterSide = MathF.Min(size.X, size.Y);
        if (shorterSide <= 0f || from.A + to.A <= 0f)
            return;
        _quads.Add(
            new Quad(
                new Vector4(m.M11, m.M12, m.M21, m.M22),
                new Vector4(m.M31, m.M32, size.X / 2f, size.Y / 2f),
                new Vector4(MathF.Min(edge.Radius, shorterSide / 2f), edge.Softness, edge.Ring, sideways ? 1f : 0f),
                Premultiplied(from),
                Premultiplied(to),
                texels
            )
        );
    }

    private readonly record struct Quad(
        Vector4 Axes,
        Vector4 Box,
        Vector4 Shape,
        Vector4 From,
        Vector4 To,
        Vector4 Texels
    );
}
