/*
 * Lays out the five courses as chains of points, each given by X, height and Z and by the move
 * that reaches it. Lanes and heights come from Roofs, but the distances along a lane are plain
 * numbers that follow the roofs' edges, so moving an edge means moving the points beside it. A
 * take-off lies 0.6 inside its edge; on the far roof a jump lands 1.4 in and a leap 2. A climb
 * onto a higher roof starts 2 before the wall and ends 1.5 behind it, while a climb that keeps its
 * height goes over something standing on the roof.
 */
using Overvault.Content.Props;
using static Overvault.Game.Levels.Rooftop.Roofs;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>The five lines over the rooftops.</summary>
internal static class RooftopCourses
{
    /// <summary>
    /// The courses are properties that build their chain when read, so each read of this list makes
    /// five new ones. Keep the list if the same instances are needed again.
    /// </summary>
    public static IReadOnlyList<Course> All => [FirstSteps, AcrossTheAvenue, IntoTheSunset, HighGround, GrandTour];

    /// <summary>
    /// Runs north over the western column, east along the radio row and back south to the middle of
    /// Plaza. It has only the narrow gaps: the first roof ends at Z = -8 and the next begins at
    /// -5.6, so the take-off is at -8.6 and the landing at -4.2. A checkpoint belongs to the point
    /// before it. The one at Z = 46 is about 7 short of the last take-off, which leaves room to
    /// gather speed after a respawn.
    /// </summary>
    private static Course FirstSteps =>
        new Course("First Steps", "Run at an orange edge and jump to get over it.", 31.2f, new(CafeLane, Terrace, -71f))
        {
            RingAfterTurn = 6f,
        }
            // Over the cafe's wall and up to the washing lines.
            .Run(CafeLane, Terrace, -55f)
            .Climb(CafeLane, Terrace, -51f)
            .Run(CafeLane, Terrace, -42f)
            .Climb(CafeLane, Lower, -38.5f)
            .Run(CafeLane, Lower, -30f)
            .Climb(CafeLane, Lower, -26f)
            .Run(CafeLane, Lower, -21f)
            .Checkpoint()
            // The first gap, through the garden and between the tanks.
            .Run(CafeLane, Lower, -8.6f)
            .Jump(CafeLane, Lower, -4.2f)
            .Run(CafeLane, Lower, 19f)
            .Climb(CafeLane, Lower, 23f)
            .Run(CafeLane, Lower, 30f)
            .Climb(CafeLane, Middle, 33.5f)
            .Run(CafeLane, Middle, 40f)
            .Climb(CafeLane, Middle, 44f)
            .Run(CafeLane, Middle, 51f)
            .Run(-58f, Middle, RadioRow)
            .Checkpoint()
            // Over the planks and another fence, past the blue house, and back south to the clock tower.
            .Run(-35f, Middle, RadioRow)
            .Climb(-31f, Middle, RadioRow)
            .Run(-28f, Middle, RadioRow)
            // Far enough back for a runner who respawns there to be up to speed when he reaches the paint.
            .Run(-25.2f, Middle, 46f)
            .Checkpoint()
            .Run(-24.2f, Middle, 43f)
            .Run(ClockLane, Middle, 39f)
            .Jump(ClockLane, Middle, 34.6f)
            .Run(ClockLane, Middle, ClockRow)
            .Checkpoint();

    /// <summary>
    /// Goes east along the court row, north from Works to Studios and west again along the solar
    /// row, ending on Plant. The avenue is crossed twice: on the footbridge at Terrace, then by a
    /// leap from X = 3.1 to -5, which is 8.1 between the stages and not the full 14 between the
    /// roofs. The way up to Studios takes two climbs, first to Obstacles.Low and then to Middle at
    /// 2.95, because its wall starts at Z = -38.
    /// </summary>
    private static Course AcrossTheAvenue =>
        new Course(
            "Across the Avenue",
            "Sprint before you jump to clear the wide gaps.",
            35.2f,
            new(-61.5f, Terrace, CourtRow)
        )
        {
            RingAfterTurn = 6f,
        }
            .Run(-46.6f, Terrace, CourtRow)
            .Leap(-38.5f, Terrace, CourtRow)
            .Run(-26f, Terrace, CourtRow)
            .Checkpoint()
            // The footbridge and the cinema.
            .Run(-13f, Terrace, CourtRow)
            .Climb(-9f, Terrace, CourtRow)
            .Run(13f, Terrace, CourtRow)
            .Climb(17f, Terrace, CourtRow)
            .Run(25f, Terrace, CourtRow)
            .Checkpoint()
            .Run(38.4f, Terrace, CourtRow)
            .Jump(42.8f, Terrace, CourtRow)
            .Run(55f, Terrace, CourtRow)
            .Run(HelipadLane, Terrace, -61f)
            .Checkpoint()
            // Up the works' two steps, and two more leaps to come back across.
            .Run(HelipadLane, Terrace, -56f)
            .Climb(HelipadLane, Terrace, -52f)
            .Run(HelipadLane, Terrace, -46f)
            .Climb(HelipadLane, Obstacles.Low, -42.5f)
            .Run(HelipadLane, Obstacles.Low, -40f)
            .Climb(HelipadLane, Middle, -36.5f)
            .Run(HelipadLane, Middle, -23f)
            .Run(57.5f, Middle, SolarRow)
            .Checkpoint()
            .Run(45.1f, Middle, SolarRow)
            .Leap(37f, Middle, SolarRow)
            .Run(HotelLane, Middle, SolarRow)
            .Checkpoint()
            .Run(3.1f, Middle, SolarRow)
            .Leap(-5f, Middle, SolarRow)
            .Run(ClockLane, Middle, SolarRow)
            .Checkpoint();

