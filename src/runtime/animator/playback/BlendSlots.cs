namespace Overvault.Runtime;

/// <summary>
/// The blend slots of the animator's main mixer: a record for each input, the slot that the newest pose blends in (the
/// primary) and the heaviest one (the dominant). It owns their weights and statuses and writes the mixer's input weights;
/// what plays in a slot is built by the animator, which describes it here, and the last description gives the clip speed.
/// </summary>
/// <remarks>
/// Ages, steps and blend times are seconds at the animator's playback speed. Weights run from 0 to 1, and the mixer is given
/// them over their sum. When the animator cuts between clips there is one record, which every slot number reads, and the
/// mixer holds every clip of the database at the port of its id: the slots then only remember which ports carry weight.
/// </remarks>
internal sealed class BlendSlots
{
    private const float NegligibleWeight = 0.0001f;

    private readonly KeshPlayableState[] m_animationStates;
    private readonly List<int> m_activeSlots = [];
    private readonly Playable m_mixer;
    private readonly bool m_cutsBetweenClips;
    private KeshPlayableState m_inertializationAnimState;
    private int m_primaryBlendChannel;
    private int m_dominantBlendChannel;
    private float m_clipSpeedMod = 1f;

    /// <summary>No slots: what an animator has until its graph is built.</summary>
    public BlendSlots() => m_animationStates = [];

    /// <summary>
    /// <paramref name="count"/> slots over the inputs of <paramref name="mixer"/>, or one record when
    /// <paramref name="cutsBetweenClips"/>.
    /// </summary>
    public BlendSlots(Playable mixer, int count, bool cutsBetweenClips)
    {
        (m_mixer, m_cutsBetweenClips) = (mixer, cutsBetweenClips);
        m_animationStates = new KeshPlayableState[cutsBetweenClips ? 1 : count];
        for (int slot = 0; slot < m_animationStates.Length; slot++)
            m_animationStates[slot] = new KeshPlayableState(slot, mixer);
        m_inertializationAnimState = new KeshPlayableState(0, mixer);
    }

    /// <summary>One record for each blend slot.</summary>
    public KeshPlayableState[] States => m_animationStates;

    public int Primary => m_primaryBlendChannel;

    public int Dominant => m_dominantBlendChannel;

    public ref KeshPlayableState Chosen => ref this[m_primaryBlendChannel];

    public ref KeshPlayableState DominantSlot => ref this[m_dominantBlendChannel];

    /// <summary>The own playback speed of the record of the animation that was described last, the chosen one.</summary>
    public float ClipSpeed => m_clipSpeedMod;

    public ref KeshPlayableState this[int channel] =>
        ref m_cutsBetweenClips ? ref m_inertializationAnimState : ref m_animationStates[channel];

    /// <summary>How far a slot of the given age has blended in, from 0 to 1, on a quarter sine.</summary>
    public static float Ease(float age, float blendTime) => MathF.Sin(Scalar.Clamp01(age / blendTime) * MathF.PI / 2f);

    /// <summary>
    /// Starts the primary slot fading and makes the first free slot, or else the lightest, the primary. Gives that slot,
    /// which the caller fills.
    /// </summary>
    public int BeginBlend()
    {
        ref var outgoing = ref Chosen;
        outgoing.DecayAge = 0f;
        if (outgoing.BlendStatus != EBlendStatus.Dominant)
            outgoing.BlendStatus = EBlendStatus.Decaying;
        return m_primaryBlendChannel = FindSlotToFill();
    }

    /// <summary>Says what a slot, just filled, plays; its animation's own speed becomes the clip speed.</summary>
    public void Describe(int channel, in PoseAnimation animation, int animDataId, float speedMod)
    {
        ref var slot = ref this[channel];
        (slot.Animation, slot.AnimDataId, slot.SpeedMod) = (animation, animDataId, speedMod);
        m_clipSpeedMod = animation.Speed;
    }

