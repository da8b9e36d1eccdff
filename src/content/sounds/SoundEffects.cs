/*
 * Makes each sound by layering a few short notes into a one-channel clip, mostly low thuds, bands
 * of noise and plain tones. Thud and Hiss give the notes that many of the sounds share, while Step
 * and Chime build whole clips that differ only in their arguments. The numbers given to Synth.Clip
 * are the length in seconds and the peak, and those given to Play are the start and the gain. A
 * clip is scaled to its peak after mixing, so gains above 1 only set the balance between layers,
 * and the peak sets how loud the sound is beside the others.
 */
using Overvault.Engine.Audio;

namespace Overvault.Content.Sounds;

/// <summary>The short sounds of the menus and of play.</summary>
public static class SoundEffects
{
    /// <summary>
    /// The second tone enters halfway through the first and ends at 0.155 s, just inside the clip.
    /// </summary>
    public static AudioClip Button { get; } =
        Synth.Clip(
            "Button",
            0.16f,
            0.4f,
            synth =>
                synth
                    .Play(new(Timbre.Sine, 0.07f) { Pitch = (520f, 780f), Decay = 0.03f })
                    .Play(new(Timbre.Triangle, 0.12f) { Pitch = 1175f, Decay = 0.03f }, 0.035f, 0.5f)
                    .Play(Hiss(0.02f, 4000f, decay: 0.004f), gain: 0.4f)
        );

    /// <summary>No two alike, to be picked from at random.</summary>
    public static IReadOnlyList<AudioClip> Steps { get; } =
    [Step(1, 1f), Step(2, 1.12f), Step(3, 0.9f), Step(4, 1.22f)];

    /// <summary>
    /// The slow attack and the rising band turn the noise into a rush of air after the push of the
    /// thud.
    /// </summary>
    public static AudioClip Jump { get; } =
        Synth.Clip(
            "Jump",
            0.35f,
            0.4f,
            synth =>
                synth
                    .Play(Thud(0.1f, 150f), gain: 0.5f)
                    .Play(Hiss(0.33f, (500f, 2200f), decay: 0.16f) with { Attack = 0.08f, Release = 0.15f }, gain: 2f)
        );

    /// <summary>
    /// The weaker thud 0.05 s later reads as a second impact, and the noise sinks in pitch as it
    /// dies away.
    /// </summary>
    public static AudioClip Landing { get; } =
        Synth.Clip(
            "Landing",
            0.35f,
            0.65f,
            synth =>
                synth
                    .Play(Thud(0.25f, 120f))
                    .Play(Thud(0.15f, 150f), 0.05f, 0.5f)
                    .Play(Hiss(0.3f, (1500f, 600f), decay: 0.06f), gain: 1.5f)
        );

    /// <summary>A falling voice on the three resonances of an open "ah".</summary>
    public static AudioClip Scream { get; } =
        Synth.Clip(
            "Scream",
            1.3f,
            0.45f,
            synth =>
            {
                // Has no decay, so it holds its level until the release begins at 0.4 s. The focus
                // makes the filter pass a band, and each copy below sets that band's centre.
                Note voice = new(Timbre.Saw, 1.3f)
                {
                    Pitch = (430f, 240f),
                    Attack = 0.06f,
                    Release = 0.9f,
                    Vibrato = 0.025f,
                    Focus = 5f,
                };
                // The copies share pitch and vibrato and so stay in step, sounding as one voice,
                // while the resonances stay put as the pitch falls.
                synth
                    .Play(voice with { Cutoff = 800f })
                    .Play(voice with { Cutoff = 1200f }, gain: 0.7f)
                    .Play(voice with { Cutoff = 2800f }, gain: 0.4f);
            }
        );

    public static AudioClip Checkpoint { get; } = Chime("Checkpoint", 0.075f, 72, 76, 79, 84);
    public static AudioClip Coin { get; } = Chime("Coin", 0.07f, 88, 93);

