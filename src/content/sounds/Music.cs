/*
 * Builds the theme from tables of sections, chords and tunes. Compose walks the bars in order,
 * picks the chord by the bar's place among four and the instruments by its section's letters, and
 * gives the bar's start time to one method for each instrument. Those methods place notes in
 * seconds, counted in sixteenths, and the plucked and lead notes pass through Echoing. The Note
 * fields are templates varied by "with"; Synth renders equal notes once, so repeats cost only the
 * mixing. Synth scales the finished clip to its peak, so the gains matter only relative to one
 * another.
 */
using Overvault.Engine.Audio;

namespace Overvault.Content.Sounds;

/// <summary>The theme: four chords in A minor at a running pace, in sections of eight bars that add and drop instruments.</summary>
public static class Music
{
    /// <summary>
    /// At 112 beats a minute a sixteenth lasts about 0.134 s, and a bar 2.14 s.
    /// </summary>
    private const float Sixteenth = 60f / 112f / 4f;
    private const float Bar = 16f * Sixteenth;
    private const int BarsASection = 8;
    /// <summary>
    /// The last bar's pad rings on for a quarter of a bar, about 0.54 s, and would be cut short
    /// without this room.
    /// </summary>
    private const float Tail = 2f;

    // A letter for each instrument that plays: pad, arpeggio, bass, drums, lead; a capital L takes the answering tune.
    private static readonly string[] s_sections =
        "pa pab pabd pabdl pabdL pa abd pabdl pbdL pl pab pabd pabdl pabdL pab p".Split(' ');

    /// <summary>
    /// A chord needs four keys, because s_arpeggio picks them by indices 0 to 3.
    /// </summary>
    private static readonly (int Root, int[] Keys)[] s_chords =
    [
        (33, [57, 60, 64, 67]),
        (29, [57, 60, 64, 65]),
        (36, [55, 60, 62, 64]),
        (31, [55, 59, 62, 67]),
    ];

    // Four bars each, in eighths: a piano key begins a note, and 0 holds it.
    private static readonly int[] s_call =
    [
        76,
        0,
        0,
        74,
        0,
        72,
        69,
        0,
        72,
        0,
        0,
        69,
        0,
        72,
        74,
        0,
        76,
        0,
        0,
        79,
        0,
        76,
        74,
        72,
        74,
        0,
        0,
        0,
        71,
        0,
        67,
        0,
    ];
    private static readonly int[] s_answer =
    [
        81,
        0,
        79,
        76,
        0,
        0,
        74,
        76,
        77,
        0,
        76,
        72,
        0,
        0,
        69,
        72,
        76,
        0,
        74,
        72,
        0,
        0,
        79,
        0,
        74,
        0,
        0,
        71,
        0,
        74,
        0,
        0,
    ];

    private static readonly int[] s_arpeggio = [0, 2, 1, 3, 2, 0, 3, 1];
    private static readonly int[] s_bassSteps = [0, 3, 6, 8, 11, 14];

    private static readonly Note s_kick = new(Timbre.Sine, 0.2f) { Pitch = (115f, 36f), Decay = 0.09f };
    private static readonly Note s_clap = new(Timbre.Noise, 0.22f)
    {
        Cutoff = 1700f,
        Focus = 0.9f,
        Decay = 0.05f,
    };
    private static readonly Note s_hat = new(Timbre.Noise, 0.08f)
    {
        Cutoff = 9500f,
        Focus = 1.4f,
        Decay = 0.02f,
    };
    private static readonly Note s_bass = new(Timbre.Saw, 2f * Sixteenth) { Cutoff = (620f, 160f), Decay = 0.4f };
    /// <summary>
    /// Outlasts its bar by a quarter, so that its fade overlaps the swell of the next chord.
    /// </summary>
    private static readonly Note s_pad = new(Timbre.Saw, 1.25f * Bar)
    {
        Cutoff = (700f, 1500f),
        Attack = 0.5f,
        Release = 0.8f,
    };
    private static readonly Note s_pluck = new(Timbre.Saw, 0.3f) { Cutoff = (3400f, 400f), Decay = 0.09f };
    /// <summary>
    /// A length of 0 renders no samples; Lead sets the real length of each note.
    /// </summary>
    private static readonly Note s_lead = new(Timbre.Triangle, 0f)
    {
        Cutoff = 3800f,
        Attack = 0.012f,
        Decay = 0.7f,
        Release = 0.09f,
        Vibrato = 0.004f,
    };

