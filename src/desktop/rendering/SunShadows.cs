using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;
using Texture = Overvault.Desktop.OpenGl.Texture;

namespace Overvault.Desktop.Rendering;

/// <summary>
/// Two depth maps seen from the sun. One covers all the scenery and is drawn only when that changes, so its shadows
/// reach any distance and never crawl. The other holds what moves near the camera, and is drawn every frame.
/// </summary>
internal sealed class SunShadows(Quality quality, MeshShader depth) : IDisposable
{
    /// <summary>Empty metres around the scenery, so that whatever lies outside the map reads as sunlit.</summary>
    private const float Margin = 2f;

    /// <summary>How far towards the sun and away from it the moving map reaches, in metres.</summary>
    private const float MovingDepth = 160f;

    /// <summary>How far ahead of the camera the middle of the moving map lies, as a share of its width.</summary>
    private const float Lead = 0.3f;

    /// <summary>In texels: a wider filter reaches further down a sloping surface.</summary>
    private const float NarrowLift = 1f,
        WideLift = 1.8f;

    private readonly Texture _static = Texture.ForShadows(quality.StaticShadowSize);
    private readonly Texture _moving = Texture.ForShadows(quality.MovingShadowSize);
    private Matrix4x4 _toSunFrame;
    private float _staticTexel;

    public Vector3 ToSun { get; private set; }
    public Viewpoint StaticView { get; private set; }
    public Viewpoint MovingView { get; private set; }

    /// <summary>How far off a surface, in metres, to read the static and the moving map so that it does not shadow itself.</summary>
    public Vector2 Lift => new Vector2(_staticTexel, MovingTexel) * (quality.WideShadowFilter ? WideLift : NarrowLift);

    private float MovingTexel => quality.MovingShadowSpan / quality.MovingShadowSize;

    public void DrawScenery(Scenery scenery, Vector3 toSun)
    {
        ToSun = toSun;
        _toSunFrame = Matrix4x4.CreateFromQuaternion(Rotation.Look(-toSun).Inverse());
        var box = scenery.Extent(Share.ShadowCasting, _toSunFrame).Grown(Margin);
        StaticView = Viewpoint.OfBox(_toSunFrame, box);
        _staticTexel = MathF.Max(box.Size.X, box.Size.Y) / quality.StaticShadowSize;

        Begin(_static, TextureSlot.StaticShadows);
        depth.UseForScenery(StaticView);
        scenery.Draw(Share.ShadowCasting);
        Gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>Coarse meshes do: at the map's texel of about 2 cm their outlines are the same.</summary>
    public void DrawMoving(Roster<MeshView> views, Transform camera)
    {
        float span = quality.MovingShadowSpan;
        var centre = Vector3.Transform(camera.Position + camera.Forward * span * Lead, _toSunFrame);

        // Moving by whole texels keeps the edges of shadows still while the camera moves.
        centre = Vector3.Round(centre / MovingTexel) * MovingTexel;
        MovingView = Viewpoint.OfBox(_toSunFrame, Bounds.Around(centre, new Vector3(span, span, MovingDepth)));

        Begin(_moving, TextureSlot.MovingShadows);
        foreach (var view in views)
        {
            if (
                view.CastsShadow
                && view.Material is { IsTransparent: false, IsWater: false }
                && MovingView.MaySee(view.Bounds)
            )
                depth.Draw(view, MovingView, coarse: true);
        }
        Gl.Disable(EnableCap.PolygonOffsetFill);
    }

    public void Dispose()
    {
        _static.Dispose();
        _moving.Dispose();
    }

    private static void Begin(Texture map, TextureSlot slot)
    {
        map.Bind(slot);
        map.DrawInto();
        Gl.Clear(ClearBufferMask.DepthBufferBit);
        Gl.Enable(EnableCap.PolygonOffsetFill);
        Gl.PolygonOffset(factor: 1f, units: 2f);
    }
}
