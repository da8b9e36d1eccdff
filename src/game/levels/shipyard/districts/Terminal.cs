/*
 * Lays out the container quay west of the basin by adding ground, props and obstacles to the one
 * scene object given to Build, which passes it through private helpers that each dress one area.
 * Nothing is kept between calls, so the areas agree only through coordinates: X grows eastward, Z
 * northward, and plots read west, east, south, north. A second way runs over the west stacks
 * beside the lane and crosses it by a bridge to the middle stacks. Many positions are literals, so
 * moving a stack means moving the markings, fences and girders set against it.
 */
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>
/// The west arm. From the forecourt a lane runs north between two rows of stacks, round their end, and back south along
/// the apron, under the cranes.
/// </summary>
internal static class Terminal
{
    /// <summary>The middle, in X, of the way over the west stacks, of the lane and of the apron.</summary>
    public const float Tops = -72f,
        Lane = -62f,
        Apron = -37.5f;

    /// <summary>The middle, in Z, of the high way from the stacks to the ship.</summary>
    public const float Bridge = 45.5f;

    /// <summary>The middle, in Z, of the way from the lane to the apron, close round the north end of the middle stacks.</summary>
    public const float StackEnds = 50f;

    /// <summary>
    /// Length of one container bay in Z. Bay i starts at the row's south end plus i * 12, so the
    /// eight bays of the back row cover -42 to 54 and the seven of the middle row -48 to 36.
    /// </summary>
    private const float Bay = 12f;

    public static void Build(SceneObject place)
    {
        Ground(place);
        Forecourt(place);
        WestStacks(place);
        MiddleStacks(place);
        LaneObstacles(place);
        NorthEnd(place);
        Quayside(place);
    }

    /// <summary>
    /// The two surfaces meet at X -47, and the slabs begin at Z -38 where the wharf's paving ends,
    /// so the ground joins without a gap or an overlap.
    /// </summary>
    private static void Ground(SceneObject place)
    {
        place.Land(new(-83f, -47f, -80f, 66f), Tarmac);
        place.Land(new(-47f, -28f, -38f, 66f), Slabs);
        // Walls and berth are drawn with the land on their right, as on the other two arms. This
        // one stops a unit short of both corners, which the north wall and the wharf's south wall
        // fill.
        place.SeaWall(new(-83f, 0f, -79f), new(-83f, 0f, 65f));
        place.SeaWall(new(-83f, 0f, 66f), new(-28f, 0f, 66f));
        // The first level runs along the berth and ends beside the wharf's, whose railing meets this one's at the corner.
        place.Berth(new(-28f, 0f, 65f), new(-28f, 0f, -38f), new RailEnds(RailEnd.RunsOn, RailEnd.RunsOn));
    }

    /// <summary>
    /// Three ways part here: the lane through the gate, the climb on to the west stacks at Tops,
    /// and the wharf's roofs, whose arrow follows Wharf.Roofs if that line moves. The road stops at
    /// -52 and the lane's starts at -48, with the crossing between them.
    /// </summary>
    private static void Forecourt(SceneObject place)
    {
        const float SignHeight = 7f;
        place.Road(new(Lane, 0f, -78f), new(Lane, 0f, -52f), 8.4f);
        place.Crossing(new(Lane, 0f, -50f), Eastward, 9);
        place.Bay(new(-81f, -76.5f, -64f, -46f), Fern.Shaded(0.9f));
        place.Lorry(new(-78.7f, 0f, -55f), Southward, Crimson);
        place.Goods(new(-79.5f, 0f, -77.5f), 0f, Cobalt);
        place.ForkLift(new(-51f, 0f, -60.5f), -60f);
        place.Drums(new(-55.5f, 0f, -77.5f), Palette.Yellow);
        place.LampPost(new(-68.5f, 0f, -78.4f), Northward, 7f);
        place.Chevrons(new(Tops, 0f, -48f), Northward);
        place.Chevrons(new(-69f, 0f, Wharf.Roofs), Eastward);
        place.Cabin(new(-52f, 0f, -49.7f), Northward, Cobalt, "GATE");
        place.Puddles((-70f, -62f), (-59.5f, -57f), (-67f, -74f));
        place.Drains(new(-67f, 0f, -68f), new(-67f, 0f, -54f));
        foreach (var cone in Plots.Along(new(-76f, 0f, -63f), new(-76f, 0f, -57f), 2f))
            place.Cone(cone);

        var gate = place.CreateChild("Terminal gate", new Vector3(Lane, 0f, -48.5f));
        // Posts 0.5 thick, 5.3 either side of the middle, leave 10.1 clear, just over the 10
        // between the stacks. The striped sleeve is 0.06 thicker than the post so that it shows.
        foreach (float x in (ReadOnlySpan<float>)[-5.3f, 5.3f])
        {
            gate.Solid(Vector3.UnitX * x, new(0.5f, SignHeight - 1f, 0.5f), Materials.Paint);
            gate.Trim(Vector3.UnitX * x, new(0.56f, 1.4f, 0.56f), Materials.Hazard);
        }
        // The beam rests on the posts, which end at 6, and reaches up to 8, so SignHeight is the
        // middle of the board.
        gate.Trim(Vector3.UnitY * (SignHeight - 1f), new(12f, 2f, 0.6f), Materials.Paint.In(Palette.Navy));
        // A sign's yaw is the way its reader looks: this one lies on the beam's south face, half
        // its 0.6 depth out, and is read going north.
        gate.Sign(
            new(0f, SignHeight, -0.3f),
            Northward,
            art =>
                art.Coat(Palette.Chalk)
                    .Text("NORTH QUAY", 0f, 0.25f, 0.85f)
                    .Paint(Palette.Yellow)
                    .Text("CONTAINER TERMINAL", 0f, -0.6f, 0.32f)
        );
    }

