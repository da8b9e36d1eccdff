using System.Diagnostics.CodeAnalysis;

namespace Overvault.Authoring;

public enum EJointVelocityCalculationMethod
{
    /// <summary>A joint's velocity is recorded less the body's.</summary>
    BodyVelocityDependent,
    Independent,
}

/// <summary>
/// Everything that an animation database is built from: the model, what is matched, the names, and the animations of
/// this asset and of its modules. Reading honours the override modules; writing changes this asset's own values.
/// </summary>
[AssetMenu("Kesh/Core/Pre-Processor", "KeshPreProcessData")]
public sealed partial class KeshPreProcessData : AnimationCollection
{
    [Stored]
    private Template? m_targetPrefab;

    [Stored]
    private float m_poseInterval = 0.1f;

    [Stored]
    [AllowNull]
    private List<float> m_trajectoryTimes = [];

    [Stored]
    [AllowNull]
    private List<PoseJoint> m_poseJoints = [];

    [Stored]
    private List<string> m_tagNames = [];

    [Stored]
    private List<string> m_favourTagNames = [];

    [Stored]
    private List<string> m_userTagNames = [];

    [Stored]
    [AllowNull]
    private List<string> m_eventNames = [];

    [Stored]
    private bool m_getBonesByName;

    [Stored]
    private EJointVelocityCalculationMethod m_jointVelocityGlobal;

    [Stored]
    [AllowNull]
    private List<AnimationModule> m_animModules = [];

    /// <summary>The character model on which the animations are sampled.</summary>
    public Template? Prefab
    {
        get => OverrideConfigModule is { } config ? config.Prefab : m_targetPrefab;
        set => m_targetPrefab = value;
    }

    /// <summary>The seconds between two poses.</summary>
    public float PoseInterval
    {
        get => m_poseInterval;
        set => m_poseInterval = value;
    }

    /// <summary>Finds the joints by path instead of by humanoid bone.</summary>
    public bool GetBonesByName
    {
        get => OverrideConfigModule?.GetBonesByName ?? m_getBonesByName;
        set => m_getBonesByName = value;
    }

    public EJointVelocityCalculationMethod UseGlobalJointVelocity
    {
        get => m_jointVelocityGlobal;
        set => m_jointVelocityGlobal = value;
    }

    /// <summary>In seconds, ascending, with past times negative.</summary>
    public override List<float> TrajectoryPoints => base.TrajectoryPoints ?? (m_trajectoryTimes ??= []);

    public override List<PoseJoint> PoseJoints => base.PoseJoints ?? (m_poseJoints ??= []);
    public override List<string> TagNames => base.TagNames ?? m_tagNames;
    public override List<string> FavourTagNames => base.FavourTagNames ?? m_favourTagNames;
    public override List<string> UserTagNames => base.UserTagNames ?? m_userTagNames;
    public override List<string> EventNames => base.EventNames ?? (m_eventNames ??= []);
    public List<AnimationModule> AnimationModules => m_animModules ??= [];

    public void AddAnimationModule(AnimationModule? module)
    {
        if (module is null)
        {
            Log.Warning(
                "KeshPreProcessData [AddAnimationModule] - Trying to add a new animationmodule but the module is null."
            );
        }
        else if (AnimationModules.Contains(module))
        {
            Log.Info(
                "KeshPreProcessData [AddAnimationModule] - Trying to add an animation modulebut it has already been "
                    + "added. This module will not be added again."
            );
        }
        else
        {
            AnimationModules.Add(module);
        }
    }

    /// <summary>An entry that is missing or already listed is logged and passed over.</summary>
    public void AddAnimationModules(IReadOnlyList<AnimationModule?>? modules)
    {
        if (modules is not [_, ..])
        {
            Log.Warning(
                "KeshPreProcessData [AddAnimationModules] - Trying to add a new animation module list but the list is "
                    + "null or empty."
            );
            return;
        }

        foreach (var module in modules)
        {
            if (module is null)
                Log.Info("KeshPreProcessData [AddAnimationModules] - Trying to add an animation modulebut it is null.");
            else
                AddAnimationModule(module);
        }
    }

    /// <summary>Builds a new database. When the settings cannot give one, logs why and gives null.</summary>
    public KeshAnimData? PreProcessAnimationDataRuntime()
    {
        var preProcessor = new KeshPreProcessor();
        var database = Create<KeshAnimData>(Name);
        preProcessor.SetupSceneForProcessing(this);
        return preProcessor.PreProcessData(database) ? database : null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TagNameLists.InitTagList(ref m_tagNames);
        TagNameLists.InitFavourTagList(ref m_favourTagNames);
        TagNameLists.InitUserTagList(ref m_userTagNames);
    }
}
