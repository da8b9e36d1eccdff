using System.Drawing;

namespace Overvault.Authoring;

/// <summary>What a timeline lends its tracks to draw with. Sizes are in pixels, with Y down.</summary>
public interface ITimelinePainter
{
    float MeasureLabel(string text);

    void DrawBox(RectangleF box);
}
