/*
 * Lays two boxes and a gate along +Z and puts one motion-matched runner in front of them, under an
 * orbit camera. Build makes the camera first, because AddRunner needs its transform to spawn the
 * runner, and then gives the camera the transform that AddRunner returns as its target. AddRunner
 * hangs the speed ramp, the vault detector and the input component on the animation root. The
 * event and vault definitions are loaded by name from the world's assets, and their event ids are
 * validated against the shared demo database.
 */
using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Data;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>A bare motion-matching runner under <see cref="ExampleDemoInput"/>, before a course for its vault detector.</summary>
public static class DemoControlsScene
{
    /// <summary>
    /// The two boxes on the line of the run share this height, so only their depth, 0.5 or 3, parts
    /// a step over from a step up and off.
    /// </summary>
    public const float BoxHeight = 1f;

    /// <summary>The middles of the feet of three faces, which are met along +Z.</summary>
    public static readonly Vector3 ThinBox = new(0f, 0f, -10f),
        DeepBox = new(0f, 0f, 1f),
        Gate = new(0f, 0f, 17f);

    public static void Build(World world)
    {
        AddCourse(world.AddStage());
        var rig = world.AddOrbitCamera();
        rig.Target = AddRunner(world, rig.Camera!.Transform);
        world
            .AddLegend(
                "Demo controls",
                "The animator alone, driven by tags and events. Run at a box and it vaults by itself.",
                Legend.Move,
                ("Shift", "Sprint"),
                ("Right-click", "Hold to strafe"),
                ("Space", "Jump"),
                ("Ctrl", "Slide"),
                ("K", "Dance, and stop"),
                ("L", "Loop a blend, until a jump"),
                ("H J", "Lean the blend left, right")
            )
            .AddLogCaption();
    }

    private static void AddCourse(SceneObject stage)
    {
        foreach (var (face, depth, note) in new[] { (ThinBox, 0.5f, "OVER"), (DeepBox, 3f, "UP AND OFF") })
        {
            // The face is the near side of the box, so its centre lies half a depth further on:
            // DeepBox, at Z 1 with a depth of 3, is centred at 2.5 and ends at 4.
            stage.Obstacle(face + Vector3.UnitZ * depth / 2f, new(8f, BoxHeight, depth), Materials.Concrete);
            stage.AddFloorNote(note, face.X, face.Z - 4f);
        }

        stage.AddFloorNote("SLIDE", Gate.X, Gate.Z - 5f);
        // The bar hangs from 1.15 up to 1.95, and the space under it is what the runner slides
        // through.
        stage.Solid(Gate + Vector3.UnitY * 1.15f, new(6f, 0.8f, 0.3f), Materials.Hazard);
        // Half the bar's 6 plus half a post's 0.3 gives 3.15, so the posts stand flush with its
        // ends.
        foreach (float x in new[] { -3.15f, 3.15f })
            stage.Solid(Gate + Vector3.UnitX * x, new(0.3f, 2.2f, 0.4f), Materials.Iron);

        // The rest is centred 13 to 15 to the sides, clear of the straight run along X 0.
        stage.Obstacle(new(14f, 0f, -4f), new(7f, 0.85f, 9f), Materials.Planks);
        stage.Vault(new(-13f, 0f, -6f), 6f, yaw: -30f, Materials.Brick);
        stage.AirUnit(new(-14f, 0f, 6f));
        stage.Container(new(15f, 0f, 14f), Palette.Teal, yaw: 20f);
    }

    private static Transform AddRunner(World world, Transform camera)
    {
        var assets = world.Assets;
        var animator = MatchedRunner.Spawn(
            world,
            new Placement(new Vector3(0f, 0f, -20f)),
            camera,
            DemoDatabase.Shared
        );
        Runners.All[0].Dress(animator.Owner);
        animator.Owner.Get<KeshRootMotionApplicator>().EnableGravity = true;
        var generator = animator.Owner.Get<KeshTrajectoryGenerator>();
        // These come from the input component's own constants, so that the generator starts with
        // the run values that component uses.
        generator.MaxSpeed = ExampleDemoInput.RunSpeed;
        generator.PositionBias = generator.DirectionBias = ExampleDemoInput.RunBias;

        VaultDefinition[] vaults = [Vault("DemoStepOver"), Vault("DemoStepUp"), Vault("DemoStepOff")];
        // The components below go on the owner of the animation root, and the transform of that
        // same object is what the camera follows.
        var root = animator.AnimationRoot!.Owner;
        root.Add(new LocomotionSpeedRamp { m_playerTransform = root.Transform });
        root.Add(
            new VaultDetector
            {
                m_vaultDefinitions = vaults,
                m_vaultConfigurations = [assets.Get<VaultDetectionConfig>("DemoVaultDetection")],
                m_layerMask = Layers.Solid,
            }
        );
        var demo = root.Add(
            new ExampleDemoInput
            {
                m_slideDefinition = Event("DemoSlide"),
                m_jumpDefinition = Event("DemoJump"),
                m_danceDefinition = Event("DemoDance"),
                m_generalLocomotion = assets.Get<KeshInputProfile>("DemoGeneralInput"),
                m_strafeLocomotion = assets.Get<KeshInputProfile>("DemoStrafeInput"),
                m_sprintLocomotion = assets.Get<KeshInputProfile>("DemoSprintInput"),
                m_normalWarpModule = assets.Get<WarpModule>("DemoNormalWarp"),
                m_strafeWarpModule = assets.Get<WarpModule>("DemoStrafeWarp"),
            }
        );
        animator.OnPoseChange.Add(demo.TestOnPoseChange);
        return root.Transform;

        KeshEventDefinition Event(string name)
        {
            var definition = assets.Get<KeshEventDefinition>(name);
            // The ids are validated against the database that is also given to Spawn, so change
            // both together.
            definition.ValidateEventId(DemoDatabase.Shared);
            return definition;
        }

        VaultDefinition Vault(string name)
        {
            var definition = assets.Get<VaultDefinition>(name);
            // A vault definition may have no event; validation is then skipped and the definition
            // is still returned.
            definition.EventDefinition?.ValidateEventId(DemoDatabase.Shared);
            return definition;
        }
    }
}