    /// <summary>
    /// Must stay below s_sections, since static initialisers run in the order written and this one
    /// reads the array's length. Its 16 sections make 128 bars, about 276 s with the tail.
    /// </summary>
    public static AudioClip Theme { get; } =
        Synth.Clip("Theme", s_sections.Length * BarsASection * Bar + Tail, peak: 0.8f, Compose, channels: 2);

    private static void Compose(Synth synth)
    {
        // Bar 13, for example, starts at 27.9 s, in section 1 ("pab"), over chord 1 with root 29.
        for (int bar = 0; bar < s_sections.Length * BarsASection; bar++)
        {
            var (root, keys) = s_chords[bar % s_chords.Length];
            float start = bar * Bar;
            foreach (char instrument in s_sections[bar / BarsASection])
            {
                switch (instrument)
                {
                    case 'p':
                        Pad(synth, start, keys);
                        break;
                    case 'a':
                        Arpeggio(synth, start, keys);
                        break;
                    case 'b':
                        Bass(synth, start, root);
                        break;
                    case 'd':
                        Drums(synth, start, withFill: bar % BarsASection == BarsASection - 1);
                        break;
                    // A tune fills four bars, so it starts only on the first chord, twice a
                    // section. In other bars the letter matches no case and adds nothing, while
                    // the tune already begun plays on.
                    case 'l' or 'L' when bar % s_chords.Length == 0:
                        Lead(synth, start, instrument == 'l' ? s_call : s_answer);
                        break;
                }
            }
        }
    }

    // Two copies a little out of tune with each other, one to each side, make it wide.
    private static void Pad(Synth synth, float start, int[] keys)
    {
        // In semitones, as Glide.Key takes fractions of a key; the two copies end up 0.14 apart.
        const float Detune = 0.07f;
        foreach (int key in keys)
        {
            synth.Play(s_pad with { Pitch = Glide.Key(key - Detune) }, start, 0.05f, -0.7f);
            synth.Play(s_pad with { Pitch = Glide.Key(key + Detune) }, start, 0.05f, 0.7f);
        }
    }

    private static void Arpeggio(Synth synth, float start, int[] keys)
    {
        foreach (var (eighth, voice) in s_arpeggio.Index())
            Echoing(synth, s_pluck with { Pitch = Glide.Key(keys[voice] + 12) }, start + 2 * eighth * Sixteenth, 0.14f);
    }

    private static void Bass(Synth synth, float start, int root)
    {
        // Steps 6 and 14 leave 6 when divided by 8, so the last note of each half bar leaps an
        // octave.
        foreach (int step in s_bassSteps)
            synth.Play(
                s_bass with
                {
                    Pitch = Glide.Key(step % 8 == 6 ? root + 12 : root),
                },
                start + step * Sixteenth,
                0.36f
            );
    }

    private static void Drums(Synth synth, float start, bool withFill)
    {
        for (int step = 0; step < 16; step++)
        {
            float time = start + step * Sixteenth;
            if (step % 4 == 0)
                synth.Play(s_kick, time, 0.65f);
            // Claps fall on steps 4 and 12, and a fill adds 13, 14 and 15, leading into the next
            // section.
            if (step % 8 == 4 || (withFill && step > 12))
                synth.Play(s_clap, time, 0.6f);
            synth.Play(s_hat, time, step % 4 == 2 ? 0.26f : 0.08f, 0.3f);
        }
    }

    private static void Lead(Synth synth, float start, int[] tune)
    {
        foreach (var (eighth, key) in tune.Index().Where(step => step.Item != 0))
        {
            // A note lasts its own eighth and every 0 after it, up to the next key or the tune's
            // end: 76, 0, 0 gives 3 eighths, or 0.8 s.
            int eighths = 1 + tune.Skip(eighth + 1).TakeWhile(next => next == 0).Count();
            var note = s_lead with { Pitch = Glide.Key(key), Length = 2 * eighths * Sixteenth };
            Echoing(synth, note, start + 2 * eighth * Sixteenth, 0.24f);
        }
    }

    /// <summary>
    /// The repeats come 0.4 s and 0.8 s after the note, at 30% on the left and 14% on the right.
    /// They are the same Note, so they need no further rendering.
    /// </summary>
    private static void Echoing(Synth synth, Note note, float start, float gain) =>
        synth
            .Play(note, start, gain)
            .Play(note, start + 3f * Sixteenth, 0.3f * gain, -0.8f)
            .Play(note, start + 6f * Sixteenth, 0.14f * gain, 0.8f);
}
