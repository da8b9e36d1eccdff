namespace Overvault.Runtime;

// The cross-fade: the chosen slot eases in while every other eases out from the weight that it had reached.
public partial class KeshAnimator
{
    private const float NegligibleWeight = 0.0001f;

    /// <summary>How far the chosen animation has blended in, from 0 to 1.</summary>
    public float ChosenWeight =>
        m_animMixerConnected && m_transitionMethod == ETransitionMethod.Blend ? Ease(ChosenSlot.Age) : 1f;

    private void UpdateBlending()
    {
        float total = 0f;
        int heaviest = m_dominantBlendChannel;
        for (int channel = 0; channel < m_animationStates.Length; channel++)
        {
            ref var slot = ref m_animationStates[channel];
            if (slot.BlendStatus == EBlendStatus.None)
                continue;
            if (channel == m_primaryBlendChannel)
                FadeIn(ref slot);
            else
                FadeOut(ref slot);

            if (total == 0f || slot.Weight > m_animationStates[heaviest].Weight)
                heaviest = channel;
            total += slot.Weight;
        }

        // Nothing has weight when a pose is chosen while time stands still and no other slot is left.
        if (total < float.Epsilon)
        {
            heaviest = m_primaryBlendChannel;
            total = ChosenSlot.Weight = 1f;
        }
        if (heaviest != m_dominantBlendChannel)
            ChangeDominantSlot(heaviest);
        for (int channel = 0; channel < m_animationStates.Length; channel++)
            m_animationMixer.SetWeight(channel, m_animationStates[channel].Weight / total);
    }

    private void FadeIn(ref KeshPlayableState slot)
    {
        slot.Age += PlaybackDeltaTime;
        slot.Weight = slot.HighestWeight = Ease(slot.Age);
    }

    private void FadeOut(ref KeshPlayableState slot)
    {
        slot.Weight = slot.HighestWeight * (1f - Ease(slot.DecayAge));
        if (slot.Weight < NegligibleWeight)
        {
            p_riggingIntegration?.FixRigTransforms();
            slot.Free();
            return;
        }
        slot.Age += PlaybackDeltaTime;
        slot.DecayAge += PlaybackDeltaTime;
    }

    private float Ease(float age) => MathF.Sin(Scalar.Clamp01(age / m_matchBlendTime) * MathF.PI / 2f);

    private void ChangeDominantSlot(int channel)
    {
        var stepping = FindSteps();
        if (DominantSlot.BlendStatus != EBlendStatus.None)
            DominantSlot.BlendStatus = EBlendStatus.Decaying;
        AdoptDominantSlot(channel);
        HandOverSteps(stepping);
    }

    // A slot left over from another database only fades: its pose id means nothing here.
    private void AdoptDominantSlot(int channel)
    {
        m_dominantBlendChannel = channel;
        DominantSlot.BlendStatus = EBlendStatus.Dominant;
        m_dominantPose = IsOfCurrentDatabase(DominantSlot) ? Database.Poses[DominantSlot.StartPoseId] : m_chosenPose;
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

        foreach (ref var slot in m_animationStates.AsSpan())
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
        return time + p_currentDeltaTime * rate > splice ? MathF.Max(time, splice) : null;
    }
}
