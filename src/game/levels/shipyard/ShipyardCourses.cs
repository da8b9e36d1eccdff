/*
 * Lays out the career courses as chains of moves, each given by the x, height and z where it ends;
 * the next move starts from there, so changing one point alters two moves. Checkpoint takes no
 * position and follows the move it belongs to. Distances keep a pattern: a Climb that ends at its
 * starting height covers 4 m and one that ends higher 3.5 m, a level Jump covers 4.6 m and one to
 * a lower top 5.6 m, and a Leap covers 7.1 to 8.6 m. Heights and lines of travel come from Harbour
 * and the district classes, so the courses move with them.
 */
using static Overvault.Game.Levels.Shipyard.Harbour;

namespace Overvault.Game.Levels.Shipyard;

/// <summary>The five career levels. The first three never come near the water.</summary>
internal static class ShipyardCourses
{
    /// <summary>
    /// Builds a new array with new courses on every read, so hold on to the result where identity
    /// or cost matters. The order here is the order of the levels.
    /// </summary>
    public static Course[] All => [ClockingIn(), ShedRoofs(), AllAboard(), LighthouseRun(), LaunchDay()];

    /// <summary>Up the lane and back down the apron, one move at a time.</summary>
    private static Course ClockingIn()
    {
        // Lane and Apron are x positions for the two long legs, while StackEnds is the z of the
        // crossing between them.
        const float Lane = Terminal.Lane,
            Apron = Terminal.Apron,
            StackEnds = Terminal.StackEnds;
        // The lane is run with z rising from -62 to 46, the apron with z falling from 46 to -45. A
        // Climb to height 0 goes over something and back to the ground: the first leaves at z =
        // -40 and lands at -36. One that ends at Low or Medium stays on top, and a later Drop
        // brings the runner down, 2.6 m further on from Low and 3.1 m from Medium.
        return new Course(
            "Clocking In",
            "Jump at the orange edges to vault and climb your way through the terminal.",
            41f,
            new(Lane, 0f, -62f)
        )
            .Run(Lane, 0f, -40f)
            .Climb(Lane, 0f, -36f)
            .Run(Lane, 0f, -26f)
            .Climb(Lane, 0f, -22f)
            .Run(Lane, 0f, -16f)
            .Checkpoint()
            .Run(Lane, 0f, -10f)
            .Climb(Lane, Low, -6.5f)
            .Run(Lane, Low, 0.4f)
            .Drop(Lane, 0f, 3f)
            .Run(Lane, 0f, 13f)
            .Climb(Lane, 0f, 17f)
            .Run(Lane, 0f, 25f)
            .Climb(Lane, Tier1, 28.5f)
            .Run(Lane, Tier1, 33.9f)
            .Drop(Lane, 0f, 37.5f)
            .Run(Lane, 0f, 46f)
            .Run(-57f, 0f, StackEnds)
            .Checkpoint()
            .Run(-43f, 0f, StackEnds)
            .Run(Apron, 0f, 46f)
            .Run(Apron, 0f, 38f)
            .Climb(Apron, 0f, 34f)
            .Run(Apron, 0f, 18f)
            .Climb(Apron, Medium, 14.5f)
            .Run(Apron, Medium, 5.6f)
            .Jump(Apron, Medium, 1f)
            .Run(Apron, Medium, -6f)
            .Checkpoint()
            .Run(Apron, Medium, -12.4f)
            .Drop(Apron, 0f, -15.5f)
            .Run(Apron, 0f, -27f)
            .Climb(Apron, 0f, -31f)
            .Run(Apron, 0f, -45f)
            .Checkpoint();
    }

    /// <summary>Over the warehouses, through the tank farm and along the great hull.</summary>
    private static Course ShedRoofs()
    {
        // Roofs is a z position, Eaves and Loft are heights, and Lane is an x position, so they
        // belong in different places of a move.
        const float Roofs = Wharf.Roofs,
            Eaves = Wharf.Eaves,
            Loft = Wharf.Loft,
            Lane = Yard.Lane;
        // The first half keeps z at Roofs while x rises from -73 to 61; the second keeps x at Lane
        // while z rises from -68 to 48. The way up to the eaves goes by Tier1, and so does the way
        // down, with a Drop of 3.6 m at each stage. The Jump off the loft, from x = 15.4 to 21, is
        // 1 m longer than the level one before it, because it ends lower.
        return new Course(
            "Shed Roofs",
            "Climb onto the warehouses and jump from roof to roof, then make for the great hull.",
            44.5f,
            new(-73f, 0f, Roofs)
        )
            .Run(-56.5f, 0f, Roofs)
            .Climb(-53f, Tier1, Roofs)
            .Run(-49f, Tier1, Roofs)
            .Climb(-45.5f, Eaves, Roofs)
            .Run(-41f, Eaves, Roofs)
            .Checkpoint()
            .Run(-34f, Eaves, Roofs)
            .Climb(-30f, Eaves, Roofs)
            .Run(-16.6f, Eaves, Roofs)
            .Jump(-12f, Eaves, Roofs)
            .Run(1f, Eaves, Roofs)
            .Climb(4.5f, Loft, Roofs)
            .Run(7f, Loft, Roofs)
            .Checkpoint()
            .Run(15.4f, Loft, Roofs)
            .Jump(21f, Eaves, Roofs)
            .Run(34f, Eaves, Roofs)
            .Climb(38f, Eaves, Roofs)
            .Run(45.4f, Eaves, Roofs)
            .Drop(49f, Tier1, Roofs)
            .Run(57.4f, Tier1, Roofs)
            .Drop(61f, 0f, Roofs)
            .Run(Lane, 0f, -68f)
            .Checkpoint()
            .Run(Lane, 0f, -61.5f)
            .Climb(Lane, 0f, -57.5f)
            .Run(Lane, 0f, -28f)
            .Climb(Lane, Low, -24.5f)
            .Run(Lane, Low, -21f)
            .Checkpoint()
            .Run(Lane, Low, -16.6f)
            .Drop(Lane, 0f, -14f)
            .Run(Lane, 0f, 9f)
            .Climb(Lane, 0f, 13f)
            .Run(Lane, 0f, 22f)
            .Climb(Lane, Medium, 25.5f)
            .Run(Lane, Medium, 32.4f)
            .Drop(Lane, 0f, 35.5f)
            .Run(Lane, 0f, 48f)
            .Checkpoint();
    }

