/*
 * Checks the animated sequence, with its hand contacts, captions, keys and sinking box, and the
 * gallery that shows its performers in turn. The tests let the scenes play by themselves or tap
 * their keys, then compare positions and captions at set times. Times matter here, since filming
 * and waiting both move the playback on.
 */
using Overvault.Engine.Animation;
using Overvault.Engine.Input;

namespace Overvault.Samples.Tests;

public class SequenceTests : SampleTest
{
    private AnimatorSequential Sequence => The<AnimatorSequential>();

    [Fact]
    public void In_each_number_that_has_one_the_hand_meets_the_edge()
    {
        Open("Sequence");
        var (sequence, animator) = (Sequence, Sequence.Owner.Get<Animator>());
        var nearest = new Dictionary<AnimationClipDemoInfo, float>();
        World.Run(
            18f,
            afterEachFrame: () =>
            {
                // Frames without IK or a current clip are left out, so only numbers that use a
                // hand get an entry.
                if (!sequence.doingIK || sequence.currentClip is not { } number)
                    return;
                var wrist = animator.Bone(number.doLeftHandIK ? HumanBone.LeftHand : HumanBone.RightHand)!.Position;
                // In the obstacle's own space this is the middle of the upper edge on its negative
                // Z side, if it is a unit cube.
                var edge = sequence.obstacleObject!.Transform.PointToWorld(new(0f, 0.5f, -0.5f));
                // X is dropped because the hand may meet the edge anywhere along its length. The
                // smallest distance is kept, starting from 9 so that the first real one replaces
                // it.
                nearest[number] = MathF.Min(
                    ((wrist - edge) with { X = 0f }).Length(),
                    nearest.GetValueOrDefault(number, 9f)
                );
            }
        );

        // Without this count the next check would also pass on an empty dictionary.
        Assert.Equal(3, nearest.Count);
        Assert.All(nearest.Values, distance => Assert.InRange(distance, 0f, 0.08f));
    }

    [Fact]
    public void Autoplay_shows_every_caption_and_begins_again_at_the_start_of_the_runway()
    {
        Open("Sequence");
        foreach (var (index, number) in Sequence.clipInfos.Index())
        {
            World.RunUntil(() => World.ShowsText(number.animationName), 4f);
            Film($"sequence_{index + 1}", null, 2.4f, shots: 18);
        }
        // The first caption can only come back after the last number if the playback has started
        // over.
        World.RunUntil(() => World.ShowsText(Sequence.clipInfos[0].animationName), 3f);
        Assert.InRange(Sequence.Transform.Position.Z, 0f, 6f);
    }

    [Fact]
    public void Without_autoplay_the_keys_play_slow_and_reset_it()
    {
        Open("Sequence");
        World.Tap(Key.A);
        // A turns autoplay off, but the current number still plays out and has to end before a key
        // can be tested alone.
        World.RunUntil(() => !Sequence.currentlyPlaying, 25f);

        World.Tap(Key.Digit2);
        World.RunUntil(() => Sequence.Transform.Position.Y > 1f, 3f);
        World.Run(5f);
        Assert.Equal(0f, Sequence.Transform.Position.Y);

        World.Tap(Key.Digit9);
        Assert.Equal(0.25f, World.Clock.TimeScale);
        World.Tap(Key.Digit9);
        World.Tap(Key.Digit0);
        Assert.Equal(1f, World.Clock.TimeScale);
        Check.Near(Vector3.Zero, Sequence.Transform.Position, 0.01f);

        Sequence.clipInfos = [];
        // With no clips left, a number key must simply not throw; nothing else is checked.
        World.Tap(Key.Digit1);
    }

    [Fact]
    public void A_box_with_no_time_to_sink_is_gone_at_once_and_lets_the_character_go()
    {
        Open("Sequence");
        var box = Sequence.platformObject!;
        var sinking = Sequence.StartRoutine(Sequence.MakeObjectDisappear(box, -0.05f, true, 0f));
        World.Run(0.05f);
        Assert.False(sinking.IsRunning);
        // With no time to sink, the box must already lie its own height below zero: a box 1 m high
        // ends at -1.
        Assert.Equal(-box.Transform.LocalScale.Y, box.Transform.Position.Y);
    }

    [Fact]
    public void The_gallery_shows_its_performers_in_turn_and_replays_their_clips()
    {
        Open("Gallery");
        var performers = The<ObjectCycler>().objects;
        var hand = performers[0].Get<Animator>().Bone(HumanBone.RightHand)!;
        World.Run(0.9f);
        var waving = hand.Position;
        // After exactly one clip length the hand must be back where it was, which shows that the
        // clip repeats.
        World.Run(Content.Motion.Emotes.Length);
        Check.Near(waving, hand.Position, 0.1f);

        foreach (int next in new[] { 1, 2, 3, 0, 1 })
        {
            // Slightly more than 8 s, so that each round passes one change and no more; the fourth
            // goes from the last performer back to the first.
            World.Run(8.02f);
            Assert.Equal([performers[next]], performers.Where(each => each.IsActive));
        }
        World.Tap(Key.R);
        Assert.Equal([performers[0]], performers.Where(each => each.IsActive));
    }
}
