namespace Overvault.Engine.Ui;

/// <summary>A drawing, multiplied by the colour, as large as fits the element.</summary>
public sealed class Icon : Graphic
{
    public Drawing? Drawing { get; set; }

    /// <summary>Fills the element instead, cutting off what sticks out.</summary>
    public bool Covers { get; set; }

    /// <summary>Rounds the corners of a covering drawing, in canvas units.</summary>
    public float Radius { get; set; }
}
