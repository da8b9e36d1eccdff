/*
 * Puts the yard together in an empty world: the light, grounds and lanes go on one object, the
 * camera, player and legend beside it.
 */
using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Content.Rigs;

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

        // The camera comes before the player, whose rig takes its transform, and can be given its
        // target only after the spawn.
        var orbit = world.AddOrbitCamera();
        orbit.Target = PlayerRig
            .Spawn(world, Placement.Identity, Runners.All[0], orbit.Camera!.Transform)
            .Root.Transform;
        world.AddLegend(
            "Yard",
            "Every move, in three lanes. Jump a stride or two before an orange edge.",
            Legend.Move,
            Legend.Jump,
            ("Shift", "Sprint, and jump further"),
            ("Ctrl", "Crouch"),
            ("Alt", "Strafe")
        );
    }
}
