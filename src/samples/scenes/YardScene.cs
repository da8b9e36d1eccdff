/*
 * Assembles an open yard piece by piece, with its light, ground, walls, camera and runner.
 * AddBoundary builds one side at local +Z, and Build calls it on four children, each turned 90
 * degrees from the last. The camera comes before the runner, whose spawning needs its transform,
 * and the OrbitRig comes last, since it needs both.
 */
using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Engine.Graphics;

namespace Overvault.Samples;

/// <summary>A walled yard of open ground, on which a runner is steered by keys or stick under the orbiting camera.</summary>
public static class YardScene
{
    private const float Side = 80f;

    public static void Build(World world)
    {
        var yard = world.Create("Yard");
        yard.Light(Moods.BrightMorning);
        yard.Plain(new(0f, -0.3f, 0f), Materials.Gravel);
        yard.Skyline(Vector3.Zero, clearRadius: 110f);
        yard.Slab(Vector3.Zero, new(Side), Materials.Paving);
        for (float yaw = 0f; yaw < 360f; yaw += 90f)
            AddBoundary(yard.CreateChild("Boundary", localYaw: yaw));

        var camera = world.Create("Camera").Add<Camera>();
        world.AddSearchManager();
        var runner = MatchedRunner.Spawn(world, Placement.Identity, camera.Transform);
        Runners.All[0].Dress(runner.Owner);
        world
            .Create("Camera rig")
            .Add(
                new OrbitRig
                {
                    Camera = camera,
                    Target = runner.AnimationRoot,
                    Obstacles = Layers.Solid,
                }
            );
    }

    private static void AddBoundary(SceneObject side)
    {
        const float Edge = Side / 2f;
        // A wall as long as the yard ends on the middle line of its neighbours, so the corners
        // have no gap.
        side.Solid(new(0f, 0f, Edge), new(Side, 5f, 0.6f), Materials.Brick);
        // X takes -30, -10, 10 and 30, so trees at -35, -15, 5 and 25 alternate with lamps at -25,
        // -5, 15 and 35.
        for (float x = -30f; x <= 30f; x += 20f)
        {
            side.Tree(new(x - 5f, 0f, Edge - 3f), height: 6.5f, yaw: x * 7f);
            side.LampPost(new(x + 5f, 0f, Edge - 2f), yaw: 180f);
        }
    }
}
