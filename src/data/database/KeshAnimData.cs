using Overvault.Engine.Animation;

namespace Overvault.Data;

/// <summary>
/// The animation database: every sampled pose, and the records of the animations that they come from. The
/// pre-processor fills it, and afterwards it is only read. An id is an index into one of its arrays.
/// </summary>
public sealed partial class KeshAnimData : Asset
{
    /// <summary>The pose on which an animator starts.</summary>
    public int StartPoseId;

    /// <summary>Seconds between two poses of an animation.</summary>
    public float PoseInterval = 0.1f;

    /// <summary>The time of each trajectory point in seconds, ascending; the past is negative.</summary>
    public float[] PosePredictionTimes = [];
    public AnimationClip[] Clips = [];

    /// <summary>The matched joints. Its length is their count even when they are found by name.</summary>
    public HumanBone[] MatchBones = [];

    /// <summary>The name of each matched joint's bone.</summary>
    public string[] MatchBonesGeneric = [];
    public PoseData[] Poses = [];
    public EventData[] Events = [];

    /// <summary>The first is an animator's default.</summary>
    public CalibrationData[] CalibrationSets = [];
    public IdleSetData[] IdleSets = [];
    public BlendSpaceData[] BlendSpaces = [];
    public ClipData[] ClipsData = [];
    public CompositeData[] Composites = [];
    public BlendClipData[] BlendClips = [];
    public string[] BlendSpaceNames = [];
    public string[] EventNames = [];

    // In these four tables, entry i names bit i.
    public string[] TagNames = [];
    public string[] FavourTagNames = [];
    public string[] UserTagNames = [];
    public string[] IdleTraits = [];

    // Indexed by a pose's TracksId.
    public FootstepTagTrackData[] LeftFootSteps = [];
    public FootstepTagTrackData[] RightFootSteps = [];
    public string[] CurveNames = [];

    /// <summary>Keeps poses that are seldom used out of the search.</summary>
    public PoseMask? poseMask;

    /// <summary>The use count that a pose needs in the mask to be searched.</summary>
    public int PoseUtilisationLevel = 1;

    /// <summary>Whether the matched joints are found by <see cref="MatchBonesGeneric"/>.</summary>
    public bool GetBonesByName;

    /// <summary>Empties what the pre-processor is about to refill.</summary>
    public void ResetAllData()
    {
        PosePredictionTimes = [];
        Clips = [];
        LeftFootSteps = [];
        RightFootSteps = [];
        MatchBones = [];
        IdleTraits = [];
    }

    /// <summary>Takes copies of the sets, fitted to the matched joints; the default set when none is given.</summary>
    public void InitializeCalibration(IReadOnlyList<CalibrationData>? sourceSets) =>
        CalibrationSets = CalibrationData.CopiesFor(this, sourceSets);

    /// <summary>A boxed copy of the record of the pose's animation; null for an idle pose.</summary>
    public IComplexAnimData? GetComplexAnim(in PoseData pose) =>
        pose.AnimType switch
        {
            EKeshAnimtype.Composite => Composites[pose.AnimId],
            EKeshAnimtype.BlendSpace => BlendSpaces[pose.AnimId],
            EKeshAnimtype.Clip => ClipsData[pose.AnimId],
            EKeshAnimtype.BlendClip => BlendClips[pose.AnimId],
            _ => null,
        };
}
