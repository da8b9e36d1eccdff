using System.Diagnostics.CodeAnalysis;

namespace Overvault.Authoring;

/// <summary>A rig set-up that several databases can share: the model, the matched joints and the trajectory times.</summary>
[AssetMenu("Kesh/Core/Modules/KeshConfigModule", "KeshConfigModule")]
public sealed class VozedeRuvazConfigModule : Asset
{
    [Stored]
    private Template? m_targetPrefab;

    [Stored]
    [AllowNull]
    private List<PoseJoint> m_poseJoints = [];

    [Stored]
    [AllowNull]
    private List<float> m_trajectoryTimes = [];

    [Stored]
    private bool m_getBonesByName;

    public Template? Prefab
    {
        get => m_targetPrefab;
        set => m_targetPrefab = value;
    }

    public List<PoseJoint> PoseJoints => m_poseJoints ??= [];

    /// <summary>In seconds, ascending, with past times negative.</summary>
    public List<float> TrajectoryPoints => m_trajectoryTimes ??= [];

    /// <summary>Finds the joints by path instead of by humanoid bone.</summary>
    public bool GetBonesByName
    {
        get => m_getBonesByName;
        set => m_getBonesByName = value;
    }
}
