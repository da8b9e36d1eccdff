/*
 * Keeps a fixed array of slots, each tied by its index to one input of a layer mixer. Play fills a
 * slot with a clip and its times; UpdatePhase2 then finishes slots whose clip has reached EndTime
 * and works out the weights of the rest from their clip times. Cancelling only brings EndTime
 * closer, so the fade and the clean-up still happen in UpdatePhase2. Initialize has to run first,
 * since it makes the mixer, the layer and the slots.
 */
namespace Overvault.Runtime;

/// <summary>Carries the slot whose event has ended.</summary>
public sealed class AmbrelEvent_LayerEventComplete : Signal<int>;

/// <summary>
/// Plays the database's events as overlays, several at a time, on an extra layer of the animator. Matching goes on
/// beneath them, and nothing is warped.
/// </summary>
public partial class KeshEventLayers : KeshExtension
{
    private const int None = -1;
    private const float NeverCancelled = 99999f;
    /// <summary>
    /// The input weight of a new clip until the next UpdatePhase2 works out its own.
    /// </summary>
    private const float StartingWeight = 0.001f;
    /// <summary>
    /// The floor of the divisor in UpdatePhase2, which avoids a division by zero when every slot is
    /// silent.
    /// </summary>
    private const float LeastPeak = 0.01f;

    private readonly AmbrelEvent_LayerEventComplete m_onLayerEventComplete = new();
    private bool m_applyHumanoidFootIK = true;
    private int m_maxActiveEvents = 4;
    private bool m_isAdditive;
    private Playable m_layerMixer;
    private KeshLayer? m_baseLayer;
    private EventLayerData[] m_eventLayers = [];
    private int m_layerId = 2;
    private int m_currentEventSlotId = None;

    public bool ApplyHumanoidFootIK
    {
        get => m_applyHumanoidFootIK;
        set => m_applyHumanoidFootIK = value;
    }

    /// <summary>The number of slots. With all taken, a new event replaces the faintest.</summary>
    public int MaxActiveEvents
    {
        get => m_maxActiveEvents;
        // At least one slot, because FindEmptySlot answers 0 even for an empty array and Play
        // indexes with it.
        init => m_maxActiveEvents = Math.Max(value, 1);
    }

    public bool IsAdditive
    {
        get => m_isAdditive;
        init => m_isAdditive = value;
    }

    /// <summary>The animator's layer that carries all the slots.</summary>
    public KeshLayer? BaseLayer => m_baseLayer;

    public AmbrelEvent_LayerEventComplete OnLayerEventComplete => m_onLayerEventComplete;

    public int ActiveEventCount { get; private set; }
    public bool IsLayerEventActive => ActiveEventCount > 0;

    /// <summary>The index in the database's events of the one begun last, or -1 once that has ended.</summary>
    public int CurrentEventId { get; private set; } = None;

    /// <summary>The phase of the event begun last.</summary>
    public EEventState CurrentEventState
    {
        get
        {
            // The slot test comes first, so m_keshAnimator is not touched before an event has
            // begun.
            if (
                m_currentEventSlotId < 0
                || m_keshAnimator.CurrentAnimData?.Events is not { } events
                || (uint)CurrentEventId >= events.Length
            )
                return EEventState.Recovery;

            var (slot, record) = (m_eventLayers[m_currentEventSlotId], events[CurrentEventId]);
            // Clip time counted from the end of the wind-up. A clip started at 2.0 with
            // StartOffset 0.1 and now at 2.2 is 0.3 into its event; with a Windup of 0.4 that
            // gives -0.1, still Windup.
            float sinceWindup = slot.Time - slot.StartTime + slot.StartOffset - record.Windup;
            return sinceWindup < 0f ? EEventState.Windup
                : sinceWindup < record.TotalActionDuration ? EEventState.Action
                : sinceWindup < record.TotalActionDuration + record.FollowThrough ? EEventState.FollowThrough
                : EEventState.Recovery;
        }
    }

    public override bool DoUpdatePhase2 => true;

    public override void Initialize()
    {
        CurrentEventId = None;
        if (!FindAnimator("Could not find KeshAnimator component, KeshEventLayers component disabled"))
            return;

        m_layerMixer = m_keshAnimator.KeshPlayableGraph?.CreateLayerMixer(m_maxActiveEvents) ?? default;
        m_layerId = m_keshAnimator.AddLayer(m_layerMixer, 0f, m_isAdditive);
        m_baseLayer = m_keshAnimator.GetLayer(m_layerId);
        m_eventLayers = new EventLayerData[m_maxActiveEvents];
    }

