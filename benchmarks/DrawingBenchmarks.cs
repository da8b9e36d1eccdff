/*
 * Measures a stepped and painted frame of a crowded scene. The setup builds the quay, strews boxes
 * over a slab beside it, fixes the camera and saves a picture of the view. Each invocation then
 * borrows a painter from the studio and draws ten frames with it.
 */
using Overvault.Content.Props;
using Overvault.Desktop.Rendering;
using Overvault.Engine.Graphics;
using Overvault.Testing;

namespace Overvault.Benchmarks;

/// <summary>
/// Whole frames in the window at 1280×720, seen from a runner's height: the quay with its four skinned runners,
/// water and skyline, among boxes strewn over 150 m. 33 ms is 30 frames a second.
/// </summary>
public class DrawingBenchmarks
{
    private const int Frames = 10;
    private const float Reach = 75f;

    private World _world = null!;

    [Params(1000, 5000)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Build()
    {
        _world = new World();
        Quay.Build(_world);
        var yard = _world.Create("Yard");
        yard.Slab(new(60f, -0.5f, 60f), new(2f * Reach), Materials.Asphalt);
        Material[] materials =
        [
            Materials.Concrete,
            Materials.Brick,
            Materials.Planks,
            Materials.Corrugated,
            Materials.Plates,
        ];
        var random = _world.Random;
        for (int i = 0; i < Boxes; i++)
        {
            // X runs from -15 to 135 and Z from 8 to 135.5, so each box is centred beyond the
            // point at Z = 6 that the camera looks at.
            var foot = new Vector3(60f + random.Range(-Reach, Reach), -0.5f, 8f + random.Range(0f, 1.7f * Reach));
            var size = new Vector3(random.Range(0.4f, 3f), random.Range(1f, 3.5f), random.Range(0.4f, 3f));
            yard.Solid(foot, size, random.Pick(materials), random.Range(0f, 360f));
        }
        _world.LookFrom(new Vector3(-3f, 3f, -7f), new Vector3(4f, 1f, 6f), fieldOfView: 55f);
        _world.Step();
        // The box count is in the name, so each parameter value leaves its own picture.
        _world.Photograph($"benchmarks/drawing-{Boxes}");
    }

    [GlobalCleanup]
    public void Close() => _world.Dispose();

    /// <summary>
    /// Dividing by Frames gives the time of one frame, so PaintFrames must paint exactly that many.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public int Frame() => Studio.Use(PaintFrames);

    private int PaintFrames(Painter painter)
    {
        for (int i = 0; i < Frames; i++)
        {
            // The step is timed along with the painting.
            _world.Step();
            painter.PaintWindow(_world);
        }
        return Frames;
    }
}
