using Overvault.Engine.Graphics;

namespace Overvault.Content.Props;

/// <summary>Steelwork as shapes, in few triangles.</summary>
public static class Lattices
{
    /// <summary>A thin bar with open ends, in half the triangles of a beam: for tubes, ropes and braces.</summary>
    public static MeshBuilder Rod(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius) =>
        mesh.At(
            new Placement(from, Rotation.Between(Vector3.UnitY, to - from)),
            along => along.Lathe([new(radius, 0f), new(radius, Vector3.Distance(from, to))], sides: 3)
        );

    /// <summary>Four chords with a zigzag of braces on each side, around the line between two points.</summary>
    public static MeshBuilder Truss(this MeshBuilder mesh, Vector3 from, Vector3 to, float width, float height)
    {
        const float ChordShare = 0.1f;
        float length = Vector3.Distance(from, to);
        float chord = ChordShare * MathF.Min(width, height);
        int panels = Math.Max(1, Scalar.RoundToInt(length / MathF.Max(width, height)));
        var (x, y) = ((width - chord) / 2f, (height - chord) / 2f);
        Vector3[] corners = [new(-x, -y, 0f), new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f)];
        var step = Vector3.UnitZ * length / panels;
        return mesh.At(
            new Placement(from, Rotation.Look(to - from)),
            along =>
            {
                for (int side = 0; side < corners.Length; side++)
                {
                    along.Beam(corners[side], corners[side] + step * panels, chord);
                    Vector3 Joint(int panel) => corners[(side + panel % 2) % corners.Length] + step * panel;
                    for (int panel = 0; panel < panels; panel++)
                        along.Rod(Joint(panel), Joint(panel + 1), chord * 0.45f);
                }
            }
        );
    }

    /// <summary>A web between two flanges, around the line between two points.</summary>
    public static MeshBuilder Joist(this MeshBuilder mesh, Vector3 from, Vector3 to, float width, float height)
    {
        const float Plate = 0.06f;
        var flange = Rotation.Look(to - from) * Vector3.UnitY * (height - Plate) / 2f;
        return mesh.Beam(from, to, Plate, height - 2f * Plate)
            .Beam(from + flange, to + flange, width, Plate)
            .Beam(from - flange, to - flange, width, Plate);
    }
}
