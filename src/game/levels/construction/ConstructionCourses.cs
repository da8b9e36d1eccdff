/*
 * Lays out the five timed routes of the building site as chains of moves. Each property makes a
 * new Course from its texts, a number and a start, then adds moves in running order, with
 * checkpoints between the stretches and one at the end. A move names the point where it finishes,
 * and the point before it is where it begins, so the order of the calls is the route itself. The
 * coordinates are absolute and repeat the edges and props that the scenery classes build, so a
 * change on either side needs its match on the other. UpTheMiddle is a stretch that two of the
 * courses share.
 */
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>The five career levels: two round the yards, one up each frame, and one over everything to the crane.</summary>
internal static class ConstructionCourses
{
    /// <summary>
    /// Height of the stores' top above the street, where Induction makes its last mantle and
    /// finishes.
    /// </summary>
    private const float Stores = 2.7f;

    /// <summary>
    /// The order is the order of the levels. Each read builds five new Course objects, so code that
    /// compares or shares them should read the list once and keep it, as ConstructionSite.Plan
    /// does.
    /// </summary>
    public static Course[] All => [Induction, Groundworks, Formwork, RedIron, ToppingOut];

    /// <summary>
    /// Goes east along the haul road, turns the corner by way of (56, -58.5) and (63, -51), then
    /// north along X 63. A Climb that ends at the height it began is a vault, as from -54.5 to -50,
    /// and one that ends higher is a mantle, as up to Low. Throughout the courses a vault covers 4
    /// to 4.5 units and a mantle 3.2 to 3.6, so a prop that is moved takes both of its points
    /// along.
    /// </summary>
    private static Course Induction =>
        new Course("Induction", "Follow the haul road, and jump at every orange edge.", 35.6f, new(-70f, 0f, -60f))
        {
            RingAfterTurn = 6f,
        }
            // Two vaults, out of the compound.
            .Run(-54.5f, 0f, -60f)
            .Climb(-50f, 0f, -60f)
            .Run(-37.5f, 0f, -59f)
            .Climb(-33f, 0f, -59f)
            .Run(-25f, 0f, -58.5f)
            .Checkpoint()
            // A low mantle, and the fence.
            .Run(-17f, 0f, -58.5f)
            .Climb(-13.5f, Low, -58.5f)
            .Run(-4.6f, Low, -58.5f)
            .Drop(-1.5f, 0f, -58.5f)
            .Run(6f, 0f, -58.5f)
            .Climb(10f, 0f, -58.5f)
            .Run(19f, 0f, -58.5f)
            .Checkpoint()
            // The trench, and round the corner.
            .Run(31.4f, 0f, -58.5f)
            .Jump(36f, 0f, -58.5f)
            .Run(56f, 0f, -58.5f)
            .Run(63f, 0f, -51f)
            .Run(63f, 0f, -40.5f)
            .Climb(63f, 0f, -36f)
            // Where the way has drawn together for the stack, and not where a runner still carries the barriers' angle.
            .Run(63f, 0f, -14f)
            .Checkpoint()
            // Two higher mantles, the last onto the stores.
            .Run(63f, 0f, -7f)
            .Climb(63f, Step, -3.5f)
            .Run(63f, Step, 4.4f)
            .Drop(63f, 0f, 8f)
            .Run(63f, 0f, 14.5f)
            .Climb(63f, 0f, 19f)
            .Run(63f, 0f, 28f)
            .Climb(63f, Stores, 31.2f)
            .Run(63f, Stores, 33.5f)
            .Checkpoint();

