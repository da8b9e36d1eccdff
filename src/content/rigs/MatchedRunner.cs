using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Data;
using Overvault.Engine.Physics;
using Overvault.Runtime;

namespace Overvault.Content.Rigs;

/// <summary>
/// A runner that is animated by motion matching and moved by its root motion. The root carries the capsule, and its
/// child, the model, carries the bones and everything that animates them. Build it while a scene or a template is being
/// assembled, in a scene that has a search manager.
/// </summary>
public static class MatchedRunner
{
    public const float Radius = 0.3f;
    public const float StepHeight = 0.3f;

    /// <summary>A complete runner, steered by the stick as <paramref name="camera"/> sees it.</summary>
    public static KeshAnimator Spawn(
        World world,
        Placement placement,
        Transform? camera = null,
        KeshAnimData? database = null
    )
    {
        using var wiring = world.Assemble();
        var root = world.Create("Runner");
        (root.Transform.Placement, root.Layer) = (placement, Layers.Player);
        AddCapsule(root);
        root.Add<AmbrelControllerWrapper>();
        return AddModel(root, camera, database);
    }

    public static CapsuleMover AddCapsule(SceneObject root) =>
        root.Add(
            new CapsuleMover
            {
                Height = RunnerSkeleton.Height,
                Radius = Radius,
                StepOffset = StepHeight,
                Centre = Vector3.UnitY * RunnerSkeleton.Height / 2f,
            }
        );

    /// <summary>Adds the model, as yet undressed, under a root that has a controller wrapper.</summary>
    public static KeshAnimator AddModel(SceneObject root, Transform? camera = null, KeshAnimData? database = null)
    {
        var model = root.CreateChild("Model");
        var animator = Animate(model, root.Transform, camera, database);
        model.Add<KeshRootMotionApplicator>();
        return animator;
    }

    /// <summary>Gives an object the bones, the animator and its generator, but no receiver for the root motion.</summary>
    public static KeshAnimator Animate(
        SceneObject model,
        Transform root,
        Transform? camera = null,
        KeshAnimData? database = null
    )
    {
        RunnerSkeleton.Rig(model);
        var animator = model.Add(CreateAnimator(root, database ?? RunnerDatabase.Shared));
        model.Add(CreateGenerator(camera));
        return animator;
    }

    /// <summary>Gives the scene its search manager, unless it has one.</summary>
    public static KeshSearchManager AddSearchManager(this World world) =>
        world.Find<KeshSearchManager>()
        ?? world
            .Create("Search manager")
            .Add(
                new KeshSearchManager
                {
                    m_maxSearchesPerFrame = 8,
                    m_maxAllowableDelay = 0.1f,
                    m_expectedAnimatorCount = 4,
                }
            );

    private static KeshAnimator CreateAnimator(Transform root, KeshAnimData database) =>
        new()
        {
            AnimData = [database],
            AnimationRoot = root,
            RootMotion = EKeshRootMotion.RootMotionApplicator,
            UpdateInterval = 0.1f,
            BlendTime = 0.2f,
            AngularErrorWarpRate = 75f,
        };

    private static KeshTrajectoryGenerator CreateGenerator(Transform? camera) =>
        new()
        {
            RelativeCameraTransform = camera,
            MaxSpeed = Gaits.Run.Speed,
            PositionBias = 40f,
            DirectionBias = 15f,
            // The goal's points fall one sample short of their times, so a coarse rate would ask for less than full speed.
            SampleRate = 60f,
            FlattenTrajectory = true,
            InputProfile = CreateWalkOrRunProfile(),
        };

    // The database has no gait between a walk and a run, so a tilt of the stick has to ask for one or the other.
    private static KeshInputProfile CreateWalkOrRunProfile()
    {
        const float RunTilt = 0.7f,
            BeyondFullTilt = 1.01f;

        var profile = Asset.Create<KeshInputProfile>();
        profile.ViableInputs =
        [
            new(0.05f, RunTilt, Gaits.Walk.Speed / Gaits.Run.Speed),
            new(RunTilt, BeyondFullTilt, 1f),
        ];
        return profile;
    }
}
