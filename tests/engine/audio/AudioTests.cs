/*
 * Checks how loud the voices of an audio source are and how long they last. The world is run for
 * set times, and the voices then listed by its audio are compared with what should still be
 * sounding.
 */
using Overvault.Engine.Audio;

namespace Overvault.Engine.Tests.Audio;

public sealed class AudioTests : WorldTest
{
    private readonly AudioClip _clip = new("Beep", 1f, _ => Assert.Fail("Nobody is listening."));

    [Fact]
    public void One_shots_overlap_follow_the_volume_and_end_in_real_time()
    {
        var source = World.Create("Speaker").Add<AudioSource>();
        // Game time stands still, so the clips can end only by real time.
        World.Clock.TimeScale = 0f;
        source.PlayOneShot(_clip);
        World.Run(0.6f);
        source.PlayOneShot(_clip, 0.5f);
        (source.Volume, World.Audio.Volume) = (0.5f, 0.5f);
        // Each loudness is shot times source times world volume, 1 × 0.5 × 0.5 and 0.5 × 0.5 ×
        // 0.5, though both volumes were set after the shots began.
        Assert.Equal([0.25f, 0.125f], World.Audio.Voices.Select(voice => voice.Loudness));

        World.Run(0.6f);
        // After 1.2 seconds the first one-second shot is over; the second, begun at 0.6, lasts
        // until 1.6.
        Assert.Single(World.Audio.Voices);
        World.Run(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_plays_from_enabling_until_disabling()
    {
        var source = World
            .Create("Speaker")
            .Add(
                new AudioSource
                {
                    Clip = _clip,
                    Loop = true,
                    PlayOnEnable = true,
                }
            );
        World.Run(3f);
        Assert.True(source.IsPlaying);
        source.Owner.SetActive(false);
        Assert.Empty(World.Audio.Voices);
    }
}
