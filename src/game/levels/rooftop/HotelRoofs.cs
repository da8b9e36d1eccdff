/*
 * Raises four roofs from south to north and gives each to one method, which sets out its
 * obstacles, paving and props. These methods work in a space that keeps the block's x and z but
 * has its y at zero on the roof. The ways across line up with the bridges and stages of Crossings
 * because both take their rows from Roofs. Stair is held in the city's coordinates, so Radio has
 * to replace its heights before it builds the stair on its own roof.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The column east of the avenue, from the open-air cinema up to the radio station.</summary>
internal static class HotelRoofs
{
    private const float Lane = Roofs.HotelLane;
    /// <summary>
    /// The studio's walls, the head of the stair and Lookout share this height, so that the stair
    /// ends level with the roof and the lookout stands on it.
    /// </summary>
    private const float StudioHeight = 9.45f;

    /// <summary>The ends of the stair up the radio studio.</summary>
    public static readonly (Vector3 Foot, Vector3 Head) Stair = (
        Roofs.Radio.At(36f, 68.5f),
        Roofs.Radio.At(18f, 68.5f, StudioHeight)
    );

    /// <summary>The corner of the radio studio's roof that overlooks the block.</summary>
    public static readonly Vector3 Lookout = Roofs.Radio.At(9.6f, 63.2f, StudioHeight);

    public static void Build(SceneObject city)
    {
        Cinema(city.Raise(Roofs.Cinema, "Cinema"));
        Solar(city.Raise(Roofs.Solar, "Solar"));
        Hotel(city.Raise(Roofs.Hotel, "Hotel"));
        Radio(city.Raise(Roofs.Radio, "Radio"));
    }

    private static void Cinema(SceneObject roof)
    {
        var carpet = Materials.Asphalt.In(Tints.Plum);
        roof.Patch(new(22.75f, 0, Roofs.CourtRow), new(31.5f, 3.4f), carpet);
        roof.Patch(new(Lane, 0, -52.15f), new(3.4f, 24.3f), carpet);
        roof.Vault(new(15, 0, Roofs.CourtRow), 9, 90, Materials.Planks.In(Palette.Navy));
        roof.Vault(new(Lane, 0, -52), 7, 0, Materials.Planks.In(Palette.Navy));
        roof.Billboard(new(32.5f, 0, -45), 15, Posters.Film, legs: 1.6f, scale: 0.9f);
        foreach (var (row, z) in Spacing.Across(6, 3).Index())
        {
            // Three rows of six, from x = 28.25 to 35.75 and z = -59 to -53. The sum of row and
            // seat alternates the colours both along a row and from one row to the next. The grass
            // laid further down, 10.5 by 10 round nearly the same middle, has to stay larger than
            // this block.
            foreach (var (seat, x) in Spacing.Across(7.5f, 1.5f).Index())
                roof.Lounger(new(32 + x, 0, z - 56), 190, (row + seat) % 2 == 0 ? Tints.Pink : Palette.Yellow);
        }
        roof.Kiosk(new(29, 0, -77), 180, Tints.Plum)
            .NeonSign(new(0, Obstacles.High, -1), 0, "POPCORN", 0.8f, Palette.Yellow, legs: 0.5f);
        roof.StringLights(
            new(19, 0, -61.5f),
            new(19, 0, -71.5f),
            new(27.5f, 0, -61.2f),
            new(34, 0, -71.5f),
            new(36.5f, 0, -60.8f)
        );
        roof.StairHouse(new(11, 0, -76.5f), -90, Materials.Concrete.In(Tints.Lavender), Palette.Yellow);
        roof.CafeTable(new(20, 0, -75.5f), Tints.Plum);
        roof.Sign(
            Roofs.Cinema.OnNorthWall(14.5f, 1.5f),
            0,
            art =>
                art.Coat(Palette.Navy)
                    .Rectangle(0, 0, 9, 1.9f)
                    .Coat(Tints.NeonBlue)
                    .Text("STARLIGHT", 0, 0, 0.9f, 0.14f),
            Signs.Neon
        );
        // The poster is shrunk to 0.45 in width and height to suit the wall, while a depth scale
        // of 1 leaves its thickness and its distance from the wall alone.
        roof.Sign(Roofs.Cinema.OnNorthWall(Lane, 1.45f), 0, Posters.Trainers).Transform.LocalScale = new(
            0.45f,
            0.45f,
            1
        );
        roof.TubTree(new(9.5f, 0, -43));
        roof.Patch(new(32, 0, -55.5f), new(10.5f, 10), Materials.Dirt.In(Palette.Leaf));
        roof.Pots(new(19.8f, 0, -46), 90);
        roof.Pots(new(23, 0, -70.5f));
        roof.CafeTable(new(36, 0, -75.5f), Palette.Yellow);
        roof.Planter(new(12, 0, -59.5f), 7, blossom: Tints.Lavender);
    }

    private static void Solar(SceneObject roof)
    {
        var treads = Materials.Paving.In(Palette.Sage);
        roof.Patch(new(Lane, 0, -22), new(3, 35.6f), treads);
        // This strip covers x from 7 to 21.5 and the next 24.5 to 38.5. The 3 between them is the
        // width of the strip along the lane, which is laid there.
        roof.Patch(new(14.25f, 0, Roofs.SolarRow), new(14.5f, 3), treads);
        roof.Patch(new(31.5f, 0, Roofs.SolarRow), new(14, 3), treads);
        // Offsets of -3.5, 0 and 3.5 give three rows in a bank. There are two banks on the west
        // side and one on the east; the north-east corner is left for the condensers and the vent.
        foreach (float x in Spacing.Across(7, 3.5f))
        {
            roof.SolarPanels(new(14.5f + x, 0, -30.5f), 12.5f, 90);
            roof.SolarPanels(new(31.5f + x, 0, -30.5f), 12.5f, 90);
            roof.SolarPanels(new(14.5f + x, 0, -11), 10, 90);
        }
        foreach (var (x, z) in new[] { (8.7f, -26f), (8.7f, -14f), (37.3f, -26f), (37.3f, -36f) })
            roof.Turbine(new(x, 0, z), 70);
        roof.Condensers(new(34.5f, 0, -4.7f));
        roof.AirUnit(new(Lane, 0, -31), width: 7);
        roof.Sign(
            Roofs.Solar.OnNorthWall(Lane, 1.4f),
            0,
            art => art.Coat(Palette.Chalk).Text("HOTEL AURORA", 0, 0, 1.1f).Rectangle(0, -0.95f, 13, 0.08f)
        );
        roof.Vent(new(30, 0, -6), 1.7f);
    }

    private static void Hotel(SceneObject roof)
    {
        roof.Penthouse(new(35, 0, 27.5f), new(12, 7), Materials.Windows.In(Palette.Rose))
            .NeonSign(new(0, 0, -2), 0, "AURORA", 1.7f, Tints.NeonPink, legs: 0.7f);
        // The pots flank the middle of the penthouse, 3 to either side of x = 35, and stand just
        // clear of its south wall at z = 24.
        roof.Pots(new(32, 0, 23.4f));
        roof.Pots(new(38, 0, 23.4f));
        roof.Vault(new(29.5f, 0, Roofs.ClockRow), 7, 90, Materials.Brick.In(Palette.Chalk));
        roof.Vault(new(Lane, 0, 5), 8, material: Materials.Brick.In(Palette.Chalk));
        roof.Planter(new(15, 0, 5), 8, blossom: Tints.Pink);
        roof.Planter(new(31, 0, 5), 8, blossom: Tints.Pink);

        // The bridge ends in a pen, so that nobody walks between the two sides of the avenue here.
        roof.Vault(new(11, 0, Roofs.ClockRow), 6, 90, Materials.Brick.In(Palette.Chalk));
        // The planters close the sides of the pen. At 3.9 long they cover x from 7.35 to 11.25,
        // just past the vault at 11, so moving or shortening one of the three can open a way
        // round.
        roof.Planter(new(9.3f, 0, Roofs.ClockRow - 3.5f), 3.9f);
        roof.Planter(new(9.3f, 0, Roofs.ClockRow + 3.5f), 3.9f);

        roof.FloorPaint(
            new(Lane, 0, Roofs.ClockRow),
            0,
            art =>
                art.Coat(Palette.Teal)
                    .Disc(0, 0, 4.5f)
                    .Coat(Palette.Cream)
                    .Ring(0, 0, 3.8f, 0.25f)
                    .Text("A", 0, 0, 3.4f, 0.12f),
            Materials.Paving.In(Colour.White)
        );
        roof.Patch(new(13, 0, 24.3f), new(10.5f, 14), Materials.Planks);
        // Six loungers from z = 19.3 to 29.3, which keeps them on the planks laid from 17.3 to
        // 31.3.
        foreach (var (i, z) in Spacing.Across(10, 2).Index())
            roof.Lounger(new(10, 0, z + 24.3f), 90, i % 2 == 0 ? Palette.Teal : Palette.Chalk);
        roof.CafeTable(new(15, 0, 21), Palette.Teal);
        roof.CafeTable(new(15, 0, 27.5f), Palette.Yellow);
        roof.CafeTable(new(31, 0, 19), Tints.Pink);
        roof.CafeTable(new(37, 0, 19.5f), Palette.Teal);
        roof.StringLights(new(18.3f, 0, 17), new(27.7f, 0, 17), new(18.3f, 0, 23), new(27.7f, 0, 23));
        roof.TubTree(new(9.5f, 0, -1.5f));
        roof.Skylight(new(14.5f, 0, 0.5f), 5, 90);
        roof.Skylight(new(31, 0, 0.5f), 5, 90);
        roof.TubTree(new(39.5f, 0, -1.5f), crown: Tints.Pink);
    }

    private static void Radio(SceneObject roof)
    {
        // Two steps up to the level of the helipad's roof.
        roof.Hut(new(32.5f, 0, Roofs.RadioRow), new(5, Obstacles.Low, 10), Materials.Brick.In(Palette.Slate));
        // The lower step covers x from 30 to 35 and this one 35 to 42.1, so they meet without a
        // gap. The east edge is left out of the marking because the stripes, 3.55 from the middle,
        // are laid along it instead.
        roof.Hut(
                new(38.55f, 0, Roofs.RadioRow),
                new(7.1f, Obstacles.High, 12),
                Materials.Brick.In(Palette.Slate),
                marked: Edges.All & ~Edges.East
            )
            .Stripes(new(3.55f, Obstacles.High, 0), 90, 11.6f);

        // The studio covers x from 8 to 18, so its east wall is where the head of the stair
        // arrives. A parapet there would block the way on to the roof, and one is asked for on the
        // north side alone.
        var studio = roof.Building(
            new(13, 0, 66.3f),
            new(10, StudioHeight, 9.6f),
            Materials.Windows.In(Palette.Chalk),
            parapets: Edges.North
        );
        studio.RadioMast(new(-2.8f, 0, 2.4f), 24);
        roof.Flight(Stair.Foot.Flat(), Stair.Head with { Y = StudioHeight }, 2.6f);
        // The stair climbs 9.45 over 18, so above x = 25 it is at 11 / 18 * 9.45, about 5.78. A
        // post of 5.6 ends just beneath it; a change to Stair or StudioHeight calls for a new
        // height here.
        roof.Post(new(25, 0, 68.5f), 5.6f, 0.3f, Palette.Charcoal);
        roof.NeonSign(new(35, 0, 40.5f), 0, "RADIO 99", 1.1f, Tints.NeonBlue, legs: 2.8f);
        roof.Dish(new(12, 0, 42), 1.9f, 215);
        roof.Dish(new(15.5f, 0, 46.5f), 1.1f, 190);
        roof.Dish(new(39, 0, 64), 1.5f, 230);
        roof.AirUnit(new(24, 0, 63));
        roof.Vent(new(28, 0, 43));
        roof.PipeRun(new(19, 0, 61), new(34, 0, 61), Palette.Yellow);
        roof.Patch(new(Lane, 0, 44.8f), new(3.4f, 15), Materials.Plates);
        // The strip runs from x = 7 to 30 and so ends right at the foot of the lower step.
        roof.Patch(new(18.5f, 0, Roofs.RadioRow), new(23, 3.4f), Materials.Plates);
        // The cue lies west of the strip above and has the same row and yaw as the loading stage
        // that Crossings builds out from this roof, so the two have to be moved together.
        roof.TakeOffCue(new(-1.4f, 0, Roofs.RadioRow), -90, Posters.Leap, Palette.Navy);
        roof.Stores(new(28, 0, 63));
        roof.Condensers(new(15, 0, 59.5f));
        roof.Skylight(new(33, 0, 45.5f), 5, 90);
    }
}
