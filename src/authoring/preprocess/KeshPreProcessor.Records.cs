/*
 * Makes one record for each sampled animation, with its range of poses, clip ids, lengths and
 * playback speed, and files it in the list for its kind. A pose finds its record again through
 * AnimId, an index into that list, so records must be neither reordered nor removed. NextRecordId
 * tells that index only until AddRecord has run for the animation. Clip ids are handed out on
 * first request by ClipIdOf, which the idle sets share. Footstep tracks are stored apart, by track
 * id.
 */
namespace Overvault.Authoring;

// The record that sums up each sampled animation, and the footstep tracks.
public sealed partial class KeshPreProcessor
{
    /// <summary>Every clip in use; its index is its id.</summary>
    private readonly OrderedDictionary<AnimationClip, int> m_clips = [];

    private readonly List<ClipData> m_clipDataList = [];
    private readonly List<CompositeData> m_compositeDataList = [];
    private readonly List<BlendSpaceData> m_blendSpaceList = [];
    private readonly List<BlendClipData> m_blendClipDataList = [];
    /// <summary>
    /// The index here and in the right foot's list is the track id, so the two must grow together.
    /// </summary>
    private readonly List<FootstepTagTrackData> m_leftFootStepTrackData = [];
    private readonly List<FootstepTagTrackData> m_rightFootStepTrackData = [];

    /// <summary>
    /// The first clip of the pose's animation, whichever clip the pose itself comes from, by the records made so far.
    /// </summary>
    public int GetPoseClipIdPreProcess(in PoseData pose) =>
        FirstClipId(pose, m_compositeDataList, m_blendSpaceList, m_clipDataList, m_blendClipDataList);

    /// <summary>The same, by the records of the finished database.</summary>
    public int GetPoseClipId(in PoseData pose)
    {
        var database = m_processedData;
        return FirstClipId(pose, database.Composites, database.BlendSpaces, database.ClipsData, database.BlendClips);
    }

    /// <summary>
    /// Idle poses have no record of this sort: SampleIdleClip passes the clip's id where others
    /// have a record's index, so AnimId is already the answer. For the rest, AnimId must lie within
    /// the list of the pose's kind. A kind not listed gives 0, which is also the id of the first
    /// clip.
    /// </summary>
    private static int FirstClipId(
        in PoseData pose,
        IReadOnlyList<CompositeData> composites,
        IReadOnlyList<BlendSpaceData> blendSpaces,
        IReadOnlyList<ClipData> clips,
        IReadOnlyList<BlendClipData> blendClips
    ) =>
        pose.AnimType switch
        {
            EKeshAnimtype.Composite => composites[pose.AnimId].ClipIdA,
            EKeshAnimtype.IdleSet => pose.AnimId,
            EKeshAnimtype.BlendSpace => blendSpaces[pose.AnimId].ClipIds[0],
            EKeshAnimtype.Clip => clips[pose.AnimId].ClipId,
            EKeshAnimtype.BlendClip => blendClips[pose.AnimId].ClipIds[0],
            _ => 0,
        };

    /// <summary>
    /// Both ends are inclusive. The animation must already have been sampled, with at least one
    /// pose, and its poses must be in order of id.
    /// </summary>
    private static (int First, int Last) PoseRange(IKeshAnim animation) =>
        (animation.AnimPoseList![0].PoseId, animation.AnimPoseList[^1].PoseId);

    private static FootstepTagTrackData ToTrackData(TagTrackBase? track)
    {
        // A missing track, or one of another type, becomes empty data, so the caller can still add
        // an entry for it.
        if (track is not FootStepTagTrack foot)
            return new FootstepTagTrackData();

        var data = new FootstepTagTrackData(0, foot.StepCount);
        var steps = Enumerable.Range(0, foot.StepCount).Select(foot.GetFootStepData);
        // Steps are stored in the order that TagComparer gives their ranges, not in that of the
        // track. The index is taken after sorting, so it is the slot in the new data.
        foreach (var (index, (range, step)) in steps.OrderBy(entry => entry.Range, new TagComparer()).Index())
            data.SetFootStep(index, range, step.Pace, step.Type);
        return data;
    }

    private int ClipIdOf(AnimationClip clip)
    {
        // Count is read before the clip goes in, so the first clip gets 0 and the next new one 1.
        // For a known clip TryAdd changes nothing and the old id is returned. Ids thus depend on
        // the order of first requests.
        m_clips.TryAdd(clip, m_clips.Count);
        return m_clips[clip];
    }