    /// <summary>Along the tops of the stacks, over the lane and the apron, and down the ship's deck.</summary>
    private static Course AllAboard()
    {
        // Street and Bridge are z positions and Tops is an x position. This Street is local to the
        // course; the one in LighthouseRun lies 8 m away.
        const float Street = -54.5f,
            Tops = Terminal.Tops,
            Bridge = Terminal.Bridge;
        // Hatches is an x position, the other two are heights. Cover is built on Deck, so the
        // hatch covers stay one Low above the deck if that is moved.
        const float Hatches = Freighter.Hatches,
            Deck = Freighter.Deck,
            Cover = Deck + Low;
        // Heads west along the street with x falling from -14 to -68, then along the stacks with z
        // rising. The tops go from Tier1 to Tier2 (2.7 to 5.4), down to Tier1 at z = 7.5, and up
        // again to Tier3 (8.1), which is held across the bridge until the Drop to the deck at z =
        // 37. Both ends of the bridge have a checkpoint.
        return new Course(
            "All Aboard",
            "Take the high way over the container stacks and board the ship.",
            43.5f,
            new(-14f, 0f, Street)
        )
            .Run(-29f, 0f, Street)
            .Climb(-33f, 0f, Street)
            .Run(-45f, 0f, Street)
            .Climb(-49f, 0f, Street)
            .Run(-68f, 0f, Street)
            .Run(Tops, 0f, -50f)
            .Checkpoint()
            .Run(Tops, 0f, -44f)
            .Climb(Tops, Tier1, -40.5f)
            .Run(Tops, Tier1, -32f)
            .Climb(Tops, Tier2, -28.5f)
            .Run(Tops, Tier2, -18.6f)
            .Jump(Tops, Tier2, -14f)
            .Run(Tops, Tier2, -7f)
            .Checkpoint()
            .Run(Tops, Tier2, 1.9f)
            .Jump(Tops, Tier1, 7.5f)
            .Run(Tops, Tier1, 21f)
            .Climb(Tops, Tier2, 24.5f)
            .Run(Tops, Tier2, 33f)
            .Climb(Tops, Tier3, 36.5f)
            .Run(Tops, Tier3, 42f)
            .Run(-68.5f, Tier3, Bridge)
            .Checkpoint()
            .Run(-22f, Tier3, Bridge)
            .Checkpoint()
            .Run(Hatches, Tier3, 43.5f)
            .Run(Hatches, Tier3, 40.6f)
            .Drop(Hatches, Deck, 37f)
            .Run(Hatches, Deck, 31f)
            .Climb(Hatches, Cover, 27.5f)
            .Run(Hatches, Cover, 18.6f)
            .Jump(Hatches, Cover, 14f)
            .Run(Hatches, Cover, 3.6f)
            .Drop(Hatches, Deck, 1f)
            .Run(Hatches, Deck, -7f)
            .Checkpoint();
    }

