namespace Overvault.Runtime;

// What is playing, in the database's terms. The chosen animation is the newest; the dominant one has the most weight, and
// gives the current pose that candidates are compared with.
public partial class KeshAnimator
{
    private readonly PlayingPose m_playing = new();

    /// <summary>The pose that the chosen animation started from.</summary>
    public ref readonly PoseData ChosenPose => ref m_playing.Chosen;

    /// <summary>The pose that the dominant animation started from.</summary>
    public ref readonly PoseData DominantPose => ref m_playing.Dominant;

    /// <summary>The dominant animation where it stands, between two database poses.</summary>
    public ref readonly PoseData CurrentInterpolatedPose => ref m_playing.Current;

    /// <summary>The pose that the chosen animation has reached.</summary>
    public int ChosenPoseId => m_playing.ReachedPoseId;

    public int DominantPoseId => DominantPose.PoseId;

    /// <summary>The animated velocity in the character's space.</summary>
    public Vector3 BodyVelocity => CurrentInterpolatedPose.LocalVelocity;

    public float ChosenAnimationTime => ChosenPose.Time + m_timeSinceMotionChosen;

    public float ChosenAnimationNormalizedTime => HasGraph ? ChosenAnimationTime / ChosenSlot.Animation.Length : 0f;

    public AnimationClip? GetDominantClip() => CurrentAnimData?.Clips.ElementAtOrDefault(DominantPose.PrimaryClipId);

    public AnimationClip? GetChosenClip() => CurrentAnimData?.Clips.ElementAtOrDefault(ChosenPose.PrimaryClipId);

    /// <summary>Brings <see cref="ChosenPoseId"/> and <see cref="CurrentInterpolatedPose"/> up to date with the clips.</summary>
    public void ComputeCurrentPose()
    {
        if (!HasGraph)
            return;

        m_playing.Follow(
            Database.Poses,
            ChosenSlot,
            DominantSlot,
            chosenOnly: CutsBetweenClips || !IsOfCurrentDatabase(DominantSlot),
            m_tagBlendMethod
        );
    }

    private bool CurrentPoseHas(EGenericTags tag) => (CurrentInterpolatedPose.GenericTags & tag) != 0;
}
