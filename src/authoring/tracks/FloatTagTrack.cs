using System.Drawing;
using System.Globalization;

namespace Overvault.Authoring;

/// <summary>A track with a number for each range, and a default for the time between them.</summary>
public sealed class FloatTagTrack : ValueTagTrack<float>
{
    private const float BoxPadding = 4f;
    private const float BoxHeight = 18f;
    private const float BoxRise = 6f;

    [Stored]
    private List<float>? m_values = [];

    [Stored]
    private float m_defaultValue;

    public FloatTagTrack(int id, string? name, float clipLength, float defaultValue)
        : base(id, name, clipLength) => m_defaultValue = defaultValue;

    public FloatTagTrack(FloatTagTrack track)
        : base(track) => m_defaultValue = track.m_defaultValue;

    private FloatTagTrack() { }

    public override List<float> Values => m_values ??= [];

    public float DefaultValue
    {
        get => m_defaultValue;
        set => m_defaultValue = value;
    }

    protected override float NewValue => m_defaultValue;

    public void SetDefaultTagValue(float value) => m_defaultValue = value;

    public void SetTagValue(int tagId, float value)
    {
        if (HasValue(tagId))
            Values[tagId] = value;
    }

    public float GetTagValue(int tagId) => HasValue(tagId) ? Values[tagId] : m_defaultValue;

    /// <summary>A time of 0 or past the clip's end gives the default, whatever range holds it.</summary>
    public float GetTagValue(float time) => GetTagValue(FindOnClip(time));

    /// <summary>The texels of a plain background for a timeline's boxes, by row and column.</summary>
    public static Colour[,] MakeTex(int width, int height, Colour colour)
    {
        var texels = new Colour[height, width];
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
                texels[row, column] = colour;
        }
        return texels;
    }

    /// <summary>Draws a box wide enough for the range's value, if the range has room for one.</summary>
    public override void DrawOnTagData(int tagId, RectangleF rect, ITimelinePainter painter)
    {
        float width = painter.MeasureLabel(GetTagValue(tagId).ToString(CultureInfo.InvariantCulture)) + BoxPadding;
        if (rect.Width >= width)
            painter.DrawBox(new RectangleF(rect.X + 0.5f * (rect.Width - width), rect.Y - BoxRise, width, BoxHeight));
    }
}
