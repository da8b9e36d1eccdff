/*
 * Builds the concrete frame into a scene: slabs, edge guards, columns, the lift core, two outside
 * ramps, and the props and walls that a runner vaults, climbs or goes round. Build is the way in.
 * It lays the upper slabs and the listed guards itself, then passes the scene to private extension
 * methods that add one part of the block apiece. They share no changing state, only constants,
 * FloorPlot and the measures of Layout. X grows to the east and Z to the north, and a Plot is
 * given as west, east, south, north. Many positions match points in ConstructionCourses, so the
 * two have to be moved together.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Construction.Finishes;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>Block A: five concrete floors round a lift core, each a bay shorter than the one below, like steps to the south.</summary>
internal static class ConcreteFrame
{
    /// <summary>
    /// Counts the ground floor, so floors are numbered 0 to 4 and the highest is Floors - 1.
    /// </summary>
    private const int Floors = 5;
    private const int Files = 5;
    private const int Rows = 7;
    private const float Slab = 0.4f;
    private const float CoreTop = 29f;

    /// <summary>
    /// The south-western column, half a unit in from the slab corner at (-44.5, -20.5). Rows go
    /// north from it and files go east.
    /// </summary>
    private static readonly Vector3 s_firstColumn = new(-44f, 0f, -20f);
    private static readonly Plot s_core = new(-34f, -18f, 17f, 24f);

    /// <summary>Stretches of slab edge that lead nowhere: the floor, and the two ends as X and Z.</summary>
    private static readonly (float Floor, Vector2 From, Vector2 To)[] s_guards =
    [
        (0f, new(-44.4f, -20.4f), new(-44.4f, 38.4f)),
        (0f, new(-35f, -20.4f), new(-7.6f, -20.4f)),
        (0f, new(-7.6f, -20.4f), new(-7.6f, 34.4f)),
        (0f, new(-7.6f, 34.4f), new(-35f, 34.4f)),
        (First, new(-44.4f, -11.4f), new(-7.6f, -11.4f)),
        (First, new(-7.6f, -11.4f), new(-7.6f, 38.4f)),
        (First, new(-44.4f, -2f), new(-44.4f, 34.4f)),
        (First, new(-44.4f, 34.4f), new(-18f, 34.4f)),
        (Second, new(-35f, -2.4f), new(-7.6f, -2.4f)),
        (Second, new(-44.4f, 7f), new(-44.4f, 34.4f)),
        (Second, new(-44.4f, 34.4f), new(-3.6f, 34.4f)),
        (Second, new(-7.6f, 7f), new(-7.6f, 25f)),
        (Third, new(-44.4f, 6.6f), new(-3.6f, 6.6f)),
        (Third, new(-44.4f, 16f), new(-44.4f, 34.4f)),
        (Third, new(-44.4f, 34.4f), new(-7.6f, 34.4f)),
        (Third, new(-7.6f, 34.4f), new(-7.6f, 16f)),
        (Fourth, new(-35f, 15.6f), new(-7.6f, 15.6f)),
        (Fourth, new(-44.4f, 8.1f), new(-44.4f, 34.4f)),
        (Fourth, new(-44.4f, 34.4f), new(-7.6f, 34.4f)),
        (Fourth, new(-7.6f, 34.4f), new(-7.6f, 25f)),
    ];

    public static void Build(SceneObject site)
    {
        // Starts at 1 because the ground slab is cut by a slot and is laid in pieces by
        // GroundFloor. A slab hangs below its level, so the surface to run on is exactly floor *
        // Storey.
        for (int floor = 1; floor < Floors; floor++)
        {
            site.Block(FloorPlot(floor), floor * Storey - Slab, floor * Storey, Cast);
            site.Services(FloorPlot(floor), floor * Storey - Slab);
        }
        // The Y of these Vector2 ends is the world's Z. The southern runs are literals that step
        // by 9 a floor (-20.4, -11.4, -2.4, 6.6, 15.6), 0.1 inside the slab, so they do not follow
        // a change of Bay. The openings are where routes cross the edge: on the second floor the
        // west side is open south of 7 for the leap in, and the east side north of 25 for the
        // ramp.
        foreach (var (floor, from, to) in s_guards)
            site.Guard(new(from.X, floor, from.Y), new(to.X, floor, to.Y));
        site.Columns();
        site.Core();
        site.GroundFloor();
        site.NorthRamp();
        site.FirstFloor();
        site.SecondFloor();
        site.EastRamp();
        site.TopFloors();
    }

    /// <summary>
    /// Only the south edge depends on the floor, and it moves one Bay north with each. Floor 0
    /// begins at -20.5, and the other three edges stay put.
    /// </summary>
    private static Plot FloorPlot(int floor) => new(-44.5f, -7.5f, floor * Bay - 20.5f, 34.5f);

    /// <summary>Each rises from the dig to the last floor over it, and ends there in a stump with bare bars.</summary>
    private static void Columns(this SceneObject site)
    {
        for (int row = 0; row < Rows; row++)
        {
            for (int file = 0; file < Files; file++)
            {
                var foot = s_firstColumn + new Vector3(file * Bay, DigFloor, row * Bay);
                // Row r stands under floors 0 to r, because FloorPlot draws the south edge back
                // one Bay a floor, so rows 4 to 6 all end at floor 4. The foot is at DigFloor, and
                // subtracting that turns a level into a length: row 0 is -DigFloor long and ends
                // at street level.
                float roof = Math.Min(row, Floors - 1) * Storey - DigFloor;
                // Row 2, file 1 adds up to 3 and gets the tall stump, row 0, file 1 adds up to 1
                // and gets the short one.
                float stump = (row + file) % 3 == 0 ? 3.4f : 1.5f;
                var column = site.Column(foot, roof + stump);
                column.Rebar(roof + stump);
                // A fixed pattern, the same on every build: row 2, file 1 gives 4 and is
                // shuttered, row 0, file 1 gives 2 and is not.
                if ((row + 2 * file) % 4 == 0)
                    column.Trim(Vector3.UnitY * roof, new Vector3(0.85f, stump - 0.1f, 0.85f), Shuttering);
                // The lambda reads row when it runs, and a for loop has one row for all its turns.
                // It therefore has to run before the loop moves on; copy row to a local first if
                // the mesh is ever built later.
                column.Decor(Materials.Hazard, mesh => Sleeves(mesh, Math.Min(row, Floors - 1)), castsShadow: false);
            }
        }

        static void Sleeves(MeshBuilder mesh, int storeys)
        {
            // The test includes the last level, so row 0 gets one sleeve and row 5 gets five.
            // Heights count from the column's foot, hence the DigFloor, and the 0.5 stands the box
            // of height 1 on its floor.
            for (int floor = 0; floor <= storeys; floor++)
                mesh.Box(Vector3.UnitY * (floor * Storey + 0.5f - DigFloor), new Vector3(0.74f, 1f, 0.74f));
        }
    }

    /// <summary>The lift shafts run ahead of the floors, inside a climbing screen.</summary>
    private static void Core(this SceneObject site)
    {
        const float Screen = 5f;
        var screen = s_core.Grown(0.8f);
        site.Block(s_core, DigFloor, CoreTop, Cast);
        // The screen begins where the core's concrete stops, at 29, and goes up to 34.
        site.Block(screen, CoreTop, CoreTop + Screen, Materials.Corrugated.In(Azure));
        site.Trim(screen.At(CoreTop - 0.4f), screen.Grown(0.1f).Size(0.5f), Materials.Hazard);
        foreach (var (from, to) in screen.Sides(CoreTop + Screen / 2f))
        {
            // A side with one Z throughout runs east to west, which is the core's long way. The
            // exact comparison relies on both ends carrying the same edge value.
            bool isLong = from.Z == to.Z;
            site.Sign(
                (from + to) / 2f,
                Blocks.YawAlong(to, from),
                art => art.Coat(Palette.Chalk).Text(isLong ? "SKYLINE" : "A", 0f, 0f, 2.1f)
            );
        }

        for (int floor = 0; floor < Floors; floor++)
        {
            // Declared inside the loop, as the ends of each side are, so that every sign's lambda
            // keeps its own number and width.
            string number = $"{floor}";
            foreach (var (from, to) in s_core.Sides(floor * Storey + 2f))
                site.Sign(
                    (from + to) / 2f,
                    Blocks.YawAlong(to, from),
                    art => LiftLobby(art, number, Vector3.Distance(from, to))
                );
        }
    }

    private static void LiftLobby(Artwork art, string number, float width)
    {
        art.Coat(Green).Rectangle(0f, 0.3f, width, 2.2f).Coat(Palette.Chalk).Text(number, 0f, 0.3f, 1.4f, 0.2f);
        // The core is 16 by 7, and the doors reach 5 to either side of the middle, so only the
        // long faces have room for the pair. Their feet come to -0.6 - 1.4 = -2, which is the
        // floor, since Core hangs the sign 2 above it.
        if (width > Bay)
            art.Paint(Palette.Charcoal).Rectangle(-4f, -0.6f, 2f, 2.8f).Rectangle(4f, -0.6f, 2f, 2.8f);
    }

    /// <summary>It is reached over a pile cap, and has a slot for services across its western bay.</summary>
    private static void GroundFloor(this SceneObject site)
    {
        var cap = new Plot(-43.5f, -35.5f, -35.5f, -23f);
        site.Block(cap, -1.5f, 0f, Cast);
        // Taking the first end of each side gives the four corners once each. The piles are as
        // long as the drop from the cap's underside at -1.5 to DigFloor.
        foreach (var (corner, _) in cap.Grown(-0.8f).Sides(DigFloor))
            site.Column(corner, -1.5f - DigFloor);
        // The edges that the route jumps over are marked and left open, and the other two are
        // railed.
        site.Brink(cap, 0f, Edges.North | Edges.South);
        site.Guard(cap, 0f, Edges.East | Edges.West);

        // South piece, north piece, and a third to join them east of the core. What stays open is
        // the slot from Z 18 to 20.5, between the west edge and the core, which the Formwork
        // course jumps from 17.4 to 22.
        site.Block(FloorPlot(0) with { North = 18f }, -Slab, 0f, Cast);
        site.Block(FloorPlot(0) with { South = 20.5f }, -Slab, 0f, Cast);
        site.Block(new(s_core.East, -7.5f, 18f, 20.5f), -Slab, 0f, Cast);
        site.Brink(new(-44.5f, s_core.West, 16f, 18f), 0f, Edges.North);
        site.Brink(new(-44.5f, s_core.West, 20.5f, 22f), 0f, Edges.South);
        site.Brink(new(-43.5f, -35.5f, -20.5f, -19f), 0f, Edges.South);

        site.Footpath(0f, Green, new(-39.5f, -18.3f), new(-39.5f, 15.8f));
        site.Footpath(0f, Green, new(-39.5f, 22.7f), new(-39.5f, 32.8f));
        site.Bundle(new(-39.5f, 0f, -6.5f), 8f, 0f, Materials.Planks);
        site.Obstacle(new(-39.5f, 0f, 7f), new(8.3f, Obstacles.Medium, 0.25f), Bricks);
        site.Infill(new(-35f, 0f, 7f), new(-17f, 0f, 7f), Bricks);
        site.Pallets(new(-31f, 0f, -17f), 4, 2, Bricks);
        site.Pallets(new(-33f, 0f, 0f), 2, 3, Insulation);
        site.Pipes(new(-15f, 0f, -15.5f), Azure, 80f);
        site.Floodlight(new(-32f, 0f, 31f), -120f, 3.6f);
    }

    private static void NorthRamp(this SceneObject site)
    {
        const float Outside = 38.5f;
        site.Block(new(-44.5f, -35f, 34.5f, Outside), -0.2f, 0f, Materials.Planks);
        // The course Formwork runs between these same two ends, so the ramp and its points must
        // change as one.
        site.Gangway(new(-35f, 0f, 36.5f), new(-18f, First, 36.5f), 3.9f);
        site.Block(new(-18f, -7.5f, 34.5f, Outside), First - 0.2f, First, Materials.Planks);
        // Scaffold faces take a height above their foot, not a level, so DigFloor is subtracted to
        // end this one at Third.
        site.ScaffoldFace(new(-44.5f, DigFloor, Outside), new(-7.5f, DigFloor, Outside), Third - DigFloor);
        site.Netting(new(-44.5f, 0f, Outside), new(-7.5f, 0f, Outside), Second, Green);
    }

    private static void FirstFloor(this SceneObject site)
    {
        site.Footpath(First, Green, new(-12.5f, 32.8f), new(-12.5f, -6.5f), new(-25.3f, -6.5f));
        site.Pallets(new(-24f, First, 3.5f), 4, 2, Bricks);
        site.Tools(new(-21f, First, -10.6f), 0f);
        site.Bundle(new(-12.5f, First, 22f), 8f, 0f, Insulation);
        site.Obstacle(new(-12.5f, First, 7f), new(8.3f, Obstacles.Medium, 0.25f), Blockwork);
        site.Infill(new(-44f, First, 7f), new(-17f, First, 7f), Blockwork);
        site.Stack(new(-35.5f, -27f, -10f, -3f), First, First + Step, Insulation, Edges.East);
        // Stack and shutters make a stair: First to First + Step, then to Second. The shutters'
        // north edge at -2.5 meets the south edge of floor 2, so a runner steps straight onto the
        // slab.
        site.Formwork(new(-44.5f, -35.5f, -10f, -2.5f), First, Second, Edges.East);
        site.Guard(new(-44.5f, -35.5f, -10f, -2.5f), Second, Edges.South | Edges.West);
        site.Pallets(new(-23f, First, 12f), 3, 2, Blockwork);
        site.CableDrum(new(-20f, First, 31f), Azure, 25f);
    }

    private static void SecondFloor(this SceneObject site)
    {
        // These three walls join up with the core's corner and leave the western bay as the way
        // north on this side. The gold at (-30, Second, 12) lies behind them and is reached from
        // round the core.
        site.Infill(new(-35f, Second, 7f), new(-8f, Second, 7f), Bricks);
        site.Infill(new(-35f, Second, 7f), new(-35f, Second, 16f), Bricks);
        site.Wall(new(-35f, Second, 16.7f), new(-34f, Second, 16.7f), Storey - Slab, 0.7f, Cast);
        site.Footpath(Second, Green, new(-39.5f, 8.5f), new(-39.5f, 29.5f), new(-9.2f, 29.5f));
        site.Footpath(Second, Azure, new(-42.3f, 2.5f), new(-9.7f, 2.5f));
        // Marks both ends of the strip that the Topping Out course crosses at Z 2.5, in from the
        // brick block and out to the hanging load.
        site.Brink(FloorPlot(2) with { South = -1.5f, North = 6.5f }, Second, Edges.East | Edges.West);
        site.Board(new(-21.5f, Second + 2.6f, 6.8f), new(7.5f, 1.5f, 0.14f), 0f, "MIND THE GAP", Palette.Navy);
        site.Pallets(new(-33f, Second, 5.9f), 3, 1, Bricks);
        site.Tools(new(-21f, Second, 33.6f), 0f);
        site.Barriers(new(-39.5f, Second, 16f), 4, 0f, Azure);
        site.Bundle(new(-26f, Second, 29.5f), 8f, 90f, Shuttering);
        site.Barriers(new(-26f, Second, 2.5f), 4, 90f, Green);
        // Whoever leaps short of this floor from the brick block drops into the dig, not onto a floor below.
        site.ScaffoldFace(new(-44.7f, DigFloor, -2f), new(-44.7f, DigFloor, 7f), Second - 1f - DigFloor);
        site.Netting(new(-44.7f, 0f, -2f), new(-44.7f, 0f, 7f), Second - 1f, Azure);
        // Two storeys less a slab, so the net ends at the underside of the fourth floor.
        site.Netting(new(-44.5f, Second, 7f), new(-44.5f, Second, 34.5f), 2f * Storey - Slab, Azure);
        site.Pallets(new(-15f, Second, 20f), 2, 2, Bricks);
    }

    private static void EastRamp(this SceneObject site)
    {
        const float Outside = -3.5f;
        site.Block(new(-7.5f, Outside, 27f, 34.5f), Second - 0.2f, Second, Materials.Planks);
        // Climbs southwards, and its ends are also points of the course Formwork.
        site.Gangway(new(-5.5f, Second, 27f), new(-5.5f, Third, 14f), 3.9f);
        site.Block(new(-7.5f, Outside, 6.5f, 14f), Third - 0.2f, Third, Materials.Planks);
        site.ScaffoldFace(
            new(Outside, DigFloor, 6.5f),
            new(Outside, DigFloor, 34.5f),
            Third + Scaffolds.Lift - DigFloor
        );
        site.Netting(new(Outside, First, 6.5f), new(Outside, First, 34.5f), Second + Scaffolds.Lift, Green);
    }

    private static void TopFloors(this SceneObject site)
    {
        var pour = new Plot(-34f, -8f, 25.5f, 34f);
        site.Bundle(new(-16.5f, Third, 11.5f), 7.6f, 90f, Materials.Corrugated.In(Palette.Rust));
        site.Stack(new(-35.5f, -27f, 8f, 15f), Third, Third + Step, Materials.Planks, Edges.East);
        site.Formwork(new(-44.5f, -35.5f, 8f, 15.5f), Third, Fourth, Edges.East);
        // Only the south needs a rail here, since the western guard of the fourth floor in
        // s_guards already starts at 8.1 to take in these shutters. The pair on the first floor
        // has no such run and rails its own west side.
        site.Guard(new(-44.5f, -35.5f, 8f, 15.5f), Fourth, Edges.South);

        site.Footpath(Third, Green, new(-9.2f, 11.5f), new(-25.3f, 11.5f));
        site.Footpath(Fourth, Green, new(-39.5f, 17.2f), new(-39.5f, 29.5f), new(-35.6f, 29.5f));
        site.Cover(pour, Shuttering, Fourth);
        site.Reinforcement(pour, Fourth);
        site.Pallets(new(-42.5f, Fourth, 33.3f), 3, 1, Insulation);
        site.Bunting(new(-18.2f, Fourth, 24.3f), new(-18.2f, Fourth, 34.1f));
        site.Tree(new(-9f, Fourth, 32.6f), 3.5f);
        site.Tools(new(-13f, Fourth, 16.4f), 0f);
        site.Barriers(new(-26f, Fourth, 29.5f), 4, 90f, Azure);

        // The loading platform, from which the long zipline starts.
        var platform = new Plot(-7.5f, 0.5f, 19f, 24f);
        site.Block(platform, Fourth - 0.3f, Fourth, Decking);
        // The south side stays open for the zipline, which leaves from Z 19.8 towards -48, and the
        // west side meets the slab where s_guards has no rail.
        site.Guard(platform, Fourth, Edges.North | Edges.East);
    }

    /// <summary>A wall from floor to ceiling between columns.</summary>
    private static void Infill(this SceneObject site, Vector3 from, Vector3 to, Material material) =>
        site.Wall(from, to, Storey - Slab, 0.3f, material);
}
