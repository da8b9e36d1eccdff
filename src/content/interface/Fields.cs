/*
 * Builds sliders, settings rows and text boxes out of themed images and labels under a parent
 * object, then attaches the control that is handed those pieces. A settings row returns the room
 * beside its caption, and a slider row fills that room with a slider, so further kinds of row can
 * be made the same way.
 */
using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>The themed controls that hold a value.</summary>
public static class Fields
{
    private const float TrackHeight = 10f;
    private const float HandleSize = 26f;

    extension(SceneObject parent)
    {
        public Slider AddSlider(string name, Spot spot, float min = 0f, float max = 1f)
        {
            var area = parent.AddElement(name, spot);
            // The share runs from 0.5 to 0.5 in height, so the bar's thickness comes from the size
            // alone, while the zero width leaves it as wide as the area.
            var line = At.Share(0f, 0.5f, 1f, 0.5f) with { Size = new Vector2(0f, TrackHeight) };
            var track = area.AddImage("Track", line, Theme.Paper.WithAlpha(0.16f), TrackHeight).Owner;
            var fill = track
                .AddImage("Fill", At.Fill(), Theme.Accent, TrackHeight)
                .Graded(Theme.AccentLight, sideways: true);
            // A child of the area and not of the thin track, so it is placed against the whole
            // spot.
            var handle = area.AddImage("Handle", At.Centre(0f, 0f, HandleSize, HandleSize), Theme.Paper, HandleSize)
                .Casting(Theme.Lift);
            return area.Add(
                new Slider
                {
                    Min = min,
                    Max = max,
                    Fill = fill,
                    Handle = handle.Element,
                }
            );
        }

        /// <summary>A line of settings with an icon and a caption. The object returned is the room to the right of them.</summary>
        public SceneObject AddSettingRow(string caption, Drawing icon, Spot spot)
        {
            var row = parent.AddWell($"{caption} row", spot).Owner;
            row.AddIcon(icon, At.Left(18f, 0f, 26f, 26f), Theme.AccentLight);
            row.AddLabel(caption, At.Left(58f, 0f, 104f, 30f), Theme.Strong, Align.Left);
            // The caption ends at 58 + 104 = 162, so the room starts 14 units after it, however
            // long the caption is.
            return row.AddElement("Value", At.Fill(176f, 8f, 28f, 8f));
        }

        /// <summary>A line of settings with a slider that is named after its caption.</summary>
        public Slider AddSliderRow(string caption, Drawing icon, Spot spot, float max = 1f) =>
            parent.AddSettingRow(caption, icon, spot).AddSlider(caption, At.Fill(), 0f, max);

        public InputField AddInputField(
            string name,
            Spot spot,
            string text,
            bool digitsOnly = false,
            int maxLength = 32
        )
        {
            var box = parent.AddWell(name, spot, 8f).Bordered(Theme.Paper.WithAlpha(0.3f)).Owner;
            var label = box.AddLabel(text, At.Fill(12f, 0f, 12f, 0f), Theme.Strong, Align.Left);
            return box.Add(
                new InputField
                {
                    Label = label,
                    Text = text,
                    DigitsOnly = digitsOnly,
                    MaxLength = maxLength,
                }
            );
        }
    }
}
