/*
 * Finds the cheapest pose from which a requested event can start. FindWindup goes through the
 * database's events, keeps those that answer the request, and prices each pose that WindupRange
 * allows. WindupCost adds up pose, trajectory, timing and contact errors as the definition asks,
 * then scales the sum by the favoured tags. The lowest finite cost wins; with no candidate the
 * result is null and the caller starts nothing.
 */
namespace Overvault.Runtime;

// Choosing the wind-up pose from which an event starts. Nothing here changes what is playing.
public partial class KeshAnimator
{
    /// <summary>The clip and its time from which the event would start now, or no clip if there is none.</summary>
    public (AnimationClip? Clip, float Time) SourceAnimationFromKeshEvent(
        KeshEventDefinition? eventDefinition,
        ETags overrideRequireTags = ETags.DoNotUse
    )
    {
        // Without a definition or a graph the result is a null clip at time 0.
        if (eventDefinition is null || !HasGraph)
            return default;
        if (FindWindup(Request(eventDefinition, overrideRequireTags), exactTime: false) is not { } windup)
            return default;

        ref readonly var pose = ref Database.Poses[windup.PoseId];
        return (Database.Clips[pose.PrimaryClipId], pose.Time);
    }

    /// <summary>
    /// DoNotUse serves as the mark for no override, so the animator's own required tags take its
    /// place.
    /// </summary>
    private EventRequest Request(KeshEventDefinition definition, ETags overrideTags) =>
        new(definition, overrideTags == ETags.DoNotUse ? m_desireRequiredTags : overrideTags);

    /// <summary>
    /// The current pose is computed first because candidates are priced against it. On equal costs
    /// the earlier candidate stays, as only a strictly lower cost replaces it.
    /// </summary>
    private EventWindup? FindWindup(in EventRequest request, bool exactTime)
    {
        ComputeCurrentPose();
        var (best, bestCost) = (default(EventWindup?), float.MaxValue);
        foreach (var record in Database.Events)
        {
            if (!Answers(record, request))
                continue;

            var earliest = EventWindup.Earliest(Database, record);
            var (first, end) = WindupRange(earliest, exactTime ? request.Definition.DesiredDelay : null);
            for (int index = first; index < end; index++)
            {
                var windup = earliest with { Index = index };
                float cost = WindupCost(windup, request);
                if (cost < bestCost)
                    (best, bestCost) = (windup, cost);
            }
        }

        if (best is null && !request.IsPlain)
            Log.Warning($"Could not find an event to match event definition: {request.Definition}", this);
        return best;
    }

    /// <summary>
    /// A clip in the request is compared with the clip of the record's start pose; a null clip
    /// accepts any.
    /// </summary>
    private bool Answers(in EventData record, in EventRequest request) =>
        record.Answers(request.Definition.Id)
        && (request.Clip is null || request.Clip == Database.Clips[Database.Poses[record.StartPoseId].PrimaryClipId]);

    private (int First, int End) WindupRange(in EventWindup earliest, float? exactDelay)
    {
        // An index is used on both the contact offsets and the poses, so the shorter of the two
        // sets the limit.
        int count = Math.Min(earliest.Event.WindupPoseContactOffsets.Length, Database.Poses.Length - earliest.PoseId);
        // A delay longer than the wind-up can give falls back to the whole range.
        if (exactDelay is not { } delay || delay > earliest.Delay)
            return (0, count);
        // Each pose later shortens the delay by one interval: from 0.5 down to 0.3 at an interval
        // of 0.05 is index 4, giving the range 4 to 5. An index at or past count leaves the range
        // empty, and the record offers nothing.
        int index = Scalar.RoundToInt((earliest.Delay - delay) / Database.PoseInterval);
        return (index, Math.Min(index + 1, count));
    }

    private float WindupCost(in EventWindup windup, in EventRequest request)
    {
        var definition = request.Definition;
        ref readonly var pose = ref Database.Poses[windup.PoseId];
        // The tags must be equal, not merely included: a pose with an extra tag is refused too.
        // Infinity is never below the starting best cost, so such a pose cannot win.
        if (definition.MatchRequireTags && (pose.Tags & ~ETags.DoNotUse) != request.RequiredTags)
            return float.PositiveInfinity;

        float cost =
            (definition.MatchPose ? ComputePoseCost(pose) : 0f)
            + (definition.MatchTrajectory ? ComputeTrajectoryCost(pose) : 0f);
        // Favour scales only the pose and trajectory part. With 3 for that part, a Favour of 0.5,
        // timing 0.2, contacts 0.3 and a tag factor of 0.8, the cost is (1.5 + 0.2 + 0.3) * 0.8 =
        // 1.6.
        if (!request.IsPlain)
            cost *= pose.Favour;
        if (definition.MatchTiming)
            cost += definition.TimingWeight * MathF.Abs(definition.DesiredDelay - windup.Delay);
        return (cost + ContactsCost(windup, definition)) * FavourFactor(pose.FavourTags, definition.FavourTagMethod);
    }

    private float ContactsCost(in EventWindup windup, KeshEventDefinition definition)
    {
        var (contacts, record) = (definition.EventContacts, windup.Event);
        // Each sub-event offset links two contacts, so n offsets reach n + 1 contacts, and each of
        // those also needs its root offset. Without root offsets the count is 0, and the method
        // returns before reading the first.
        int known = Math.Min(record.SubEventContactOffsets.Length + 1, record.RootContactOffset.Length);
        int count = Math.Min(contacts.Count, Math.Min(Math.Max(definition.ContactCountToMatch, 1), known));
        if (count == 0)
            return 0f;

        // The animation takes the root from one contact to the next, so the later contacts are found from the first,
        // in the character's frame at this pose.
        var animated = FrameOf(windup.ContactOffset);
        // Along a straight line, a contact at 2 with a root offset of -0.5 puts the root at 1.5. A
        // sub-event offset of 1 takes it to 2.5, and undoing the next root offset of -0.5 puts the
        // second contact at 3.
        var root = animated * FrameOf(record.RootContactOffset[0]);
        float cost = 0f;
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                root *= FrameOf(record.SubEventContactOffsets[i - 1]);
                animated = root * FrameOf(record.RootContactOffset[i]).Inverse();
            }

            var desired = contacts[i];
            if (definition.MatchPosition)
                cost +=
                    definition.PositionWeight
                    * Vector3.Distance(Root.PointToLocal(desired.Position), animated.Position);
            if (definition.MatchRotation)
                cost +=
                    definition.RotationWeight
                    * MathF.Abs(Angle.Delta(desired.RotationY, Root.Yaw + animated.Rotation.Yaw()));
        }
        // A sum, not an average: each further contact adds its own error.
        return cost;

        static Placement FrameOf(EventContact contact) => new(contact.Position, contact.RotationY);
    }

    /// <summary>
    /// Multiplies a cost, so a multiplier below 1 favours the pose. When stacking, 0.8 with two
    /// shared tags gives 0.64, and no shared tag gives 1.
    /// </summary>
    private float FavourFactor(ETags poseTags, EFavourTagMethod method) =>
        method switch
        {
            EFavourTagMethod.Exclusive when poseTags == FavourTags => m_favourMultiplier,
            EFavourTagMethod.Inclusive when (poseTags & FavourTags) != 0 => m_favourMultiplier,
            EFavourTagMethod.Stacking => MathF.Pow(m_favourMultiplier, KeshUtility.CountFlags(poseTags & FavourTags)),
            _ => 1f,
        };
}
