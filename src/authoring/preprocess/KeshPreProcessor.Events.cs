namespace Overvault.Authoring;

// Turns an animation's markers into events. The markers keep the times that they end up with, so a second run over
// them gives the same events.
public sealed partial class KeshPreProcessor
{
    private readonly List<EventData> m_eventList = [];

    private void ProcessEventData(IKeshAnim animation, AnimationClip targetClip)
    {
        foreach (var marker in animation.FinalEventMarkers ?? [])
        {
            marker.FitInto(targetClip.Length);

            // An event can only begin on a pose, so the wind-up stretches or shrinks to the nearest one.
            float actionStart = marker.EventTime - marker.Actions[0];
            var startPose = animation.AnimPoseList!.MinBy(pose => MathF.Abs(actionStart - marker.Windup - pose.Time));
            marker.Windup = actionStart - startPose.Time;

            var sampler = new EventSampler(Stage, targetClip, marker, startPose.Time);
            m_eventList.Add(
                new EventData(
                    EventIdOf(marker),
                    marker.Windup,
                    [.. marker.Actions],
                    marker.FollowThrough,
                    marker.Recovery,
                    startPose.PoseId,
                    sampler.RootContactOffsets(),
                    sampler.WindupPoseContactOffsets(PoseSpacing(animation)),
                    sampler.WarpingLookupTable(animation.FinalGenericTagTracks),
                    sampler.SubEventContactOffsets()
                )
            );
        }
    }

    private int EventIdOf(EventMarker marker)
    {
        int id = GetEventIdByName(marker.EventName);
        if (id < 0)
        {
            Log.Warning(
                $"Kesh Pre Processing - An event was processed. However, the event name: '{marker.EventName}' does not "
                    + "match any registered events in the pre-process data or any of the animation modules. This "
                    + "eventwon't be able to run. Check your event Ids on your Kesh animations."
            );
        }
        return id;
    }
}
