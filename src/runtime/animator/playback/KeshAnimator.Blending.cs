namespace Overvault.Runtime;

// The cross-fade: the chosen slot eases in while every other eases out from the weight that it had reached.
public partial class KeshAnimator
{
    /// <summary>How far the chosen animation has blended in, from 0 to 1.</summary>
    public float ChosenWeight =>
        HasGraph && m_transitionMethod == ETransitionMethod.Blend
            ? BlendSlots.Ease(ChosenSlot.Age, m_matchBlendTime)
            : 1f;

    private void UpdateBlending()
    {
        var (heaviest, total) = m_blendSlots.Weigh(PlaybackDeltaTime, m_matchBlendTime, p_riggingIntegration);
        if (heaviest != m_blendSlots.Dominant)
            ChangeDominantSlot(heaviest);
        m_blendSlots.ApplyWeights(total);
    }

    private void ChangeDominantSlot(int channel)
    {
        var stepping = FindSteps();
        m_blendSlots.Demote();
        AdoptDominantSlot(channel);
        HandOverSteps(stepping);
    }

    // A slot left over from another database only fades: its pose id means nothing here.
    private void AdoptDominantSlot(int channel)
    {
        m_blendSlots.Adopt(channel);
        m_playing.Dominate(IsOfCurrentDatabase(DominantSlot) ? Database.Poses[DominantSlot.StartPoseId] : ChosenPose);
        RestartFootstepScan();
    }

    /// <summary>Takes each composite from its first clip to its second in the frame in which the first would run out.</summary>
    private void UpdateComplexAnims()
    {
        if (CutsBetweenClips)
        {
            SpliceByCut();
            return;
        }

        foreach (ref var slot in m_blendSlots.States.AsSpan())
        {
            var pair = slot.TargetPlayable;
            if (SpliceDueAt(slot, pair.Speed) is not { } time)
                continue;
            pair.SetWeight(0, 0f);
            pair.SetWeight(1, 1f);
            slot.Clock = Cue(pair.Input(1), time, commonLength: null, slot.Animation.SpliceTime);
        }
    }

    /// <summary>The composite's time at which its second clip takes over, if the first runs out in this frame.</summary>
    private float? SpliceDueAt(in KeshPlayableState slot, float rate)
    {
        float splice = slot.Animation.SpliceTime;
        if (slot.BlendStatus == EBlendStatus.None || slot.Clock.Offset >= splice)
            return null;

        // A clip holds still before its start, so starting the second any earlier would lose travel.
        float time = (float)slot.AnimationTime;
        return time + CurrentDeltaTime * rate > splice ? MathF.Max(time, splice) : null;
    }
}
