namespace Overvault.Engine.Graphics;

/// <summary>A corner of a <see cref="Mesh"/>, in the mesh's own space.</summary>
/// <param name="Position">In metres.</param>
/// <param name="Normal">A unit vector.</param>
/// <param name="Colour">Multiplies the material's colour, alpha included.</param>
/// <param name="Surface">Where the corner lies on the material's pattern, in metres across and up.</param>
public record struct Vertex(Vector3 Position, Vector3 Normal, Colour Colour, Vector2 Surface = default);
