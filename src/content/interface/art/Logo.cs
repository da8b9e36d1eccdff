/*
 * Sets two words from hand-drawn letters, slants them and paints them in layers into one drawing,
 * made once. Word places the letters by their advances, and Draw stacks the depth, the faces and
 * the runner. Initialisers run in written order, so s_over must precede s_vault, which borrows its
 * second letter, and both must precede Full.
 */
using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>The game's name in letters of its own, with a runner leaping over it.</summary>
public static class Logo
{
    private const float LetterHeight = 100f;
    private const float Lean = 0.2f;
    private const int Depth = 8;

    // Each letter with the distance to the next, which is already kerned for these two words.
    private static readonly (Outline Shape, float Advance)[] s_over =
    [
        ("M18 0 H64 L82 18 V82 L64 100 H18 L0 82 V18 Z M28 25 H54 V75 H28 Z", 85f),
        ("M0 0 H29 L44 62 L59 0 H88 L60 100 H28 Z", 94f),
        ("M0 0 H70 V25 H28 V38 H62 V62 H28 V75 H70 V100 H0 Z", 78f),
        ("M0 0 H64 L82 18 V50 L68 64 L84 100 H54 L40 68 H28 V100 H0 Z M28 24 H54 V45 H28 Z", 0f),
    ];

    /// <summary>
    /// The first shape is shared with s_over but has its own advance, 68 instead of 94, as the next
    /// letter's slope fits under its own. The last advance is 0 because nothing follows.
    /// </summary>
    private static readonly (Outline Shape, float Advance)[] s_vault =
    [
        (s_over[1].Shape, 68f),
        ("M28 0 H62 L90 100 H61 L57 83 H33 L29 100 H0 Z M45 32 L52 61 H38 Z", 93f),
        ("M0 0 H28 V75 H54 V0 H82 V82 L64 100 H18 L0 82 Z", 90f),
        ("M0 0 H28 V75 H68 V100 H0 Z", 52f),
        ("M0 0 H80 V25 H54 V100 H26 V25 H0 Z", 0f),
    ];

    public static Drawing Full { get; } = Draw();

    private static Drawing Draw()
    {
        var over = Word(s_over, scale: 0.66f, new Vector2(68f, 62f));
        var vault = Word(s_vault, scale: 1f, new Vector2(44f, 138f));
        Outline streaks = "M22 156 H62 L66 168 H19.6 Z M6 180 H62 L65 192 H3.6 Z M30 204 H66 L68 216 H27.6 Z";
        streaks = streaks.Transformed(Matrix3x2.CreateTranslation(-3f, 0f));

        var logo = new Drawing(500, 256);
        // Deepest first, at 8, 6, 4, 2 and 0. Depth must be even for the last pass to lie right
        // behind the letters.
        for (int step = Depth; step >= 0; step -= 2)
        {
            // Moves left by 0.2 for each unit down, so that the depth follows the slant of the
            // letters.
            var below = Matrix3x2.CreateTranslation(-Lean * step, step);
            logo.FillRounded((over + vault).Transformed(below), 7f, Theme.Ink);
        }
        return logo.Fill(streaks, Theme.AccentLight)
            .Fill(vault.Transformed(Matrix3x2.CreateTranslation(-1f, 5f)), Theme.Accent.Shaded(0.62f))
            .Fill(vault, new Paint(Theme.Gold, Theme.Accent))
            .Fill(over, new Paint(Theme.Paper, Theme.Muted.Shaded(1.18f)))
            .Stamp(Silhouettes.Leap, 323f, 2f, 0.92f, Theme.Ink)
            .Stamp(Silhouettes.Leap, 324f, -2f, 0.92f);
    }

    private static Outline Word((Outline Shape, float Advance)[] letters, float scale, Vector2 corner)
    {
        var (word, pen) = (new Outline([]), 0f);
        foreach (var (shape, advance) in letters)
        {
            // Adds 20 - 0.2 * y to x: the top of a letter moves 20 to the right and its foot, at
            // 100, stays on the pen.
            word += shape.Transformed(new Matrix3x2(1f, 0f, -Lean, 1f, pen + Lean * LetterHeight, 0f));
            pen += advance;
        }
        // Scale first, then move; the other way round, the corner would be scaled too.
        return word.Transformed(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(corner));
    }
}
