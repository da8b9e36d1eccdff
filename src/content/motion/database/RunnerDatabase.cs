using Overvault.Authoring;
using Overvault.Content.Figures;
using Overvault.Content.Rigs;
using Overvault.Data;

namespace Overvault.Content.Motion;

/// <summary>The recipe of the runners' animation database, and the one copy of it that every world in a process shares.</summary>
public static class RunnerDatabase
{
    public const string Name = "RunnerDatabase";

    // A sprinter's step lasts a quarter of a second, so a coarser interval could not tell its phases apart.
    private const float PoseInterval = 0.05f;

    private static readonly Lazy<KeshAnimData> s_shared = new(() => Build(Name, Modules()));

    /// <summary>Built when first asked for.</summary>
    public static KeshAnimData Shared => s_shared.Value;

    /// <summary>
    /// A stand-in for the shared database that holds its name and the names of its events and nothing else, known without
    /// building it: enough to check the settings that refer to it.
    /// </summary>
    public static KeshAnimData Outline()
    {
        var outline = Asset.Create<KeshAnimData>(Name);
        outline.EventNames =
        [
            .. Turns.All.Select(LocomotionModules.TurnEvent).Concat(Stunts.All.Select(stunt => stunt.Event)).Distinct(),
        ];
        return outline;
    }

    /// <summary>Everything that the shared database holds.</summary>
    public static AnimationModule[] Modules() =>
        [
            LocomotionModules.Upright(),
            LocomotionModules.Crouched(),
            LocomotionModules.Strafing(),
            LocomotionModules.CrouchedStrafing(),
            Stunts.Module(),
        ];

    /// <summary>What is sampled and matched: the model, both feet and the hips, and the trajectory's times.</summary>
    public static VozedeRuvazConfigModule CreateConfig()
    {
        var config = Asset.Create<VozedeRuvazConfigModule>("RunnerConfig");
        config.Prefab = RunnerSkeleton.Model;
        config.PoseJoints.AddRange([new(HumanBone.LeftFoot), new(HumanBone.RightFoot), new(HumanBone.Hips)]);
        config.TrajectoryPoints.AddRange([-0.5f, -0.25f, 0.25f, 0.5f, 0.75f, 1f]);
        return config;
    }

    /// <summary>Pre-processes modules with the runner's rig, tags and calibration.</summary>
    public static KeshAnimData Build(string name, params AnimationModule[] modules)
    {
        var settings = Asset.Create<KeshPreProcessData>(name);
        settings.PoseInterval = PoseInterval;
        (settings.OverrideConfigModule, settings.OverrideTagModule) = (CreateConfig(), RunnerTags.CreateModule());
        settings.AddAnimationModules(modules);

        var database =
            settings.PreProcessAnimationDataRuntime()
            ?? throw new InvalidOperationException($"The animation database \"{name}\" could not be built.");
        database.InitializeCalibration(Calibrations.Create());
        return database;
    }

    /// <summary>
    /// Lets a library find the shared database, the bare model, its avatar and the runners' clips by name, and fill the
    /// moves that it reads from their stunts.
    /// </summary>
    public static AssetLibrary WithRunnerMotion(this AssetLibrary library)
    {
        library.Add(RunnerSkeleton.Avatar);
        library.Add(RunnerSkeleton.Model);
        library.Register(Name, () => Shared);
        library.AddSource(RunnerClips.Find);
        return library.WithMovesFromStunts();
    }
}
