/*
 * Draws finish.frag over the present target in one of two compiled variants: the plain one when
 * neither effect runs, else the one with EFFECTS. The camera's owner is searched at each draw, so
 * an effect can start or stop between frames.
 */
using Overvault.Desktop.OpenGl;
using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>Copies the drawn scene to the present target, through the camera's image effects.</summary>
internal sealed class FinishPass : IDisposable
{
    private readonly ScreenPass _plain;
    private readonly ScreenPass _withEffects;

    public FinishPass(Quality quality)
    {
        string[] defines = quality.Samples > 1 ? [] : ["SMOOTH_EDGES"];
        _plain = new ScreenPass("finish.frag", defines);
        _withEffects = new ScreenPass("finish.frag", [.. defines, "EFFECTS"]);
    }

    public void Draw(Camera camera)
    {
        var clamp = Running<ColourClampEffect>(camera);
        var water = Running<WaterDistortionEffect>(camera);
        if (clamp is null && water is null)
        {
            _plain.Draw();
            return;
        }

        // Wrapping in double before narrowing keeps the wave precise as the clock grows: speed 2
        // at 10 seconds gives 20 % 6.283, about 1.15.
        float phase = (float)(camera.Clock.RealTime * (water?.Speed ?? 0f) % Math.Tau);
        var program = _withEffects.Prepare();
        // With just one effect running, the other gets its fallback: black to white, or strength
        // 0.
        program.Set("uLowest", (clamp?.Lowest ?? Colour.Black).ToVector());
        program.Set("uHighest", (clamp?.Highest ?? Colour.White).ToVector());
        program.Set("uWave", new Vector4(water?.Strength ?? 0f, phase, 0f, 0f));
        _withEffects.Draw();
    }

    public void Dispose()
    {
        _plain.Dispose();
        _withEffects.Dispose();
    }

    private static T? Running<T>(Camera camera)
        where T : ImageEffect => camera.Owner.Find<T>() is { IsRunning: true } effect ? effect : null;
}
