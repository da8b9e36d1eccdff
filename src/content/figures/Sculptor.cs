using Overvault.Engine.Graphics;

namespace Overvault.Content.Figures;

/// <summary>A body part to be covered: its shape and how it bends.</summary>
internal readonly record struct BodyPart(Profile Shape, Skin Skin);

/// <summary>Makes a skinned mesh out of smooth sheets, in the space of the resting figure.</summary>
internal sealed class Sculptor
{
    private const float RowsPerRing = 1.5f;

    /// <summary>The coarse mesh has this share of the rows and columns of the fine one, but never fewer than these.</summary>
    private const float CoarseShare = 0.5f;
    private const int CoarseColumns = 4,
        CoarseRows = 1;

    private readonly Surface _fine = new();
    private readonly Surface _coarse = new();
    private Placement _frame = Placement.Identity;
    private float _side = 1f;

    /// <summary>The figure, with a coarse one of the same outline for its shadow and for a distance.</summary>
    public Mesh Build() => _fine.Build(coarse: _coarse.Build());

    /// <summary>Makes something that is described on the right, and its mirror image.</summary>
    public void BothSides(Action sculpt)
    {
        sculpt();
        _side = -1f;
        sculpt();
        _side = 1f;
    }

    /// <summary>Makes something that is described in a frame of its own.</summary>
    public void Within(Placement frame, Action sculpt)
    {
        var outer = _frame;
        _frame = outer * frame;
        sculpt();
        _frame = outer;
    }

    public void Whole(BodyPart part, Colour colour) => Cover(part, part.Shape.Bottom, part.Shape.Top, colour);

    /// <summary>Wraps a part between two heights, <paramref name="ease"/> metres loose, with hems turned in to meet it.</summary>
    public void Cover(BodyPart part, float from, float to, Colour colour, float ease = 0f) =>
        Cover(part, _ => from, to, colour, _ => ease);

    /// <summary>Wraps a part from a lower edge that varies with the bearing, with an ease that varies with the height.</summary>
    public void Cover(BodyPart part, Func<float, float> from, float to, Colour colour, Func<float, float> ease)
    {
        var shape = part.Shape;
        float top = shape.StationAt(to);
        int rows = RowsBetween(shape.StationAt(MathF.Min(from(0f), from(180f))), top);
        Sheet(shape.Sides, rows, colour, part.Skin, (u, v) => Point(u, v, 1f));

        var hem = colour.Shaded(0.75f);
        if (ease(from(0f)) > 0f)
            Sheet(shape.Sides, 1, hem, part.Skin, (u, v) => Point(u, 0f, float.Lerp(-0.5f, 1f, v)));
        if (ease(to) > 0f && to < shape.Top)
            Sheet(shape.Sides, 1, hem, part.Skin, (u, v) => Point(u, 1f, float.Lerp(1f, -0.5f, v)));

        Vector3 Point(float u, float v, float looseness)
        {
            float bearing = u * 360f;
            float station = float.Lerp(shape.StationAt(from(Angle.Signed(bearing))), top, v);
            return shape.AtStation(station, bearing, ease(shape.AtStation(station, bearing, 0f).Y) * looseness);
        }
    }

    /// <summary>Lays a panel or a stripe on a part, between two heights and two bearings.</summary>
    public void Patch(
        BodyPart part,
        (float From, float To) heights,
        (float From, float To) bearings,
        Colour colour,
        float lift
    )
    {
        var shape = part.Shape;
        var (low, high) = (shape.StationAt(heights.From), shape.StationAt(heights.To));
        Sheet(
            Scalar.CeilingToInt((bearings.To - bearings.From) / 360f * shape.Sides),
            RowsBetween(low, high),
            colour,
            part.Skin,
            (u, v) => shape.AtStation(float.Lerp(low, high, v), float.Lerp(bearings.From, bearings.To, u), lift)
        );
    }

    /// <summary>An ellipsoid; with a <paramref name="squareness"/> above 2, a rounded box.</summary>
    public void Blob(Placement at, Vector3 radii, Colour colour, Skin skin, float squareness = 2f)
    {
        int sides = MathF.Max(radii.X, radii.Y) < 0.03f ? 10 : 16;
        Sheet(sides, sides / 2, colour, skin, Point);

        Vector3 Point(float u, float v)
        {
            var direction = Rotation.Euler(90f - v * 180f, u * 360f, 0f) * Vector3.UnitZ;
            var size = Vector3.Abs(direction);
            float sum = MathF.Pow(size.X, squareness) + MathF.Pow(size.Y, squareness) + MathF.Pow(size.Z, squareness);
            return at * (direction * radii * MathF.Pow(sum, -1f / squareness));
        }
    }

