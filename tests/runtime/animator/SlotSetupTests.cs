/*
 * Checks what a pose change puts into the animator's slots by calling TransitionToPose directly,
 * with searching off so that nothing else picks a pose. SpawnPlayer has to come first, since the
 * other helpers read the Glider it sets up. SlotOf then finds the slot by the pose that started
 * it, and InputsOf lists the clips mixed inside it. One test covers a splice of two clips, the
 * other a blend of two clips of unequal length.
 */
using Overvault.Authoring;
using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Runtime.Tests;

/// <summary>What a transition builds in its blend slot, with the search switched off.</summary>
public class SlotSetupTests : GliderTest
{
    // The splice's first clip lasts 1 s, and its second takes over from there.
    [Theory]
    [InlineData(0.4f, new[] { "First half", "Second half" }, 0.4f)]
    [InlineData(1.2f, new[] { "Second half" }, 0.2f)]
    public void A_composite_mixes_both_clips_before_its_first_ends_and_plays_the_second_alone_after(
        float poseTime,
        string[] clips,
        float clipTime
    )
    {
        // A slot map by start pose is needed below, so the Blend method is used here; under
        // inertialization the clips are read from the main mixer instead.
        SpawnPlayer(ETransitionMethod.Blend);
        int poseId = PoseOf("First half", poseTime);
        Glider.TransitionToPose(poseId);

        var target = SlotOf(poseId);
        // A target that has a clip of its own is a single playing clip; one without is a mixer
        // whose inputs are the clips. Wrapping the single clip in a list lets both cases share the
        // checks below.
        var played = target.Clip is null ? InputsOf(target) : [target];
        Assert.Equal(clips, played.Select(clip => clip.Clip!.Name));
        // Time counts from the start of the clip being played: pose time 1.2 s lies past the 1 s
        // first clip, so the second stands at 0.2 s.
        Assert.Equal(clipTime, (float)played.First().Time, 1e-4f);
        if (target.Clip is null)
            Assert.Equal([1f, 0f], Enumerable.Range(0, target.InputCount).Select(target.Weight));
    }

    // A blend clip of a clip of 2 s and one of 1 s, half and half, held to their mean length of 1.5 s.
    private static readonly KeshAnimData s_scattered = GlidingDatabase.Create(amend: settings =>
    {
        var space = GlidingDatabase.BlendSpace("Scattered", 2f, 1f);
        (space.ScatterSpace, space.ScatterSpacing, space.NormalizeTime) = (
            EBlendSpaceType.ScatterX,
            new Vector2(0.5f),
            true
        );
        settings.BlendSpaces.Add(space);
    });

    [Theory]
    [InlineData(ETransitionMethod.Blend)]
    [InlineData(ETransitionMethod.Inertialization)]
    public void A_blend_clip_starts_each_clip_at_the_same_point_of_its_cycle(ETransitionMethod method)
    {
        // Single throws unless exactly one blend clip joins two clips, so changing the database's
        // sampling can break this line first.
        var blend = s_scattered.BlendClips.Single(each => each.ClipIds.Length == 2);
        SpawnPlayer(method, s_scattered);
        int poseId = blend.StartPoseId + 4;
        Glider.TransitionToPose(poseId);
        float start = s_scattered.Poses[poseId].Time;

        // Phase is time over length. If the pose lies at 0.3 s of the 1.5 s blend, the phase is
        // 0.2: 0.4 s into the 2 s clip and 0.2 s into the 1 s one. Half a second later both should
        // be at 0.8 / 1.5, so each clip has to run at its own speed.
        AssertPhase(start / blend.Length);
        World.Run(0.5f);
        AssertPhase((start + 0.5f) / blend.Length);

        void AssertPhase(float expected)
        {
            foreach (int clipId in blend.ClipIds)
            {
                var clip = ClipPlaying(clipId, poseId);
                Assert.Equal(expected, (float)clip.Time / clip.Clip!.Length, 1e-3f);
            }
        }
    }

    /// <summary>
    /// Under inertialization the main mixer is indexed directly by clip id, whereas under blending
    /// the clip sits inside the slot of the pose that began the transition.
    /// </summary>
    private Playable ClipPlaying(int clipId, int poseId)
    {
        var mixer = Glider.MixerPlayable;
        if (Glider.TransitionMethod == ETransitionMethod.Inertialization)
            return mixer.Input(clipId);
        return InputsOf(SlotOf(poseId)).Single(clip => clip.Clip == s_scattered.Clips[clipId]);
    }

    private static IEnumerable<Playable> InputsOf(Playable mixer) =>
        Enumerable.Range(0, mixer.InputCount).Select(mixer.Input);

    private Playable SlotOf(int poseId) =>
        Array.Find(Glider.AnimationState, slot => slot.StartPoseId == poseId).TargetPlayable;

    private void SpawnPlayer(ETransitionMethod method, KeshAnimData? database = null) =>
        Spawn(
            new()
            {
                AnimData = [database ?? Gliding],
                DoNotSearch = true,
                EnableIdle = false,
                TransitionMethod = method,
            }
        );
}
