/*
 * Describes the harbour level as one Site value: light, starting points, gold, ziplines and the
 * volumes that catch a fall. Plan is put together once, when the class is initialised, and holds
 * Build only as a delegate, so scenery appears when that is called with a scene object. Build then
 * gives the district classes a child object each. Positions are in harbour coordinates, X to the
 * east, Y up from the quays and Z to the north. Many use the districts' constants, so a moved deck
 * takes its gold with it.
 */
using Overvault.Content.Props;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>
/// A working harbour on a bright morning: an island shaped like a U round a basin that opens to the north. Fences and
/// stacks part its districts, so that no plain walk cuts a course short.
/// </summary>
public static class ShipyardSite
{
    /// <summary>How far under the quays a fall into the dry dock ends.</summary>
    private const float FallDepth = -4.5f;

    /// <summary>
    /// The fall volume and the water volumes keep apart: the first fills DryDock.Pit from SeaBed up
    /// to FallDepth, and Bay leaves a hole round that pit. FallDepth, -4.5, is 3 above the pit
    /// floor at -7.5, so a fall is caught before the floor, yet well under the trawler's deck at 0,
    /// which is walked on. Points written as bare numbers do not follow the districts and must be
    /// moved by hand.
    /// </summary>
    public static Site Plan { get; } =
        new()
        {
            Atmosphere = Moods.BrightMorning with
            {
                SunYaw = 198f,
                SunElevation = 42f,
                SkyLight = Colour.Hex(0xA9BEE0),
                GroundLight = Colour.Hex(0xB0ADA8),
                HazeDistance = 560f,
            },
            BuildScenery = Build,
            Courses = ShipyardCourses.All,
            FreeRoamStart = new(new Vector3(-4f, 0f, -46f), Northward),
            RoamingPoints =
            [
                new(Terminal.Lane, 0f, -58f),
                new(Terminal.Lane, 0f, 8f),
                new(-50f, 0f, 57f),
                new(Terminal.Apron, 0f, -21f),
                new(-12f, 0f, -48f),
                new(14f, 0f, -50f),
                new(Yard.Lane, 0f, -50f),
                new(54f, 0f, -8f),
                new(14f, Afloat, -4f),
                new(-24f, Wharf.Eaves, Wharf.Roofs),
            ],
            Gold = [.. Gold()],
            Ziplines =
            [
                new(new(78.5f, Yard.Deck, 28.5f), new(-4f, 0f, -44f), StartsFreeRoam: true),
                new(new(-14f, Freighter.Forecastle, 62f), new(31f, 0f, 79f)),
                new(new(-68.5f, Tier3, 51.5f), new(-33f, 0f, 61.5f)),
                new(new(13f, Wharf.Loft, -64.5f), new(34f, Afloat, -10f)),
            ],
            CharacterPickups = [new(-78f, 0f, 59f), new(84f, 0f, -36f), new(42f, 0f, 79f)],
            Gate = new(new Vector3(8f, 0f, -57f), Northward),
            FallVolumes = [DryDock.Pit.Between(SeaBed, FallDepth)],
            WaterVolumes = [.. Bay.WaterVolumes],
            Views =
            [
                (new(-63f, 2.4f, -68f), new(-56f, 7f, -20f)),
                (new(20f, 2.4f, -40f), new(-6f, 7f, 10f)),
                (new(-35f, 2.4f, -26f), new(-37f, 10f, 20f)),
                (new(17f, 2.4f, 30f), new(22f, 7f, 110f)),
                (new(50f, 2.6f, -14f), new(68f, 8f, 30f)),
                (new(-27f, 2.4f, -47f), new(20f, 5f, -47f)),
                (new(73f, 16f, 6f), new(-10f, 6f, 20f)),
                (new(36f, 26f, -74f), new(0f, 4f, 20f)),
            ],
        };

