namespace Overvault.Authoring;

/// <summary>
/// One point of a blend space, as a loop that the pre-processor can sample. Its weights and length are fixed when it is
/// made; its tags and tracks are the blend space's. It lasts for one run and is never stored.
/// </summary>
public sealed class KeshBlendClip : IKeshAnim
{
    public KeshBlendSpace SourceBlendSpace;
    public Vector2 Position;

    /// <summary>One for each clip of the blend space, summing to 1.</summary>
    public float[] Weightings;

    public bool NormalizeTime;
    public float RuntimePlaybackSpeed;

    /// <summary>The length of one cycle: the weighted mean of the clips' lengths.</summary>
    public float NormalizedLength;

    public List<PoseData> PoseList = [];

    public KeshBlendClip(KeshBlendSpace sourceBlendSpace, Vector2 position)
    {
        (SourceBlendSpace, Position) = (sourceBlendSpace, position);
        (NormalizeTime, RuntimePlaybackSpeed) = (sourceBlendSpace.NormalizeTime, sourceBlendSpace.RuntimePlaybackSpeed);
        Weightings = sourceBlendSpace.CalculateWeightings(position);
        NormalizedLength = FinalClips.Zip(Weightings, (clip, weight) => clip.Length * weight).Sum();
    }

    public float PlaybackSpeed
    {
        get => RuntimePlaybackSpeed;
        set => RuntimePlaybackSpeed = value;
    }

    public List<AnimationClip> FinalClips => SourceBlendSpace.FinalClips;
    public KeshPreProcessData? TargetPreProcess => SourceBlendSpace.TargetPreProcess;
    public AnimationModule? TargetAnimModule => SourceBlendSpace.TargetAnimModule;
    public Template? TargetModel => SourceBlendSpace.TargetModel;
    public float AnimLength => SourceBlendSpace.NormalizeTime ? NormalizedLength : SourceBlendSpace.AnimLength;
    public EKeshAnimtype AnimType => EKeshAnimtype.BlendClip;
    public AnimationClip? FinalClip => SourceBlendSpace.TargetClip;
    public AnimationClip? TargetClip => SourceBlendSpace.TargetClip;
    public ETags AnimGlobalTags => SourceBlendSpace.GlobalTags;
    public ETags AnimGlobalFavourTags => SourceBlendSpace.GlobalFavourTags;
    public List<PoseData> AnimPoseList => PoseList;
    public bool IsLooping => true;
    public List<TagTrack> AnimTagTracks => SourceBlendSpace.AnimTagTracks;
    public List<TagTrack> AnimFavourTagTracks => SourceBlendSpace.AnimFavourTagTracks;
    public List<TagTrackBase?> GenericTagTracks => SourceBlendSpace.GenericTagTracks;
    public List<TagTrackBase> UserTagTracks => SourceBlendSpace.UserBoolTracks;
    public List<KeshCurveTrack> CurveTracks => SourceBlendSpace.Curves;

    public int GetTrackId() => SourceBlendSpace.GetTrackId();

    public void InitPoseDataList() => PoseList = [];

    public void AddToPoseList(in PoseData newPose) => PoseList.Add(newPose);

    public void InitTagTracks() => SourceBlendSpace.InitTagTracks();

    public bool CheckAnimationCompatibility(bool useGeneric) =>
        SourceBlendSpace.CheckAnimationCompatibility(useGeneric);

    /// <summary>Gives the mixer one input for each clip, all standing at a time of the blended cycle.</summary>
    public void SetupPlayables(PlayableGraph graph, Playable mixer, float startTime)
    {
        var clips = FinalClips;
        mixer.InputCount = clips.Count;
        for (int i = 0; i < clips.Count; i++)
        {
            var playable = graph.CreateClip(clips[i]);
            playable.ApplyFootIk = true;
            playable.Speed = SourceBlendSpace.NormalizeTime ? clips[i].Length / NormalizedLength : 1f;
            playable.JumpTo(playable.Speed * startTime);
            mixer.Connect(i, playable, Weightings[i]);
        }
    }
}
