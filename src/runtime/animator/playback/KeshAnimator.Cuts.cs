/*
 * Plays a pose by cutting to clips that already sit in the main mixer. SetupPose clears the
 * weights of the last transition, reloads the mixer if the database has changed, then lets the
 * setup method for the pose's kind raise its clips through Activate and return the clock that
 * leads. Only the chosen slot's record is used. SpliceByCut repeats the clear and setup steps when
 * a composite reaches its second clip.
 */
namespace Overvault.Runtime;

// Transitions under ETransitionMethod.Inertialization. The main mixer holds every clip of the database, at the port of its
// id, and a transition only moves weights, times and speeds.
public partial class KeshAnimator
{
    /// <summary>
    /// Null until the first SetupPose, which therefore loads the clips.
    /// </summary>
    private KeshAnimData? _databaseInMixer;

    private bool CutsBetweenClips => m_transitionMethod == ETransitionMethod.Inertialization;

    private void SetupPose(in PoseData pose, float speedMod, float timeOffset)
    {
        ClearActiveSlotWeights();
        if (_databaseInMixer != Database)
            LoadClipsIntoMixer();

        ref var state = ref ChosenSlot;
        state.SetAsChosenWithPoseNoBlend(pose, m_timeSinceMotionChosen);
        Describe(m_blendSlots.Primary, pose, speedMod);

        // The offset is game time, so it is scaled to animation time: a pose at 1.2 with offset
        // 0.1, speedMod 1.5 and ClipSpeed 1 starts at 1.35.
        float time = pose.Time + timeOffset * speedMod * m_blendSlots.ClipSpeed;
        state.Clock = pose.AnimType switch
        {
            EKeshAnimtype.Composite => SetupComposite(pose, time),
            EKeshAnimtype.IdleSet => SetupIdleClip(pose, time),
            EKeshAnimtype.BlendSpace => SetupBlendSpace(pose, time),
            EKeshAnimtype.Clip => SetupClip(pose, time),
            EKeshAnimtype.BlendClip => SetupBlendClip(pose, time),
            _ => default,
        };
        state.TargetPlayable = state.Clock.Clip;
        ApplyChosenRate();
    }

    private void ClearActiveSlotWeights() => m_blendSlots.ClearActive();

    private void LoadClipsIntoMixer()
    {
        _databaseInMixer = Database;
        PlayableUtils.DestroyChildPlayables(m_animationMixer);
        m_animationMixer.InputCount = Database.Clips.Length;
        for (int clipId = 0; clipId < Database.Clips.Length; clipId++)
        {
            // A missing clip leaves its port empty instead of closing the gap, because Activate
            // finds a clip by using its id as the port.
            if (Database.Clips[clipId] is { } clip)
                m_animationMixer.Connect(clipId, CreateClipPlayable(clip), 0f);
        }
    }

    private ClipClock SetupClip(in PoseData pose, float time) => Activate(pose.PrimaryClipId, 1f, time);

    private ClipClock SetupIdleClip(in PoseData pose, float time) => Activate(pose.PrimaryClipId, 1f, time);

    private ClipClock SetupComposite(in PoseData pose, float time)
    {
        ref readonly var composite = ref Database.Composites[pose.AnimId];
        // With a first clip of 1.5 seconds, time 2 cues the second at 0.5, and its clock still
        // reads 2. A time of exactly 1.5 already belongs to the second.
        return time < composite.ClipALength
            ? Activate(composite.ClipIdA, 1f, time)
            : Activate(composite.ClipIdB, 1f, time, startsAt: composite.ClipALength);
    }

    private void SpliceByCut()
    {
        ref var state = ref ChosenSlot;
        if (SpliceDueAt(state, ChosenRate) is not { } time)
            return;
        ClearActiveSlotWeights();
        state.Clock = SetupComposite(Database.Poses[state.StartPoseId], time);
        state.TargetPlayable = state.Clock.Clip;
    }

    private ClipClock SetupBlendSpace(in PoseData pose, float time)
    {
        ref readonly var space = ref Database.BlendSpaces[pose.AnimId];
        for (int i = 1; i < space.ClipIds.Length; i++)
            Activate(space.ClipIds[i], 0f, time, CommonLength(space));
        return Activate(space.ClipIds[0], 1f, time, CommonLength(space));
    }

    private ClipClock SetupBlendClip(in PoseData pose, float time)
    {
        ref readonly var blend = ref Database.BlendClips[pose.AnimId];
        var clock = default(ClipClock);
        // The last clip's clock is kept, but any would do: all are cued to one animation time, and
        // each clock divides its own stretch out again.
        for (int i = 0; i < blend.ClipIds.Length; i++)
            clock = Activate(blend.ClipIds[i], blend.Weightings[i], time, CommonLength(blend));
        return clock;
    }

    private ClipClock Activate(int clipId, float weight, float time, float? commonLength = null, float startsAt = 0f)
    {
        var clip = m_animationMixer.Input(clipId);
        // The playables outlive a transition, so the switches are applied anew in case they have
        // changed since the clips were loaded.
        ApplyIkSwitches(clip);
        m_blendSlots.Activate(clipId, weight);
        return Cue(clip, time, commonLength, startsAt);
    }
}
