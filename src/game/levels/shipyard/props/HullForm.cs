namespace Overvault.Game.Levels.Shipyard;

/// <summary>
/// The shape of a ship, in a frame whose origin is on the keel under the stern and whose +Z is ahead. A <c>level</c> runs
/// from 0 at the keel to 1 at the deck.
/// </summary>
/// <param name="Length">From the transom to the tip of the bow, at the deck.</param>
/// <param name="Beam">Its width amidships.</param>
/// <param name="Depth">From the keel to the deck.</param>
/// <param name="Bow">The length over which it narrows to the stem.</param>
internal sealed record HullForm(float Length, float Beam, float Depth, float Bow)
{
    private const int BowStations = 8;

    /// <summary>The level up to which the bottom curves out into the side.</summary>
    private const float Bilge = 0.25f;

    /// <summary>The starboard side at a level, from the stern to the stem.</summary>
    public Vector3[] Waterline(float level)
    {
        float under = 1f - level;
        float y = level * Depth;
        float half = Beam / 2f * (1f - 0.3f * MathF.Pow(MathF.Max(0f, 1f - level / Bilge), 2f));
        float entry = Bow * (1f - 0.42f * MathF.Sqrt(under) * MathF.Min(1f, 2f * under));
        float fullness = Scalar.Lerp(1.5f, 2.4f, level * level);
        return
        [
            new(half * (0.9f - 0.6f * under * under), y, Beam * 0.3f * under * under),
            new(half, y, Beam * (0.2f + 0.6f * under)),
            .. Enumerable
                .Range(0, BowStations + 1)
                .Select(station => (float)station / BowStations)
                .Select(along => new Vector3(
                    half * (1f - MathF.Pow(along, fullness)),
                    y,
                    Length - Bow + along * entry
                )),
        ];
    }

    /// <summary>The starboard edge of the deck between two distances from the stern.</summary>
    public Vector3[] Sheer(float from, float to)
    {
        var edge = Waterline(1f);
        return [PointOf(edge, from), .. edge.Where(point => point.Z > from && point.Z < to), PointOf(edge, to)];
    }

    /// <summary>Where a waterline is at a distance from the stern.</summary>
    public static Vector3 PointOf(Vector3[] line, float z)
    {
        int next = Math.Max(1, Array.FindIndex(line, point => point.Z >= MathF.Min(z, line[^1].Z)));
        var (aft, fore) = (line[next - 1], line[next]);
        return Vectors.Lerp(aft, fore, (z - aft.Z) / (fore.Z - aft.Z));
    }

    public static Vector3 ToPort(Vector3 point) => point with { X = -point.X };

    /// <summary>Both sides of a starboard line, clockwise from above.</summary>
    public static Vector3[] Outline(Vector3[] line) => [.. line.Select(ToPort), .. Enumerable.Reverse(line)];
}