    /// <summary>A tube through points, each with its radius, closed at both ends: a finger, a strap, a lock of hair.</summary>
    public void Strand(Colour colour, Skin skin, params (Vector3 Point, float Radius)[] path)
    {
        Vector4[] knots =
        [
            Tip(path[0], path[1]),
            .. path.Select(knot => new Vector4(knot.Point, knot.Radius)),
            Tip(path[^1], path[^2]),
        ];
        var bend = Vector3.Cross(path[1].Point - path[0].Point, path[^1].Point - path[0].Point);
        var across =
            bend.LengthSquared() > 1e-10f
                ? Vector3.Normalize(bend)
                : (path[1].Point - path[0].Point).AnyPerpendicular();
        bool thick = path.Max(knot => knot.Radius) > 0.02f;
        bool winding = thick || path.Length > 4;
        Sheet(thick ? 8 : 5, (knots.Length - 1) * (winding ? 2 : 1), colour, skin, Point);

        Vector3 Point(float u, float v)
        {
            float station = v * (knots.Length - 1);
            float inner = Scalar.Clamp(station, 1f, knots.Length - 2f);
            var along = (Spline.Through(knots, inner + 0.2f) - Spline.Through(knots, inner - 0.2f))
                .AsVector3()
                .Normalized();
            var knot = Spline.Through(knots, station);
            return knot.AsVector3()
                + Rotation.About(along, u * 360f) * across.ProjectOnPlane(along).Normalized() * knot.W;
        }

        static Vector4 Tip((Vector3 Point, float Radius) end, (Vector3 Point, float Radius) next) =>
            new(end.Point + (end.Point - next.Point).Normalized() * end.Radius * 0.8f, 0f);
    }

    private static int RowsBetween(float low, float high) =>
        Math.Max(1, Scalar.CeilingToInt((high - low) * RowsPerRing));

    /// <summary>Tiles a surface given over the unit square. It faces the side from which u runs left and v up.</summary>
    private void Sheet(int columns, int rows, Colour colour, Skin skin, Func<float, float, Vector3> surface)
    {
        Tile(_fine, columns, rows, colour, skin, surface);
        int coarseColumns = Math.Min(columns, Math.Max(CoarseColumns, Scalar.RoundToInt(columns * CoarseShare)));
        int coarseRows = Math.Min(rows, Math.Max(CoarseRows, Scalar.RoundToInt(rows * CoarseShare)));
        Tile(_coarse, coarseColumns, coarseRows, colour, skin, surface);
    }

    private void Tile(
        Surface into,
        int columns,
        int rows,
        Colour colour,
        Skin skin,
        Func<float, float, Vector3> surface
    )
    {
        int first = into.Vertices.Count;
        var mirror = new Vector3(_side, 1f, 1f);
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                var (u, v) = ((float)column / columns, (float)row / rows);
                var position = _frame * surface(u, v) * mirror;
                into.Vertices.Add(new Vertex(position, _frame.Rotation * Normal(surface, u, v, rows) * mirror, colour));
                into.Weights.Add(skin(position));
                if (row > 0 && column > 0)
                    AddQuad(into, first + row * (columns + 1) + column, columns + 1);
            }
        }
    }

    private static Vector3 Normal(Func<float, float, Vector3> surface, float u, float v, int rows)
    {
        // Stay off the first and last row, which may be a single point.
        float step = 0.1f / rows;
        v = Scalar.Clamp(v, step, 1f - step);
        var along = surface(u + 0.01f, v) - surface(u - 0.01f, v);
        var up = surface(u, v + step) - surface(u, v - step);
        var normal = Vector3.Cross(along, up);
        return normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
    }

    private void AddQuad(Surface into, int last, int stride)
    {
        var (origin, beside, above) = (last - stride - 1, last - stride, last - 1);
        if (_side < 0f)
            (beside, above) = (above, beside);
        into.Indices.AddRange([origin, beside, above, beside, last, above]);
    }

    /// <summary>A mesh being made.</summary>
    private sealed class Surface
    {
        public List<Vertex> Vertices { get; } = [];
        public List<BoneWeights> Weights { get; } = [];
        public List<int> Indices { get; } = [];

        public Mesh Build(Mesh? coarse = null) => new([.. Vertices], [.. Indices], [.. Weights]) { Coarse = coarse };
    }
}