    private static void WestStacks(SceneObject place)
    {
        // Each digit is the height in tiers of a column 2.5 wide, so a row 5 deep takes two digits
        // and one of 10 takes four. In every bay both digits exceed the height of the tops beside
        // it, which keeps this row a wall along the way.
        string[] backRow = ["32", "43", "34", "43", "32", "33", "44", "54"];
        foreach (var (bay, tiers) in backRow.Index())
            place.Stack(new(-82f, -77f, -42f + bay * Bay, -30f + bay * Bay), tiers);

        (float South, float North, string Tiers, Edges Marked)[] tops =
        [
            (-42f, -30f, "1111", Edges.South | Edges.East),
            (-30f, -18f, "2222", Edges.South),
            (-15.5f, 2.5f, "2222", Edges.None),
            (5f, 23f, "1111", Edges.East),
            (23f, 35f, "2222", Edges.South),
            (35f, 53f, "3333", Edges.South),
        ];
        // Northwards the heights go 1, 2, gap, 2, gap, 1, 2, 3. South edges are marked where the
        // row steps up, east edges where it is one tier high beside the lane.
        foreach (var (south, north, tiers, marked) in tops)
            place.Stack(new(-77f, -67f, south, north), tiers, marked: marked);
        // Raised 0.005 so that the paint does not share a plane with the container tops. It turns
        // the way east, on to the bridge.
        place.Chevrons(new(Tops + 2f, Tier3 + 0.005f, Bridge), Eastward);
        // The take-offs stand on the south lips of the two gaps, -18 to -15.5 and 2.5 to 5, and
        // must move with them. The second jump also drops from two tiers to one.
        place.TakeOff(new(Tops, Tier2, -18f), Northward, 10f);
        place.TakeOff(new(Tops, Tier2, 2.5f), Northward, 10f);
        place.Brink(new(Tops, Tier3, 53f), Northward, 10f);
    }

    private static void MiddleStacks(SceneObject place)
    {
        string[] bays = ["1221", "2332", "2211", "1122", "2321", "1221", "2222"];
        foreach (var (bay, tiers) in bays.Index())
            place.Stack(new(-57f, -47f, -48f + bay * Bay, -36f + bay * Bay), tiers);
        // Three tiers high to meet the bridge, which is one tier standing on Tier2 and so level
        // with this stack and the west one. The bay to the south is two high, hence the marked
        // step.
        place.Stack(new(-57f, -47f, 36f, 48f), "3333", marked: Edges.South);

        // The bridge over the lane rests on a pair of girders.
        place.StackAcross(new(-67f, -57f, Bridge - 2.5f, Bridge + 2.5f), "11", Tier2);
        // Each girder is 0.4 high with its top at Tier2, the underside of the bridge, and its
        // length of 10.1 lets it run 0.05 into the stacks on both sides.
        foreach (float z in (ReadOnlySpan<float>)[Bridge - 2.2f, Bridge + 2.2f])
            place.Trim(new(Lane, Tier2 - 0.4f, z), new(10.1f, 0.4f, 0.4f), Materials.Hazard);
    }

