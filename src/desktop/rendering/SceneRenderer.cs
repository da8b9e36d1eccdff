/*
 * Draws one camera's view per call of Draw, in a fixed order: light maps, uniforms, the scene into
 * an off-screen target, then the finishing pass into the caller's frame buffer. DrawOpaque draws
 * the solid things at once and sorts the rest into two lists, of water and of see-through views,
 * which are drawn and emptied later in the same frame. Shaders and the target are made when first
 * needed and kept for later frames. Raylib shares the OpenGL context, so the constructor and Draw
 * both begin with TakeOverState and end with HandBackState.
 */
using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;

namespace Overvault.Desktop.Rendering;

/// <summary>
/// Draws what a camera sees: shadow maps, then solid things, water, sky, see-through things and particles, then the image
/// effects. It leaves the driver's state as Raylib expects to find it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly Quality _quality;
    private readonly List<IDisposable> _owned = [];
    private readonly List<(float Distance, MeshView View)> _seeThrough = [];
    private readonly List<MeshView> _waters = [];
    private readonly Dictionary<Atmosphere, LitShaders> _shaders = [];
    private readonly Scenery _scenery;
    private readonly MeshCache _meshes;
    private readonly FrameUniforms _uniforms;
    private readonly SunShadows _shadows;
    private readonly ContactShade _contact;
    private readonly FinishPass _finish;
    /// <summary>
    /// Not in _owned, because it is replaced whenever the size changes.
    /// </summary>
    private SceneTarget? _target;

    public SceneRenderer(Quality quality)
    {
        _quality = quality;
        TakeOverState();
        Own(new PatternTextures(quality));
        _scenery = Own(new Scenery());
        _meshes = Own(new MeshCache());
        _uniforms = Own(new FrameUniforms());
        // One depth shader serves both the sun's maps and the contact shade.
        var depth = Own(new MeshShader(_meshes, "depth.frag"));
        _shadows = Own(new SunShadows(quality, depth));
        _contact = Own(new ContactShade(quality, depth));
        _finish = Own(new FinishPass(quality));
        HandBackState(frameBuffer: 0);
    }

    /// <summary>Fills a frame buffer of the size of the camera's world's screen.</summary>
    public void Draw(Camera camera, uint frameBuffer)
    {
        var graphics = camera.World.Graphics;
        TakeOverState();
        DrawLightMaps(graphics, camera);
        // This comes after the light maps, because drawing them sets the sun direction and the
        // views that _shadows offers here.
        _uniforms.Fill(camera, _shadows, _contact);

        var target = TargetFor(graphics.ScreenSize);
        target.DrawInto();
        // Only depth is cleared. Old colour stays wherever nothing is drawn over it.
        Gl.Clear(ClearBufferMask.DepthBufferBit);
        var viewpoint = Viewpoint.Of(camera);
        var shaders = ShadersFor(graphics.Atmosphere);
        DrawOpaque(graphics, shaders, viewpoint, camera.Transform.Position);
        DrawSeeThrough(graphics, shaders, viewpoint);

        // This must come before the caller's frame buffer is bound: with several samples it reads
        // from the target that is still bound, and it changes the draw binding itself.
        target.UseAsSource();
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        Gl.Viewport(0, 0, (uint)graphics.ScreenSize.X, (uint)graphics.ScreenSize.Y);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Disable(EnableCap.Blend);
        _finish.Draw(camera);
        _meshes.EndFrame();
        HandBackState(frameBuffer);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _owned.ForEach(item => item.Dispose());
    }

    private static void TakeOverState()
    {
        Gl.Enable(EnableCap.DepthTest);
        Gl.Enable(EnableCap.CullFace);
        Gl.Disable(EnableCap.Blend);
        // Viewpoint does not mirror the left-handed world, so fronts are clockwise. With the other
        // setting, culling would remove the sides that face the camera.
        Gl.FrontFace(FrontFaceDirection.CW);
    }

    private static void HandBackState(uint frameBuffer)
    {
        // Raylib does not notice state that is changed directly through Gl, so what it relies on
        // is set again here.
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        Gl.BindVertexArray(0);
        Gl.ActiveTexture(TextureUnit.Texture0);
        Gl.Disable(EnableCap.DepthTest);
        Gl.Enable(EnableCap.CullFace);
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        Gl.FrontFace(FrontFaceDirection.Ccw);
    }

    private void DrawLightMaps(GraphicsSystem graphics, Camera camera)
    {
        var toSun = graphics.Atmosphere.ToSun;
        // Update stands first because it must run every frame. Behind the other test, a change of
        // sun would skip it, and the maps would be drawn from outdated chunks. A new sun direction
        // redraws both maps even if no chunk changed.
        if (_scenery.Update(graphics) || toSun != _shadows.ToSun)
        {
            _shadows.DrawScenery(_scenery, toSun);
            _contact.Draw(_scenery);
        }
        // This uses the sun's frame that DrawScenery has stored, so it cannot come before it.
        _shadows.DrawMoving(graphics.MovingViews, camera.Transform);
    }

    private void DrawOpaque(GraphicsSystem graphics, LitShaders shaders, in Viewpoint viewpoint, Vector3 eye)
    {
        foreach (var view in graphics.MovingViews)
            DrawOrSetAside(view, shaders, viewpoint, eye);
        foreach (var view in _scenery.Unmerged)
            DrawOrSetAside(view, shaders, viewpoint, eye);
        foreach (var view in graphics.SeeThroughScenery)
            DrawOrSetAside(view, shaders, viewpoint, eye);

        shaders.Surface.UseForScenery(viewpoint);
        // These views were already handed out one by one above, so their chunks must omit them or
        // they would be drawn twice. TakeBack makes the chunks whole again for later draws, such
        // as the sun's maps.
        _scenery.LeaveOut(graphics.SeeThroughScenery);
        _scenery.DrawVisible(viewpoint, eye, _quality);
        _scenery.TakeBack();

        foreach (var view in _waters)
            shaders.Water.Draw(view, viewpoint);
        _waters.Clear();
        shaders.Sky.Draw();
    }

    private void DrawOrSetAside(MeshView view, LitShaders shaders, in Viewpoint viewpoint, Vector3 eye)
    {
        var bounds = view.Bounds;
        if (!viewpoint.MaySee(bounds))
            return;
        // Water is tested first, so a look that is both water and transparent is treated as water.
        if (view.Look.IsWater)
            _waters.Add(view);
        else if (view.Look.IsTransparent)
            _seeThrough.Add((Vector3.Distance(bounds.Centre, eye), view));
        else
            shaders.Surface.Draw(
                view,
                viewpoint,
                coarse: Vector3.Distance(bounds.Centre, eye) > _quality.MovingCoarseDistance
            );
    }

    private void DrawSeeThrough(GraphicsSystem graphics, LitShaders shaders, in Viewpoint viewpoint)
    {
        Gl.Enable(EnableCap.Blend);
        // See-through things are still tested against the depth of solid ones but leave none of
        // their own, so they cannot cut out particles or surfaces drawn after them.
        Gl.DepthMask(false);
        Gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        // Blending depends on order, so the farthest comes first: distances 5, 30 and 12 are drawn
        // as 30, 12, 5.
        _seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, view) in _seeThrough)
            shaders.Surface.Draw(view, viewpoint);
        _seeThrough.Clear();

        // Particle colour is added without being multiplied by its alpha, which only dims what
        // lies behind.
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        shaders.Particles.Draw(graphics.Emitters, viewpoint);
        // Clearing depth obeys this mask too, so if it stayed off the next frame's clear would do
        // nothing.
        Gl.DepthMask(true);
    }

    /// <summary>
    /// Each atmosphere gets its shaders the first time it is drawn, and they live until the
    /// renderer is disposed.
    /// </summary>
    private LitShaders ShadersFor(Atmosphere air) =>
        _shaders.TryGetValue(air, out var shaders)
            ? shaders
            : _shaders[air] = Own(new LitShaders(air, _quality, _meshes));

    private SceneTarget TargetFor(Vector2 screen)
    {
        // Both sides shrink by the same factor, the square root of the ratio of areas, and a small
        // screen is never enlarged. With 1440 × 810 pixels allowed, a 1920 × 1080 screen has a
        // ratio of 0.5625 and a factor of 0.75, so the target is exactly 1440 × 810. Rounding up
        // can exceed the limit slightly.
        var size = screen * MathF.Min(1f, MathF.Sqrt(_quality.MostPixels / (screen.X * screen.Y)));
        var (width, height) = (Scalar.CeilingToInt(size.X), Scalar.CeilingToInt(size.Y));
        if (_target?.Width == width && _target.Height == height)
            return _target;
        _target?.Dispose();
        return _target = new SceneTarget(width, height, _quality.Samples);
    }

    private T Own<T>(T item)
        where T : IDisposable
    {
        // Dispose releases things in the order in which they were added here.
        _owned.Add(item);
        return item;
    }
}
