using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The column east of the avenue, from the open-air cinema up to the radio station.</summary>
internal static class HotelRoofs
{
    private const float Lane = Roofs.HotelLane;
    private const float StudioHeight = 8.7f;

    /// <summary>The corner of the radio studio's roof that overlooks the block.</summary>
    public static readonly Vector3 Lookout = Roofs.Radio.At(11f, 64f, StudioHeight);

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
            foreach (var (seat, x) in Spacing.Across(7.5f, 1.5f).Index())
                roof.Lounger(new(32 + x, 0, z - 56), 190, (row + seat) % 2 == 0 ? Tints.Pink : Palette.Yellow);
        }
        roof.Kiosk(new(29, 0, -77), 180, Tints.Plum)
            .NeonSign(new(0, Obstacles.High, -1), 0, "POPCORN", 0.9f, Palette.Yellow, legs: 0.5f);
        roof.StringLights(new(19, 0, -71.5f), new(27, 0, -61.5f), new(34, 0, -71.5f), new(37.5f, 0, -61.5f));
        roof.StairHouse(new(11, 0, -76.5f), -90, Materials.Concrete.In(Tints.Lavender), Palette.Yellow);
        roof.CafeTable(new(20, 0, -75.5f), Tints.Plum);
        roof.Sign(
            new(13, 1.5f, Roofs.Cinema.North),
            0,
            art =>
                art.Coat(Palette.Navy)
                    .Rectangle(0, 0, 9, 1.9f)
                    .Coat(Tints.NeonBlue)
                    .Text("STARLIGHT", 0, 0, 0.9f, 0.14f),
            Signs.Neon
        );
        roof.TubTree(new(9.5f, 0, -43));
        roof.Planter(new(12, 0, -59.5f), 7, blossom: Tints.Lavender);
    }

    private static void Solar(SceneObject roof)
    {
        var treads = Materials.Paving.In(Palette.Sage);
        roof.Patch(new(Lane, 0, -22), new(3, 35.6f), treads);
        roof.Patch(new(14.25f, 0, Roofs.SolarRow), new(14.5f, 3), treads);
        roof.Patch(new(31.5f, 0, Roofs.SolarRow), new(14, 3), treads);
        foreach (float z in (ReadOnlySpan<float>)[-36.5f, -33, -29.5f, -26])
        {
            roof.SolarPanels(new(13.5f, 0, z), 10);
            roof.SolarPanels(new(32.5f, 0, z), 10);
        }
        foreach (float z in (ReadOnlySpan<float>)[-14, -10.5f, -7])
            roof.SolarPanels(new(13.5f, 0, z), 10);
        roof.AirUnit(new(Lane - 1.75f, 0, -31), width: 3.4f);
        roof.AirUnit(new(Lane + 1.75f, 0, -31), width: 3.4f);
        roof.Sign(
            new(Lane, 1.4f, Roofs.Solar.North),
            0,
            art => art.Coat(Palette.Chalk).Text("HOTEL AURORA", 0, 0, 1.1f).Rectangle(0, -0.95f, 13, 0.08f)
        );
        roof.Vent(new(30, 0, -6), 1.7f);
    }

    private static void Hotel(SceneObject roof)
    {
        roof.NeonSign(new(32.5f, 0, 28.5f), 0, "AURORA", 2.1f, Tints.NeonPink, legs: 4.4f);
        roof.Kiosk(new(33, 0, 25.5f), 0, Palette.Navy);
        roof.Vault(new(Lane, 0, 5), 8, material: Materials.Brick.In(Palette.Chalk));
        roof.Planter(new(15, 0, 5), 8, blossom: Tints.Pink);
        roof.Planter(new(31, 0, 5), 8, blossom: Tints.Pink);

        // The bridge ends in a pen, so that nobody walks between the two sides of the avenue here.
        roof.Vault(new(11, 0, Roofs.ClockRow), 6, 90, Materials.Brick.In(Palette.Chalk));
        roof.Planter(new(9.3f, 0, Roofs.ClockRow - 3.5f), 3.9f);
        roof.Planter(new(9.3f, 0, Roofs.ClockRow + 3.5f), 3.9f);

        roof.FloorPaint(
            new(Lane, 0, Roofs.ClockRow + 1),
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
    }

    private static void Radio(SceneObject roof)
    {
        // Two steps up to the level of the helipad's roof.
        roof.Hut(new(32.5f, 0, Roofs.RadioRow), new(5, Obstacles.Low, 10), Materials.Brick);
        roof.Hut(
                new(38.55f, 0, Roofs.RadioRow),
                new(7.1f, Obstacles.High, 12),
                Materials.Brick,
                marked: Edges.All & ~Edges.East
            )
            .Stripes(new(3.55f, Obstacles.High, 0), 90, 11.6f);

        var studio = roof.Building(
            new(13, 0, 66.3f),
            new(10, StudioHeight, 9.6f),
            Materials.Windows.In(Palette.Chalk),
            parapets: Edges.North
        );
        studio.RadioMast(new(-2.8f, 0, 2.4f), 24);
        roof.Flight(new(35, 0, 68.5f), new(18, StudioHeight, 68.5f), 2.6f);
        roof.Post(new(25, 0, 68.5f), 4.9f, 0.3f, Palette.Charcoal);
        roof.NeonSign(new(35, 0, 40.5f), 0, "RADIO 99", 1.3f, Tints.NeonBlue, legs: 2.8f);
        roof.Dish(new(12, 0, 42), 1.9f, 215);
        roof.Dish(new(15.5f, 0, 46.5f), 1.1f, 190);
        roof.Dish(new(39, 0, 64), 1.5f, 230);
        roof.AirUnit(new(24, 0, 63));
        roof.Vent(new(29, 0, 45));
        roof.PipeRun(new(19, 0, 61), new(34, 0, 61), Palette.Yellow);
        roof.Patch(new(Lane, 0, 47), new(2.4f, 16.4f), Materials.Plates);
        roof.Patch(new(14.4f, 0, Roofs.RadioRow), new(14.8f, 2.4f), Materials.Plates);
        roof.Cue(new(11, 0, Roofs.RadioRow), -90, "", Palette.Yellow);
    }
}
