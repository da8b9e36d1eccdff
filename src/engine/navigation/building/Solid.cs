using Overvault.Engine.Physics;

namespace Overvault.Engine.Navigation.Building;

/// <summary>
/// A collider as the columns of the grid see it. It is widened by half a cell, so that a column which it touches at all
/// is taken, and no wall is thin enough to slip between two.
/// </summary>
internal sealed class Solid
{
    /// <summary>Stands for the floor of a solid that cannot be walked on.</summary>
    public const int NoFloor = -1;

    private readonly Shape _shape;
    private readonly Vector3 _widenedHalfSize;
    private readonly Vector3 _localUp;
    private readonly float _halfCell;

    public Solid(in Shape shape, float cellSize)
    {
        (_shape, _halfCell, Bounds) = (shape, cellSize * 0.5f - Shape.Tolerance * 10f, shape.Bounds);
        var toLocal = shape.Frame.Rotation.Inverse();
        var cellReach = Vector3.Abs(toLocal * Vector3.UnitX) + Vector3.Abs(toLocal * Vector3.UnitZ);
        _widenedHalfSize = shape.HalfSize + cellReach * _halfCell;
        _localUp = toLocal * Vector3.UnitY;
    }

    public Bounds Bounds { get; }

    /// <summary>The index of its top face among the grid's floors.</summary>
    public int Floor { get; set; } = NoFloor;

    /// <summary>The plane of the face that looks most nearly up, if it is no steeper than the limit.</summary>
    public Incline? WalkableTop(float slopeLimit)
    {
        var steepness = Vector3.Abs(_localUp);
        int axis =
            steepness.Y >= MathF.Max(steepness.X, steepness.Z) ? 1
            : steepness.X > steepness.Z ? 0
            : 2;
        if (_shape.Rounding > 0f || steepness[axis] < MathF.Cos(slopeLimit * Angle.ToRadians) - 1e-3f)
            return null;

        var normal = _shape.Frame.Rotation * Vector3.Zero.WithElement(axis, MathF.CopySign(1f, _localUp[axis]));
        var point = _shape.Frame.Position + normal * _shape.HalfSize[axis];

        // Rounded, so that flush slabs come out as one floor.
        var gradient = Vector2.Round(-normal.OnPlan() / normal.Y * 1e4f) / 1e4f;
        return new Incline(MathF.Round(point.Y - Vector2.Dot(gradient, point.OnPlan()), 3), gradient);
    }

    /// <summary>The heights between which it fills the column about a point of the plan.</summary>
    public bool Fills(Vector2 column, out float bottom, out float top)
    {
        (bottom, top) = (Bounds.Min.Y, Bounds.Max.Y);
        var foot = new Vector3(column.X, bottom, column.Y);
        if (_shape.Rounding > 0f)
            return _shape.ContactWith(new Capsule(foot, foot with { Y = top }, _halfCell * MathF.Sqrt(2f))).Gap < 0f;

        var origin = _shape.Frame.Rotation.Inverse() * (foot - _shape.Frame.Position);
        if (!BoxGeometry.Clip(_widenedHalfSize, origin, _localUp, out float enter, out float leave, out _))
            return false;
        (bottom, top) = (MathF.Max(bottom, foot.Y + enter), MathF.Min(top, foot.Y + leave));
        return bottom <= top;
    }
}
