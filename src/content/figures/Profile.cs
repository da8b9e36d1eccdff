namespace Overvault.Content.Figures;

/// <summary>A level cross-section of a body part: its height, its half extents and how far forward its centre lies.</summary>
internal readonly record struct Ring(float Y, float HalfWidth, float HalfDepth, float Z = 0f)
{
    public Ring Scaled(float width, float depth) =>
        this with
        {
            HalfWidth = HalfWidth * width,
            HalfDepth = HalfDepth * depth,
        };

    public Vector4 ToVector() => new(Y, HalfWidth, HalfDepth, Z);
}

/// <summary>
/// A smooth upright shape through rings given from the bottom up. A point on it is named by a station, which counts
/// rings, and a bearing in degrees from the front (0) over the right side (90).
/// </summary>
/// <param name="x">Where the shape's axis stands.</param>
/// <param name="squareness">2 makes the rings ellipses; more fills their corners.</param>
/// <param name="rings">A ring of no size closes an end.</param>
internal sealed class Profile(float x, float squareness, params Ring[] rings)
{
    private readonly Vector4[] _rings = [.. rings.Select(ring => ring.ToVector())];

    public float Bottom => _rings[0].X;
    public float Top => _rings[^1].X;

    /// <summary>How many faces go round it.</summary>
    public int Sides { get; init; } = 12;

    /// <summary>How far the axis has bent to the right at a height.</summary>
    public Func<float, float> Sway { get; init; } = _ => 0f;

    public float StationAt(float y)
    {
        var (low, high) = (0f, _rings.Length - 1f);
        for (int step = 0; step < 16; step++)
        {
            float middle = (low + high) / 2f;
            (low, high) = Spline.Through(_rings, middle).X < y ? (middle, high) : (low, middle);
        }
        return low;
    }

    /// <summary>The point at a height, <paramref name="lift"/> metres clear of the surface.</summary>
    public Vector3 At(float y, float bearing, float lift = 0f) => AtStation(StationAt(y), bearing, lift);

    public Vector3 AtStation(float station, float bearing, float lift) =>
        Surface(station, bearing) + (lift == 0f ? Vector3.Zero : NormalAtStation(station, bearing) * lift);

    /// <summary>A frame on the surface whose +Z points out of it.</summary>
    public Placement FrameAt(float y, float bearing, float lift = 0f) =>
        new(At(y, bearing, lift), Rotation.Look(NormalAtStation(StationAt(y), bearing)));

    private Vector3 NormalAtStation(float station, float bearing)
    {
        // A closed end is a single point, so look a little way short of it.
        station = Scalar.Clamp(station, 0.06f, _rings.Length - 1.06f);
        var round = Surface(station, bearing + 2f) - Surface(station, bearing - 2f);
        var up = Surface(station + 0.05f, bearing) - Surface(station - 0.05f, bearing);
        return Vector3.Normalize(Vector3.Cross(round, up));
    }

    private Vector3 Surface(float station, float bearing)
    {
        var ring = Spline.Through(_rings, station);
        var direction = Angle.Direction(bearing);
        float reach = MathF.Pow(
            MathF.Pow(MathF.Abs(direction.X), squareness) + MathF.Pow(MathF.Abs(direction.Z), squareness),
            -1f / squareness
        );
        return new Vector3(
            x + Sway(ring.X) + direction.X * reach * ring.Y,
            ring.X,
            ring.W + direction.Z * reach * ring.Z
        );
    }
}
