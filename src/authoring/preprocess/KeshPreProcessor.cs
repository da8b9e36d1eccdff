namespace Overvault.Authoring;

/// <summary>
/// Builds an animation database by playing every authored animation on an instance of the model. One serves one run:
/// <see cref="SetupSceneForProcessing"/>, then <see cref="PreProcessData"/>. The cost is linear in the poses.
/// </summary>
public sealed partial class KeshPreProcessor
{
    public const float SixtyHz = 1f / 60f;

    /// <summary>Times this close, in seconds, are the same: ten times 0.1f must not land after the end of a 1 s clip.</summary>
    internal const float TimeTolerance = 1e-4f;

    private const float MinPlaybackSpeed = 0.05f;

    private readonly List<Transform?> m_matchPropertyBones = [];
    private readonly List<PoseData> m_poseList = [];
    private KeshPreProcessData m_data = null!;
    private KeshAnimData m_processedData = null!;
    private SamplingStage? _stage;

    private SamplingStage Stage => _stage ?? throw new UnusableSettingsException("There is no target model.");

    /// <summary>Makes the model's instance, in a world of its own that <see cref="PreProcessData"/> closes.</summary>
    public void SetupSceneForProcessing(KeshPreProcessData data)
    {
        m_data = data;
        _stage = data.Prefab is { } model ? new SamplingStage(model) : null;
    }

    /// <summary>Fills the database. When the settings cannot give one, logs why, leaves it untouched and gives false.</summary>
    public bool PreProcessData(KeshAnimData database)
    {
        try
        {
            Initialize(database);
            PrepareDataContainers();
            RunSimulation();
            GeneratePoseSequencing();
            return true;
        }
        catch (UnusableSettingsException problem)
        {
            Log.Error($"Kesh Pre Processing - No database was built. {problem.Message}", m_data);
            return false;
        }
        catch (Exception fault)
        {
            // Settings that nothing above foresaw must still cost only the database, and say where it went wrong.
            string where = fault.TargetSite is { } site ? $" in {site.DeclaringType?.Name}.{site.Name}" : "";
            Log.Error(
                $"Kesh Pre Processing - No database was built. The settings caused {fault.GetType().Name}{where}: {fault.Message}",
                m_data
            );
            return false;
        }
        finally
        {
            _stage?.Dispose();
            _stage = null;
        }
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
            throw new UnusableSettingsException(problem);
    }

    private static float SamplingSpeed(IKeshAnim animation) =>
        float.IsFinite(animation.PlaybackSpeed)
            ? MathF.Max(animation.PlaybackSpeed, MinPlaybackSpeed)
            : MinPlaybackSpeed;

    private void Initialize(KeshAnimData database)
    {
        m_processedData = database;
        var stage = Stage;
        Require(m_data.PoseInterval is > 2f * TimeTolerance and < float.MaxValue, "The pose interval must be above 0.");
        Require(m_data.TrajectoryPoints.Count > 0, "There are no trajectory times.");
        Require(m_data.TrajectoryPoints.TrueForAll(float.IsFinite), "A trajectory time is not finite.");

        CombineIdleSetTraits();
        foreach (var joint in m_data.PoseJoints)
        {
            m_matchPropertyBones.Add(m_data.GetBonesByName ? stage.Bone(joint.BoneName) : stage.Bone(joint.BoneId));
            if (m_matchPropertyBones[^1] is null)
            {
                string name = m_data.GetBonesByName ? joint.BoneName : joint.BoneId.ToString();
                Log.Warning(
                    $"Kesh Pre Processing - The model has no joint '{name}'. It stays zero in every pose.",
                    m_data
                );
            }
        }
    }

    private void RunSimulation()
    {
        foreach (var animation in m_animList)
        {
            int knownClips = m_clips.Count;
            int clipId = ClipIdOf(animation.FinalClip!);
            SampleAnimation(animation, clipId);
            if (animation.AnimPoseList is [])
            {
                // It costs only itself: no record, and no clip id unless an earlier animation shares the clip.
                Log.Warning(
                    $"Kesh Pre Processing - '{animation.FinalClip!.Name}' is too short to give a pose. It is left out.",
                    m_data
                );
                if (m_clips.Count > knownClips)
                    m_clips.RemoveAt(knownClips);
                continue;
            }
            AddRecord(animation);
            ProcessEventData(animation, animation.FinalClip!);
        }
        ProcessIdleSets();
        Require(m_poseList.Count > 0, "No animation gives a pose.");
        ProcessFootStepTracks();
        FinalizeAnimData();
    }

    // Nothing is written to the database before this, and nothing can fail from here on.
    private void FinalizeAnimData()
    {
        var database = m_processedData;
        database.ResetAllData();
        database.PoseInterval = m_data.PoseInterval;
        database.PosePredictionTimes = [.. m_data.TrajectoryPoints];
        database.GetBonesByName = m_data.GetBonesByName;
        database.MatchBones = [.. m_data.PoseJoints.Select(joint => joint.BoneId)];
        database.MatchBonesGeneric = [.. m_data.PoseJoints.Select(joint => joint.BoneName.Split('/')[^1])];

        database.Clips = [.. m_clips.Keys];
        database.Poses = [.. m_poseList.Select(pose => pose with { PrimaryClipId = GetPoseClipIdPreProcess(pose) })];
        database.Events = [.. m_eventList];
        database.IdleSets = [.. m_idleSetList];
        database.BlendSpaces = [.. m_blendSpaceList];
        database.ClipsData = [.. m_clipDataList];
        database.BlendClips = [.. m_blendClipDataList];
        database.Composites = [.. m_compositeDataList];
        database.LeftFootSteps = [.. m_leftFootStepTrackData];
        database.RightFootSteps = [.. m_rightFootStepTrackData];
        if (m_idleSetList is [{ PrimaryPoseIds: [var firstIdlePose, ..] }, ..])
            database.StartPoseId = firstIdlePose;

        database.EventNames = [.. m_combinedEventNames];
        database.TagNames = [.. m_data.TagNames];
        database.FavourTagNames = [.. m_data.FavourTagNames];
        database.UserTagNames = [.. m_data.UserTagNames];
        database.IdleTraits = [.. m_combinedIdleTraits];
        database.BlendSpaceNames = [.. m_animBlendSpaceList.Select(blendSpace => blendSpace.BlendSpaceName)];
        database.CurveNames = [.. m_curveBindings];
    }

    private sealed class UnusableSettingsException(string problem) : Exception(problem);
}
