/*
 * Renders sound effects, single notes and the theme to samples and judges them by loudness, pitch
 * and length, with no need of an audio device.
 */
using Overvault.Content.Sounds;
using Overvault.Engine.Audio;

namespace Overvault.Content.Tests.Sounds;

public sealed class SoundTests
{
    [Fact]
    public void Every_effect_is_audible_and_starts_and_ends_without_a_click()
    {
        // Clips are found by reflection, so a new public static property that returns one is
        // tested without being listed here.
        var named = typeof(SoundEffects)
            .GetProperties()
            .Select(property => property.GetValue(null))
            .OfType<AudioClip>();
        Assert.All(
            named.Concat(SoundEffects.Steps),
            clip =>
            {
                float[] samples = clip.Render();
                Assert.InRange(Level(samples), 0.02f, 0.3f);
                Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0f, 0.005f);
            }
        );
    }

    [Theory]
    [InlineData(Timbre.Sine)]
    [InlineData(Timbre.Triangle)]
    [InlineData(Timbre.Saw)]
    public void A_note_has_the_pitch_of_its_key(Timbre timbre)
    {
        float[] samples = new Note(timbre, 1f) { Pitch = Glide.Key(57), Cutoff = 2000f }.Render();
        // A wave rises through zero once a period, so the count over one second is its frequency.
        // Key 57 is the A at 220 Hz.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is (< 0f, >= 0f)), 219, 221);
    }

    [Fact]
    public void The_theme_lasts_for_minutes_without_a_gap_or_clipping()
    {
        float[] samples = Music.Theme.Render();
        // A chunk is one second of all channels together. The last three are left out, so the
        // ending may fade.
        var seconds = samples.Chunk(AudioClip.SampleRate * Music.Theme.Channels).SkipLast(3).Select(Level).ToList();

        Assert.True(seconds.Count > 240);
        Assert.All(seconds, level => Assert.InRange(level, 0.02f, 0.3f));
        Assert.InRange(samples.Max(), 0.5f, 1f);
    }

    /// <summary>
    /// The root mean square of the samples, which gives 0 for silence and 1 for a full square wave.
    /// </summary>
    private static float Level(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
