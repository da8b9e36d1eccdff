/*
 * Builds round bodies from rings of corners about the Y axis, in the builder's present frame. The
 * cylinder and the torus only describe a profile and leave the rest to Lathe, while an ellipsoid
 * lays its own rings because its three radii may differ. ConnectRings finds corners by index
 * alone, so two rings must be added straight after each other, the lower first, with the same
 * number of sides.
 */
namespace Overvault.Engine.Graphics;

// Shapes turned about an axis.
public sealed partial class MeshBuilder
{
    private const int DefaultSides = 12;

    /// <summary>Where a profile bends by more than this many degrees it gets a sharp edge.</summary>
    private const float CreaseAngle = 50f;

    /// <summary>A closed cylinder between two points, tapering when a second radius is given.</summary>
    public MeshBuilder Cylinder(
        Vector3 from,
        Vector3 to,
        float radius,
        float? endRadius = null,
        int sides = DefaultSides
    )
    {
        float length = Vector3.Distance(from, to);
        // The profile runs from the axis out, along the side and back, which closes both ends.
        // With an end radius of 0 its last two points coincide, Lathe skips that segment, and a
        // cone remains.
        return At(
            new Placement(from, Rotation.Between(Vector3.UnitY, to - from)),
            along =>
                along.Lathe([new(0f, 0f), new(radius, 0f), new(endRadius ?? radius, length), new(0f, length)], sides)
        );
    }

    public MeshBuilder Sphere(Vector3 centre, float radius, int sides = DefaultSides) =>
        Ellipsoid(centre, new Vector3(radius), sides);

    public MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int sides = DefaultSides)
    {
        int rows = Math.Max(2, sides * 2 / 3);
        int first = VertexCount;
        for (int row = 0; row <= rows; row++)
        {
            var (across, down) = MathF.SinCos(MathF.PI * row / rows);
            for (int side = 0; side <= sides; side++)
            {
                var unit = Outward(side, sides) * across - Vector3.UnitY * down;
                var surface = new Vector2(MathF.Tau * side / sides * radii.X, MathF.PI * row / rows * radii.Y);
                // Dividing by the radii again gives the normal of the stretched surface; unit
                // alone would fit only a sphere.
                AddVertex(centre + unit * radii, Direction(unit / radii), surface);
            }
            if (row > 0)
                ConnectRings(first + (row - 1) * (sides + 1), sides, lowerIsPoint: row == 1, upperIsPoint: row == rows);
        }
        return this;
    }

    /// <summary>A ring that lies level around the origin.</summary>
    public MeshBuilder Torus(float radius, float tubeRadius, int sides = 24, int tubeSides = 8)
    {
        var profile = new Vector2[tubeSides + 1];
        for (int i = 0; i <= tubeSides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / tubeSides);
            // Starts at the inner rim and goes under, out and back over the top, so that normals
            // point out of the tube. With 8 tube sides each bend is 45 degrees and stays smooth;
            // with 7 it passes 51 and creases.
            profile[i] = new Vector2(radius - cos * tubeRadius, -sin * tubeRadius);
        }
        return Lathe(profile, sides);
    }

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about the Y axis.</summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides = DefaultSides)
    {
        float girth = 0f;
        foreach (var point in profile)
            girth = MathF.Max(girth, MathF.Tau * point.X);

        float travelled = 0f;
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var (lower, upper) = (profile[i], profile[i + 1]);
            if (lower == upper)
                continue;
            // Each segment gets two rings of its own, so that a sharp bend can hold two normals in
            // one place.
            int first = VertexCount;
            AddRing(lower, ProfileNormal(profile, i, i - 1), sides, new Vector2(girth, travelled));
            travelled += Vector2.Distance(lower, upper);
            AddRing(upper, ProfileNormal(profile, i, i + 1), sides, new Vector2(girth, travelled));
            ConnectRings(first, sides, lower.X == 0f, upper.X == 0f);
        }
        return this;
    }

    /// <summary>
    /// The minus sign makes the triangles of ConnectRings run clockwise when seen from outside.
    /// </summary>
    private static Vector3 Outward(int side, int sides) => Angle.Direction(-360f * side / sides);

    /// <summary>The normal of a profile's segment at the end that it shares with a neighbour.</summary>
    private static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int segment, int neighbour)
    {
        var tangent = (profile[segment + 1] - profile[segment]).Normalized();
        if (neighbour >= 0 && neighbour + 1 < profile.Length)
        {
            var other = (profile[neighbour + 1] - profile[neighbour]).Normalized();
            if (Vector2.Dot(tangent, other) > MathF.Cos(CreaseAngle * Angle.ToRadians))
                tangent = (tangent + other).Normalized();
        }
        // A quarter turn of the tangent: a segment going straight up, (0, 1), gives (1, 0), away
        // from the axis. Listed from the top down, a profile would get inward normals.
        return new Vector2(tangent.Y, -tangent.X);
    }

    private void AddRing(Vector2 point, Vector2 normal, int sides, Vector2 surfaceEnd)
    {
        bool level = normal.X == 0f;
        // The extra last corner stands where the first does, but carries the far end of the
        // pattern instead of 0.
        for (int side = 0; side <= sides; side++)
        {
            var outward = Outward(side, sides);
            var position = outward * point.X + Vector3.UnitY * point.Y;
            var surface = level
                ? new Vector2(position.X, position.Z)
                : surfaceEnd with
                {
                    X = surfaceEnd.X * side / sides,
                };
            AddVertex(position, outward * normal.X + Vector3.UnitY * normal.Y, surface);
        }
    }

    private void ConnectRings(int first, int sides, bool lowerIsPoint, bool upperIsPoint)
    {
        for (int lower = first, upper = first + sides + 1; lower < first + sides; lower++, upper++)
        {
            // Where a ring is a point, its corners coincide and this triangle would have no area.
            // Twelve sides give 24 triangles between open rings, 12 towards a point.
            if (!upperIsPoint)
                Connect(lower, upper, upper + 1);
            if (!lowerIsPoint)
                Connect(lower, upper + 1, lower + 1);
        }
    }
}