    /// <summary>
    /// No point is higher than the one before it; the climbs here only cross obstacles and come
    /// down at the same height. It falls from the deck through Top, Upper, Middle and Lower to
    /// Terrace. The bridge from Hotel to Plaza is a plain run whose height changes from Upper to
    /// Middle between X = 7 and -7. A drop starts 0.6 inside the edge like a jump but lands further
    /// out: from Helipad's edge at Z = 36 it goes from 36.6 to 33.
    /// </summary>
    private static Course IntoTheSunset =>
        new Course(
            "Into the Sunset",
            "It is downhill all the way: drop, roll and keep running.",
            35.1f,
            new(HelipadLane, EastRoofs.Deck, 58f)
        )
        {
            RingAfterTurn = 6f,
        }
            .Run(HelipadLane, EastRoofs.Deck, 47.6f)
            .Drop(HelipadLane, Top, 44.5f)
            .Run(HelipadLane, Top, 36.6f)
            .Drop(HelipadLane, Upper, 33f)
            .Run(HelipadLane, Upper, 25f)
            .Climb(HelipadLane, Upper, 21f)
            .Run(HelipadLane, Upper, 16f)
            .Run(56f, Upper, ClockRow)
            .Checkpoint()
            // Through the hotel, down its bridge and under the clock.
            .Run(45.1f, Upper, ClockRow)
            .Jump(40.7f, Upper, ClockRow)
            .Run(31.5f, Upper, ClockRow)
            .Climb(27.5f, Upper, ClockRow)
            .Run(21f, Upper, ClockRow)
            .Checkpoint()
            .Run(13f, Upper, ClockRow)
            .Climb(9f, Upper, ClockRow)
            .Run(7f, Upper, ClockRow)
            .Run(-7f, Middle, ClockRow)
            .Run(-12f, Middle, ClockRow)
            .Climb(-16f, Middle, ClockRow)
            .Run(-23f, Middle, ClockRow)
            .Checkpoint()
            .Run(-39.9f, Middle, ClockRow)
            .Leap(-48f, Lower, ClockRow)
            .Run(-57f, Lower, ClockRow)
            .Run(CafeLane, Lower, 7f)
            .Checkpoint()
            // Home to the cafe.
            .Run(CafeLane, Lower, -5f)
            .Jump(CafeLane, Lower, -9.4f)
            .Run(CafeLane, Lower, -26f)
            .Climb(CafeLane, Lower, -30f)
            .Run(CafeLane, Lower, -39.4f)
            .Drop(CafeLane, Terrace, -42.5f)
            .Run(CafeLane, Terrace, -51f)
            .Climb(CafeLane, Terrace, -55f)
            .Run(CafeLane, Terrace, CourtRow)
            .Checkpoint();

