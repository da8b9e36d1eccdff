/*
 * Spreads fifteen brick walls over a stage and follows a runner among them with a camera at a
 * fixed offset. The camera is made before the runner, whose spawning needs its transform, and then
 * gets the follower and the MaterialChanger, which both aim at the runner's animation root. The
 * changer pairs brick with glass, so AddWall has to draw its walls in that same brick.
 */
using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Engine.Graphics;

namespace Overvault.Samples;

/// <summary>A runner among walls under a camera that does not dodge them, so a <see cref="MaterialChanger"/> clears them.</summary>
public static class SeeThroughScene
{
    private static readonly Vector3 s_cameraOffset = new(0f, 4f, -9f);
    private static readonly Vector3 s_wallSize = new(5f, 4f, 0.4f);

    public static void Build(World world)
    {
        var stage = world.AddStage();
        for (int row = -2; row <= 2; row++)
        {
            // In C# -1 % 2 is -1, so the odd rows shift opposite ways: row -1 by -4.5 and row 1 by
            // 4.5. The middle wall stands at Z -2, between the camera and the runner's start.
            for (int column = -1; column <= 1; column++)
                AddWall(stage, new(9f * column + 4.5f * (row % 2), 0f, 9f * row - 2f));
        }

        var camera = world.AddFixedCamera(s_cameraOffset, Vector3.UnitY).Owner;
        var runner = MatchedRunner.Spawn(world, Placement.Identity, camera.Transform);
        Runners.All[2].Dress(runner.Owner);
        var root = runner.AnimationRoot!;
        camera.Add(new CameraSmoothFollow { target = root, offset = s_cameraOffset });
        camera.Add(
            new MaterialChanger { targetLocations = [root], materialPairs = [new(Materials.Brick, Materials.Glass)] }
        );
        world.AddLegend(
            "See-through",
            "Once a second, every wall between the camera and the runner is turned to glass.",
            Legend.Move,
            ("P", "Check at once")
        );
    }

    // Not a static view, for which a change of material would have all the shadows drawn again.
    private static void AddWall(SceneObject stage, Vector3 foot) =>
        stage
            .Barrier(foot, s_wallSize, layer: Layers.Obstacle)
            .Add(
                new MeshView(
                    new MeshBuilder().Box(Vector3.UnitY * s_wallSize.Y / 2f, s_wallSize).Build(),
                    Materials.Brick
                )
            );
}