    /// <summary>
    /// Goes west along Z 57, then south over the brick block and the cabins, to end beside the
    /// start of Induction. A Jump covers about 4.6 units, as between the piers from 34.6 to 30,
    /// while a Leap is for the wide gaps and covers 7.6 here, from -29.4 to -37. The jump down to
    /// the cabins is the longest of the Jumps at 5.1, from Z -28.9 to -34. The height of the brick
    /// block is First, the same constant that the frames use for their first floor, so changing it
    /// moves this route as well.
    /// </summary>
    private static Course Groundworks =>
        new Course("Groundworks", "Stay out of the water, and sprint at the wide trench.", 46.2f, new(70f, 0f, 56.5f))
        {
            RingAfterTurn = 6f,
        }
            // From pier to pier over the flooded pit.
            .Run(59.5f, 0f, 57f)
            .Climb(55f, 0f, 57f)
            .Run(34.6f, 0f, 57f)
            .Jump(30f, 0f, 57f)
            .Run(17.1f, 0f, 57f)
            .Jump(12.5f, 0f, 57f)
            .Run(8f, 0f, 57f)
            .Checkpoint()
            // Through the batching yard, and over the wide trench.
            .Run(3.5f, 0f, 57f)
            .Climb(-1f, 0f, 57f)
            .Run(-10f, 0f, 57f)
            .Climb(-14f, 0f, 57f)
            .Run(-16f, 0f, 57f)
            .Checkpoint()
            .Run(-29.4f, 0f, 57f)
            .Leap(-37f, 0f, 57f)
            .Run(-52f, 0f, 57f)
            .Checkpoint()
            // Up onto the brick block.
            .Run(-61f, 0f, 56f)
            .Run(-61f, 0f, 50.5f)
            .Climb(-61f, Step, 47f)
            .Run(-61f, Step, 44.6f)
            .Climb(-61f, First, 41f)
            .Run(-61f, First, 35.2f)
            .Climb(-61f, First, 31f)
            .Run(-61f, First, 25f)
            .Climb(-61f, First, 21f)
            .Run(-70f, First, 17f)
            .Run(-70.2f, First, 12f)
            .Checkpoint()
            // Along its scaffold, and down over the cabins.
            .Run(-70.2f, First, 4.5f)
            .Climb(-70.2f, First, 0f)
            .Run(-70.2f, First, -11.5f)
            .Climb(-70.2f, First, -16f)
            .Run(-70.2f, First, -19f)
            .Checkpoint()
            .Run(-70.2f, First, -28.9f)
            .Jump(-70.2f, High, -34f)
            .Run(-70.2f, High, -45.4f)
            .Drop(-70.2f, 0f, -49f)
            .Run(-70.2f, 0f, -60f)
            .Checkpoint();

