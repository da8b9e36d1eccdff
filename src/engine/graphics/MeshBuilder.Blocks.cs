namespace Overvault.Engine.Graphics;

// Shapes with flat faces.
public sealed partial class MeshBuilder
{
    private static readonly Vector3[] s_axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
    private static readonly float[] s_signs = [-1f, 1f];

    /// <summary>A box. On each face the pattern starts at the top left corner.</summary>
    /// <param name="centre">Its middle.</param>
    /// <param name="size">Its whole extent.</param>
    /// <param name="bay">When above 0, the pattern is stretched so that a whole number of such widths fits each face.</param>
    public MeshBuilder Box(Vector3 centre, Vector3 size, float bay = 0f)
    {
        foreach (var axis in s_axes)
        {
            BoxFace(centre, size, axis, bay);
            BoxFace(centre, size, -axis, bay);
        }
        return this;
    }

    /// <summary>A box whose edges are cut back by <paramref name="bevel"/>, so that they catch the light.</summary>
    public MeshBuilder BevelledBox(Vector3 centre, Vector3 size, float bevel)
    {
        var half = size / 2f;
        bevel = MathF.Min(bevel, 0.9f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        Vector3 Corner(Vector3 signs, Vector3 face) =>
            centre + signs * (half - new Vector3(bevel)) + signs * face * bevel;

        for (int i = 0; i < s_axes.Length; i++)
        {
            var (a, b, c) = (s_axes[i], s_axes[(i + 1) % 3], s_axes[(i + 2) % 3]);
            foreach (float sign in s_signs)
            {
                var n = a * sign;
                BoxFace(centre, size, n, bay: 0f, inset: bevel);
                foreach (float other in s_signs)
                {
                    var edge = n + b * other;
                    FaceAround(
                        centre,
                        Corner(edge - c, a),
                        Corner(edge + c, a),
                        Corner(edge + c, b),
                        Corner(edge - c, b)
                    );
                    if (i > 0)
                        continue;
                    FaceAround(centre, Corner(edge + c, a), Corner(edge + c, b), Corner(edge + c, c));
                    FaceAround(centre, Corner(edge - c, a), Corner(edge - c, b), Corner(edge - c, c));
                }
            }
        }
        return this;
    }

    /// <summary>The half of a box that lies under a slope rising along +Z.</summary>
    public MeshBuilder Wedge(Vector3 centre, Vector3 size)
    {
        var half = size / 2f;
        return At(
            new Placement(centre, yaw: -90f),
            turned => turned.Prism([new(-half.Z, -half.Y), new(half.Z, half.Y), new(half.Z, -half.Y)], size.X)
        );
    }

    /// <summary>A convex outline in X and Y, extruded to <paramref name="depth"/> along Z and centred on Z = 0.</summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector2> outline, float depth)
    {
        Span<Vector3> front = stackalloc Vector3[outline.Length];
        Span<Vector3> back = stackalloc Vector3[outline.Length];
        for (int i = 0; i < outline.Length; i++)
            (front[i], back[i]) = (new Vector3(outline[i], -depth / 2f), new Vector3(outline[i], depth / 2f));
        return Hull(front, back);
    }

    /// <summary>The convex body between two flat rings with the same number of corners.</summary>
    public MeshBuilder Hull(ReadOnlySpan<Vector3> from, ReadOnlySpan<Vector3> to)
    {
        var inside = Vector3.Zero;
        for (int i = 0; i < from.Length; i++)
            inside += (from[i] + to[i]) / (2f * from.Length);
        FaceAround(inside, from);
        FaceAround(inside, to);
        for (int i = 0, last = from.Length - 1; i < from.Length; last = i++)
            FaceAround(inside, from[last], from[i], to[i], to[last]);
        return this;
    }

    /// <summary>A bar of rectangular section between two points; a square one unless a height is given.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float? height = null) =>
        At(
            new Placement((from + to) / 2f, Rotation.Look(to - from)),
            along => along.Box(Vector3.Zero, new Vector3(width, height ?? width, Vector3.Distance(from, to)))
        );

    private void BoxFace(Vector3 centre, Vector3 size, Vector3 normal, float bay, float inset = 0f)
    {
        var (across, up) = SurfaceAxes(normal);
        float width = Vector3.Dot(size, Vector3.Abs(across));
        float height = Vector3.Dot(size, Vector3.Abs(up));
        float stretch = bay > 0f ? MathF.Max(1f, MathF.Round(width / bay)) * bay / width : 1f;
        var topLeft = centre + (normal + up - across) * size / 2f;
        int Corner(float right, float down) =>
            AddVertex(topLeft + across * right - up * down, normal, new Vector2(right * stretch, -down));

        var (far, bottom) = (width - inset, height - inset);
        Connect(Corner(inset, inset), Corner(far, inset), Corner(far, bottom), Corner(inset, bottom));
    }
}
