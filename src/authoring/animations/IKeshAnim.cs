namespace Overvault.Authoring;

/// <summary>
/// An authored animation as the pre-processor sees it. A <c>Final</c> member gives the speed-modified data when the
/// animation has some and uses it, and the authored data otherwise. A member with a body here gives the answer of an
/// animation that has no such thing.
/// </summary>
public interface IKeshAnim
{
    KeshPreProcessData? TargetPreProcess { get; }
    AnimationModule? TargetAnimModule { get; }

    /// <summary>The model on which root motion is sampled.</summary>
    Template? TargetModel => null;

    /// <summary>In seconds, as the database plays it.</summary>
    float AnimLength { get; }

    /// <summary>The kind of database record that the animation becomes.</summary>
    EKeshAnimtype AnimType { get; }

    /// <summary>The clip that is sampled.</summary>
    AnimationClip? FinalClip { get; }

    /// <summary>The authored clip.</summary>
    AnimationClip? TargetClip { get; }

    AnimationClip? AnimGeneratedClip => null;

    /// <summary>The clips that lead into the animation, the nearest first.</summary>
    List<AnimationClip>? AnimBeforeClips => null;

    List<AnimationClip>? AnimAfterClips => null;

    /// <summary>The required tags of every pose.</summary>
    ETags AnimGlobalTags { get; }

    ETags AnimGlobalFavourTags { get; }

    /// <summary>The poses that the last pre-processing sampled.</summary>
    List<PoseData>? AnimPoseList { get; }

    float PlaybackSpeed { get; set; }
    bool IsLooping { get; }

    /// <summary>Keeps poses out of matching that are too near an open end of the clip for a whole trajectory.</summary>
    bool UseIgnoreEdges => false;

    /// <summary>Continues the trajectory past an open end of the clip instead of holding it there.</summary>
    bool UseExtrapolateTrajectory => false;

    bool UseFlattenTrajectory => false;

    /// <summary>Makes the first after clip part of the animation.</summary>
    bool UseRuntimeSplicing => false;

    bool UsingSpeedMods
    {
        get => false;
        set { }
    }

    MotionModifyData? AnimMotionModifier => null;
    List<EventMarker>? EventMarkers => null;
    List<EventMarker>? FinalEventMarkers => null;
    List<TagTrack>? AnimTagTracks => null;
    List<TagTrack>? FinalTagTracks => AnimTagTracks;
    List<TagTrack>? AnimFavourTagTracks => null;
    List<TagTrack>? FinalFavourTagTracks => AnimFavourTagTracks;

    /// <summary>A new list, in the order of <see cref="GenericTrack"/>.</summary>
    List<TagTrackBase?>? GenericTagTracks => null;

    List<TagTrackBase?>? FinalGenericTagTracks => GenericTagTracks;
    List<TagTrackBase>? UserTagTracks => null;
    List<TagTrackBase>? FinalUserTagTracks => UserTagTracks;
    List<KeshCurveTrack>? CurveTracks => null;

    /// <summary>The root's path through the target clip, at even steps from the origin.</summary>
    (List<Vector3>? Positions, List<Quaternion>? Rotations) GetRootLookupTable() => (null, null);

    Placement GetRoot(float time) => Placement.Identity;

    /// <summary>In metres a second, between two times of the target clip given in either order.</summary>
    float GetAverageRootSpeed(float startTime, float endTime) => 0f;

    /// <summary>The index of the animation's footstep tracks in the database, given by the pre-processor.</summary>
    int GetTrackId() => -1;

    void SetTrackId(int trackId) { }

    void InitPoseDataList();

    void AddToPoseList(in PoseData newPose);

    void InitTagTracks() { }

    /// <summary>Repairs the animation before it is sampled.</summary>
    void VerifyData() { }

    /// <summary>Whether the clips suit a database for a generic rig, or for a humanoid one.</summary>
    bool CheckAnimationCompatibility(bool useGeneric);

    /// <summary>Takes over another animation's markers and tracks; mirroring swaps the feet.</summary>
    void CopyTagsAndEvents(IKeshAnim source, bool mirrored) { }

    // What follows is for editing tools to call. No animation here has anything to do in answer.

    void GenerateModifiedAnimation(KeshPreProcessData preProcessData, string directory) { }

    void ScrapGeneratedClips() { }

    void AddEvent(float time) { }

    void OnDeleteEventMarker(object? marker) { }

    void OnDeleteTag(object? tag) { }

    void OnDeleteMotionSection(object? section) { }
}
