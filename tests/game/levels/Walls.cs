using Overvault.Content;
using Overvault.Engine.Physics;

namespace Overvault.Game.Tests.Levels;

/// <summary>What the tests that stand the runner beside a wall look for: the wall, the floor by it and room to stand.</summary>
internal static class Walls
{
    // Taller than the runner, so that the camera cannot simply look over it.
    private const float Above = 2.2f;

    /// <summary>Whether a level look from a metre above a foot meets, within reach, a wall that stands taller than the runner.</summary>
    public static bool TallOne(World world, Vector3 foot, Vector3 way, float reach, out CastHit wall) =>
        world.Physics.CastRay(foot + Vector3.UnitY, way, out wall, reach, Layers.Solid)
        && MathF.Abs(wall.Normal.Y) <= 0.1f
        && world.Physics.CastRay(foot + Vector3.UnitY * Above, way, out var high, reach, Layers.Solid)
        && high.Distance <= wall.Distance + 0.2f;

    /// <summary>The floor under a point, from a little above it.</summary>
    public static Vector3? Ground(World world, Vector3 at) =>
        world.Physics.CastRay(at + Vector3.UnitY * 1.5f, -Vector3.UnitY, out var floor, 2.5f, Layers.Solid)
            ? floor.Point
            : null;

    public static bool HasRoom(World world, Vector3 foot) =>
        !world.Physics.OverlapsCapsule(foot + Vector3.UnitY * 0.4f, foot + Vector3.UnitY * 1.5f, 0.3f, Layers.Solid);
}
