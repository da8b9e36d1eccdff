/*
 * Furnishes the four roofs of the column where the teaching cues stand. Build raises a node for
 * each roof and passes it to the method that fills it. Paved or planked strips follow Lane towards
 * +z through all four, with cues and obstacles set on them, until the Tanks roof turns the line
 * towards +x along RadioRow. Positions are plan coordinates in x and z with y counted from the
 * roof's surface, and the props beside the lane hold literal x values that must be moved by hand
 * if Lane changes.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The homely column along the waterfront, where the first course teaches its moves.</summary>
internal static class WestRoofs
{
    private const float Lane = Roofs.CafeLane;

    private static readonly Material s_lawn = Materials.Dirt.In(Palette.Leaf);

    public static void Build(SceneObject city)
    {
        Cafe(city.Raise(Roofs.Cafe, "Cafe"));
        Laundry(city.Raise(Roofs.Laundry, "Laundry"));
        Garden(city.Raise(Roofs.Garden, "Garden"));
        Tanks(city.Raise(Roofs.Tanks, "Tanks"));
    }

    private static void Cafe(SceneObject roof)
    {
        // The planks stop at z = -53.25 and start again at -52.75, which leaves a slot of 0.5 for
        // the vault wall at z = -53. Move the wall and both patches together.
        roof.Patch(new(Lane, 0, -65.75f), new(7, 25), Materials.Planks);
        roof.Cue(new(Lane, 0, -57.5f), 0, "VAULT", Palette.Chalk);
        roof.Patch(new(Lane, 0, -46.5f), new(7, 12.5f), Materials.Planks);
        roof.Cue(new(Lane, 0, -44.5f), 0, "CLIMB", Palette.Chalk);
        // This cue points along +x instead of up the lane. It shares CourtRow with the vault on
        // the Court roof, so both stay in line if the row moves.
        roof.Cue(new(-52, 0, Roofs.CourtRow), 90, "SPRINT", Palette.Teal);
        roof.Vault(new(Lane, 0, -53), 8, material: Materials.Brick.In(Palette.Chalk));
        // The planters continue the vault wall on both sides. This one ends at -70.3 + 5.3 = -65
        // and the next starts at -51.7 - 5.3 = -57, a gap of 8 that the wall of width 8 fills.
        roof.Planter(new(-70.3f, 0, -53), 10.6f, blossom: Tints.Pink);
        roof.Planter(new(-51.7f, 0, -53), 10.6f, blossom: Palette.Yellow);
        // The points zigzag between x = -65.3 and -56.7. That is 8.6 apart, wider than the 7 of
        // the planks, so the ends stand clear of the path.
        roof.StringLights(
            new(-56.7f, 0, -72),
            new(-65.3f, 0, -61.5f),
            new(-56.7f, 0, -61.5f),
            new(-65.3f, 0, -54),
            new(-56.7f, 0, -54)
        );

        // The neon sign is placed relative to the kiosk. It is raised by Obstacles.High and set 1
        // towards -z, the side from which the lane approaches.
        roof.Kiosk(new(-51.5f, 0, -44), 0, Palette.Teal)
            .NeonSign(new(0, Obstacles.High, -1), 0, "SKY CAFE", 0.8f, Tints.NeonPink, legs: 0.5f);
        roof.Sign(Roofs.Cafe.OnNorthWall(-70.5f, 0), 0, Posters.Mural(10, 1.7f, 0));
        roof.CafeTable(new(-67.2f, 0, -58.5f), Palette.Teal);
        roof.CafeTable(new(-68, 0, -63.5f), Tints.Pink);
        roof.CafeTable(new(-73, 0, -67), Palette.Teal);
        roof.Pots(new(-53.5f, 0, -62), 0);
        roof.CafeTable(new(-72.5f, 0, -57), Palette.Yellow);
        roof.CafeTable(new(-54.3f, 0, -58.3f), Tints.Pink);
        roof.CafeTable(new(-49.5f, 0, -57), Palette.Teal);
        roof.CafeTable(new(-69, 0, -74), Tints.Pink);
        roof.CafeTable(new(-73, 0, -76.5f), Palette.Teal);
        roof.CafeTable(new(-67.5f, 0, -48.5f), Tints.Pink);
        roof.StairHouse(new(-49.5f, 0, -76), 90, Materials.Brick.In(Palette.Cream), Palette.Teal);
        roof.TubTree(new(-74, 0, -42.5f), crown: Tints.Pink);
        roof.TubTree(new(-74, 0, -50));
        roof.Planter(new(Lane, 0, -78.8f), 8, blossom: Tints.Lavender);
        roof.Bench(new(-74.6f, 0, -46.3f), -90);
        roof.Pigeons(new(-75.8f, Obstacles.Low, -62), 3, 90);
    }

    private static void Laundry(SceneObject roof)
    {
        roof.Duct(new(Lane, 0, -28), 12);
        roof.TakeOffCue(new(Lane, 0, -8.6f), 0, Posters.Jump, Palette.Yellow);
        roof.StairHouse(new(-69.2f, 0, -28), 90, Materials.Brick, Palette.Yellow).Aerial(new(1, Obstacles.High, 1), 30);
        // The hut is Obstacles.Medium tall and the pigeons are chained to it at that same height,
        // so they sit on its top. Change both values together.
        roof.Hut(new(-53.5f, 0, -28), new(3, Obstacles.Medium, 2.6f), Materials.Planks.In(Palette.Sky))
            .Pigeons(new(0, Obstacles.Medium, -1), 2.6f);
        roof.Bunting(new(-66, 0, -35), new(-56, 0, -32.5f), new(-66.5f, 0, -24.5f));
        roof.Washing(new(-74.5f, 0, -37.5f), new(-67, 0, -37));
        roof.Washing(new(-74.5f, 0, -33.5f), new(-67, 0, -33));
        roof.Washing(new(-74.5f, 0, -11), new(-65.5f, 0, -11.5f));
        roof.Washing(new(-74.5f, 0, -14.5f), new(-65.5f, 0, -15));
        roof.Chimney(new(-47.3f, 0, -31), 90);
        // The steam starts at 3.5, which is 0.7 above the chimney's height of 2.8. A taller
        // chimney needs a higher outlet.
        roof.Chimney(new(-74.7f, 0, -22), 90, 2.8f).Emit(new(0, 3.5f, 0), Effects.Steam);
        roof.Cottage(new(-51.5f, 0, -12), new(8.6f, 6), Materials.Windows.In(Palette.Cream), Palette.Rust);
        roof.Pots(new(-56.4f, 0, -12), 90);
        roof.Skylight(new(-51, 0, -36), 4.4f, 90);
        roof.Condensers(new(-69.2f, 0, -25.8f), 180);
        roof.Dish(new(-49, 0, -26.5f), 0.7f, 200);
        roof.Vent(new(-73.5f, 0, -18));
        roof.Vent(new(-56, 0, -24.5f), 0.9f);
        // The strip runs from z = -39.8 to -24.2 + 15.6 = -8.6, so it ends exactly at the take-off
        // cue.
        roof.Patch(new(Lane, 0, -24.2f), new(4, 31.2f), Materials.Paving.In(Palette.Slate));
    }

    private static void Garden(SceneObject roof)
    {
        // Four lawns of 11 by 13.5 leave a cross of bare roof 8 wide: x from -65.5 to -57.5 and z
        // from 8.75 to 16.75. The stone path, 4 wide, runs up the middle of it.
        foreach (var (x, z) in new[] { (-71f, 2f), (-52f, 2f), (-71f, 23.5f), (-52f, 23.5f) })
            roof.Patch(new(x, 0, z), new(11, 13.5f), s_lawn);
        roof.Patch(new(Lane, 0, 13.5f), new(4, 37), Materials.Paving.In(Palette.Stone));
        roof.Pergola(new(Lane, 0, 5), 8.4f, 5);
        roof.Vault(new(Lane, 0, 21), 8, material: Materials.Brick.In(Palette.Chalk));
        // As at the cafe, the planters close the row beside the vault: this one ends at x = -65
        // and the next starts at -57, with the wall of 8 between them.
        roof.Planter(new(-69, 0, 21), 8, blossom: Tints.Lavender);
        roof.Planter(new(-53, 0, 21), 8, blossom: Tints.Pink);
        roof.Pots(new(-64.2f, 0, 27), 90);
        roof.Pots(new(-57.8f, 0, 27), 90);
        roof.Greenhouse(new(-72, 0, 27.5f), 90);
        roof.Planter(new(-52, 0, -2.5f), 7, blossom: Palette.Yellow);
        roof.Planter(new(-52, 0, 0.5f), 7, blossom: Palette.Chalk);
        roof.TubTree(new(-49, 0, 5), 5, Tints.Pink);
        roof.TubTree(new(-75, 0, -2.5f), 5.2f);
        roof.TubTree(new(-68.5f, 0, -2), 4.2f, Tints.Pink);
        roof.TubTree(new(-75.5f, 0, 19), 4.4f, Palette.Yellow.Shaded(0.9f));
        roof.Bench(new(-75.5f, 0, 5), 90);
        roof.Bench(new(-75.5f, 0, 8), 90);
        roof.Bench(new(-53.5f, 0, 5.5f), 180);
        roof.Planter(new(-50.5f, 0, 30.5f), 6, blossom: Palette.Yellow);
    }

    private static void Tanks(SceneObject roof)
    {
        roof.WaterTank(new(-69, 0, 42), 2.3f);
        roof.WaterTank(new(-52.8f, 0, 42), 1.9f, 3.6f);
        roof.WaterTank(new(-72, 0, 62), 2.6f, 4f);
        roof.WaterTank(new(-52, 0, 64), 2f);
        roof.Fence(new(Lane, 0, 42), 12, material: Materials.Planks.In(Palette.Sky));
        // The cue stands 5 before the fence at z = 42, which leaves room to read it and act. Keep
        // that distance if the fence moves.
        roof.Cue(new(Lane, 0, 37), 0, "CLEAR", Palette.Chalk);
        roof.Billboard(new(-62, 0, 66.5f), 0, Posters.Soda);
        roof.PipeRun(new(-70, 0, 45), new(-70, 0, 59), Palette.Blue);
        roof.StairHouse(new(-74.5f, 0, 52), -90, Materials.Brick.In(Palette.Rust), Palette.Blue);
        roof.Patch(new(Lane, 0, 44), new(3, 23), Materials.Planks.In(Palette.Sand));
        // This strip starts at -52.75 - 6.75 = -59.5, at the edge of the lane's strip of width 3,
        // so the two form a corner without overlapping. The arrows stand on that seam and point
        // along +x, towards the Billboards roof on the same row.
        roof.Patch(new(-52.75f, 0, Roofs.RadioRow), new(13.5f, 3), Materials.Planks.In(Palette.Sand));
        roof.Arrows(new(-59.5f, 0, Roofs.RadioRow), 90, Palette.Chalk);
        roof.Stores(new(-49, 0, 49.5f), 180);
        roof.Stores(new(-65, 0, 59), -20);
        roof.Condensers(new(-60, 0, 60));
        roof.Skylight(new(-65.8f, 0, 51), 4.4f);
        roof.Chimney(new(-76.7f, 0, 37), 90);
        roof.AirUnit(new(-55, 0, 60));
        roof.Vent(new(-67, 0, 35.5f));
        roof.Vent(new(-48, 0, 38.5f), 1.8f);
    }
}
