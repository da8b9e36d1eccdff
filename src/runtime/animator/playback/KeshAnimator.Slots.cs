/*
 * Builds a pose's playables from scratch in one port of the main mixer, so that several animations
 * can fade over each other. SetupPoseInSlot empties the port, fills in the slot's record, and has
 * the method for the pose's kind return a target to connect and a clock to tell time by. Those
 * methods rest on LoneClip and MixClips, and both place their clips with Cue, which the cutting
 * and splicing code shares. CreateSlots must have run on the current mixer first.
 */
namespace Overvault.Runtime;

// Building a pose's animation in a blend slot, for each kind of animation.
public partial class KeshAnimator
{
    /// <summary>One record for each blend slot.</summary>
    public KeshPlayableState[] AnimationState => m_blendSlots.States;

    private ref KeshPlayableState ChosenSlot => ref m_blendSlots.Chosen;
    private ref KeshPlayableState DominantSlot => ref m_blendSlots.DominantSlot;

    /// <summary>
    /// Pose, clip and animation ids in a slot are indices into its own database, so check this
    /// before looking them up in the current one.
    /// </summary>
    private bool IsOfCurrentDatabase(in KeshPlayableState slot) => slot.AnimDataId == m_currentAnimDataId;

    private void CreateSlots() => m_blendSlots = new BlendSlots(m_animationMixer, m_maxMixCount, CutsBetweenClips);

    private void ClearPlayablesInSlot(int slotId)
    {
        // Must come before the destruction, while the slot's playables still exist.
        p_riggingIntegration?.FixRigTransforms();
        PlayableUtils.DestroyPlayableRecursive(m_animationMixer.Input(slotId));
    }

    private void SetupPoseInSlot(in PoseData pose, int slotId, float speedMod, float timeOffset)
    {
        ClearPlayablesInSlot(slotId);
        ref var slot = ref m_blendSlots.States[slotId];
        slot.SetAsChosenWithPose(pose, m_timeSinceMotionChosen);
        Describe(slotId, pose, speedMod);

        // Time already spent in the motion counts as well as the offset: a pose at 2 with 0.05
        // seconds elapsed, no offset, speedMod 1.2 and ClipSpeed 1 starts at 2.06.
        float time = pose.Time + (m_timeSinceMotionChosen + timeOffset) * speedMod * m_blendSlots.ClipSpeed;
        (slot.TargetPlayable, slot.Clock) = pose.AnimType switch
        {
            EKeshAnimtype.Composite => SetupCompositeInSlot(pose, time),
            EKeshAnimtype.IdleSet => SetupIdleClipInSlot(pose, time),
            EKeshAnimtype.BlendSpace => SetupBlendSpaceInSlot(pose, slotId, time),
            EKeshAnimtype.Clip => SetupClipInSlot(pose, time),
            EKeshAnimtype.BlendClip => SetupBlendClipInSlot(pose, slotId, time),
            _ => default,
        };
        // A kind with no case yields no target, and the port stays unconnected.
        if (!slot.TargetPlayable.IsValid)
            return;
        slot.Speed = RateOf(slot);
        // The slot enters with a tiny weight; the epsilon keeps it above zero even in a frame of
        // zero length.
        m_animationMixer.Connect(slotId, slot.TargetPlayable, CurrentDeltaTime + float.Epsilon);
    }

    private void Describe(int slotId, in PoseData pose, float speedMod) =>
        m_blendSlots.Describe(slotId, new PoseAnimation(Database, pose), m_currentAnimDataId, speedMod);

    private (Playable, ClipClock) SetupClipInSlot(in PoseData pose, float time) => LoneClip(pose.PrimaryClipId, time);

    private (Playable, ClipClock) SetupIdleClipInSlot(in PoseData pose, float time) =>
        LoneClip(pose.PrimaryClipId, time);

    private (Playable, ClipClock) SetupCompositeInSlot(in PoseData pose, float time)
    {
        ref readonly var composite = ref Database.Composites[pose.AnimId];
        // Before the splice both clips are built, since UpdateComplexAnims later swaps their
        // weights in this mixer. Past it the second plays alone, and its offset tells SpliceDueAt
        // that no splice is left.
        return time < composite.ClipALength
            ? MixClips([composite.ClipIdA, composite.ClipIdB], commonLength: null, time)
            : LoneClip(composite.ClipIdB, time, composite.ClipALength);
    }

    private (Playable, ClipClock) SetupBlendSpaceInSlot(in PoseData pose, int slotId, float time)
    {
        m_blendSpace.BuiltIn(slotId);
        ref readonly var space = ref Database.BlendSpaces[pose.AnimId];
        return MixClips(space.ClipIds, CommonLength(space), time);
    }

    private (Playable, ClipClock) SetupBlendClipInSlot(in PoseData pose, int slotId, float time)
    {
        m_blendSpace.BuiltIn(slotId);
        ref readonly var blend = ref Database.BlendClips[pose.AnimId];
        // A single clip needs no mixer, and plays unstretched with its weighting unused.
        if (blend.ClipIds is [int only])
            return LoneClip(only, time);

        var (mixer, clock) = MixClips(blend.ClipIds, CommonLength(blend), time);
        for (int i = 0; i < blend.ClipIds.Length; i++)
            mixer.SetWeight(i, blend.Weightings[i]);
        return (mixer, clock);
    }

    private (Playable, ClipClock) LoneClip(int clipId, float time, float startsAt = 0f)
    {
        var clip = CreateClipPlayable(Database.Clips[clipId]);
        return (clip, Cue(clip, time, commonLength: null, startsAt));
    }

    /// <summary>A mixer over the clips with all its weight on the first.</summary>
    private (Playable Target, ClipClock Clock) MixClips(ReadOnlySpan<int> clipIds, float? commonLength, float time)
    {
        var (mixer, leader) = (Graph.CreateMixer(clipIds.Length), default(ClipClock));
        // Runs backwards so that the last clock assigned, the one returned, belongs to the first
        // clip.
        for (int i = clipIds.Length - 1; i >= 0; i--)
        {
            var clip = CreateClipPlayable(Database.Clips[clipIds[i]]);
            leader = Cue(clip, time, commonLength);
            mixer.Connect(i, clip, i == 0 ? 1f : 0f);
        }
        return (mixer, leader);
    }

    /// <summary>Puts a clip at its animation's time. Given a common length, it is stretched to end when that does.</summary>
    private static ClipClock Cue(Playable clip, float time, float? commonLength, float startsAt = 0f)
    {
        // A null or zero common length compares false, which gives 1 and avoids dividing by zero.
        // A clip of 1.2 seconds in a common 0.8 gets 1.5: time 0.4 puts it at 0.6, and the clock
        // turns that back into 0.4.
        float stretch = commonLength > 0f ? clip.Clip!.Length / commonLength.Value : 1f;
        clip.JumpTo((time - startsAt) * stretch);
        clip.Speed = stretch;
        return new ClipClock(clip, stretch, startsAt);
    }

    /// <summary>
    /// The first clip sets the length, so it plays unstretched and the others adapt to it.
    /// </summary>
    private float? CommonLength(in BlendSpaceData space) =>
        space.NormalizeTime ? Database.Clips[space.ClipIds[0]].Length : null;

    private static float? CommonLength(in BlendClipData blend) => blend.NormalizeTime ? blend.Length : null;
}
