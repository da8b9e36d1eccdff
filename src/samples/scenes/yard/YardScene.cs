using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Engine.Graphics;

namespace Overvault.Samples;

/// <summary>A walled training ground for the player's character: an open square, and three lanes that hold every move.</summary>
public static class YardScene
{
    public static void Build(World world)
    {
        var yard = world.Create("Yard");
        yard.Light(Moods.BrightMorning with { SunYaw = 140f });
        YardGrounds.Build(yard);
        YardLanes.Build(yard);

        var camera = world.Create("Camera").Add<Camera>();
        var player = PlayerRig.Spawn(world, Placement.Identity, Runners.All[0], camera.Transform);
        world
            .Create("Camera rig")
            .Add(
                new OrbitRig
                {
                    Camera = camera,
                    Target = player.Root.Transform,
                    Obstacles = Layers.Solid,
                }
            );
    }
}