    /// <summary>
    /// The children get no offset, because the districts place their contents in the same harbour
    /// coordinates as the plan.
    /// </summary>
    private static void Build(SceneObject place)
    {
        Terminal.Build(place.CreateChild("Terminal"));
        Freighter.Build(place.CreateChild("Berth"));
        Wharf.Build(place.CreateChild("Wharf"));
        Basin.Build(place.CreateChild("Basin"));
        Breakwater.Build(place.CreateChild("Breakwater"));
        Yard.Build(place.CreateChild("Yard"));
        DryDock.Build(place.CreateChild("Dry dock"));
        // Bay raises the far shore too, which is why that has no call here.
        Bay.Build(place.CreateChild("Bay"));
    }

    /// <summary>
    /// The pieces in mid-leap hang 1.2 above the deck left behind, near the middle of the gap. The
    /// one at Z 6.2 belongs to the gap from the pontoon's end at 4 to the barge at 8.5; those at Z
    /// 41 and X 26 sit in the gaps 38.5 to 43.5 and 24 to 28.
    /// </summary>
    private static IEnumerable<Vector3> Gold() =>
        [
            // The first level's three.
            new(Terminal.Lane, 0f, -50f),
            new(Terminal.Lane, 0f, 46f),
            new(Terminal.Apron, 0f, 26f),
            // Over the stacks and the ship.
            .. Trail(new(Terminal.Tops, Tier2, -10f), new(Terminal.Tops, Tier2, -2f), 3),
            .. Trail(new(-53f, Tier3, Terminal.Bridge), new(-29f, Tier3, Terminal.Bridge), 4),
            new(-52f, Tier3, -30f),
            new(-53f, Tier3, 6f),
            new(-80.5f, 5f * Tier1, 48f),
            new(-18f, Freighter.Forecastle, 65f),
            new(-18f, Freighter.Deck, -25.5f),
            new(-25f, Freighter.Deck + Tier3, 30f),
            .. Trail(new(Freighter.Starboard, Tier3, 28f), new(Freighter.Starboard, Tier3, 20f), 3),
            // Along the wharf and its roofs.
            .. Trail(new(1f, 0f, -46f), new(13f, 0f, -46f), 4),
            .. Trail(new(-26f, Wharf.Eaves, Wharf.Roofs), new(-4f, Wharf.Eaves, Wharf.Roofs), 4),
            new(17.2f, Wharf.Loft, Wharf.Roofs),
            new(92f, 0f, -73f),
            new(93f, 0f, -49f),
            // Over the water, three of them in mid-leap.
            .. Trail(new(Basin.Channel, Afloat, -28f), new(Basin.Channel, Afloat, -20f), 3),
            new(Basin.Channel, Afloat + 1.2f, 6.2f),
            new(Basin.Channel, Basin.Timber + 1.2f, 41f),
            new(26f, Afloat + 1.2f, Freighter.Gangway),
            new(11f, 0f, 115f),
            new(Basin.Channel, 0f, 121f),
            new(25f, 0f, 115f),
            // Through the dry dock and on the great hull.
            .. Trail(new(DryDock.Axis, Medium, 30f), new(DryDock.Axis, Medium, 38f), 3),
            .. Trail(new(42.5f, 0f, 48f), new(42.5f, 0f, 58f), 2),
            .. Trail(new(Yard.Steps, 6.2f, 38f), new(Yard.Steps, 8.3f, 30f), 2),
            new(Yard.Keel, Yard.Deck, -18.5f),
            new(Yard.Keel, Yard.Deck + Low, 23f),
            new(Yard.Keel, Yard.Deck, 57.5f),
            new(Yard.Keel, 0f, 64f),
        ];

    /// <summary>
    /// Turns a number of pieces into the spacing that Plots.Along wants: three pieces from Z -10 to
    /// -2 have two gaps, so 8 / 2 = 4. It needs at least two pieces, as one would divide by zero.
    /// </summary>
    private static IEnumerable<Vector3> Trail(Vector3 from, Vector3 to, int pieces) =>
        Plots.Along(from, to, Vector3.Distance(from, to) / (pieces - 1));
}
