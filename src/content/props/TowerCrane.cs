using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>A tower crane. Only its mast stops a runner.</summary>
/// <param name="Height">From its foot to the top of the jib.</param>
/// <param name="Reach">From the mast to the tip of the jib.</param>
/// <param name="Colour">Of its steel.</param>
public sealed record TowerCrane(float Height, float Reach, Colour Colour)
{
    public const float JibDepth = 1.9f;

    private const float Rope = 0.05f;

    /// <summary>The width of the mast and of the jib.</summary>
    public float Girth { get; init; } = 2f;

    /// <summary>How far a peak with stays rises over the jib; 0 leaves its top flat.</summary>
    public float Peak { get; init; } = 8f;

    private float Tail => Reach * 0.36f;
    private float Underside => Height - JibDepth;

    /// <summary>Puts it up with its jib along <paramref name="yaw"/>.</summary>
    public SceneObject Erect(SceneObject place, Vector3 foot, float yaw)
    {
        var crane = place
            .Barrier(foot, new Vector3(Girth, Underside, Girth), yaw)
            .Decor(Material.Plain, Mast)
            .Decor(Material.Plain, Jib)
            .Decor(Material.Plain, Cab);
        crane.Name = "Tower crane";
        return Peak > 0f ? crane.Decor(Material.Plain, Stays) : crane;
    }

    /// <summary>Lowers a hook from the jib of an erected crane. What it returns is at the hook, to hang a load from.</summary>
    public SceneObject Lower(SceneObject crane, float radius, float drop)
    {
        var trolley = Vector3.UnitY * drop;
        var aside = Vector3.UnitZ * 0.3f;
        return crane
            .CreateChild("Hook", new Vector3(0f, Underside - drop, radius))
            .Decor(
                Material.Plain,
                mesh =>
                    mesh.Paint(Palette.Charcoal)
                        .Box(trolley - Vector3.UnitY * 0.2f, new Vector3(Girth + 0.2f, 0.4f, 2f))
                        .Rod(aside + Vector3.UnitY, trolley + aside, Rope)
                        .Rod(Vector3.UnitY - aside, trolley - aside, Rope)
                        .Sphere(Vector3.UnitY * 0.1f, 0.22f, sides: 6)
                        .Paint(Palette.Yellow)
                        .BevelledBox(Vector3.UnitY * 0.8f, new Vector3(0.35f, 1.1f, 0.9f), 0.15f)
            );
    }

    private void Mast(MeshBuilder mesh)
    {
        const float Ring = 0.7f;
        var top = Vector3.UnitY * (Underside - Ring);
        mesh.Paint(Colour).Truss(Vector3.Zero, top, Girth, Girth);
        mesh.Paint(Palette.Charcoal).Cylinder(top, Vector3.UnitY * Underside, Girth * 0.75f);
        mesh.Paint(Palette.Concrete).Box(Vector3.UnitY * 0.4f, new Vector3(Girth + 0.5f, 0.8f, Girth + 0.5f));
    }

    private void Jib(MeshBuilder mesh)
    {
        const int Weights = 4;
        float middle = Height - JibDepth / 2f;
        mesh.Paint(Colour).Truss(new(0f, middle, -Tail), new(0f, middle, Reach), Girth, JibDepth);
        for (int i = 0; i < Weights; i++)
        {
            mesh.Paint(Palette.Concrete.Shaded(i % 2 == 0 ? 1f : 0.88f))
                .Box(new Vector3(0f, Underside - 0.2f, 0.7f + i * 0.8f - Tail), new Vector3(Girth - 0.5f, 3.6f, 0.72f));
        }
        mesh.Paint(Palette.Chalk).Box(new Vector3(0f, middle, -Tail / 2f), new Vector3(Girth + 0.1f, 1.3f, 3.5f));
    }

    private void Cab(MeshBuilder mesh)
    {
        var middle = new Vector3(Girth / 2f + 0.95f, Underside - 1.1f, 0.7f);
        mesh.Paint(Palette.Chalk).BevelledBox(middle, new Vector3(1.7f, 2.2f, 2.5f), 0.15f);
        mesh.Paint(Palette.Navy).Box(middle + new Vector3(0f, 0.25f, 0.45f), new Vector3(1.76f, 1.1f, 1.7f));
    }

    private void Stays(MeshBuilder mesh)
    {
        var peak = Vector3.UnitY * (Height + Peak);
        mesh.Paint(Colour);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1f, -1f), new(-1f, 1f), new(1f, 1f), new(1f, -1f)])
            mesh.Beam(new Vector3(corner.X * Girth / 2f, Height, corner.Y * Girth / 2f), peak, 0.2f);
        mesh.Paint(Palette.Charcoal);
        foreach (float along in (ReadOnlySpan<float>)[1f - Tail, 0.4f * Reach, 0.8f * Reach])
            mesh.Rod(peak, new Vector3(0f, Height, along), 1.6f * Rope);
    }
}
