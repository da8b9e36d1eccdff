using System.Runtime.InteropServices;

namespace Overvault.Authoring;

// The points at which the pre-processor samples the blend space, and the mix of clips at a point.
public partial class KeshBlendSpace
{
    [Stored]
    private EBlendSpaceType m_scatterSpace = EBlendSpaceType.Standard;

    [Stored]
    private Vector2 m_scatterSpacing = new(0.05f, 1f);

    [Stored]
    private List<Vector2>? m_scatterPositions;

    public EBlendSpaceType ScatterSpace
    {
        get => m_scatterSpace;
        set => m_scatterSpace = value;
    }

    /// <summary>The step between scatter positions, for each axis.</summary>
    public Vector2 ScatterSpacing
    {
        get => m_scatterSpacing;
        set => m_scatterSpacing = value;
    }

    /// <summary>What <see cref="CalculateScatterPositions"/> last gave.</summary>
    public List<Vector2>? ScatterPositions => m_scatterPositions;

    /// <summary>
    /// A grid that is symmetric about 0 and reaches from -1 to 1 on each scattered axis, row by row. It is empty when
    /// such an axis has no positive spacing.
    /// </summary>
    public List<Vector2> CalculateScatterPositions()
    {
        float[] xs = AxisValues(EBlendSpaceType.ScatterX, m_scatterSpacing.X);
        float[] ys = AxisValues(EBlendSpaceType.ScatterY, m_scatterSpacing.Y);
        return m_scatterPositions = [.. ys.SelectMany(y => xs.Select(x => new Vector2(x, y)))];
    }

    /// <summary>One weight for each clip, summing to 1.</summary>
    public float[] CalculateWeightings(Vector2 position)
    {
        var weights = new float[m_positions.Count];
        GradientBands.Weigh(CollectionsMarshal.AsSpan(m_positions), position, weights);
        return weights;
    }

    private float[] AxisValues(EBlendSpaceType axis, float spacing)
    {
        if (m_scatterSpace != axis && m_scatterSpace != EBlendSpaceType.Scatter)
            return [0f];
        if (!(spacing > 0f) || !float.IsFinite(spacing + 1f / spacing))
            return [];

        int steps = Scalar.CeilingToInt(1f / spacing);
        return [.. Enumerable.Range(-steps, 2 * steps + 1).Select(step => Scalar.Clamp(step * spacing, -1f, 1f))];
    }
}