    /// <summary>
    /// Follows ConcreteFrame point by point. A take-off lies 0.6 before an edge and the landing 1.5
    /// beyond the next: the pile cap spans Z -35.5 to -23, so the route lands on it at -34, leaves
    /// it at -23.6, and lands on the slab, which begins at -20.5, at -19. Vaults straddle their
    /// prop, as from -9 to -4.5 over the planks at -6.5. The runs that change height are the two
    /// gangways and use their exact ends. Twice the way up is a stack and then shutters: First to
    /// Second, and Third to Fourth.
    /// </summary>
    private static Course Formwork =>
        new Course(
            "Formwork",
            "Cross the dig and work your way up the concrete frame, floor by floor.",
            61.8f,
            new(-39.5f, 0f, -52f)
        )
        {
            RingAfterTurn = 6f,
        }
            // Over the pile cap and through the ground floor.
            .Run(-39.5f, 0f, -38.6f)
            .Jump(-39.5f, 0f, -34f)
            .Run(-39.5f, 0f, -23.6f)
            .Jump(-39.5f, 0f, -19f)
            .Run(-39.5f, 0f, -15f)
            .Checkpoint()
            .Run(-39.5f, 0f, -9f)
            .Climb(-39.5f, 0f, -4.5f)
            .Run(-39.5f, 0f, 5f)
            .Climb(-39.5f, 0f, 9f)
            .Run(-39.5f, 0f, 17.4f)
            .Jump(-39.5f, 0f, 22f)
            .Run(-39.5f, 0f, 30f)
            .Checkpoint()
            // Up the north ramp, and back along the first floor.
            .Run(-39.5f, 0f, 36.3f)
            .Run(-35f, 0f, 36.5f)
            .Run(-18f, First, 36.5f)
            .Run(-12.5f, First, 36.3f)
            .Checkpoint()
            .Run(-12.5f, First, 24.5f)
            .Climb(-12.5f, First, 20f)
            .Run(-12.5f, First, 9f)
            .Climb(-12.5f, First, 5f)
            .Run(-12.5f, First, -6.5f)
            .Checkpoint()
            // Up the shutters and round the core.
            .Run(-25f, First, -6.5f)
            .Climb(-28.5f, First + Step, -6.5f)
            .Run(-33.5f, First + Step, -6.5f)
            .Climb(-37f, Second, -6.5f)
            .Run(-39.5f, Second, -6f)
            .Run(-39.5f, Second, 4f)
            .Checkpoint()
            .Run(-39.5f, Second, 13.5f)
            .Climb(-39.5f, Second, 18f)
            .Run(-39.5f, Second, 29.5f)
            .Run(-28.5f, Second, 29.5f)
            .Climb(-24f, Second, 29.5f)
            .Run(-12f, Second, 30.5f)
            .Checkpoint()
            // Up the east ramp and the second shutters to the top.
            .Run(-5.5f, Second, 30.5f)
            .Run(-5.5f, Second, 27f)
            .Run(-5.5f, Third, 14f)
            .Run(-5.5f, Third, 11.5f)
            .Checkpoint()
            .Run(-14f, Third, 11.5f)
            .Climb(-18.5f, Third, 11.5f)
            .Run(-25f, Third, 11.5f)
            .Climb(-28.5f, Third + Step, 11.5f)
            .Run(-33.5f, Third + Step, 11.5f)
            .Climb(-37f, Fourth, 11.5f)
            .Run(-39.5f, Fourth, 12f)
            .Run(-39.5f, Fourth, 29.5f)
            .Run(-28.5f, Fourth, 29.5f)
            .Climb(-24f, Fourth, 29.5f)
            .Run(-13f, Fourth, 29.5f)
            .Checkpoint();

    /// <summary>
    /// Circles the steel frame once while rising from the street to Second: west along Z -15.5,
    /// north along X 14.5, east along Z 29.5 and south along X 41.5. The leap to (41.5, Second, 9)
    /// sets the runner on the deck where UpTheMiddle takes over. That stretch also brings the last
    /// checkpoint, so this course ends on Fourth at (32.5, 3) and adds none of its own.
    /// </summary>
    private static Course RedIron =>
        new Course(
            "Red Iron",
            "Wind up the steel frame. The girders are narrow, and the dig is deep.",
            43.3f,
            new(71f, 0f, -15.5f)
        )
        {
            RingAfterTurn = 6f,
        }
            // Into the frame, and once round its outer bays.
            .Run(50.6f, 0f, -15.5f)
            .Leap(43f, 0f, -15.5f)
            .Run(30f, 0f, -15.5f)
            .Climb(26.5f, Step, -15.5f)
            .Run(14.5f, Step, -15.5f)
            .Checkpoint()
            .Run(14.5f, Step, -4f)
            .Climb(14.5f, First, -0.5f)
            .Run(14.5f, First, 8.4f)
            .Jump(14.5f, First, 13f)
            .Run(14.5f, First, 20f)
            .Climb(14.5f, First + Step, 23.5f)
            .Run(14.5f, First + Step, 29.5f)
            .Checkpoint()
            .Run(23f, First + Step, 29.5f)
            .Climb(26.5f, Second, 29.5f)
            .Run(41.5f, Second, 29.5f)
            .Checkpoint()
            .Run(41.5f, Second, 16.6f)
            .Leap(41.5f, Second, 9f)
            .UpTheMiddle();

