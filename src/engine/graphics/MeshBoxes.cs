using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Overvault.Engine.Graphics;

/// <summary>
/// Wraps a mesh's triangles in turned boxes, in the mesh's space: one for each piece that shares no corner with the rest,
/// and more for a piece that is long or bent, so that a cord or an arch is not taken for all the space that it spans.
/// </summary>
internal static class MeshBoxes
{
    // A box longer than this across its greatest half is split, where splitting makes both halves shorter.
    private const float LongestHalf = 0.75f;
    private const float ShorterBy = 0.9f;
    private const int MaxDepth = 16;

    public static OrientedBox[] Of(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var roots = new int[vertices.Length];
        for (int i = 0; i < roots.Length; i++)
            roots[i] = i;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Join(roots, indices[i], indices[i + 1]);
            Join(roots, indices[i], indices[i + 2]);
        }

        Dictionary<int, List<int>> pieces = [];
        for (int i = 0; i < indices.Length; i += 3)
            (CollectionsMarshal.GetValueRefOrAddDefault(pieces, RootOf(roots, indices[i]), out _) ??= []).Add(i);

        List<OrientedBox> boxes = [];
        foreach (var triangles in pieces.Values)
            Split(mesh, triangles, 0, boxes);
        return [.. boxes];
    }

    private static int RootOf(int[] roots, int vertex)
    {
        while (roots[vertex] != vertex)
            vertex = roots[vertex] = roots[roots[vertex]];
        return vertex;
    }

    private static void Join(int[] roots, int a, int b) => roots[RootOf(roots, a)] = RootOf(roots, b);

    // Which side of the middle a triangle of a symmetric body falls on came out otherwise once the method was compiled
    // with optimisation, which a busy machine brings about sooner, and a ring then got boxes that held far more air.
    // Compiled as it is first met, it splits alike in the game and in its tests; the fitting it calls is optimised.
    [MethodImpl(MethodImplOptions.NoOptimization)]
    private static void Split(Mesh mesh, List<int> triangles, int depth, List<OrientedBox> boxes)
    {
        var box = Fit(mesh, triangles);
        int axis = Longest(box.HalfSize);
        float longest = box.HalfSize[axis];
        if (longest > LongestHalf && depth < MaxDepth && triangles.Count > 1)
        {
            var across = box.Frame.Rotation * Vector3.Zero.WithElement(axis, 1f);
            List<int> below = [],
                above = [];
            foreach (int triangle in triangles)
                (Vector3.Dot(Centre(mesh, triangle) - box.Frame.Position, across) < 0f ? below : above).Add(triangle);
            if (below.Count > 0 && above.Count > 0 && IsShorter(below) && IsShorter(above))
            {
                Split(mesh, below, depth + 1, boxes);
                Split(mesh, above, depth + 1, boxes);
                return;
            }
        }
        boxes.Add(box);

        bool IsShorter(List<int> part) => Fit(mesh, part).HalfSize[axis] < longest * ShorterBy;
    }

    private static int Longest(Vector3 size) =>
        size.X >= size.Y && size.X >= size.Z ? 0
        : size.Y >= size.Z ? 1
        : 2;

    private static Vector3 Centre(Mesh mesh, int triangle)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        return (
                vertices[indices[triangle]].Position
                + vertices[indices[triangle + 1]].Position
                + vertices[indices[triangle + 2]].Position
            ) / 3f;
    }

    /// <summary>The tighter of the box along the corners' principal axes and the box along the mesh's own.</summary>
    private static OrientedBox Fit(Mesh mesh, List<int> triangles)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var mean = Vector3.Zero;
        foreach (int triangle in triangles)
            mean += Centre(mesh, triangle);
        mean /= triangles.Count;

        Span<float> spread = stackalloc float[9];
        foreach (int triangle in triangles)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                var d = vertices[indices[triangle + corner]].Position - mean;
                for (int row = 0; row < 3; row++)
                for (int column = 0; column < 3; column++)
                    spread[row * 3 + column] += d[row] * d[column];
            }
        }
        var principal = Around(mesh, triangles, PrincipalAxes(spread));
        var level = Around(mesh, triangles, Quaternion.Identity);
        return Measure(principal.HalfSize) < Measure(level.HalfSize) ? principal : level;
    }

    private static float Measure(Vector3 half) => half.X + half.Y + half.Z;

    private static OrientedBox Around(Mesh mesh, List<int> triangles, Quaternion rotation)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var inverse = rotation.Inverse();
        var bounds = Bounds.Empty;
        foreach (int triangle in triangles)
        {
            for (int corner = 0; corner < 3; corner++)
                bounds = bounds.Including(inverse * vertices[indices[triangle + corner]].Position);
        }
        return new OrientedBox(new Placement(rotation * bounds.Centre, rotation), bounds.Size / 2f);
    }

    // Cyclic Jacobi sweeps on a symmetric 3 × 3 matrix; a handful settles it to float precision.
    private static Quaternion PrincipalAxes(Span<float> a)
    {
        const int Sweeps = 8;
        Span<float> v = [1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f];
        for (int sweep = 0; sweep < Sweeps; sweep++)
        {
            for (int p = 0; p < 2; p++)
            {
                for (int q = p + 1; q < 3; q++)
                {
                    float apq = a[p * 3 + q];
                    if (MathF.Abs(apq) < 1e-12f)
                        continue;
                    float theta = (a[q * 3 + q] - a[p * 3 + p]) / (2f * apq);
                    float t = MathF.Sign(theta) / (MathF.Abs(theta) + MathF.Sqrt(theta * theta + 1f));
                    if (theta == 0f)
                        t = 1f;
                    float c = 1f / MathF.Sqrt(t * t + 1f),
                        s = t * c;
                    for (int k = 0; k < 3; k++)
                    {
                        float akp = a[k * 3 + p],
                            akq = a[k * 3 + q];
                        a[k * 3 + p] = c * akp - s * akq;
                        a[k * 3 + q] = s * akp + c * akq;
                    }
                    for (int k = 0; k < 3; k++)
                    {
                        float apk = a[p * 3 + k],
                            aqk = a[q * 3 + k];
                        a[p * 3 + k] = c * apk - s * aqk;
                        a[q * 3 + k] = s * apk + c * aqk;
                    }
                    for (int k = 0; k < 3; k++)
                    {
                        float vkp = v[k * 3 + p],
                            vkq = v[k * 3 + q];
                        v[k * 3 + p] = c * vkp - s * vkq;
                        v[k * 3 + q] = s * vkp + c * vkq;
                    }
                }
            }
        }

        // The columns of v are the axes.
        var x = new Vector3(v[0], v[3], v[6]).Normalized();
        var y = new Vector3(v[1], v[4], v[7]);
        y = (y - x * Vector3.Dot(x, y)).Normalized();
        var z = Vector3.Cross(x, y);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
