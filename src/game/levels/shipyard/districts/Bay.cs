/*
 * Supplies the deadly water and the view round the harbour. WaterVolumes is read by the site's
 * plan, and Build draws the sea, buoys, yachts and gulls and has FarShore add the hills. The
 * volumes and the drawn sea are separate things, but both are cut out round s_dry, the dry dock
 * with a margin of 1, so that the pit stays dry to the eye and to the rules alike.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>All that lies beyond the quays: the sea, what floats on it and flies over it, and the far shore.</summary>
internal static class Bay
{
    /// <summary>
    /// How far the drawn sea runs out from the dry dock on each side; much further than the deadly
    /// part.
    /// </summary>
    private const float Horizon = 1500f;

    /// <summary>How far from the middle of the harbour the water is deadly: further than anybody can jump.</summary>
    private const float Reach = 200f;

    /// <summary>The sea stays out of the dry dock.</summary>
    private static readonly Plot s_dry = DryDock.Pit.Grown(1f);

    /// <summary>
    /// Four boxes frame the hole, which spans X 44 to 62 and Z 5 to 59. The west and east ones run
    /// the full length, the south and north ones fill only the strip between, so they meet without
    /// overlapping. Their top is 0.3 under the surface, so touching the water is not yet enough.
    /// Each reading makes a new lazy query.
    /// </summary>
    public static IEnumerable<Bounds> WaterVolumes =>
        new Plot[]
        {
            new(-Reach, s_dry.West, -Reach, Reach),
            new(s_dry.East, Reach, -Reach, Reach),
            new(s_dry.West, s_dry.East, -Reach, s_dry.South),
            new(s_dry.West, s_dry.East, s_dry.North, Reach),
        }.Select(plot => plot.Between(2f * SeaBed, SeaLevel - 0.3f));

    public static void Build(SceneObject place)
    {
        place
            .CreateChild("Sea", Vector3.UnitY * SeaLevel)
            .Decor(
                Materials.Water,
                mesh =>
                {
                    // Pairs each side of the hole with the same side of the outer rectangle,
                    // giving four quads that make a frame. Both sets of corners must come in the
                    // same order, and each quad goes out along the outer side and back along the
                    // inner one, or it would cross itself. Heights are 0 because the child already
                    // lies at SeaLevel.
                    foreach (
                        var (inner, outer) in s_dry.Corners(0f).Sides().Zip(s_dry.Grown(Horizon).Corners(0f).Sides())
                    )
                        mesh.Quad(outer.From, outer.To, inner.To, inner.From);
                },
                castsShadow: false
            );
        FarShore.Build(place);

        // Green buoys line the east of the fairway and the red ones below its west. The first
        // pair, at X -4 and -34, spans the freighter's beam of -27 to -9.
        foreach (var (x, z) in new[] { (-4f, 92f), (-10f, 128f), (-18f, 170f), (31f, 20f) })
            Buoy(place, new(x, SeaLevel, z), Fern);
        foreach (var (x, z) in new[] { (-34f, 88f), (-42f, 124f), (-50f, 166f), (2f, 24f) })
            Buoy(place, new(x, SeaLevel, z), Crimson);
        foreach (
            var (x, z, yaw) in new[]
            {
                (-120f, 110f, 40f),
                (70f, 150f, -70f),
                (95f, 185f, -60f),
                (150f, -60f, 10f),
                (-30f, -140f, 100f),
                (40f, -170f, 80f),
                (-150f, -40f, 170f),
            }
        )
            Yacht(place, new(x, SeaLevel, z), yaw);

        place.Gulls(new(18f, 24f, 112f), radius: 11f, count: 4);
        place.Gulls(new(8f, 13f, -20f), radius: 16f, count: 5);
        place.Gulls(new(-62f, 17f, -15f), radius: 13f, count: 3);
    }

    /// <summary>
    /// Each Lathe outline starts at the radius and height where the last ended, 1.3 and then 1.9,
    /// so the colours change without a gap. The lowest ring is 0.2 under water.
    /// </summary>
    private static void Buoy(SceneObject place, Vector3 foot, Colour colour) =>
        place
            .CreateChild("Buoy", foot)
            .Decor(
                Enamel,
                mesh =>
                    mesh.Paint(colour)
                        .Lathe([new(0.9f, -0.2f), new(0.9f, 0.45f), new(0.5f, 0.5f), new(0.36f, 1.3f)], sides: 8)
                        .Paint(Palette.Chalk)
                        .Lathe([new(0.36f, 1.3f), new(0.25f, 1.9f)], sides: 8)
                        .Paint(colour)
                        .Lathe([new(0.25f, 1.9f), new(0.1f, 2.5f), new(0.4f, 2.5f), new(0f, 3.2f)], sides: 8),
                castsShadow: false
            );

    /// <summary>
    /// The sails are flat outlines turned a quarter, so that their X runs along the hull: the
    /// foremost corner, 9, matches the hull's length of 9.
    /// </summary>
    private static void Yacht(SceneObject place, Vector3 stern, float yaw) =>
        place
            .CreateChild("Yacht", stern, yaw)
            .Decor(
                Material.Plain,
                mesh =>
                    mesh.Shell(new HullForm(9f, 2.8f, 1f, 5f), Palette.Timber, (1f, Palette.Chalk))
                        .At(
                            new Placement(Vector3.Zero, Westward),
                            sails =>
                                sails
                                    .Paint(Colour.White)
                                    .Prism([new(0.5f, 1.8f), new(5f, 12.5f), new(5f, 1.8f)], 0.1f)
                                    .Paint(Palette.Yellow)
                                    .Prism([new(5.3f, 1.4f), new(5.2f, 11f), new(9f, 1.2f)], 0.1f)
                        ),
                castsShadow: false
            );
}
