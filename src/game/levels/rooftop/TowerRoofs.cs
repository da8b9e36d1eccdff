/*
 * Furnishes four roofs of the block, from the ball court through the plant and the clock plaza to
 * the billboards. Build raises a node for each roof and hands it to that roof's method, which adds
 * the props to it. The x and z values are plan coordinates shared with the neighbouring column,
 * while y counts from the roof's own surface, so 0 is the floor. Lane and the Roofs rows tie the
 * main line together, but many props hold literal x values and do not follow when Lane changes.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The column west of the avenue, with the clock tower in its middle.</summary>
internal static class TowerRoofs
{
    private const float Lane = Roofs.ClockLane;

    /// <summary>The top of the plant roof's lift house.</summary>
    public static readonly Vector3 Lookout = Roofs.Plant.At(-10.5f, -37f, Huts.Lookout);

    public static void Build(SceneObject city)
    {
        Court(city.Raise(Roofs.Court, "Court"));
        Plant(city.Raise(Roofs.Plant, "Plant"));
        Plaza(city.Raise(Roofs.Plaza, "Plaza"));
        Billboards(city.Raise(Roofs.Billboards, "Billboards"));
    }

    private static void Court(SceneObject roof)
    {
        // The hoops centre on x = -24, halfway between -36 and -12, and hold that as literals. A
        // change of Lane would move this paint and leave them behind.
        roof.FloorPaint(new(Lane - 1, 0, -60.5f), 0, CourtMarkings, Materials.Asphalt.In(Colour.White));
        roof.Hoop(new(-36, 0, -60.5f), -90);
        roof.Hoop(new(-12, 0, -60.5f), 90);
        // The sign is chained to what Fence returns, so its position is relative to the fence and
        // not to the roof.
        roof.Fence(new(Lane, 0, -51), 22, material: Materials.Corrugated.In(Tints.Plum))
            .Sign(new(0, 1, -0.14f), 0, art => art.Coat(Palette.Yellow).Text("HIGH HOOPS", 0, 0, 0.9f, 0.24f));
        roof.Sign(Roofs.Court.OnNorthWall(Lane, 0), 0, Posters.Mural(28, 2.7f, 1));
        roof.Vault(new(-11, 0, Roofs.CourtRow), 6.5f, 90);
        foreach (float x in Spacing.Across(15, 15))
            roof.Bleachers(new(Lane + x, 0, -72.5f), 7, 180, Palette.Yellow, Palette.Teal, Tints.Pink, Palette.Chalk);
        // Yaw 0 looks along +z and yaw 90 along +x, so these diagonals turn the posts towards the
        // middle of the court: the one at (-36, -73) has yaw 45 and looks towards +x and +z.
        foreach (
            var (x, z, yaw) in new[]
            {
                (-36f, -52.5f, 135f),
                (-10.5f, -52.5f, -135f),
                (-36f, -73f, 45f),
                (-10f, -73f, -45f),
            }
        )
            roof.LampPost(new(x, 0, z), yaw, 7);
        roof.Bunting(new(-34.5f, 0, -75.5f), new(-26.5f, 0, -75.5f), new(-19.5f, 0, -75.5f), new(-11.5f, 0, -75.5f));
        roof.Stores(new(-33, 0, -44));
        roof.StairHouse(new(-37.5f, 0, -46), 0, Materials.Brick.In(Tints.Terracotta), Tints.Plum);
        roof.Decor(Materials.Paint.In(Tints.Terracotta), mesh => mesh.Sphere(new(-33, 0.13f, -57), 0.13f, sides: 8));
    }

    /// <summary>
    /// Later shapes cover earlier ones, so the order matters: first the apron, then the 22 by 13
    /// court, then the coloured areas, and the chalk lines last. A key is 4.4 deep and centred 8.8
    /// out, so it runs from 6.6 to 11, which is the end line at half of 22.
    /// </summary>
    private static void CourtMarkings(Artwork art)
    {
        const float Line = 0.1f;
        art.Coat(Tints.Plum).Rectangle(0, 0, 25, 16).Coat(Palette.Teal).Rectangle(0, 0, 22, 13);
        art.Coat(Palette.Yellow)
            .Disc(0, 0, 1.8f)
            .Paint(Tints.Pink)
            .Rectangle(-8.8f, 0, 4.4f, 3.6f)
            .Rectangle(8.8f, 0, 4.4f, 3.6f);
        art.Coat(Palette.Chalk).Border(0, 0, 22, 13, Line).Rectangle(0, 0, Line, 13).Ring(0, 0, 1.8f, Line);
        // The numbers describe the left end only. The loop relies on each Mirrored call flipping
        // art once more, so two passes draw both ends and leave art the way round it was. The
        // large arc reaches 6.2 to either side, 0.3 short of the side lines at 6.5.
        for (int end = 0; end < 2; end++)
            art.Mirrored()
                .Border(-8.8f, 0, 4.4f, 3.6f, Line)
                .Ring(-6.6f, 0, 1.8f, Line, 0, 180)
                .Ring(-11, 0, 6.2f, Line, 0, 180);
    }

    private static void Plant(SceneObject roof)
    {
        var treads = Materials.Paving.In(Palette.Sky);
        roof.Patch(new(Lane, 0, -24), new(3, 35), treads);
        // The two strips along the row cover x from -40 to -24.5 and from -21.5 to -7. The gap of
        // 3 between them is as wide as the lane's strip, which fills it, so the patches do not
        // overlap on the same plane. Keep the gap in step with that strip.
        roof.Patch(new(-32.25f, 0, Roofs.SolarRow), new(15.5f, 3), treads);
        roof.Patch(new(-14.25f, 0, Roofs.SolarRow), new(14.5f, 3), treads);
        roof.TakeOffCue(new(-3.1f, 0, Roofs.SolarRow), 90, Posters.Leap, Palette.Navy);
        roof.PipeArch(new(Lane, 0, -13), 9, Palette.Yellow);
        roof.PipeArch(new(-32, 0, Roofs.SolarRow), 10, Palette.Blue, 90);
        roof.Condensers(new(-17, 0, -25), 180);
        roof.Stores(new(-29, 0, -38));
        roof.Stores(new(-17, 0, -8));
        roof.Duct(new(-23.9f, 0, -32), 13);
        roof.Chiller(new(-31.6f, 0, -32), Palette.Chalk, 90);
        roof.Chiller(new(-36.5f, 0, -32), Palette.Chalk, 90);
        // Flat drops the height, so the house stands on the floor under Lookout, and moving that
        // point moves the house with it.
        roof.LiftHouse(Lookout.Flat(), 0, Materials.Concrete.In(Palette.Sky), Palette.Yellow);
        roof.CoolingTower(new(-36, 0, -10.5f));
        roof.CoolingTower(new(-31, 0, -10.5f));
        roof.Chiller(new(-12, 0, -9.5f), Palette.Yellow);
        roof.AirUnit(new(-15, 0, -14));
        roof.AirUnit(new(-11, 0, -14));
        roof.AirUnit(new(-13, 0, -27));
        roof.PipeRun(new(-39, 0, -27.5f), new(-27, 0, -27.5f), Palette.Yellow);
        roof.Vent(new(-38, 0, -39));
        roof.Vent(new(-36.5f, 0, -39.5f), 1.9f);
        roof.Vent(new(-9, 0, -29), 1.6f);
    }

    private static void Plaza(SceneObject roof)
    {
        var middle = new Vector3(Lane, 0, Roofs.ClockRow);
        ClockTower.Build(roof, middle);
        roof.FloorPaint(middle, 0, Compass, Materials.Paving.In(Colour.White));
        // The corners carry signs, so scaling one component by component gives a spot in the same
        // quarter. From (12.5, 11.5) the bench lands at (9.75, 12.1) and the lamp post at (13.1,
        // 5.75), and the sign of Z picks which way they turn.
        foreach (var corner in Spacing.Corners(12.5f, 11.5f))
        {
            roof.TubTree(middle + corner, 4.6f);
            roof.Bench(middle + corner * new Vector3(0.78f, 0, 1.05f), corner.Z > 0 ? 0 : 180);
            roof.LampPost(middle + corner * new Vector3(1.05f, 0, 0.5f), corner.Z > 0 ? 180 : 0, 4.6f);
        }
        roof.Bunting(new(-29, 0, 30), new(-17, 0, 30));
        roof.Vault(new(-14, 0, Roofs.ClockRow), 7, 90, Materials.Concrete.In(Palette.Cream));
        roof.Vault(new(Lane, 0, 5), 7, 0, Materials.Concrete.In(Palette.Cream));
        roof.Planter(new(Lane - 5.5f, 0, 5), 4, blossom: Palette.Yellow);
        roof.Planter(new(Lane + 5.5f, 0, 5), 4, blossom: Palette.Yellow);
        roof.Pots(new(-28.5f, 0, 25), 90);
        roof.Pots(new(-17.5f, 0, 25), 90);
        roof.CafeTable(new(-33, 0, 29.5f), Tints.Verdigris);
        roof.Planter(new(-12, 0, 34.5f), 7, blossom: Tints.Pink);
        roof.Planter(new(-34, 0, 34.5f), 7, blossom: Tints.Pink);
        roof.Skylight(new(-12, 0, 29), 5, 90);
        roof.Pigeons(new(-31, 0, 19), 3, 20);
        roof.Pigeons(new(-15.5f, Obstacles.Low, -3.4f), 2.4f);
    }

    /// <summary>
    /// Two thin diamonds cross to make the star, with tips at 7.6 that stay inside the inner ring
    /// at 8.2. The second one sets no colour and relies on the paint left by the first, so keep the
    /// two calls together.
    /// </summary>
    private static void Compass(Artwork art)
    {
        art.Coat(Palette.Cream).Disc(0, 0, 11).Coat(Tints.Terracotta).Ring(0, 0, 10.4f, 1.2f).Ring(0, 0, 8.2f, 0.3f);
        art.Paint(Tints.Verdigris).Shape(new(0, 7.6f), new(1.3f, 0), new(0, -7.6f), new(-1.3f, 0));
        art.Shape(new(7.6f, 0), new(0, 1.3f), new(-7.6f, 0), new(0, -1.3f)).Coat(Palette.Yellow).Disc(0, 0, 0.9f);
    }

    private static void Billboards(SceneObject roof)
    {
        roof.Fence(new(-33, 0, Roofs.RadioRow), 12, 90);
        roof.Arrows(new(-36, 0, Roofs.RadioRow), 90, Palette.Yellow);
        roof.Arrows(new(Lane, 0, 51), 180, Palette.Yellow);
        // A yaw of 161 is 19 degrees off straight -z. Over 10 units it leads about 3.3 towards +x
        // and 9.5 towards -z, which brings a runner from z = 49 to the take-off cue at z = 39.
        roof.Arrows(new(-26.3f, 0, 49f), 161, Palette.Yellow);
        roof.TakeOffCue(new(Lane, 0, 39f), 180, Posters.Jump, Palette.Yellow);
        roof.StairHouse(new(-33, 0, 45.8f), 0, Materials.Concrete.In(Palette.Rose), Palette.Navy);
        roof.Chiller(new(-33, 0, 62.4f), Palette.Sage, 90);
        roof.Billboard(new(-31, 0, 70), 0, Posters.Holidays, legs: 3.4f);
        roof.Billboard(new(-14.5f, 0, 67), 40, Posters.Trainers, legs: 2.6f);
        roof.Cottage(new(-13, 0, 43), new(8.6f, 6), Materials.Windows.In(Palette.Sky), Palette.Slate);
        roof.Condensers(new(-14, 0, 46.5f), 180);
        roof.Skylight(new(-28.5f, 0, 44), 4.4f);
        roof.AirUnit(new(-23, 0, 63));
        roof.Stores(new(-28, 0, 64), 10);
        roof.Stores(new(-10, 0, 60.5f));
        roof.Vent(new(-38, 0, 41));
        roof.Vent(new(-9.5f, 0, 48), 1);
        roof.PipeRun(new(-30, 0, 61), new(-18, 0, 61), Palette.Teal);
        roof.Patch(new(-24, 0, Roofs.RadioRow), new(33, 4), Materials.Paving.In(Palette.Slate));
        // This strip ends at 45.2 + 6.8 = 52, while the strip along the row begins 2 before
        // RadioRow. Moving the row without this patch would shift that seam.
        roof.Patch(new(Lane, 0, 45.2f), new(4, 13.6f), Materials.Paving.In(Palette.Slate));
    }
}
