/*
 * Turns the colliders of a world that count as scenery into a NavigationMesh. Bake gathers their
 * shapes and the region they span, then runs three stages, each built on the one before:
 * FloorGrid, WalkableCells and PatchCutter. It keeps no state between calls.
 */
using Overvault.Engine.Physics;

namespace Overvault.Engine.Navigation.Building;

/// <summary>Builds a mesh from a world's colliders: into columns, less the agent's radius, into patches.</summary>
internal static class MeshBaker
{
    // About 400 m square at the usual grain. More would hold up a scene's load for seconds.
    private const float MaxColumns = 4e6f;

    public static NavigationMesh Bake(World world, NavigationSettings settings)
    {
        var shapes = world
            .FindAll<Collider>()
            .Where(each => IsScenery(each, settings))
            .Select(each => each.Shape)
            .ToList();
        var region = shapes.Aggregate(Bounds.Empty, (all, shape) => all.Including(shape.Bounds));
        if (settings.Region is { } wanted)
            region = new Bounds(Vector3.Max(region.Min, wanted.Min), Vector3.Min(region.Max, wanted.Max));
        // Min passes Max on any axis where the wanted region misses the scenery, which leaves
        // nothing to lay a grid over.
        if (!Vector3.LessThanOrEqualAll(region.Min, region.Max))
            return new NavigationMesh([], [], []);

        // Solves area / cell² = MaxColumns for the cell: 1000 m by 1000 m gives sqrt(1e6 / 4e6) =
        // 0.5 m.
        float finestCell = MathF.Sqrt(region.Size.X * region.Size.Z / MaxColumns);
        if (finestCell > settings.CellSize)
        {
            Log.Warning(
                $"Navigation: The scene is too wide for a fine mesh, so cells are {finestCell:0.00} m. Give it a region."
            );
            // Must come before the solids and the grid are made, as both have to use the same cell
            // size.
            settings = settings with { CellSize = finestCell };
        }

        var grid = new FloorGrid(shapes.ConvertAll(shape => new Solid(shape, settings.CellSize)), region, settings);
        var cut = new PatchCutter(grid, new WalkableCells(grid, settings.AgentRadius));
        return new NavigationMesh([.. cut.Patches], [.. cut.Portals.Select(each => each.ToArray())], [.. cut.Tiles]);
    }

    /// <summary>
    /// A single collider of infinite or NaN size would spoil the region that all the shapes share.
    /// </summary>
    private static bool IsScenery(Collider collider, NavigationSettings settings) =>
        collider is { Enabled: true, IsTrigger: false }
        && settings.Layers.Contains(collider.Owner.Layer)
        && collider.Bounds.Size.IsFinite()
        && collider.Owner.FindAbove<CapsuleMover>() is null
        && collider.Owner.FindAbove<KinematicBody>() is null
        && collider.Owner.FindAbove<NavigationAgent>() is null;
}
