using System.Runtime.InteropServices;

namespace Overvault.Data;

/// <summary>
/// The points of one trajectory in blocks of equal width. Points fill the blocks in order, and lanes left over hold 0.
/// </summary>
public interface IPackedTrajectory
{
    /// <summary>The points in each block.</summary>
    static abstract int Lanes { get; }
}

public static class PackedTrajectory
{
    /// <summary>x, y, z and facing.</summary>
    public const int Columns = 4;

    public static TForm Pack<TForm>(ReadOnlySpan<TrajectoryPoint> points)
        where TForm : unmanaged, IPackedTrajectory
    {
        TForm packed = default;
        var floats = MemoryMarshal.Cast<TForm, float>(new Span<TForm>(ref packed));
        for (int i = 0; i < points.Length; i++)
        {
            var (block, lane) = Math.DivRem(i, TForm.Lanes);
            var values = new Vector4(points[i].Position, points[i].FacingAngle);
            for (int column = 0; column < Columns; column++)
                floats[(block * Columns + column) * TForm.Lanes + lane] = values[column];
        }
        return packed;
    }
}