    /// <summary>
    /// Ties the whole site together, so it depends on more scenery than the others: the cabins, the
    /// brick block, ConcreteFrame, the steel frame and two of the Cranes. The hanging deck spans X
    /// -5 to 7, which fixes the jumps from -8.1 to -3.5 and from 6.4 to 11. UpTheMiddle is shared
    /// with Red Iron, and it expects the runner on Second near X 41.5 and leaves them on Fourth at
    /// (32.5, 3), where this route goes on. Any change to its points alters both levels. The last
    /// leap, from 19.6 to 12, lands 2.5 units in from the jib's end at 14.5.
    /// </summary>
    private static Course ToppingOut =>
        new Course(
            "Topping Out",
            "Over the cabins, both frames and a hanging load, to the top of the crane.",
            61.5f,
            new(-63.5f, 0f, -63.5f)
        )
        {
            RingAfterTurn = 6f,
        }
            // Up the cabins and the loading bay to the brick block's roof.
            .Run(-63.5f, 0f, -56.5f)
            .Climb(-63.5f, 0f, -52f)
            .Run(-63.5f, 0f, -48f)
            .Climb(-63.5f, High, -44.5f)
            .Run(-63.5f, High, -41f)
            .Climb(-63.5f, TwoCabins, -37.5f)
            .Run(-63.5f, TwoCabins, -32.6f)
            .Jump(-63.5f, TwoCabins, -28f)
            .Run(-63.5f, TwoCabins, -20f)
            .Climb(-63.5f, Second - Step, -16.5f)
            .Run(-63.5f, Second - Step, -15f)
            .Climb(-63.5f, Second, -11.5f)
            .Run(-63.5f, Second, 2.5f)
            .Checkpoint()
            // Across the concrete frame and the hanging load into the steel.
            .Run(-49.8f, Second, 2.5f)
            .Leap(-42f, Second, 2.5f)
            .Run(-28.5f, Second, 2.5f)
            .Climb(-24f, Second, 2.5f)
            .Run(-19f, Second, 2.5f)
            .Checkpoint()
            .Run(-8.1f, Second, 2.5f)
            .Jump(-3.5f, Second, 2.5f)
            .Run(6.4f, Second, 2.5f)
            .Jump(11f, Second, 2.5f)
            .Run(24.5f, Second, 2.5f)
            .Climb(29f, Second, 2.5f)
            .Run(41.5f, Second, 2.5f)
            .Checkpoint()
            .UpTheMiddle()
            // To its very top, and out along the jib.
            .Run(32.5f, Fourth, 0f)
            .Climb(32.5f, Fourth + Step, -3.5f)
            .Run(32.5f, Fourth + Step, -9f)
            .Climb(32.5f, Fifth, -12.5f)
            .Run(32.5f, Fifth, -24.5f)
            .Checkpoint()
            .Run(19.6f, Fifth, -24.5f)
            .Leap(12f, Fifth, -24.5f)
            .Run(-1.5f, Fifth, -24.5f)
            .Climb(-6f, Fifth, -24.5f)
            .Run(-16.5f, Fifth, -24.5f)
            .Checkpoint();

    /// <summary>From the steel frame's eastern deck on the second floor to its deck on the fourth.</summary>
    private static Course UpTheMiddle(this Course course) =>
        course
            .Run(41.5f, Second, 0f)
            .Climb(41.5f, Second + Step, -3.5f)
            .Run(41.5f, Second + Step, -6.5f)
            .Run(33f, Second + Step, -6.5f)
            .Climb(29.5f, Third, -6.5f)
            .Run(23.5f, Third, -6.5f)
            .Checkpoint()
            .Run(23.5f, Third, 2.4f)
            .Jump(23.5f, Third, 7f)
            .Run(23.5f, Third, 14f)
            .Climb(23.5f, Third + Step, 17.5f)
            .Run(23f, Third + Step, 20.5f)
            .Checkpoint()
            .Run(26f, Third + Step, 20.5f)
            .Climb(29.5f, Fourth, 20.5f)
            .Run(32.5f, Fourth, 20.5f)
            .Run(32.5f, Fourth, 3f)
            .Checkpoint();
}
