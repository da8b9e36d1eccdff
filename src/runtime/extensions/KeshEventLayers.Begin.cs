/*
 * Starts layered events. The BeginEvent overloads reduce a definition, a name or an id to one set
 * of criteria; Choose then scores the wind-up poses of the records that answer to the event, using
 * CostOf, and Play puts the cheapest on a slot. Nothing begins until Initialize has made the slot
 * mixer and the animator has a database.
 */
namespace Overvault.Runtime;

// Choosing which record of an event to play, and from which of its wind-up poses.
public partial class KeshEventLayers
{
    /// <summary>
    /// Null until the mixer exists, which also keeps m_keshAnimator from being read before
    /// Initialize has found it.
    /// </summary>
    private KeshAnimData? Database => m_layerMixer.IsValid ? m_keshAnimator.CurrentAnimData : null;

    public void BeginEvent(
        KeshEventDefinition? eventDefinition,
        AvatarMask? eventMask,
        float blendInTime,
        float playbackRate
    ) => BeginEvent(eventDefinition, eventMask, blendInTime, blendInTime, playbackRate);

    public void BeginEvent(
        KeshEventDefinition? eventDefinition,
        AvatarMask? eventMask,
        float blendInTime,
        float blendOutTime,
        float playbackRate
    )
    {
        if (eventDefinition is not { } request)
        {
            Log.Error("Trying to play a layered event but the passed event definition is null.", this);
            return;
        }

        // A zero weight takes timing out of the cost, so DesiredDelay then has no effect.
        var criteria = new Criteria(request.Id, request.MatchRequireTags, request.MatchPose, request.MatchTrajectory)
        {
            TimingWeight = request.MatchTiming ? request.TimingWeight : 0f,
            DesiredDelay = request.DesiredDelay,
        };
        if (Database is { } data && Choose(data, criteria) is { } choice)
            Play(data, choice, eventMask, blendInTime, blendOutTime, playbackRate);
        else
            Log.Warning($"Could not find an event to match event definition: {request}", this);
    }

    public void BeginEvent(
        string eventName,
        AvatarMask? eventMask,
        float blendTime,
        bool matchPose,
        bool matchTrajectory,
        float playbackRate
    )
    {
        // Without a database the call ends silently here, while the id overload would log an
        // error.
        if (Database is { } data)
            BeginEvent(data.EventIdFromName(eventName), eventMask, blendTime, matchPose, matchTrajectory, playbackRate);
    }

    public void BeginEvent(
        int eventId,
        AvatarMask? eventMask,
        float blendTime,
        bool matchPose,
        bool matchTrajectory,
        float playbackRate
    ) => BeginEvent(eventId, eventMask, blendTime, blendTime, matchPose, matchTrajectory, playbackRate);

    public void BeginEvent(
        int eventId,
        AvatarMask? eventMask,
        float blendInTime,
        float blendOutTime,
        bool matchPose,
        bool matchTrajectory,
        float playbackRate
    )
    {
        // An id indexes the event names, of which some may have no record.
        if (
            Database is not { } data
            || eventId < 0
            || eventId > data.Events.Length && eventId >= data.EventNames.Length
        )
        {
            Log.Error($"Trying to play a layered event but the Id: {eventId} is out of bounds", this);
            return;
        }
        if (Choose(data, new Criteria(eventId, MatchTags: true, matchPose, matchTrajectory)) is not { } choice)
        {
            Log.Warning($"Could not find an event to match event Id: {eventId}", this);
            return;
        }

        Play(data, choice, eventMask, blendInTime, blendOutTime, playbackRate);
        m_keshAnimator.SetLayerWeight(m_layerId, 1f);
    }

    /// <summary>
    /// The comparison is strict, so the first of equal costs stays, and a candidate at infinity
    /// never wins, not even as the only one. Null means that nothing qualified.
    /// </summary>
    private Choice? Choose(KeshAnimData data, in Criteria criteria)
    {
        var (best, bestCost) = ((Choice?)null, float.MaxValue);
        for (int index = 0; index < data.Events.Length; index++)
        {
            if (!data.Events[index].Answers(criteria.EventId))
                continue;

            var earliest = EventWindup.Earliest(data, data.Events[index]);
            for (int step = 0; step < earliest.Event.WindupPoseContactOffsets.Length; step++)
            {
                var windup = earliest with { Index = step };
                // Starting further into the wind-up leaves less time to the hit: with TimeToHit
                // 0.8 and StartOffset 0.3, 0.5 seconds remain to compare with the desired delay.
                float cost = CostOf(data.Poses[windup.PoseId], windup.Event.TimeToHit - windup.StartOffset, criteria);
                if (cost < bestCost)
                    (best, bestCost) = (new Choice(index, windup), cost);
            }
        }
        return best;
    }

    /// <summary>
    /// Lower is better. The enabled costs add up and favour scales the sum: a timing weight of 2, a
    /// desired delay of 0.5 and a hit in 0.8 give 0.6, which a Favour of 0.5 halves to 0.3 if the
    /// favour tags differ. With nothing to match the sum is 0, and the first candidate wins.
    /// </summary>
    private float CostOf(in PoseData pose, float timeToHit, in Criteria criteria)
    {
        // The tags must be equal, not merely include the required ones. DoNotUse is masked out
        // first, so a pose that carries it can still be chosen for an event.
        if (criteria.MatchTags && (pose.Tags & ~ETags.DoNotUse) != m_keshAnimator.RequiredTags)
            return float.PositiveInfinity;

        float cost = criteria.TimingWeight * MathF.Abs(criteria.DesiredDelay - timeToHit);
        if (criteria.MatchPose)
            cost += m_keshAnimator.ComputePoseCost(pose);
        if (criteria.MatchTrajectory)
            cost += m_keshAnimator.ComputeTrajectoryCost(pose);
        return cost
            * pose.Favour
            * (pose.FavourTags == m_keshAnimator.FavourTags ? m_keshAnimator.FavourMultiplier : 1f);
    }

    private readonly record struct Choice(int EventIndex, EventWindup Windup);

    private readonly record struct Criteria(
        int EventId,
        bool MatchTags,
        bool MatchPose,
        bool MatchTrajectory,
        float TimingWeight = 0f,
        float DesiredDelay = 0f
    );
}
