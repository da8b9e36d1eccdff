/*
 * Samples the clips of each idle set into m_poseList and sums the set up in an IdleSetData.
 * ProcessIdleSets takes the sets that PrepareDataContainers kept, and SampleIdleClip plays each
 * clip from the origin on the shared Stage. TraitsOf looks names up in m_combinedIdleTraits, so
 * that list must be filled beforehand.
 */
namespace Overvault.Authoring;

// Idle poses are chosen by the idle state and never by the search, so they are DoNotUse and have no trajectory.
public sealed partial class KeshPreProcessor
{
    private readonly List<IdleSetData> m_idleSetList = [];

    private void ProcessIdleSets()
    {
        foreach (var set in m_animIdleSetList)
        {
            var primary = SampleIdleClip(set, set.PrimaryClip!);
            // ToList makes the sampling happen here. Left lazy, it would run after the secondary
            // clips and change the order of the poses.
            var transitions = set.TransitionClips.SelectMany(clip => SampleIdleClip(set, clip)).ToList();
            // Keeps just the first pose of each secondary clip, though all its poses join
            // m_poseList. Using the id as an index relies on a pose's id being its place in that
            // list.
            set.PoseList = set.SecondaryClips.ConvertAll(clip => m_poseList[SampleIdleClip(set, clip)[0]]);
            m_idleSetList.Add(
                new IdleSetData(
                    set.Tags,
                    ClipIdOf(set.PrimaryClip!),
                    primary,
                    set.TransitionClips.Select(ClipIdOf),
                    transitions,
                    set.SecondaryClips.Select(ClipIdOf),
                    set.PoseList.Select(pose => pose.PoseId),
                    set.MinLoops,
                    set.MaxLoops,
                    set.RuntimePlaybackSpeed,
                    TraitsOf(set)
                )
            );
        }
    }

    /// <summary>
    /// Indices 0 and 3 give 1 | 8 = 9. A name that is not in the list is skipped.
    /// </summary>
    private ETags TraitsOf(KeshAnimationIdleSet set) =>
        (set.Traits ?? [])
            .Select(trait => m_combinedIdleTraits.IndexOf(trait))
            .Where(index => index >= 0)
            .Aggregate(ETags.None, (traits, index) => traits | (ETags)(1 << index));

    /// <summary>Adds the clip's poses and gives their ids. The joints of the first pose have no velocity.</summary>
    private List<int> SampleIdleClip(KeshAnimationIdleSet set, AnimationClip clip)
    {
        var ids = new List<int>();
        double spacing = PoseSpacing(set);
        JointData[]? previous = null;
        Stage.ReturnToOrigin();
        Stage.Play(clip);
        // Time 0 always passes, so there is at least one pose. A 1 s clip at a spacing of 0.25 s
        // gives five; the tolerance keeps the last one despite rounding, and MathF.Min holds its
        // time to the clip's length.
        for (double time = 0; time <= clip.Length + TimeTolerance; time += spacing)
        {
            var pose = NewPose(set, ClipIdOf(clip), MathF.Min((float)time, clip.Length));
            (pose.Tags, pose.FavourTags) = (set.Tags | ETags.DoNotUse, set.FavourTags);
            // Joints are taken relative to the root at this very sample, so root motion does not
            // show up in their velocity.
            var toLocal = Stage.Root.Inverse();
            for (int i = 0; i < pose.JointsData.Length; i++)
            {
                var position = m_matchPropertyBones[i] is { } bone ? toLocal * bone.Position : Vector3.Zero;
                // A joint that the model lacks stays at zero and so has no velocity. For the
                // others, a move of 0.02 with a PoseInterval of 0.05 gives 0.4.
                var travel = position - (previous?[i].Position ?? position);
                pose.JointsData[i] = new JointData(position, travel / m_data.PoseInterval);
            }

            previous = pose.JointsData;
            ids.Add(pose.PoseId);
            m_poseList.Add(pose);
            Stage.Advance(spacing);
        }
        return ids;
    }
}
