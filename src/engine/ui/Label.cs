namespace Overvault.Engine.Ui;

public enum Typeface
{
    Regular,
    Medium,
    Bold,
    Display,
}

public enum Align
{
    Left,
    Centre,
    Right,
}

/// <param name="Size">The em size in canvas units.</param>
/// <param name="Tracking">Extra space between letters, in ems.</param>
public readonly record struct TextStyle(Typeface Face, float Size, Colour Colour, float Tracking = 0f)
{
    /// <summary>A dark copy just below, which keeps the text readable over the scene.</summary>
    public bool HasShadow { get; init; }

    /// <summary>Breaks lines between words at the element's width.</summary>
    public bool Wraps { get; init; }
}

/// <summary>Text, centred vertically. What would be too wide for the element is made smaller, never cut off.</summary>
public sealed class Label : Graphic
{
    public string Text { get; set; } = "";
    public Align Align { get; set; } = Align.Centre;

    /// <summary>Setting it also sets the colour.</summary>
    public TextStyle Style
    {
        get;
        set => (field, Colour) = (value, value.Colour);
    } = new(Typeface.Regular, 20f, Colour.White);
}
