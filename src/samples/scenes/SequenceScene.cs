/*
 * Builds a long painted runway and a runner whose AnimatorSequential plays clips on it, with a
 * camera that follows from the side. AddRunner makes the figure and the boxes, and hands the boxes
 * and the caption to the sequence. Build then wires the autoplay button, the follower and the
 * RunwayLoop to the one instance that AddRunner returns, so it has to exist before them.
 */
using Overvault.Content.Figures;
using Overvault.Content.Interface;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using Overvault.Engine.Ui;

namespace Overvault.Samples;

/// <summary>A runway along which an <see cref="AnimatorSequential"/> plays its numbers, seen from the side.</summary>
public static class SequenceScene
{
    /// <summary>
    /// The floor is 40 longer than this and shares its middle, so it runs from Z -20 to 120; the
    /// paint, 30 longer, runs from -15 to 115. RunwayLoop is given the same length.
    /// </summary>
    private const float Length = 100f;
    private const float LaneWidth = 3f;

    private static readonly Vector3 s_cameraOffset = new(-6.5f, 2.1f, 3.2f);

    public static void Build(World world)
    {
        var middle = Vector3.UnitZ * Length / 2f;
        var stage = world.AddStage(new(22f, Length + 40f), middle);
        stage.FloorPaint(
            middle,
            0f,
            art => art.Coat(Palette.Slate).Rectangle(0f, 0f, LaneWidth + 1f, Length + 30f),
            Materials.Asphalt.In(Colour.White)
        );

        var legend = world.AddLegend(
            "Sequence",
            "Clips on a plain animator, with boxes that rise to meet them and hands placed by IK.",
            ("A", "Autoplay off, on"),
            ("Space", "Play them all once"),
            ("1 2", "Play the first, the second"),
            ("Shift", "Hold to run on afterwards"),
            ("9", "Slow motion"),
            ("0", "Back to the start")
        );
        var sequence = AddRunner(world, legend.AddCaption());
        // The button goes on the legend's parent, the canvas, so it is placed in the corner of the
        // screen and not of the plate.
        legend
            .Parent!.AddButton(
                "Autoplay",
                At.BottomRight(Theme.Margin, Theme.Margin, 170f, 48f),
                () => sequence.autoplayOnRun ^= true,
                ButtonLook.Glass
            )
            .WithKeys(Key.A);

        var camera = world.AddFixedCamera(s_cameraOffset, new(0f, 1.2f, 1.6f)).Owner;
        camera.Add(new CameraSmoothFollow { target = sequence.Transform, offset = s_cameraOffset });
        camera.Add(new RunwayLoop(sequence, camera.Transform, Length));
    }

    private static AnimatorSequential AddRunner(World world, Label caption)
    {
        var runner = world.Create("Runner");
        RunnerSkeleton.Rig(runner).Controller = DemoSequence.CreateController();
        Runners.All[1].Dress(runner);
        runner.Add<ForceZeroXPostition>();

        var platform = AddBox(world, "Platform", Materials.Planks);
        // The platform's scale of 3 across applies to its child too: 0.55 becomes 1.65 and the
        // wall's 0.1 becomes 0.3, so the wall spans 1.5 to 1.8 and begins just at the platform's
        // edge.
        var wall = platform.CreateChild("Right wall", new(0.55f, 0.5f, 0f));
        wall.Add(new MeshView(new MeshBuilder().Box(Vector3.Zero, new(0.1f, 0.98f, 1f)).Build(), Materials.Corrugated));
        return runner.Add(
            new AnimatorSequential
            {
                clipInfos = [.. DemoSequence.Numbers],
                obstacleObject = AddBox(world, "Obstacle", Materials.Concrete),
                platformObject = platform,
                rightwallObject = wall,
                textObject = caption,
            }
        );
    }

    // A unit cube with the accent round its top, waiting underground.
    private static SceneObject AddBox(World world, string name, Material material)
    {
        // The cube is centred on its origin, so at Y -1 its top is at -0.5, below the floor.
        var box = world.Create(name, -Vector3.UnitY);
        box.Transform.LocalScale = new Vector3(LaneWidth, 1f, 1f);
        box.Add(new MeshView(new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build(), material));
        // The band ends at 0.4975, a hair under the top at 0.5, and stands 0.003 out from the
        // sides before scaling, so its faces do not coincide with the cube's and flicker.
        box.Add(
            new MeshView(
                new MeshBuilder().Box(Vector3.UnitY * 0.47f, new(1.006f, 0.055f, 1.006f)).Build(),
                Materials.Accent
            )
        );
        return box;
    }
}
