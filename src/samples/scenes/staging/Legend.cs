using Overvault.Content.Interface;
using Overvault.Engine.Ui;

namespace Overvault.Samples;

/// <summary>The plate in the top left corner that names a sample and lists its keys.</summary>
public static class Legend
{
    private const float Width = 330f,
        Padding = 16f,
        HeadHeight = 116f,
        RowHeight = 28f,
        CapHeight = 22f,
        KeysWidth = 108f;

    public static (string Keys, string Effect) Move => ("W A S D", "Move");
    public static (string Keys, string Effect) Jump => ("Space", "Jump, vault or climb");

    /// <summary>Makes the scene's canvas and gives the plate, whose parent that is.</summary>
    /// <param name="world">Gets the canvas.</param>
    /// <param name="title">The sample's name.</param>
    /// <param name="about">Two lines on what it shows.</param>
    /// <param name="rows">The names of keys, parted by spaces, and what they do.</param>
    public static SceneObject AddLegend(
        this World world,
        string title,
        string about,
        params (string Keys, string Effect)[] rows
    )
    {
        var spot = At.TopLeft(Padding, Padding, Width, HeadHeight + rows.Length * RowHeight + Padding / 2f);
        var plate = world.CreateCanvas("Interface").AddPlate(nameof(Legend), spot).Owner;
        plate.AddLabel(title.ToUpperInvariant(), At.TopRow(12f, 34f, Padding), Theme.Heading, Align.Left);
        plate.AddAccentRule(At.TopLeft(Padding, 48f, 48f, 4f));
        plate.AddLabel(
            about,
            At.TopRow(58f, 50f, Padding),
            Theme.Small.In(Theme.Muted.Shaded(1.15f)) with
            {
                Wraps = true,
            },
            Align.Left
        );
        foreach (var (index, (keys, effect)) in rows.Index())
            AddRow(
                plate.AddElement(effect, At.TopRow(HeadHeight + index * RowHeight, CapHeight, Padding)),
                keys,
                effect
            );
        return plate;
    }

    /// <summary>A line of text on a plate, at the bottom of the screen.</summary>
    public static Label AddCaption(this SceneObject legend, string text = "", float width = 520f) =>
        legend
            .Parent!.AddPlate("Caption", At.Bottom(0f, Theme.Margin, width, 48f))
            .Owner.AddLabel(text, At.Fill(Padding, 0f, Padding, 0f), Theme.Strong);

    /// <summary>A caption that shows the newest line of the log.</summary>
    public static void AddLogCaption(this SceneObject legend) =>
        legend.AddCaption("Nothing has been logged yet", 640f).Owner.Add<LogCaption>();

    private static void AddRow(SceneObject row, string keys, string effect)
    {
        const float LetterWidth = 7.5f,
            Gap = 3f;

        float x = 0f;
        foreach (string key in keys.Split(' '))
        {
            float width = CapHeight + LetterWidth * (key.Length - 1);
            row.AddKeyCap(key, At.Left(x, 0f, width, CapHeight));
            x += width + Gap;
        }
        row.AddLabel(effect, At.Fill(KeysWidth, 0f, 0f, 0f), Theme.Small.In(Theme.Paper), Align.Left);
    }
}
