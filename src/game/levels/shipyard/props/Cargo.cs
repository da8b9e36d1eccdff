/*
 * Builds goods and vehicles from primitive shapes, as extension methods on the scene object that
 * is to hold them. A method first places a barrier, block or child object at the given foot and
 * turn, then hangs the visible parts on what that call returns. Offsets after that are local: Y
 * counts up from the foot, and the yaw turns everything together. The lorry borrows its load from
 * ContainerStacks, and both vehicles get their wheels from Axles. No state is kept between calls.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>Goods, and the machines that shift them.</summary>
internal static class Cargo
{
    private static readonly float[] s_sides = [-1f, 1f];

    /// <summary>Four oil drums on a pallet.</summary>
    public static void Drums(this SceneObject place, Vector3 foot, Colour colour, float yaw = 0f)
    {
        const float Pallet = 0.14f;
        // One barrier stands for the whole load, and pallet and barrels are its children. The
        // corners are taken at the pallet's height, so the drums stand on the planks and not in
        // them.
        var load = place.Barrier(foot, new Vector3(1.35f, Low, 1.35f), yaw);
        load.Trim(Vector3.Zero, new Vector3(1.4f, Pallet, 1.4f), Materials.Planks);
        foreach (var corner in new Plot(-0.33f, 0.33f, -0.33f, 0.33f).Corners(Pallet))
            load.Barrel(corner, colour);
    }

    /// <summary>Three crates, one of them on top, with drums beside them.</summary>
    public static void Goods(this SceneObject place, Vector3 foot, float yaw, Colour drums)
    {
        var heap = place.CreateChild("Goods", foot, yaw);
        heap.Crate(new(-0.6f, 0f, 0f), 4f);
        heap.Crate(new(0.6f, 0f, 0.1f), -7f);
        // Its foot is at Low, so it rests on the two crates below only while their default height
        // is Low as well.
        heap.Crate(new(-0.1f, Low, 0f), 18f, side: 0.85f);
        heap.Drums(new(2.2f, 0f, 0f), drums, 8f);
    }

    /// <summary>Sawn timber or steel plate in a strapped pile, to be mantled.</summary>
    public static void Pile(
        this SceneObject place,
        Plot plot,
        float floor,
        float height,
        Material material,
        Edges marked
    )
    {
        const float StrapSpacing = 2.5f;
        place
            .Block(plot, floor, floor + height, material, marked)
            .Decor(
                Materials.Iron,
                mesh =>
                {
                    // The straps keep 1 m clear of both ends: a 12 m pile has them between -5 and
                    // 5. A plot shorter than 2 m would turn the reach round. Each strap stands 8
                    // mm proud of the sides and the top, so that its faces don't coincide with the
                    // block's.
                    var reach = Vector3.UnitZ * (plot.Length / 2f - 1f);
                    foreach (var spot in Plots.Along(-reach, reach, StrapSpacing))
                        mesh.Stand(spot, new Vector3(plot.Width + 0.016f, height + 0.008f, 0.08f));
                },
                castsShadow: false
            );
    }

    /// <summary>A concrete barrier with a striped band, to be vaulted.</summary>
    public static void RoadBlock(this SceneObject place, Vector3 foot, float width, float yaw = 0f) =>
        place
            .Vault(foot, width, yaw, Materials.Concrete.In(Palette.Chalk))
            .Trim(
                Vector3.UnitY * 0.35f,
                new Vector3(width - 0.3f, 0.35f, Obstacles.VaultDepth + 0.03f),
                Materials.Hazard
            );

    /// <summary>A lorry that faces +Z, with a container on its trailer.</summary>
    public static void Lorry(this SceneObject place, Vector3 foot, float yaw, Colour colour)
    {
        const float Bed = 1.2f;
        var lorry = place.CreateChild("Lorry", foot, yaw);
        lorry.Barrier(new(0f, 0f, 1.3f), new(2.5f, Bed, 9f));
        lorry.Barrier(new(0f, 0f, 4.7f), new(2.4f, 3.1f, 2.2f));
        // A plot 6 m long holds exactly one short container. It ends at Z = 3, and the cab begins
        // at 4.7 - 1.1 = 3.6.
        lorry.Stack(new Plot(-1.25f, 1.25f, -3f, 3f), "1", Bed);
        lorry.Decor(
            Enamel,
            mesh =>
            {
                mesh.Paint(Palette.Charcoal).Stand(new(0f, 0.75f, 1.2f), new(2.1f, Bed - 0.75f, 8.6f));
                mesh.Paint(colour).BevelledBox(new(0f, 1.9f, 4.7f), new(2.4f, 2.4f, 2.2f), 0.2f);
                // Two boxes make the windows by poking 2 cm out of the cab: the first through its
                // front (5.1 + 0.72 = 5.82 against 5.8), the second through both sides (2.44 wide
                // against 2.4).
                mesh.Paint(Palette.Navy)
                    .Box(new(0f, 2.35f, 5.1f), new(2f, 0.8f, 1.44f))
                    .Box(new(0f, 2.35f, 4.95f), new(2.44f, 0.7f, 1f));
                mesh.Paint(Palette.Steel)
                    .Box(new(0f, 0.7f, 5.75f), new(2.4f, 0.35f, 0.3f))
                    .Box(new(0f, 1.35f, 5.8f), new(1.3f, 0.6f, 0.06f));
                mesh.Axles(1.25f, 0.5f, -2.2f, -1f, 2.4f, 4.7f);
            }
        );
    }

    /// <summary>A fork-lift that faces +Z, with a crate on its forks.</summary>
    public static void ForkLift(this SceneObject place, Vector3 foot, float yaw)
    {
        var truck = place.Barrier(foot, new Vector3(1.3f, 2.2f, 2.3f), yaw);
        // The forks below are 0.06 thick from a height of 0.14, so their top is at 0.2, where the
        // crate stands. Move both together.
        truck.Crate(new(0f, 0.2f, 1.75f));
        truck.Decor(
            Enamel,
            mesh =>
            {
                mesh.Paint(Palette.Yellow)
                    .BevelledBox(new(0f, 0.65f, 0f), new(1.15f, 0.7f, 2.1f), 0.1f)
                    .BevelledBox(new(0f, 1.05f, -0.8f), new(1.1f, 0.5f, 0.6f), 0.12f);
                mesh.Paint(Palette.Charcoal)
                    .Box(new(0f, 2.15f, 0f), new(1.1f, 0.07f, 1.3f))
                    .Stand(new(0f, 1f, -0.35f), new(0.55f, 0.6f, 0.15f));
                foreach (var corner in new Plot(-0.5f, 0.5f, -0.58f, 0.58f).Corners(1f))
                    mesh.Stand(corner, new(0.07f, 1.15f, 0.07f));
                foreach (float side in s_sides)
                    mesh.Stand(new(side * 0.35f, 0.12f, 1.13f), new(0.12f, 2.5f, 0.14f))
                        .Stand(new(side * 0.35f, 0.14f, 1.7f), new(0.12f, 0.06f, 1.1f));
                mesh.Axles(0.66f, 0.33f, -0.65f, 0.65f);
            }
        );
    }

    /// <summary>
    /// Draws each axle as one roller across the full track, not as two wheels. The hub is one
    /// radius above the ground, so the tyres touch it at Y = 0.
    /// </summary>
    private static void Axles(
        this MeshBuilder mesh,
        float halfTrack,
        float radius,
        params ReadOnlySpan<float> positions
    )
    {
        foreach (float z in positions)
        {
            var (hub, half) = (new Vector3(0f, radius, z), Vector3.UnitX * halfTrack);
            mesh.Paint(Rubber).Cylinder(hub - half, hub + half, radius, sides: 10);
            // Half as thick as the tyre but 2% longer, so only the ends show, as hub caps: 2.5 cm
            // on each side for a half track of 1.25.
            mesh.Paint(Palette.Steel).Cylinder(hub - half * 1.02f, hub + half * 1.02f, radius / 2f, sides: 6);
        }
    }
}
