/*
 * Builds the stone arm that closes the basin and carries the lighthouse. Build lays four plots of
 * land edge to edge, walls the sides that face the sea, and then furnishes them; Lighthouse raises
 * the tower at the far end. The outline of the walls repeats the corners of the land, and the
 * bunting repeats the places of two lamp posts, so these numbers have to change together.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The mole that runs from the yard across the mouth of the basin and out to the lighthouse.</summary>
internal static class Breakwater
{
    private const int TowerSides = 16;

    public static void Build(SceneObject place)
    {
        var stone = Materials.Paving.In(Palette.Cream.Shaded(0.8f));
        place.Land(new(40f, 46f, 64f, 74.5f), stone);
        place.Land(new(12f, 46f, 74.5f, 84f), stone);
        place.Land(new(12f, 24f, 84f, 102f), stone);
        place.Land(new(7f, 29f, 102f, 124f), stone);

        // An open line of ten corners, up the west side, round the head and back down the east
        // side. The basin side is left out, since the last barge is left there and the berth takes
        // the stretch from X 24 to 40.
        Vector3[] seaward =
        [
            new(12f, 0f, 74.5f),
            new(12f, 0f, 102f),
            new(7f, 0f, 102f),
            new(7f, 0f, 124f),
            new(29f, 0f, 124f),
            new(29f, 0f, 102f),
            new(24f, 0f, 102f),
            new(24f, 0f, 84f),
            new(46f, 0f, 84f),
            new(46f, 0f, 64f),
        ];
        // Pairs each corner with the next one, which makes nine walls; the last corner is not
        // joined to the first.
        foreach (var (from, to) in seaward.Zip(seaward.Skip(1)))
            place.SeaWall(from, to);
        place.Berth(new(40f, 0f, 74.5f), new(24f, 0f, 74.5f));

        place.RoadBlock(new(Basin.Channel, 0f, 94f), 10f);
        foreach (float z in (ReadOnlySpan<float>)[87f, 100f])
        {
            // Both posts stand 1.3 in from the sides of the neck, which runs from X 12 to 24, and
            // face each other.
            place.LampPost(new(13.3f, 0f, z), Eastward);
            place.LampPost(new(22.7f, 0f, z), Westward);
        }
        place.Goods(new(36f, 0f, 82f), 0f, Crimson);
        // Covers X 13 to 24, the edge reached by the jump from the containers on the barge.
        place.Brink(new(Basin.Channel + 0.5f, 0f, 74.5f), Southward, 11f);
        place.Lifebuoy(new(27f, 0f, 82.6f), Northward);
        place.Monument(new(10.5f, 0f, 107f), -50f);
        place.Cabin(new(26.3f, 0f, 108f), Eastward, Crimson, "KEEPER");
        place.Puddles((20.5f, 88f), (15f, 99f), (34f, 78f));
        Lighthouse(place, new(Basin.Channel, 0f, 115f));
    }

    private static void Lighthouse(SceneObject place, Vector3 foot)
    {
        const int Bands = 5;
        const float Gallery = 21f;
        const float Base = 3.6f;
        const float Neck = 2.2f;
        // The barrier keeps the radius of the base all the way up, while the drawn wall tapers
        // inside it.
        var tower = place
            .RoundBarrier(foot, Base, Gallery)
            .Decor(
                Enamel,
                mesh =>
                {
                    // Neighbouring bands share a ring, so the wall has no seams. Bands 0, 2 and 4
                    // are white, 1 and 3 red.
                    for (int band = 0; band < Bands; band++)
                        mesh.Paint(band % 2 == 0 ? Palette.Chalk : Crimson)
                            .Lathe([Wall(band), Wall(band + 1)], TowerSides);
                    mesh.Paint(Palette.Navy).Stand(new(0f, 0f, 0.3f - Base), new(1.4f, 2.4f, 0.8f));
                    // One window on the south face in the middle of each band but the lowest,
                    // which has the door. For band 1 that is Wall(1.5): height 6.3 and radius
                    // 3.18.
                    foreach (int band in (ReadOnlySpan<int>)[1, 2, 3, 4])
                        mesh.Box(new(0f, Wall(band + 0.5f).Y, -Wall(band + 0.5f).X), new(0.6f, 1.1f, 0.2f));
                }
            );
        tower
            .CreateChild("Lantern", Vector3.UnitY * Gallery)
            .Decor(Materials.Lamp, mesh => mesh.Lathe([new(1.5f, 1.1f), new(1.5f, 3.2f)], sides: 8))
            .Decor(
                Enamel,
                mesh =>
                {
                    mesh.Paint(Palette.Navy)
                        .Lathe(
                            [new(Neck, -0.9f), new(3.3f, 0f), new(3.3f, 0.3f), new(1.6f, 0.3f), new(1.6f, 1.1f)],
                            TowerSides
                        );
                    mesh.At(
                        new Placement(Vector3.UnitY * 1.3f),
                        rail => rail.Torus(3.2f, 0.07f, TowerSides, tubeSides: 3)
                    );
                    // Eight turns of 45 degrees. The tall posts stand 0.02 outside the glass of
                    // radius 1.5 and end at 3.2, where the roof begins; the short ones reach the
                    // rail at 1.3.
                    for (float yaw = 0f; yaw < 360f; yaw += 45f)
                        mesh.Stand(Angle.Direction(yaw) * 1.52f, new(0.14f, 3.2f, 0.14f))
                            .Stand(Angle.Direction(yaw) * 3.2f, new(0.09f, 1.3f, 0.09f));
                    mesh.Paint(Crimson)
                        .Lathe(
                            [new(0f, 3.2f), new(2.1f, 3.2f), new(1.2f, 4.4f), new(0.15f, 5f), new(0f, 6.4f)],
                            TowerSides
                        );
                }
            );
        // The lower ends hang at the lamp posts of Z 100, so they share their X values.
        foreach (float x in (ReadOnlySpan<float>)[13.3f, 22.7f])
            place.Bunting(foot + new Vector3(0f, Gallery, -3f), new(x, 5.5f, 100f));
        place.FloorPaint(
            foot,
            Northward,
            art => art.Coat(Palette.Navy).Ring(0f, 0f, 6f, 0.5f).Ring(0f, 0f, 6.8f, 0.15f)
        );

        // Gives radius and height at a level counted in bands, fractions allowed. Wall(0) is (3.6,
        // 0) and Wall(5) is (2.2, 21). The parameter is a float, so band / Bands keeps its
        // fraction.
        static Vector2 Wall(float band) => new(Scalar.Lerp(Base, Neck, band / Bands), Gallery * band / Bands);
    }
}