    /// <summary>Out of the yard, along the wharf and over the pontoons and barges.</summary>
    private static Course LighthouseRun()
    {
        // Lane and Channel are x positions, Street is the z of the stretch that joins them.
        const float Lane = Yard.Lane,
            Street = -46.5f,
            Channel = Basin.Channel;
        // A Run may change height as well: after the second checkpoint it goes from the quay at 0
        // down to Afloat, -1.2, between z = -42 and -31. From there the gaps grow, from a Jump of
        // 4.6 m to a Leap of 7.6 m and then one of 8.1 m off the timber. The last Jump, from z =
        // 71.4 to 77, brings the runner back to quay height.
        return new Course(
            "Lighthouse Run",
            "Sprint before you leap from barge to barge: one splash and it is over.",
            37f,
            new(Lane, 0f, 2f)
        )
            .Run(Lane, 0f, -14f)
            .Climb(Lane, Low, -17.5f)
            .Run(Lane, Low, -25.4f)
            .Drop(Lane, 0f, -28f)
            .Run(Lane, 0f, -42f)
            .Run(62f, 0f, Street)
            .Checkpoint()
            .Run(48f, 0f, Street)
            .Climb(44f, 0f, Street)
            .Run(33f, 0f, Street)
            .Climb(29f, 0f, Street)
            .Run(22f, 0f, Street)
            .Run(Channel, 0f, -42f)
            .Checkpoint()
            .Run(Channel, Afloat, -31f)
            .Run(Channel, Afloat, -16.6f)
            .Jump(Channel, Afloat, -12f)
            .Run(Channel, Afloat, 3.4f)
            .Leap(Channel, Afloat, 11f)
            .Run(Channel, Afloat, 18f)
            .Checkpoint()
            .Run(Channel, Afloat, 23f)
            .Climb(Channel, Basin.Timber, 26.5f)
            .Run(Channel, Basin.Timber, 37.9f)
            .Leap(Channel, Afloat, 46f)
            .Run(Channel, Afloat, 58f)
            .Climb(Channel, Basin.Boxes, 61.5f)
            .Run(Channel, Basin.Boxes, 64f)
            .Checkpoint()
            .Run(Channel, Basin.Boxes, 71.4f)
            .Jump(Channel, 0f, 77f)
            .Run(Channel, 0f, 92f)
            .Climb(Channel, 0f, 96f)
            .Run(Channel, 0f, 106f)
            .Checkpoint();
    }

    /// <summary>From the ship's bow across the basin and the dry dock, and up to the bow of the great hull.</summary>
    private static Course LaunchDay()
    {
        // Side, Dock and Steps are x positions, Gangway is a z position.
        const float Side = Freighter.Starboard,
            Gangway = Freighter.Gangway,
            Dock = DryDock.Axis,
            Steps = Yard.Steps;
        // Two classes have a Deck, so both are written in full: Freighter.Deck is where the ship's
        // part ends, Yard.Deck is the top of the climb at the end. The Run to x = 8 slopes from
        // the ship down to Afloat, and the Climb at x = 41.5 regains the 1.2 m to the quay. The
        // longest Leap, 8.6 m from z = 40.4 to 49, starts at Medium and lands on the ground. From
        // Steps on, the heights go Tier1, Tier2, Landing, Gallery and Deck, while z falls from
        // 60.5 to 10.5.
        return new Course(
            "Launch Day",
            "Leap off the ship, over the basin and the dry dock, and climb the great hull.",
            46.5f,
            new(Side, Tier3, 54f)
        )
            .Run(Side, Tier3, 40.6f)
            .Leap(Side, Tier3, 33f)
            .Run(Side, Tier3, 18.1f)
            .Jump(Side, Tier3, 13.5f)
            .Run(Side, Tier3, 9f)
            .Checkpoint()
            .Run(Side, Tier3, 3.6f)
            .Drop(Side, Freighter.Deck, 0f)
            .Run(Side, Freighter.Deck, -4.5f)
            .Run(-9f, Freighter.Deck, Gangway)
            .Run(8f, Afloat, Gangway)
            .Checkpoint()
            .Run(23.4f, Afloat, Gangway)
            .Leap(30.5f, Afloat, Gangway)
            .Run(38f, Afloat, Gangway)
            .Climb(41.5f, 0f, Gangway)
            .Run(47f, 0f, -8f)
            .Run(Dock, 0f, -7f)
            .Checkpoint()
            .Run(Dock, 0f, 5.4f)
            .Leap(Dock, 0f, 13f)
            .Run(Dock, 0f, 22f)
            .Climb(Dock, Medium, 25.5f)
            .Run(Dock, Medium, 27f)
            .Checkpoint()
            .Run(Dock, Medium, 40.4f)
            .Leap(Dock, 0f, 49f)
            .Run(Dock, 0f, 58.5f)
            .Run(56f, 0f, 61f)
            .Checkpoint()
            .Run(71f, 0f, 62.5f)
            .Run(Steps, 0f, 60.5f)
            .Run(Steps, 0f, 57f)
            .Climb(Steps, Tier1, 53.5f)
            .Run(Steps, Tier1, 50f)
            .Climb(Steps, Tier2, 46.5f)
            .Run(Steps, Tier2, 41f)
            .Run(Steps, Yard.Landing, 27f)
            .Checkpoint()
            .Run(Steps, Yard.Landing, 23f)
            .Climb(Steps, Yard.Gallery, 19.5f)
            .Run(Steps, Yard.Gallery, 14f)
            .Climb(Steps, Yard.Deck, 10.5f)
            .Run(77f, Yard.Deck, 7.5f)
            .Run(83f, Yard.Deck, 6f)
            .Run(Yard.Keel, Yard.Deck, 3f)
            .Run(Yard.Keel, Yard.Deck, -1f)
            .Climb(Yard.Keel, Yard.Deck, -5f)
            .Run(Yard.Keel, Yard.Deck, -14f)
            .Checkpoint();
    }
}