    // Inside the mixer the strongest slot plays in full, and the layer as a whole carries its blend.
    public override void UpdatePhase2()
    {
        if (!m_layerMixer.IsValid)
            return;

        int count = 0;
        for (int slot = 0; slot < m_eventLayers.Length; slot++)
        {
            if (!m_eventLayers[slot].IsOccupied)
                continue;
            count++;
            if (m_eventLayers[slot].EndTime <= m_eventLayers[slot].Time)
                Finish(slot);
        }
        ActiveEventCount = count;

        float peak = 0f;
        foreach (ref var slot in m_eventLayers.AsSpan())
        {
            slot.Weight = slot.IsOccupied ? slot.Envelope : 0f;
            peak = MathF.Max(peak, slot.Weight);
        }
        // Dividing by the peak here and giving the peak to the layer leaves each slot's product at
        // its own weight: 0.5 and 0.25 become inputs of 1 and 0.5 under a layer at 0.5.
        for (int slot = 0; slot < m_eventLayers.Length; slot++)
            m_layerMixer.SetWeight(slot, m_eventLayers[slot].Weight / MathF.Max(peak, LeastPeak));
        m_keshAnimator.SetLayerWeight(m_layerId, peak);
    }

    /// <summary>Fades every event out from its present weight, at the slope of its own blend-out.</summary>
    public void CancelAllEvents()
    {
        foreach (ref var slot in m_eventLayers.AsSpan())
        {
            if (slot.LayerStatus != EEventLayerStatus.Active)
                continue;
            slot.LayerStatus = EEventLayerStatus.Cancelled;
            // Puts the end where the blend-out ramp equals the present weight: at weight 0.5 with
            // a blend-out of 0.4, 0.2 seconds remain and the ramp reads 0.2 / 0.4. An event
            // already closer to its end keeps that end.
            slot.EndTime = MathF.Min(slot.EndTime, slot.Time + slot.BlendOutTime * slot.Weight);
        }
        (m_currentEventSlotId, CurrentEventId, ActiveEventCount) = (None, None, 0);
    }

    /// <summary>The same, with this blend time in place of the events' own.</summary>
    public void CancelAllEvents(float blendTime)
    {
        foreach (ref var slot in m_eventLayers.AsSpan())
        {
            // Has to precede the call below, which works out the new end from BlendOutTime. Events
            // already cancelled keep their own fade.
            if (slot.LayerStatus == EEventLayerStatus.Active)
                slot.BlendInTime = slot.BlendOutTime = blendTime;
        }
        CancelAllEvents();
    }

    /// <summary>The first free slot or, failing one, the faintest.</summary>
    public int FindEmptySlot()
    {
        // An occupied slot can come back, so the caller has to dispose of its clip. Equal weights
        // go to the lower index.
        int faintest = 0;
        for (int slot = 0; slot < m_eventLayers.Length; slot++)
        {
            if (!m_eventLayers[slot].IsOccupied)
                return slot;
            if (m_eventLayers[slot].Weight < m_eventLayers[faintest].Weight)
                faintest = slot;
        }
        return faintest;
    }

    private void Play(
        KeshAnimData data,
        Choice choice,
        AvatarMask? mask,
        float blendInTime,
        float blendOutTime,
        float playbackRate
    )
    {
        var windup = choice.Windup;
        ref readonly var pose = ref data.Poses[windup.PoseId];
        var clip = m_layerMixer.Graph.CreateClip(data.Clips[pose.PrimaryClipId]);
        clip.ApplyFootIk = m_applyHumanoidFootIK;
        clip.Speed = m_keshAnimator.PlaybackSpeed * playbackRate;
        clip.JumpTo(pose.Time);

        int slot = FindEmptySlot();
        // A replaced event is dropped without OnLayerEventComplete, which only Finish raises.
        m_eventLayers[slot].ClipPlayable.Destroy();
        // pose.Time already lies StartOffset into the event, so only the rest of Length follows:
        // from 3.0 with a Length of 1.5 and an offset of 0.2, the end is at 4.3.
        m_eventLayers[slot] = new EventLayerData
        {
            LayerStatus = EEventLayerStatus.Active,
            ClipPlayable = clip,
            StartTime = pose.Time,
            StartOffset = windup.StartOffset,
            EndTime = pose.Time + windup.Event.Length - windup.StartOffset,
            CancelTime = NeverCancelled,
            BlendInTime = blendInTime,
            BlendOutTime = blendOutTime,
            PlaybackRate = playbackRate,
            Mask = mask,
        };
        m_layerMixer.Connect(slot, clip, StartingWeight);
        m_layerMixer.SetAdditive(slot, m_isAdditive);
        m_layerMixer.SetMask(slot, mask);
        // The layer has a single mask, so the newest event's mask also bears on older events that
        // are still playing.
        m_baseLayer?.Mask = mask;

        (m_currentEventSlotId, CurrentEventId) = (slot, choice.EventIndex);
        ActiveEventCount++;
    }

    /// <summary>
    /// Raises the signal last, once the slot is free and the current event cleared, so that a
    /// listener can begin another event at once, even in this slot.
    /// </summary>
    private void Finish(int slot)
    {
        m_eventLayers[slot].ClipPlayable.Destroy();
        m_eventLayers[slot].LayerStatus = EEventLayerStatus.Inactive;
        if (slot == m_currentEventSlotId)
            (m_currentEventSlotId, CurrentEventId) = (None, None);
        m_onLayerEventComplete.Raise(slot);
    }
}
