namespace Overvault.Authoring;

// The order of poses within their animations.
public sealed partial class KeshPreProcessor
{
    /// <summary>The seconds at each end of a run of unusable poses that blending in or out can still reach.</summary>
    private const float ReachableEdge = 0.3f;

    /// <summary>The same moment within the clip's first cycle. The clip's length itself stays.</summary>
    public static float WrapAnimationTime(float time, AnimationClip clip) =>
        time < 0f ? clip.Length - Scalar.Wrap(-time, clip.Length)
        : time > clip.Length ? Scalar.Wrap(time, clip.Length)
        : time;

    /// <summary>
    /// Removes the middle of every long run of <see cref="ETags.DoNotUse"/> poses that a usable pose follows. Ids are not
    /// renumbered, so this is for tools that list poses; it is no step of building a database.
    /// </summary>
    public static void RemoveEmbededDoNotUsePoses(List<PoseData> poses, float poseInterval)
    {
        int kept = CountToCover(ReachableEdge, poseInterval);
        for (int i = 0, runStart = 0; i < poses.Count; i++)
        {
            if (poses[i].Tags.HasFlag(ETags.DoNotUse))
                continue;

            int surplus = i - runStart - 2 * kept;
            if (surplus > 0)
            {
                poses.RemoveRange(runStart + kept, surplus);
                i -= surplus;
            }
            runStart = i + 1;
        }
    }

    /// <summary>How many steps it takes to cover a span of time; none if it is negative.</summary>
    internal static int CountToCover(float span, double step) =>
        Math.Max((int)Math.Ceiling((span - TimeTolerance) / step), 0);

    // Two idle sets can sample the same clip one after the other, and only the time tells them apart.
    private static bool Follows(in PoseData pose, in PoseData previous) =>
        pose.AnimId == previous.AnimId && pose.AnimType == previous.AnimType && pose.Time > previous.Time;

    /// <summary>Links each pose to its neighbours. The ends of a looping clip link to each other, and others to themselves.</summary>
    private void GeneratePoseSequencing()
    {
        var poses = m_processedData.Poses;
        for (int first = 0, last = 0; first < poses.Length; first = ++last)
        {
            for (; last + 1 < poses.Length && Follows(poses[last + 1], poses[last]); last++)
                (poses[last].NextPoseId, poses[last + 1].LastPoseId) = (last + 1, last);

            bool loops = m_processedData.Clips[GetPoseClipId(poses[first])].IsLooping;
            (poses[first].LastPoseId, poses[last].NextPoseId) = loops ? (last, first) : (first, last);
        }
    }
}