    /// <summary>
    /// The stacks leave the lane 10 wide, from -67 to -57. The road blocks, pile, fence and low
    /// stack fill that whole width, so there is no way round at the side; narrowing one opens a
    /// gap.
    /// </summary>
    private static void LaneObstacles(SceneObject place)
    {
        const Edges BothEnds = Edges.North | Edges.South;
        place.Road(new(Lane, 0f, -48f), new(Lane, 0f, 52f), 8.4f);
        place.Lettering(new(Lane, 0f, -44f), Northward, "SLOW");
        place.RoadBlock(new(Lane, 0f, -38f), 10f);
        place.RoadBlock(new(Lane, 0f, -24f), 10f);
        place.Pile(new(-67f, -57f, -8f, 1f), 0f, Low, Materials.Planks, BothEnds);
        place
            .Fence(new(Lane, 0f, 15f), 10f, material: Materials.Corrugated.In(Palette.Chalk))
            .Sign(
                new(0f, 1.1f, -0.14f),
                Northward,
                art => art.Coat(Cobalt).Rectangle(0f, 0f, 4.4f, 0.9f).Coat(Palette.Chalk).Text("CUSTOMS", 0f, 0f, 0.5f)
            );
        // Laid crosswise, with one digit to each 2.5 of Z. It ends at 34.5, which leaves 8.5
        // before the bridge passes overhead at 43.
        place.StackAcross(new(-67f, -57f, 27f, 34.5f), "111", marked: Edges.East | Edges.West);
        place.Bunting(new(-67f, Tier2, -19f), new(-57f, Tier2, -13f));
        place.Drains(new(-58.8f, 0f, -32f), new(-58.8f, 0f, 52f));
        place.Puddles((-64.5f, -30f), (-60f, 9f), (-64f, 40f));
        place.Pallet(new(-57.9f, 0f, -17f), Materials.Planks);
        place.Drums(new(-66f, 0f, 8f), Cobalt);
        place.Drums(new(-58f, 0f, 21f), Crimson);
        // These stand on the pile, whose top is at Low and which reaches from Z -8 to 1.
        place.Drums(new(-66f, Low, -1f), Palette.Yellow);
    }

    /// <summary>
    /// Turns the route round: two arrows lead east along StackEnds, two units clear of the middle
    /// stacks' end at 48, and the third sends it south down the apron.
    /// </summary>
    private static void NorthEnd(SceneObject place)
    {
        place.Bay(new(-81f, -69f, 55f, 63.5f), Palette.Blue.Shaded(0.85f));
        place.Puddles((-52f, 60f), (-41f, 58f));
        place.Chevrons(new(-58f, 0f, StackEnds), Eastward);
        place.Chevrons(new(-49.5f, 0f, StackEnds), Eastward);
        place.Chevrons(new(Apron, 0f, 43.5f), Southward);
        place.Goods(new(-66f, 0f, 63.7f), 0f, Crimson);
        place.CableDrum(new(-57f, 0f, 63.6f), Cobalt, 70f);
        place.ForkLift(new(-71f, 0f, 61f), 130f);
        place.Cabin(new(-52f, 0f, 63.3f), Northward, Lagoon, "TALLY");
        place.Lifebuoy(new(-41f, 0f, 64.5f), Northward);
        foreach (float x in (ReadOnlySpan<float>)[-74f, -60f, -46f])
            place.LampPost(new(x, 0f, 64.6f), Southward, 7f);
    }

    /// <summary>
    /// The apron is 19 wide, from -47 to -28, and its road block and fence span all of it. The
    /// hatch covers are 11 wide about the same middle, leaving 4 at each side.
    /// </summary>
    private static void Quayside(SceneObject place)
    {
        const Edges BothEnds = Edges.North | Edges.South;
        foreach (float x in (ReadOnlySpan<float>)[Apron - Cranes.HalfGauge, Apron + Cranes.HalfGauge])
            place.Track(new(x, 0f, -37f), new(x, 0f, 64f));
        place.QuayCrane(new(Apron, 0f, 26f), Crimson, "1");
        place.QuayCrane(new(Apron, 0f, -3f), Crimson, "2", boomLift: 62f);
        place.Hoist(new(-14f, 16f, 26f));

        place.Road(new(Apron, 0f, 46f), new(Apron, 0f, -37f), 11.6f);
        place.Lettering(new(Apron, 0f, 25f), Southward, "BERTH 1");
        place.RoadBlock(new(Apron, 0f, 36f), 19f);

        // The ship's hatch covers, landed while she is worked.
        Material covers = Materials.Plates.In(Palette.Sage.Shaded(0.8f));
        place.Pile(new(-43f, -32f, 5f, 16f), 0f, Medium, covers, Edges.North);
        place.Pile(new(-43f, -32f, -13f, 2.5f), 0f, Medium, covers, BothEnds);
        // The way runs south here, so the jump leaves the first pile at 5 and lands on the second
        // at 2.5, the same 2.5 gap as on the west stacks. This edge has the take-off in place of a
        // marking.
        place.TakeOff(new(Apron, Medium, 5f), Southward, 11f);
        // Repeats the plot and height of the second pile, since the lettering has to lie on its
        // top.
        place.Stencil(new(-43f, -32f, -13f, 2.5f), Medium, Southward, "NO. 2");
        place.Puddles((-40.5f, 30f), (-34.5f, -22f), (-41f, -34f));
        place.Fence(new(Apron, 0f, -29f), 19f, material: Materials.Corrugated.In(Cobalt));
        place.Goods(new(-45.8f, 0f, -19f), Eastward, Fern);
        place.Drums(new(-45.8f, 0f, 41f), Cobalt);
        place.Drums(new(-45.6f, 0f, 39.3f), Palette.Yellow, 12f);
    }
}
