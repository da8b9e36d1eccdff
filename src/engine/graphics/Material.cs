namespace Overvault.Engine.Graphics;

/// <summary>How a surface looks. It never changes: make a variant with <c>with</c>, and give that to the view.</summary>
/// <param name="Name">What scripts know it by.</param>
/// <param name="Colour">Multiplies the mesh's vertex colours. An alpha below 1 makes the surface see-through.</param>
/// <param name="Pattern">What is drawn on the surface.</param>
public sealed record Material(string Name, Colour Colour, Pattern Pattern = Pattern.None)
{
    /// <summary>Shows the vertex colours as they are.</summary>
    public static Material Plain { get; } = new("Plain", Colour.White);

    /// <summary>From 0, matt, to 1, polished: the strength of the sun's highlight and of the sky's reflection.</summary>
    public float Gloss { get; init; }

    /// <summary>From 0, lit by the scene, to 1, shining with its own colour whatever the light.</summary>
    public float Emission { get; init; }

    /// <summary>Draws a level surface as moving, glinting water of this colour.</summary>
    public bool IsWater { get; init; }

    public bool IsTransparent => Colour.A < 1f;
}
