/*
 * Builds a fixed scene under one root object, so that each run draws the same picture. Build lays
 * the light, sea, skyline and ground first, then four helpers hang their pieces on the root, and
 * the camera is added to the world itself. Positions are in the root's space, with the ground at
 * height 0, and many are worked out from their neighbours' sizes, so moving one piece can leave
 * another hanging in the air.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Engine.Animation;
using Overvault.Engine.Graphics;

namespace Overvault.Testing;

/// <summary>
/// A quay with one of everything that the renderer draws and the prop kit builds, and the four runners, for pictures and
/// frame times. Its camera looks along the quay from behind the runners.
/// </summary>
public static class Quay
{
    public static void Build(World world)
    {
        var quay = world.Create("Quay");
        quay.Light(Moods.GoldenHour);
        quay.Sea(new(0f, -1.6f, 0f));
        quay.Skyline(new(0f, -2f, 0f), clearRadius: 150f, fromYaw: -50f, sweep: 260f);
        // Centred on (8, 14), it covers x from -14 to 30 and z from -18 to 46; the hazard trim
        // follows its edge at x = -14.
        quay.Slab(new(8f, 0f, 14f), new(44f, 64f), Materials.Paving, thickness: 4f);
        quay.Trim(new(-13.8f, 0f, 14f), new(0.5f, 0.15f, 64f), Materials.Hazard);

        AddCourse(quay);
        AddWarehouses(quay);
        AddClutter(quay);
        AddRunners(quay);

        var camera = world.Create("Camera", new Vector3(3.5f, 2.3f, -7.5f)).Add<Camera>();
        camera.Transform.LookAt(new Vector3(-1f, 2f, 8f));
    }

    private static void AddCourse(SceneObject quay)
    {
        quay.Vault(new(0f, 0f, 4f), 5f);
        quay.AirUnit(new(5.5f, 0f, 6f));
        quay.Fence(new(-6f, 0f, 11f), 7f);
        // This block spans x from -0.5 to 4.5 and z from 12.5 to 17.5. The stairs end at its right
        // edge, the ramp at its left and the gangway starts at its far one, so all three must move
        // with it.
        quay.Obstacle(new(2f, 0f, 15f), new(5f, Obstacles.Medium, 5f), Materials.Brick);
        quay.Stairs(new(9f, 0f, 15f), new(4.5f, Obstacles.Medium, 15f), 2.5f);
        quay.Ramp(new(-6.5f, 0f, 16f), new(-0.5f, Obstacles.Medium, 16f), 2.5f, Materials.Plates);
        quay.Container(new(2f, 0f, 25f), Palette.Blue, marked: Edges.All);
        quay.Gangway(new(2f, Obstacles.Medium, 17.5f), new(2f, Fittings.ContainerSize.Y, 22f), 1.6f);
        quay.Railing(new(-13f, 0f, -8f), new(-13f, 0f, 8f));
        quay.Railing(new(-11f, 0f, 3f), new(-6f, 0f, 3f), vaultable: true);
    }

    private static void AddWarehouses(SceneObject quay)
    {
        var roof = quay.Building(
            new(20f, 0f, 14f),
            new(15f, 9.6f, 18f),
            Materials.BrickWindows,
            Materials.Gravel,
            Edges.All,
            Edges.West
        );
        // Placed in the space of the roof that Building returned, which is why its height is 0
        // again.
        roof.AirUnit(new(-2f, 0f, -3f));
        roof.Obstacle(new(3f, 0f, 4f), new(4f, Obstacles.High, 4f), Materials.Brick)
            .Emit(new(0f, 3f, 0f), Effects.Steam);
        quay.Building(new(18f, 0f, 35f), new(18f, 18.6f, 15f), Materials.Windows, parapets: Edges.All);
        quay.Building(new(0f, 0f, 39f), new(12f, 12.6f, 12f), Materials.CurtainWall.In(Palette.Teal));
        quay.Solid(new(10f, 0f, 1f), new(0.05f, 2.4f, 4f), Materials.Glass);
    }

    private static void AddClutter(SceneObject quay)
    {
        quay.Container(new(-9f, 0f, 27f), Palette.Yellow, yaw: 90f);
        quay.Container(new(-9f, 0f, 29.6f), Palette.Rust, yaw: 90f);
        // Stacked on the two before it: its z of 28.4 lies between their 27 and 29.6, and it is
        // turned 6 degrees out of line with them.
        quay.Container(new(-8.6f, Fittings.ContainerSize.Y, 28.4f), Palette.Teal, yaw: 84f);
        quay.Crate(new(7.6f, 0f, 10f), yaw: 12f);
        quay.Crate(new(8.9f, 0f, 10.3f), yaw: -8f);
        quay.Barrel(new(-10.4f, 0f, 9.6f), Palette.Blue);
        quay.Barrel(new(-11.1f, 0f, 9.3f), Palette.Rust);
        // Runs for z = -4, 8 and 20, and turning each tree by z * 40 shows it from another side.
        for (float z = -4f; z < 24f; z += 12f)
        {
            quay.LampPost(new(-12.4f, 0f, z), yaw: 90f);
            quay.Tree(new(11f, 0f, z + 3f), yaw: z * 40f);
        }
    }

    private static void AddRunners(SceneObject quay)
    {
        string[] clips = [RacerClips.Idle, RacerClips.Dance, RacerClips.Run, RacerClips.Idle];
        for (int i = 0; i < clips.Length; i++)
        {
            // The four stand at x = -2.6, -1.1, 0.4 and 1.9, alternately at z = -1 and -2. Their
            // yaws fan from 215 down to 155, around the 180 that faces the camera's end of the
            // quay.
            var model = quay.CreateChild(
                Runners.All[i].Name,
                new Vector3(1.5f * i - 2.6f, 0f, -1f - i % 2),
                215f - 20f * i
            );
            // Each runner has a controller of its own with a single state, and root motion is off
            // so that the running clip stays on its spot.
            var controller = new AnimatorController();
            controller.AddState(RunnerClips.Get(clips[i]));
            var animator = RunnerSkeleton.Rig(model);
            (animator.Controller, animator.ApplyRootMotion) = (controller, false);
            Runners.All[i].Dress(model);
        }
    }
}
