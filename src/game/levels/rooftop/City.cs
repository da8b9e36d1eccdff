/*
 * Draws the scenery round the playable roofs: water and far skyline, the roads, and plain
 * buildings beside them. Build is the entry point. It places the sea and skyline directly on the
 * given place, then hangs land, roads and neighbours on a child object at street level, so heights
 * under that child count from the street. Cars and roof clutter vary by chance drawn from a
 * position, and the draws are used up in sequence, so adding one shifts those that follow.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What surrounds the block: the streets far below, the neighbours, the skyline and the bay that the sun sets over.</summary>
internal static class City
{
    private const float Quay = -128f;
    private const float Reach = 200f;

    /// <summary>From the middle of the block to the middle of the streets round it.</summary>
    private const float RingRoad = 89f;

    /// <summary>
    /// The land is 4 thick with its top at street level, so it goes on 2 below the water and no gap
    /// shows under the quay.
    /// </summary>
    private const float SeaLevel = Roofs.Street - 2f;

    private static readonly Colour[] s_cars =
    [
        Palette.Yellow,
        Palette.Yellow,
        Palette.Chalk,
        Palette.Blue,
        Palette.Rust,
        Palette.Teal,
    ];

    // They have no colliders: all are out of a leap's reach, or lie below the lid of the fall volume.
    private static readonly (float X, float Z, float Level, Material Facade)[] s_neighbours =
    [
        (-111f, -62f, -14f, Materials.BrickWindows),
        (-111f, -24f, -20f, Materials.Windows),
        (-111f, 22f, -13f, Materials.Windows.In(Palette.Rose)),
        (-111f, 62f, -17f, Materials.BrickWindows.In(Tints.Terracotta)),
        (-108f, 114f, -12f, Materials.Windows.In(Palette.Sky)),
        (-62f, 116f, -3f, Materials.BrickWindows.In(Tints.Terracotta)),
        (-24f, 118f, -10f, Materials.Windows),
        (26f, 118f, 30f, Materials.CurtainWall.In(Palette.Blue)),
        (64f, 118f, -4f, Materials.BrickWindows),
        (116f, 114f, 34f, Materials.Windows.In(Palette.Rose)),
        (120f, 62f, -6f, Materials.Windows.In(Palette.Sage)),
        (118f, 22f, 19f, Materials.Windows),
        (118f, -24f, -9f, Materials.BrickWindows.In(Palette.Rust)),
        (118f, -62f, -5f, Materials.CurtainWall),
        (114f, -114f, -4f, Materials.Windows.In(Tints.Sandstone)),
        (64f, -118f, 9f, Materials.Windows.In(Palette.Sky)),
        (24f, -116f, -14f, Materials.BrickWindows),
        (-24f, -116f, -7f, Materials.Windows.In(Palette.Rose)),
        (-62f, -114f, -11f, Materials.BrickWindows.In(Tints.Terracotta)),
        (-110f, -112f, -18f, Materials.Windows.In(Palette.Sage)),
    ];

    public static void Build(SceneObject place)
    {
        var sea = Vector3.UnitY * SeaLevel;
        place.Sea(sea);
        place.Skyline(sea, clearRadius: 150f, tallest: 170f, fromYaw: -35f, sweep: 245f, seed: 4);
        place.Skyline(sea, clearRadius: 620f, tallest: 130f, fromYaw: 262f, sweep: 55f, seed: 2);
        place
            .CreateChild("Bay bridge", sea + new Vector3(-330f, 0f, 60f), -32f)
            .Decor(Materials.Paint.In(Palette.Rust), BayBridge, castsShadow: false);
        place.Balloon(new(-125f, 20f, 150f), Tints.Pink, Palette.Chalk);
        place.Balloon(new(-230f, 14f, -120f), Palette.Teal, Palette.Yellow);
        place.Balloon(new(70f, 42f, -190f), Palette.Yellow, Tints.Plum);

        var streets = place.CreateChild("Streets", Vector3.UnitY * Roofs.Street);
        Pave(streets);
        // A listed level is the height of the roof in the coordinates of the place, while the
        // child already stands at street level. Subtracting the street gives the height of the
        // walls and brings the roof back to the listed level. A level has to lie above the street,
        // or the walls get no height.
        foreach (var (x, z, level, facade) in s_neighbours)
            streets.Neighbour(new(x, 0f, z), level - Roofs.Street, facade);
    }

    private static void Pave(SceneObject streets)
    {
        var land = new Vector3(Reach - Quay, 4f, 2f * Reach);
        streets.Decor(
            Materials.Asphalt,
            mesh => mesh.Box(new((Reach + Quay) / 2f, -land.Y / 2f, 0f), land),
            castsShadow: false
        );
        streets.Decor(
            Materials.Paving,
            mesh =>
            {
                // The sides are -1 and 1. With centres 43.5 out and 77 across, the slabs cover 5
                // to 82 on either hand and leave 10 for the avenue. Half of the 0.4 is sunk in the
                // asphalt, so the kerb stands 0.2 high.
                foreach (float side in Spacing.Across(2f, 2f))
                    mesh.Box(new(side * 43.5f, 0f, -2f), new(77f, 0.4f, 162f));
            },
            castsShadow: false
        );
        streets.Road(Vector3.Zero, 0f);
        // The added 90 degrees turns a street across the direction it was moved in, so the four
        // close into a ring. Without it they would point away from the block.
        for (float yaw = 0f; yaw < 360f; yaw += 90f)
            streets.Road(Angle.Direction(yaw) * RingRoad, yaw + 90f);
    }

    /// <summary>The markings and the traffic of a street that runs along the yaw.</summary>
    private static void Road(this SceneObject streets, Vector3 middle, float yaw)
    {
        const float Length = 2f * RingRoad - 16f;
        var (road, chance) = (streets.CreateChild("Road", middle, yaw), Spacing.Chance(middle));
        road.FloorPaint(
            Vector3.UnitY * 0.05f,
            0f,
            art =>
            {
                art.Coat(Palette.Chalk);
                foreach (float z in Spacing.Between(Length - 8f, 6f))
                    art.Rectangle(0f, z, 0.3f, 3f);
                foreach (float x in Spacing.Across(8f, 1.15f))
                    art.Rectangle(x, Length / 2f, 0.6f, 3.5f).Rectangle(x, -Length / 2f, 0.6f, 3.5f);
            }
        );
        road.Decor(
            Material.Plain,
            mesh =>
            {
                foreach (var (i, z) in Spacing.Between(Length - 10f, 9f).Index())
                {
                    // Even cars take one lane and odd cars the other, so two in the same lane
                    // start 18 apart. Shifts of up to 4 can bring them no nearer than 10, and at
                    // 4.4 long they do not touch.
                    var car = new Vector3(i % 2 == 0 ? 2.3f : -2.3f, 0.55f, z + chance.Range(-4f, 4f));
                    mesh.Paint(chance.Pick(s_cars))
                        .Box(car, new(1.9f, 0.8f, 4.4f))
                        .Box(car + Vector3.UnitY * 0.95f, new(1.6f, 0.1f, 1.7f));
                    mesh.Paint(Palette.Navy).Box(car + Vector3.UnitY * 0.65f, new(1.7f, 0.5f, 2.5f));
                }
            },
            castsShadow: false
        );
    }

    private static void Neighbour(this SceneObject streets, Vector3 foot, float height, Material facade)
    {
        var chance = Spacing.Chance(foot);
        var size = new Vector3(27f, height, 30f);
        var house = streets.CreateChild("Neighbour", foot);
        house.Decor(facade, mesh => mesh.Box(Vector3.UnitY * height / 2f, size, Facade.Bay), castsShadow: false);
        house.Decor(
            Material.Plain,
            mesh =>
            {
                // The hut reaches at most x = -3 + 3.5 = 0.5 and the tank at least 4 - 2.25 =
                // 1.75, so the two never meet. The hut is placed by its centre, hence the 2 for
                // its height of 4; the tank is placed by its feet.
                var (hut, tank) = (
                    new Vector3(chance.Range(-8f, -3f), height + 2f, chance.Range(-8f, 8f)),
                    new Vector3(chance.Range(4f, 9f), height, chance.Range(-9f, 9f))
                );
                // The ledge overhangs the walls by 0.4. The slate sheet stays 0.5 inside them and
                // ends 0.1 above the ledge, which leaves a chalk rim 0.9 wide.
                mesh.Paint(Palette.Chalk)
                    .Box(Vector3.UnitY * (height + 0.35f), new(size.X + 0.8f, 0.7f, size.Z + 0.8f));
                mesh.Paint(Palette.Slate).Box(Vector3.UnitY * (height + 0.7f), new(size.X - 1f, 0.2f, size.Z - 1f));
                mesh.Paint(facade.Colour)
                    .Box(hut, new(7f, 4f, 9f))
                    .Paint(Palette.Steel)
                    .Box(new(1f, height + 1.3f, -hut.Z), new(2.5f, 1.4f, 5f));
                mesh.At(new Placement(tank), FarTank);
            },
            castsShadow: false
        );
    }

    private static void FarTank(MeshBuilder mesh)
    {
        mesh.Paint(Palette.Charcoal);
        foreach (var leg in Spacing.Corners(1.3f, 1.3f))
            mesh.Beam(leg, leg with { Y = 3.5f }, 0.25f);
        // The tank starts where the legs end, at 3.5, and its roof starts where the tank ends, at
        // 7, so these heights have to change together.
        mesh.Paint(Palette.Timber.Shaded(0.8f)).Cylinder(Vector3.UnitY * 3.5f, Vector3.UnitY * 7f, 2f, sides: 10);
        mesh.Paint(Palette.Rust).Cylinder(Vector3.UnitY * 7f, Vector3.UnitY * 8.4f, 2.25f, 0.05f, sides: 10);
    }

    /// <summary>A suspension bridge along X, standing in the water.</summary>
    private static void BayBridge(MeshBuilder mesh)
    {
        const float Span = 220f;
        const float Deck = 22f;
        const float Top = 78f;
        // Wrapping restarts the curve at a tower, so fromTower is 1 there and 0 midway, and its
        // square gives the sag. At x = 110 the cable is at 78, at 55 it is at 25 + 53 * 0.25 =
        // 38.25, and at 0 it is at its lowest, 25.
        static Vector3 Cable(float x, float z)
        {
            float fromTower = MathF.Abs(Scalar.Wrap(x / Span + 0.5f, 1f) * 2f - 1f);
            return new(x, Scalar.Lerp(Deck + 3f, Top, fromTower * fromTower), z);
        }

        mesh.Box(new(-110f, Deck, 0f), new(3.2f * Span, 3f, 16f));
        foreach (float z in Spacing.Across(16f, 16f))
        {
            // The z also sets the height of the crossbeam: the pass at -8 puts it at 78 - 14 + 8 =
            // 72 and the pass at 8 puts it at 56, so a tower gets two beams.
            foreach (float x in Spacing.Across(Span, Span))
                mesh.Box(new(x, Top / 2f, z), new(4f, Top, 3f)).Box(new(x, Top - 14f - z, 0f), new(3f, 4f, 16f));
            // A step of a twelfth of the span puts the sixth point from the middle on a tower, 110
            // out, so the cable reaches its full height there. The last point only ends a piece of
            // cable and gets no hanger.
            float[] hangers = [.. Spacing.Across(2f * Span, Span / 12f)];
            foreach (var (x, next) in hangers.Zip(hangers.Skip(1)))
                mesh.Beam(Cable(x, z), Cable(next, z), 1f).Beam(Cable(x, z), new(x, Deck, z), 0.4f);
        }
    }
}