    /// <summary>
    /// The counterpart of the downhill course: no point is lower than the one before it. It climbs
    /// from Court to Plant, leaps the avenue between the stages and goes on north over Solar, Hotel
    /// and Radio. There it rises by Obstacles.Low and then to Top, so that the jump at X = 41.5
    /// starts level with Helipad. That take-off is 0.6 inside Radio's edge at 42.1, within the
    /// stretch where the parapet is left out.
    /// </summary>
    private static Course HighGround =>
        new Course(
            "High Ground",
            "Climb wall after wall to the helipad, and leap the avenue.",
            35.1f,
            new(ClockLane, Terrace, -69f)
        )
        {
            RingAfterTurn = 6f,
        }
            .Run(ClockLane, Terrace, -53f)
            .Climb(ClockLane, Terrace, -49f)
            .Run(ClockLane, Terrace, -44f)
            .Climb(ClockLane, Middle, -40.5f)
            .Run(ClockLane, Middle, -34f)
            .Climb(ClockLane, Middle, -30f)
            .Run(ClockLane, Middle, -24f)
            .Run(-19f, Middle, SolarRow)
            .Checkpoint()
            // From one loading stage to the other.
            .Run(-3.1f, Middle, SolarRow)
            .Leap(5f, Middle, SolarRow)
            .Run(19f, Middle, SolarRow)
            .Run(HotelLane, Middle, -16f)
            .Checkpoint()
            .Run(HotelLane, Middle, -6f)
            .Climb(HotelLane, Upper, -2.5f)
            .Run(HotelLane, Upper, 3f)
            .Climb(HotelLane, Upper, 7f)
            .Run(HotelLane, Upper, 16f)
            .Checkpoint()
            .Run(HotelLane, Upper, 31.4f)
            .Leap(HotelLane, Upper, 39f)
            .Run(HotelLane, Upper, 50f)
            .Run(25.5f, Upper, RadioRow)
            .Checkpoint()
            // Up the radio station's steps to the highest roof.
            .Run(28f, Upper, RadioRow)
            .Climb(31.5f, Upper + Obstacles.Low, RadioRow)
            .Run(33f, Upper + Obstacles.Low, RadioRow)
            .Climb(36.5f, Top, RadioRow)
            .Run(41.5f, Top, RadioRow)
            .Jump(45.9f, Top, RadioRow)
            .Run(53f, Top, RadioRow)
            .Climb(56.5f, EastRoofs.Deck, RadioRow)
            .Run(64.5f, EastRoofs.Deck, 57.5f)
            .Checkpoint();

    /// <summary>
    /// Touches eleven of the sixteen roofs and leaves out Cafe, Garden, Tanks, Court and Helipad.
    /// From Works it goes west, then north and east by Solar, Studios and Offices to Hotel and
    /// Radio, and returns over Billboards, Plaza and Plant to Laundry. The leap down over the
    /// avenue starts on Radio's stage at X = -1.4, well past the roof's edge at 7, and lands at
    /// -10, which is 3 inside Billboards. This covers 8.6 and needs the extra height, as other
    /// leaps here cover 7.6 to 8.1.
    /// </summary>
    private static Course GrandTour =>
        new Course(
            "Grand Tour",
            "Every move you know, one after another, round the whole block.",
            56.7f,
            new(66f, Terrace, CourtRow)
        )
        {
            RingAfterTurn = 6f,
        }
            .Run(42f, Terrace, CourtRow)
            .Jump(37.6f, Terrace, CourtRow)
            .Run(27f, Terrace, CourtRow)
            .Run(HotelLane, Terrace, -62f)
            .Run(HotelLane, Terrace, -54f)
            .Climb(HotelLane, Terrace, -50f)
            .Run(HotelLane, Terrace, -42f)
            .Climb(HotelLane, Middle, -38.5f)
            .Run(HotelLane, Middle, -33f)
            .Climb(HotelLane, Middle, -29f)
            .Run(HotelLane, Middle, -23f)
            .Run(26f, Middle, SolarRow)
            .Checkpoint()
            // Round by the studios and the offices.
            .Run(38.4f, Middle, SolarRow)
            .Leap(46.5f, Middle, SolarRow)
            .Run(56f, Middle, SolarRow)
            .Run(HelipadLane, Middle, -16f)
            .Checkpoint()
            .Run(HelipadLane, Middle, -13f)
            .Climb(HelipadLane, Middle, -9f)
            .Run(HelipadLane, Middle, -4f)
            .Climb(HelipadLane, Upper, -0.5f)
            .Run(HelipadLane, Upper, 8f)
            .Run(56f, Upper, ClockRow)
            .Checkpoint()
            .Run(45.1f, Upper, ClockRow)
            .Jump(40.7f, Upper, ClockRow)
            .Run(31.5f, Upper, ClockRow)
            .Climb(27.5f, Upper, ClockRow)
            .Run(25.5f, Upper, ClockRow)
            .Run(HotelLane, Upper, 16f)
            .Checkpoint()
            .Run(HotelLane, Upper, 31.4f)
            .Leap(HotelLane, Upper, 39f)
            .Run(HotelLane, Upper, 50f)
            .Run(19f, Upper, RadioRow)
            .Checkpoint()
            // The long leap down over the avenue, and south under the clock.
            .Run(-1.4f, Upper, RadioRow)
            .Leap(-10f, Middle, RadioRow)
            .Run(-20f, Middle, RadioRow)
            .Run(ClockLane, Middle, 50f)
            .Checkpoint()
            .Run(ClockLane, Middle, 39f)
            .Jump(ClockLane, Middle, 34.6f)
            .Run(ClockLane, Middle, 7f)
            .Climb(ClockLane, Middle, 3f)
            .Run(ClockLane, Middle, -3f)
            .Jump(ClockLane, Middle, -7.4f)
            .Run(ClockLane, Middle, -17f)
            .Run(-26f, Middle, SolarRow)
            .Checkpoint()
            .Run(-39.9f, Middle, SolarRow)
            .Leap(-48f, Lower, SolarRow)
            .Run(-62f, Lower, SolarRow)
            .Checkpoint();
}