    /// <summary>Makes slot 0 the primary and, when blending, frees every slot and silences its input.</summary>
    public void FreeAll()
    {
        m_primaryBlendChannel = 0;
        if (m_cutsBetweenClips)
            return;
        for (int slot = 0; slot < m_animationStates.Length; slot++)
        {
            m_animationStates[slot].Free();
            m_mixer.SetWeight(slot, 0f);
        }
    }

    /// <summary>Gives the primary slot, just filled, all the weight at once.</summary>
    public void SettleChosen(in PoseData pose, float age)
    {
        Chosen.SetAsChosenWithPoseNoBlend(pose, age);
        m_mixer.SetWeight(m_primaryBlendChannel, 1f);
    }

    /// <summary>
    /// Eases the primary slot in and every other active one out by <paramref name="step"/>, frees those that have faded
    /// away, and gives the heaviest slot and the sum of the weights. The rigging is told before a slot is freed.
    /// </summary>
    public (int Heaviest, float Total) Weigh(float step, float blendTime, IKeshAmbrelRiggingIntegration? rigging)
    {
        float total = 0f;
        int heaviest = m_dominantBlendChannel;
        for (int channel = 0; channel < m_animationStates.Length; channel++)
        {
            ref var slot = ref m_animationStates[channel];
            if (slot.BlendStatus == EBlendStatus.None)
                continue;
            if (channel == m_primaryBlendChannel)
                FadeIn(ref slot, step, blendTime);
            else
                FadeOut(ref slot, step, blendTime, rigging);

            if (total == 0f || slot.Weight > m_animationStates[heaviest].Weight)
                heaviest = channel;
            total += slot.Weight;
        }

        // Nothing has weight when a pose is chosen while time stands still and no other slot is left.
        if (total < float.Epsilon)
        {
            heaviest = m_primaryBlendChannel;
            total = Chosen.Weight = 1f;
        }
        return (heaviest, total);
    }

    /// <summary>Gives the mixer each slot's share of <paramref name="total"/>.</summary>
    public void ApplyWeights(float total)
    {
        for (int channel = 0; channel < m_animationStates.Length; channel++)
            m_mixer.SetWeight(channel, m_animationStates[channel].Weight / total);
    }

    /// <summary>The dominant slot, if it is in use, starts to decay; it keeps its weight until another is chosen.</summary>
    public void Demote()
    {
        if (DominantSlot.BlendStatus != EBlendStatus.None)
            DominantSlot.BlendStatus = EBlendStatus.Decaying;
    }

    public void Adopt(int channel)
    {
        m_dominantBlendChannel = channel;
        DominantSlot.BlendStatus = EBlendStatus.Dominant;
    }

    /// <summary>Silences every port that the last cut weighted.</summary>
    public void ClearActive()
    {
        foreach (int port in m_activeSlots)
            m_mixer.SetWeight(port, 0f);
        m_activeSlots.Clear();
    }

    /// <summary>Weights a clip's port for the present cut.</summary>
    public void Activate(int port, float weight)
    {
        m_mixer.SetWeight(port, weight);
        m_activeSlots.Add(port);
    }

    private static void FadeIn(ref KeshPlayableState slot, float step, float blendTime)
    {
        slot.Age += step;
        slot.Weight = slot.HighestWeight = Ease(slot.Age, blendTime);
    }

    private static void FadeOut(
        ref KeshPlayableState slot,
        float step,
        float blendTime,
        IKeshAmbrelRiggingIntegration? rigging
    )
    {
        slot.Weight = slot.HighestWeight * (1f - Ease(slot.DecayAge, blendTime));
        if (slot.Weight < NegligibleWeight)
        {
            rigging?.FixRigTransforms();
            slot.Free();
            return;
        }
        slot.Age += step;
        slot.DecayAge += step;
    }

    /// <summary>The first free slot, or else the lightest.</summary>
    private int FindSlotToFill()
    {
        int lightest = 0;
        for (int slot = 0; slot < m_animationStates.Length; slot++)
        {
            if (m_animationStates[slot].BlendStatus == EBlendStatus.None)
                return slot;
            if (m_animationStates[slot].Weight < m_animationStates[lightest].Weight)
                lightest = slot;
        }
        return lightest;
    }
}
