namespace Overvault.Engine.Ui;

/// <summary>A soft copy of a shape beneath it. Lengths are canvas units.</summary>
public readonly record struct Shadow(Colour Colour, float Blur, float Drop);

/// <summary>A rounded box, plain or graded, with an optional border and shadow. Lengths are canvas units.</summary>
public sealed class Image : Graphic
{
    /// <summary>The colour at the bottom, or at the right with <see cref="GradesSideways"/>.</summary>
    public Colour? EndColour { get; set; }

    public bool GradesSideways { get; set; }

    /// <summary>Half the shorter side, or more, makes a pill or a disc.</summary>
    public float Radius { get; set; }

    /// <summary>How far the box leans to the right for each unit of height.</summary>
    public float Slant { get; set; }

    public float BorderWidth { get; set; }
    public Colour BorderColour { get; set; }
    public Shadow Shadow { get; set; }

    /// <summary>The share of the width that is drawn, from the left: 0..1.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 1f) : 0f;
    } = 1f;
}
