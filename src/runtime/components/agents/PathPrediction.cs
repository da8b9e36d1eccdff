namespace Overvault.Runtime;

/// <summary>
/// Bends a row of predicted points along the corners of a path, points further ahead more strongly. Positions are
/// offsets from the character in world orientation; the three rows are equally long and not empty.
/// </summary>
internal readonly ref struct PathPrediction(Span<Vector3> positions, Span<float> facings, Span<Vector3> scratch)
{
    // Shorter steps leave their facing as it is.
    private const float MinStepSquared = 0.05f;

    private readonly Span<Vector3> _positions = positions;
    private readonly Span<float> _facings = facings;
    private readonly Span<Vector3> _scratch = scratch;

    /// <summary>Draws the row in towards a character who has arrived. The rate includes the frame's length.</summary>
    public void Collapse(float rate)
    {
        (_positions[0], _facings[0]) = (Vector3.Zero, 0f);
        for (int i = 1; i < _positions.Length; i++)
            _positions[i] *= 1f - Scalar.Decay(rate, Along(i));
    }

    /// <summary>Spreads the row over the first <paramref name="reach"/> metres of a path of world corners.</summary>
    public void Follow(ReadOnlySpan<Vector3> corners, Vector3 origin, float reach, float rate)
    {
        (_scratch[0], _facings[0]) = (Vector3.Zero, 0f);
        for (int i = 1; i < _positions.Length; i++)
        {
            var target = corners.Length > 1 ? PointAt(corners, Along(i) * reach) - origin : Vector3.Zero;

            // A point closes only the gap left after those before it have moved, or the far end would whip about.
            var carried = _scratch[i - 1] + _positions[i] - _positions[i - 1];
            _scratch[i] = Vector3.Lerp(carried, target, Scalar.Decay(rate, Along(i)));
        }
        _scratch.CopyTo(_positions);
    }

    /// <summary>Turns the facings along the row, or towards a fixed world yaw.</summary>
    public void Face(float? fixedYaw, float rate)
    {
        for (int i = 1; i < _positions.Length; i++)
        {
            var arriving = _positions[i] - _positions[i - 1];
            if (arriving.LengthSquared() <= MinStepSquared)
                continue;
            var leaving = i + 1 < _positions.Length ? _positions[i + 1] - _positions[i] : arriving;
            _facings[i] = Angle.Signed(
                Angle.Lerp(_facings[i], fixedYaw ?? leaving.Yaw(), Scalar.Decay(rate, Along(i)))
            );
        }
    }

    private static Vector3 PointAt(ReadOnlySpan<Vector3> corners, float distance)
    {
        for (int i = 1; i < corners.Length; i++)
        {
            float length = Vector3.Distance(corners[i - 1], corners[i]);
            if (length > distance)
                return Vector3.Lerp(corners[i - 1], corners[i], distance / length);
            distance -= length;
        }
        return corners[^1];
    }

    private float Along(int index) => index / (_positions.Length - 1f);
}
