namespace Overvault.Engine.Navigation;

/// <summary>Points on the ground plan: X is the world's X, and Y the world's Z.</summary>
internal static class GroundPlan
{
    public static Vector2 OnPlan(this Vector3 point) => new(point.X, point.Z);
}

/// <summary>A flat floor, level or not, as its height at the plan's origin and its rise a metre along each axis.</summary>
internal readonly record struct Incline(float Height, Vector2 Gradient)
{
    public float HeightAt(Vector2 point) => Height + Vector2.Dot(Gradient, point);
}

/// <summary>A flat piece of the mesh that is a rectangle on the plan.</summary>
internal readonly record struct Patch(Vector2 Min, Vector2 Max, Incline Floor)
{
    public Bounds Bounds =>
        new Bounds(Lift(Min), Lift(Min))
            .Including(Lift(Max))
            .Including(Lift(new Vector2(Min.X, Max.Y)))
            .Including(Lift(new Vector2(Max.X, Min.Y)));

    /// <summary>The point of the patch that is nearest on the plan.</summary>
    public Vector3 Lift(Vector2 point)
    {
        point = Vector2.ClampNative(point, Min, Max);
        return new Vector3(point.X, Floor.HeightAt(point), point.Y);
    }
}

/// <summary>A stretch of a patch's side over which the patch <paramref name="To"/> is entered.</summary>
/// <param name="Axis">The plan's axis along which it is crossed.</param>
/// <param name="Sign">1 where it is crossed in that axis's direction, and -1 against.</param>
internal readonly record struct Portal(int To, Vector2 Min, Vector2 Max, int Axis, int Sign);

/// <summary>A point on the mesh, with the patch that says which storey it is on.</summary>
internal readonly record struct Spot(Vector3 Position, int Patch);

/// <summary>A run of patches that lie together.</summary>
internal readonly record struct Tile(Bounds Bounds, int FirstPatch, int EndPatch);
