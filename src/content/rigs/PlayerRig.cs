using Overvault.Character;
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Data;
using Overvault.Engine.Physics;
using Overvault.Runtime;

namespace Overvault.Content.Rigs;

/// <summary>
/// The runner whom a player steers, with all its parts wired and its settings taken from the world's assets. To put it
/// somewhere else, disable <see cref="Wrapper"/>, move <see cref="Root"/> and enable it again.
/// </summary>
public sealed class PlayerRig
{
    public const string Tag = "Player";

    // The names of its settings.
    public const string Config = "RunnerCharacter";
    public const string ParkourSettings = "RunnerParkour";
    public const string KeyScheme = "RunnerKeys";
    public const string ActionScheme = "RunnerActions";

    /// <summary>The actions that the action scheme ships with.</summary>
    public const string ActionSet = "RunnerActionSet";

    private PlayerRig(SceneObject root, Runner runner, Transform? camera)
    {
        var assets = root.World.Assets;
        if (assets.Find<KeshAnimData>(RunnerDatabase.Name) is null)
            assets.WithRunnerMotion();
        var parkour = assets.WithMovesFromStunts().Get<OstelParkourSettings>(ParkourSettings).WithIkWindows();
        MoveDefinitions.Check(parkour);

        (Root, root.Tag, root.Layer) = (root, Tag, Layers.Player);
        AddColliders(root);
        Wrapper = root.Add(new OstelCharacterControllerWrapper { groundLayers = ~LayerMask.Of(Layers.Player) });
        Animator = MatchedRunner.AddModel(root, camera);
        Ik = Model.Add(CreateIk());
        ClipEvents = Model.Add<OstelDispatchAnimationEvents>();
        Body = runner.Dress(Model);
        Character = root.Add(CreateCharacter(assets));
        Parkour = root.Add(
            new OstelAbilityParkour
            {
                config = parkour,
                layerMask = Layers.Parkour,
                heldBackBy = LayerMask.Of(Layers.Guard),
            }
        );
    }

    public SceneObject Root { get; }

    /// <summary>The child that carries the bones and animates them. Clip events arrive here.</summary>
    public SceneObject Model => Animator.Owner;

    /// <summary>All that is seen. Hiding it leaves the runner animating.</summary>
    public SceneObject Body { get; }

    public OstelCharacter Character { get; }
    public OstelCharacterControllerWrapper Wrapper { get; }
    public OstelAbilityParkour Parkour { get; }
    public KeshAnimator Animator { get; }
    public PavoEventIKManager Ik { get; }
    public OstelDispatchAnimationEvents ClipEvents { get; }

    /// <summary>Makes a player of an empty object, active or not, and gives the scene a search manager if it has none.</summary>
    /// <param name="camera">The stick is relative to it. Without one no button works.</param>
    public static PlayerRig Build(SceneObject root, Runner runner, Transform? camera)
    {
        using var wiring = root.World.Assemble();
        root.World.AddSearchManager();
        return new PlayerRig(root, runner, camera);
    }

    /// <inheritdoc cref="Build"/>
    public static PlayerRig Spawn(World world, Placement placement, Runner runner, Transform? camera)
    {
        var root = world.Create(runner.Name);
        root.Transform.Placement = placement;
        return Build(root, runner, camera);
    }

    private static void AddColliders(SceneObject root)
    {
        var capsule = MatchedRunner.AddCapsule(root);
        var size = new Vector3(2f * capsule.Radius, capsule.Height, 2f * capsule.Radius);
        root.Add(
            new BoxCollider
            {
                Centre = capsule.Centre,
                Size = size,
                Enabled = false,
            }
        );
    }

    // A wrist lies a palm's thickness above the ledge that it grips, and an ankle a foot's length off the wall.
    public static PavoEventIKManager CreateIk()
    {
        const float AnkleOffWall = -0.16f;
        var wristOnLedge = new Vector3(0f, 0.03f, -0.03f);
        return new()
        {
            leftHandIKOffsetLedge = wristOnLedge,
            rightHandIKOffsetLedge = wristOnLedge,
            leftFootIKOffsetWallZ = AnkleOffWall,
            rightFootIKOffsetWallZ = AnkleOffWall,
        };
    }

    private OstelCharacter CreateCharacter(AssetLibrary assets) =>
        new()
        {
            config = assets.Get<OstelCharacterBaseConfig>(Config),
            inputScheme = assets.Get<OstelInputSchemeBase>(KeyScheme),
            inputProfileLocomotion = assets.Get<KeshInputProfile>("WalkOrRun"),
            inputProfileSprint = assets.Get<KeshInputProfile>("FullSpeed"),
            inputProfileStrafe = assets.Get<KeshInputProfile>("FullSpeed"),
            keshAnimator = Animator,
            keshTrajectoryGenerator = Model.Get<KeshTrajectoryGenerator>(),
            controllerWrapper = Wrapper,
        };
}
