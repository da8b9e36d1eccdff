/*
 * Lays out four roofs from south to north with their obstacles, paths and props. Build raises a
 * roof and hands it straight to the one method that fills it; those methods pass nothing on to
 * each other. On a roof, x and z are those of the whole block and y counts from the roof's
 * surface, so the lanes and rows of Roofs can be used as they are. What is hung on a returned
 * object, such as the helicopter deck, is placed relative to that object instead. Deck and Lookout
 * state heights that the layout here has to keep to.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The working column, which climbs from the factory to the helipad.</summary>
internal static class EastRoofs
{
    /// <summary>The level of the helicopter deck.</summary>
    public const float Deck = Roofs.Top + Obstacles.Medium;

    private const float Lane = Roofs.HelipadLane;

    /// <summary>The top of the offices' lift house.</summary>
    public static readonly Vector3 Lookout = Roofs.Offices.At(47.8f, 3f, Huts.Lookout);

    public static void Build(SceneObject city)
    {
        Works(city.Raise(Roofs.Works, "Works"));
        Studios(city.Raise(Roofs.Studios, "Studios"));
        Offices(city.Raise(Roofs.Offices, "Offices"));
        Helipad(city.Raise(Roofs.Helipad, "Helipad"));
    }

    private static void Works(SceneObject roof)
    {
        roof.Duct(new(Lane, 0, -54), 11);
        // Clearing the one flag leaves the hut marked on three sides, with the north edge plain.
        roof.Hut(
            new(Lane, 0, -41),
            new(12, Obstacles.Low, 6),
            Materials.Brick.In(Palette.Slate),
            marked: Edges.All & ~Edges.North
        );
        foreach (float z in (ReadOnlySpan<float>)[-57, -51, -45])
        {
            roof.Sawtooth(new(48.5f, 0, z), 10, 180);
            roof.Sawtooth(new(71, 0, z), 9, 180);
        }
        // The barrier is a plain box, and the lathe draws the round stack in its place from pairs
        // of radius and height. It narrows from 1.6 to 1.05, flares to 1.35 at the rim, and ends
        // on the axis at 14.8, just under the rim, so the mouth looks hollow where the steam
        // leaves at 15.
        roof.Barrier(new(73.5f, 0, -72.5f), new(2.6f, 15, 2.6f))
            .Decor(
                Materials.Brick.In(Palette.Rust),
                mesh => mesh.Lathe([new(1.6f, 0), new(1.05f, 13.5f), new(1.35f, 14), new(1.35f, 15), new(0, 14.8f)])
            )
            .Emit(new(0, 15, 0), Effects.Steam);
        roof.Billboard(new(58, 0, -73.5f), 180, Posters.Soda, legs: 2.6f, scale: 0.9f);
        roof.Stores(new(46, 0, -73.5f), 180);
        roof.Stores(new(65.5f, 0, -60.5f), 20);
        roof.PipeArch(new(52, 0, Roofs.CourtRow), 10, Palette.Teal, 90);
        roof.Chiller(new(74.5f, 0, -65.5f), Palette.Yellow, 90);
        roof.Sign(
            Roofs.Works.OnNorthWall(Lane, 1.95f),
            0,
            art => art.Coat(Palette.Navy).Text("CANVAS STUDIOS", 0, 0, 0.8f)
        );
        roof.Vent(new(68, 0, -73), 2);
        roof.Vent(new(74.5f, 0, -61.5f), 1.5f);
        // The lines outline a way with a branch. Counted from x = 55, the long line covers 43 to
        // 73, while the one opposite stops at 57, where the first upright starts. The second
        // upright stands at 63, which leaves an opening 6 wide between them.
        roof.FloorPaint(
            new(55, 0, Roofs.CourtRow),
            0,
            art =>
                art.Coat(Palette.Yellow)
                    .Rectangle(3, -2.5f, 30, 0.15f)
                    .Rectangle(-5, 2.5f, 14, 0.15f)
                    .Rectangle(2, 6, 0.15f, 7)
                    .Rectangle(8, 6, 0.15f, 7)
        );
    }

    private static void Studios(SceneObject roof)
    {
        // The mural is placed relative to the fence and 0.14 in front of its middle, so that the
        // planks do not cover it.
        roof.Fence(new(Lane, 0, -11), 12, material: Materials.Planks.In(Palette.Chalk))
            .Sign(new(0, 0, -0.14f), 0, Posters.Mural(11, 1.8f, 2));
        roof.Sign(
            Roofs.Studios.OnNorthWall(Lane, 1.5f),
            0,
            art => art.Coat(Palette.Chalk).Text("HARBOUR HOUSE", 0, 0.3f, 1f)
        );
        roof.Cottage(
            new(50.5f, 0, -31.5f),
            new(8.6f, 8.6f),
            Materials.BrickWindows.In(Palette.Chalk),
            Palette.Teal,
            90
        );
        roof.Easel(new(56, 0, -26.5f), -30, Tints.Pink);
        roof.Easel(new(65, 0, -24), 50, Palette.Sky);
        roof.Easel(new(65.5f, 0, -16.5f), 70, Tints.Lavender);
        roof.Pots(new(64.5f, 0, -31), 90);
        roof.Stores(new(49, 0, -12.5f));
        roof.Bunting(new(55.5f, 0, -34), new(65, 0, -27), new(54, 0, -15));
        roof.Skylight(new(67, 0, -32), 7);
        roof.WaterTank(new(72.5f, 0, -32.5f));
        roof.StairHouse(new(68.2f, 0, -11), 90, Materials.Brick.In(Tints.Terracotta), Palette.Teal);
        roof.Billboard(new(73.5f, 0, Roofs.SolarRow), 90, Posters.Holidays, legs: 2.6f, scale: 0.9f);
        roof.Chimney(new(53, 0, -11));
        roof.Washing(new(46, 0, -6), new(53, 0, -6.5f));
        roof.FloorPaint(new(Lane, 0, Roofs.SolarRow - 2), 0, Spills);
    }

    private static void Spills(Artwork art)
    {
        // The fixed seed gives the same blots at each build. A blot takes three draws, for x, y
        // and radius, so changing the count or the order of the colours moves the blots that come
        // after.
        var chance = new Random(7);
        foreach (var colour in (ReadOnlySpan<Colour>)[Palette.Teal, Tints.Pink, Palette.Yellow])
        {
            art.Coat(colour);
            for (int i = 0; i < 6; i++)
                art.Disc(chance.Range(-7f, 7f), chance.Range(-5f, 5f), chance.Range(0.2f, 1.1f));
        }
    }

    private static void Offices(SceneObject roof)
    {
        // The lift house takes its place from Lookout, so the two move together; the height is
        // dropped because the house stands on the roof.
        roof.LiftHouse(Lookout.Flat(), 180, Materials.Concrete.In(Palette.Teal), Palette.Chalk);
        roof.Duct(new(Lane, 0, 23), 12);
        roof.Chiller(new(52.8f, 0, 23), Palette.Chalk, 90);
        roof.Chiller(new(67.2f, 0, 23), Palette.Chalk, 90);
        roof.Chiller(new(48.5f, 0, 23), Palette.Chalk, 90);
        // The towers stand 5.5 apart in z, and the pipe beside them runs from 1 to 20, past both
        // ends of the row.
        foreach (float z in (ReadOnlySpan<float>)[3, 8.5f, 14])
            roof.CoolingTower(new(72.5f, 0, z));
        roof.PipeRun(new(68, 0, 1), new(68, 0, 20), Palette.Teal);
        roof.AirUnit(new(49, 0, 31));
        roof.Penthouse(new(72.8f, 0, 27), new(6, 12), Materials.CurtainWall.In(Palette.Teal))
            .Dish(new(0, 0, -3), 1.3f, 220);
        roof.PipeArch(new(Lane, 0, 5.5f), 9, Palette.Teal);
        roof.Condensers(new(52, 0, 18.5f));
        roof.Stores(new(65, 0, 16), 90);
        roof.Skylight(new(65, 0, 31), 4.4f);
        roof.Patch(new(Lane, 0, 17), new(3, 37.6f), Materials.Paving.In(Palette.Slate));
        roof.Patch(new(51.75f, 0, Roofs.ClockRow), new(13.5f, 3), Materials.Paving.In(Palette.Slate));
        roof.Sign(
            Roofs.Offices.OnNorthWall(Lane, 1.5f),
            0,
            art => art.Coat(Palette.Navy).Text("HELIPAD", 0, 0, 1.1f).Arrow(-5.5f, 0, 1.4f).Arrow(5.5f, 0, 1.4f)
        );
    }

    private static void Helipad(SceneObject roof)
    {
        // The deck covers x from 55 to 75 and z from 47 to 70. Its height is the same
        // Obstacles.Medium that the constant Deck adds to Roofs.Top, so the two must be changed
        // together.
        var size = new Vector3(20, Obstacles.Medium, 23);
        var top = Vector3.UnitY * size.Y;
        var deck = roof.Obstacle(
            new(65, 0, 58.5f),
            size,
            Materials.Plates.In(Palette.Navy),
            marked: Edges.South | Edges.West
        );
        deck.FloorPaint(top, 0, DeckMarkings, Materials.Asphalt.In(Colour.White));
        deck.Helicopter(top + new Vector3(4.5f, 0, 5), -125);
        deck.Decor(
            Materials.Lamp.In(Tints.Mint),
            mesh =>
            {
                // Steps of 22.5 degrees give 16 lamps. At 8.6 from the middle they lie outside the
                // painted ring and still within the deck, whose shorter half is 10.
                for (float yaw = 0; yaw < 360; yaw += 22.5f)
                    mesh.Box(top + Angle.Direction(yaw) * 8.6f, new(0.22f, 0.1f, 0.22f));
            }
        );
        deck.Sign(new(-size.X / 2, 1, -4.5f), 90, art => art.Coat(Palette.Chalk).Text("SKYPORT", 0, 0, 0.9f));
        // This strip ends at x = 55 and the next at z = 47, exactly at the west and south sides of
        // the deck, which are the two edges marked above.
        roof.Patch(new(50, 0, Roofs.RadioRow), new(10, 3), Materials.Plates);
        roof.Patch(new(Lane, 0, 41.6f), new(3, 10.8f), Materials.Plates);
        roof.Stores(new(66, 0, 45.5f));
        roof.Condensers(new(53.5f, 0, 61), 90);
        roof.Windsock(new(47, 0, 70), 65);
        roof.StairHouse(new(73, 0, 41), 90, Materials.Concrete, Palette.Yellow).Aerial(new(0, Obstacles.High, 0), 0, 4);
        roof.AirUnit(new(49, 0, 64), 90);
        roof.Vent(new(47, 0, 40));
        roof.Dish(new(50, 0, 43), 0.9f, 210);
    }

    private static void DeckMarkings(Artwork art)
    {
        // The ground coats come first so that the ring, letter and border lie over them. The slate
        // is 0.4 smaller than the deck each way, which leaves a rim of 0.2.
        art.Coat(Palette.Slate).Rectangle(0, 0, 19.6f, 22.6f).Coat(Tints.Forest).Disc(0, 0, 7.6f);
        art.Coat(Palette.Yellow)
            .Ring(0, 0, 7.4f, 0.6f)
            .Paint(Palette.Chalk)
            .Text("H", 0, 0, 6, 0.18f)
            .Border(0, 0, 18.4f, 21.4f, 0.25f);
    }
}