    public static AudioClip Splash { get; } =
        Synth.Clip(
            "Splash",
            1.1f,
            0.6f,
            synth =>
            {
                synth
                    .Play(Thud(0.3f, 170f), gain: 0.6f)
                    .Play(Hiss(1.1f, (3200f, 700f), decay: 0.3f) with { Attack = 0.03f, Release = 0.3f }, gain: 2f);
                for (int i = 0; i < 7; i++)
                {
                    // The remainder scatters the bubbles' pitches without chance, so the clip is
                    // the same each time: 380, 693, 506, 819 Hz and so on, always below 880.
                    float pitch = 380f + i * 313 % 500;
                    synth.Play(
                        new(Timbre.Sine, 0.07f) { Pitch = (pitch, 1.7f * pitch), Decay = 0.03f },
                        0.2f + 0.1f * i,
                        0.2f - 0.02f * i
                    );
                }
            }
        );

    /// <summary>
    /// Both layers last the whole clip, so their attacks and releases shape its start and end. The
    /// noise's decay of 30 s takes off only a tenth over 3 s.
    /// </summary>
    public static AudioClip Zipline { get; } =
        Synth.Clip(
            "Zipline",
            3f,
            0.35f,
            synth =>
                synth
                    .Play(
                        new(Timbre.Saw, 3f)
                        {
                            Pitch = (140f, 420f),
                            Cutoff = (900f, 2600f),
                            Focus = 2f,
                            Attack = 0.3f,
                            Release = 1f,
                        }
                    )
                    .Play(Hiss(3f, (700f, 2400f), decay: 30f) with { Attack = 0.8f, Release = 1f }, gain: 1.5f)
        );

    /// <summary>
    /// The pitch drops to 0.4 of its start, as from 120 to 48 Hz. A decay of a quarter of the
    /// length leaves about 2% at the end, whatever the length.
    /// </summary>
    private static Note Thud(float length, float pitch) =>
        new(Timbre.Sine, length) { Pitch = (pitch, 0.4f * pitch), Decay = length / 4f };

    /// <summary>
    /// A single number as the band keeps it still, and a pair makes it glide. Callers change the
    /// attack and release by "with".
    /// </summary>
    private static Note Hiss(float length, Glide band, float decay) =>
        new(Timbre.Noise, length)
        {
            Cutoff = band,
            Focus = 0.9f,
            Decay = decay,
        };

    // The heel, and then the sole rolling down after it.
    private static AudioClip Step(int number, float pitch) =>
        Synth.Clip(
            $"Step{number}",
            0.16f,
            0.3f,
            synth =>
                synth
                    .Play(Thud(0.09f, 135f * pitch))
                    .Play(Hiss(0.06f / pitch, 1100f * pitch, decay: 0.014f), gain: 2f)
                    .Play(Hiss(0.1f / pitch, 2300f * pitch, decay: 0.025f), 0.03f, 0.6f)
        );

    /// <summary>
    /// The last bell starts one spacing before spacing times the count, so the length always holds
    /// its full 0.6 s. Four keys 0.075 s apart give a clip of 0.9 s.
    /// </summary>
    private static AudioClip Chime(string name, float spacing, params int[] keys) =>
        Synth.Clip(
            name,
            0.6f + spacing * keys.Length,
            0.45f,
            synth =>
            {
                foreach (var (i, key) in keys.Index())
                {
                    Note bell = new(Timbre.Triangle, 0.6f)
                    {
                        Pitch = Glide.Key(key),
                        Decay = 0.13f,
                        Cutoff = 7000f,
                    };
                    // A quiet sine an octave higher brightens each bell. Bells outlast the
                    // spacing, so they ring over one another.
                    synth
                        .Play(bell, spacing * i)
                        .Play(bell with { Timbre = Timbre.Sine, Pitch = Glide.Key(key + 12) }, spacing * i, 0.3f);
                }
            }
        );
}
