using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>Copies the drawn scene to the present target, through the camera's image effects.</summary>
internal sealed class FinishPass(Quality quality) : IDisposable
{
    private readonly ScreenPass _pass = new("finish.frag", quality.Samples > 1 ? [] : ["SMOOTH_EDGES"]);

    public void Draw(SceneTarget scene, Camera camera)
    {
        var clamp = Running<ColourClampEffect>(camera);
        var water = Running<WaterDistortionEffect>(camera);
        float phase = (float)(camera.Clock.RealTime * (water?.Speed ?? 0f) % Math.Tau);

        var program = _pass.Prepare();
        program.Set("uLowest", (clamp?.Lowest ?? Colour.Black).ToVector());
        program.Set("uHighest", (clamp?.Highest ?? Colour.White).ToVector());
        program.Set("uTexelAndWave", new Vector4(1f / scene.Width, 1f / scene.Height, water?.Strength ?? 0f, phase));
        _pass.Draw();
    }

    public void Dispose() => _pass.Dispose();

    private static T? Running<T>(Camera camera)
        where T : ImageEffect => camera.Owner.Find<T>() is { IsRunning: true } effect ? effect : null;
}