    /// <summary>The index that the next record of a kind will have.</summary>
    private int NextRecordId(EKeshAnimtype kind) =>
        kind switch
        {
            EKeshAnimtype.Composite => m_compositeDataList.Count,
            EKeshAnimtype.BlendSpace => m_blendSpaceList.Count,
            EKeshAnimtype.BlendClip => m_blendClipDataList.Count,
            _ => m_clipDataList.Count,
        };

    private void AddRecord(IKeshAnim animation)
    {
        // Blend spaces and blend clips are told by their type, composites by AnimType, and
        // whatever is left is recorded as a plain clip. A new kind needs a branch here, in
        // NextRecordId and in FirstClipId.
        if (animation is KeshBlendSpace blendSpace)
            Add(m_blendSpaceList, ProcessBlendSpaceData(blendSpace));
        else if (animation is KeshBlendClip blendClip)
            Add(m_blendClipDataList, ProcessBlendClipData(blendClip));
        else if (animation.AnimType == EKeshAnimtype.Composite)
            Add(m_compositeDataList, ProcessCompositeData(animation));
        else
            Add(m_clipDataList, ProcessClipData(animation));

        void Add<T>(List<T> records, T record)
            where T : IComplexAnimData
        {
            // Curves and handles are both drawn from this filtered list, so they stay paired by
            // position. A track without a name or a curve is left out of both.
            var tracks =
                animation.CurveTracks?.FindAll(track => track is { CurveName: not null, AnimCurve: not null }) ?? [];
            var handles = tracks.Select(track => GetCurveBindingId(track.CurveName));
            record.GetMotionCurveData()?.SetCurves(tracks.Select(track => track.AnimCurve!), handles);
            records.Add(record);
        }
    }

    private ClipData ProcessClipData(IKeshAnim animation)
    {
        var (first, last) = PoseRange(animation);
        var clip = animation.FinalClip!;
        return new ClipData(first, last, ClipIdOf(clip), clip.IsLooping, clip.Length, animation.PlaybackSpeed);
    }

    private CompositeData ProcessCompositeData(IKeshAnim animation)
    {
        var (first, last) = PoseRange(animation);
        // Needs at least one following clip that is not null, as the record reads a second entry.
        // With A followed by B and C, the record holds A and B, while C merely gets a clip id.
        List<AnimationClip> clips = [animation.FinalClip!, .. animation.AnimAfterClips!.OfType<AnimationClip>()];
        var ids = clips.ConvertAll(ClipIdOf);
        return new CompositeData(
            first,
            last,
            ids[0],
            ids[1],
            clips[0].Length,
            clips[1].Length,
            animation.PlaybackSpeed
        );
    }

    private BlendSpaceData ProcessBlendSpaceData(KeshBlendSpace blendSpace)
    {
        var (first, last) = PoseRange(blendSpace);
        // The length recorded is that of the first clip, even if the others differ. AddBlendSpace
        // has already turned away blend spaces with a null among their clips.
        return new BlendSpaceData(
            first,
            last,
            blendSpace.NormalizeTime,
            blendSpace.Magnitude,
            blendSpace.Smoothing,
            blendSpace.FinalClips.ConvertAll(ClipIdOf),
            blendSpace.Positions,
            blendSpace.FinalClips[0].Length,
            blendSpace.PlaybackSpeed
        );
    }

    private BlendClipData ProcessBlendClipData(KeshBlendClip blendClip)
    {
        var (first, last) = PoseRange(blendClip);
        // Records the blend's NormalizedLength, which ClipPlaylist also uses to time a blend clip,
        // in place of the length of any one source clip.
        return new BlendClipData(
            first,
            last,
            blendClip.NormalizeTime,
            blendClip.FinalClips.ConvertAll(ClipIdOf),
            blendClip.Weightings,
            blendClip.NormalizedLength,
            blendClip.PlaybackSpeed
        );
    }

    private void ProcessFootStepTracks()
    {
        // Takes the same sequence that Enrol numbered, including animations without a clip, so the
        // pair at index n belongs to track id n.
        foreach (var animation in TrackOwners)
            AddFootstepTrack(animation);
    }

    // Adds a pair even for an animation that has none, or later track ids would name the wrong ones.
    private void AddFootstepTrack(IKeshAnim? animation)
    {
        // A null animation, a missing list and a list that is too short all end as null here,
        // which ToTrackData turns into empty data.
        var tracks = animation?.FinalGenericTagTracks;
        m_leftFootStepTrackData.Add(ToTrackData(tracks?.ElementAtOrDefault(GenericTrack.LeftFoot)));
        m_rightFootStepTrackData.Add(ToTrackData(tracks?.ElementAtOrDefault(GenericTrack.RightFoot)));
    }
}
