/*
 * Fixes the whole block in world coordinates: the heights, the lanes and the plan of each roof.
 * RoofBuilder cuts parapets by these plans, while the courses and the free roam place their points
 * by the same lanes and levels. Neighbours have to agree, since each roof lists only its own
 * sides: a gap faces a gap on the same lane, and a south ledge meets the open north side of the
 * lower roof. Narrow gaps are 2.4 wide, wide ones 5 to 5.5, and the avenue 14.
 */
using Overvault.Content.Props;
using static Overvault.Content.Props.Edges;
using static Overvault.Game.Levels.Rooftop.Opening;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>
/// The block: four columns of four roofs, two on each side of an avenue. They rise away from the sun, towards the
/// north-east, so that few lie in another's shadow. A clear lane runs along every column and every row.
/// <code>
///   Tanks   = Billboards | Radio  : Helipad
///   Garden  : Plaza      = Hotel  : Offices
///   Laundry : Plant      | Solar  : Studios
///   Cafe    : Court      = Cinema : Works
/// </code>
/// </summary>
internal static class Roofs
{
    /// <summary>
    /// The foot of every house. A roof at Terrace stands on 45 of wall, one at Middle on 47.95.
    /// </summary>
    public const float Street = -45f;

    // The levels of the roofs. Each step between neighbours is one that can be mantled.
    public const float Terrace = 0f;
    public const float Lower = 1.9f;
    /// <summary>
    /// This is 1.05 over Lower and 2.95 over Terrace, and it carries Upper and Top with it when
    /// changed.
    /// </summary>
    public const float Middle = 2.95f;
    public const float Upper = Middle + Obstacles.High;
    public const float Top = Upper + Obstacles.High;

    // The X of the lanes that run north, and the Z of those that run east.
    public const float CafeLane = -61f;
    /// <summary>
    /// Lanes and rows have to lie strictly inside the roofs they cross, one of each to a roof,
    /// because the free roam looks up a roof's crossroads with Single. Here -23 lies between -40.5
    /// and -7. Gaps and bridges are centred on them too, so moving one moves its openings.
    /// </summary>
    public const float ClockLane = -23f;
    public const float HotelLane = 23f;
    public const float HelipadLane = 60f;
    public const float CourtRow = -66f;
    public const float SolarRow = -20f;
    public const float ClockRow = 12f;
    public const float RadioRow = 54f;

    public static readonly Roof Cafe = new(-76f, -46f, -80f, -40f, Terrace)
    {
        Facade = Materials.Windows,
        Surface = Materials.Paving.In(Tints.Sandstone),
        Railed = West | South,
        Openings = [Wall(North), Gap(East, CourtRow)],
    };

    public static readonly Roof Laundry = new(-76f, -46f, -40f, -8f, Lower)
    {
        Facade = Materials.BrickWindows,
        Surface = Materials.Felt.In(Palette.Stone),
        Railed = West,
        Openings = [Ledge(South), Gap(North, CafeLane), Gap(East, SolarRow)],
    };

    public static readonly Roof Garden = new(-78f, -46f, -5.6f, 32f, Lower)
    {
        Facade = Materials.Windows.In(Palette.Sage),
        Surface = Materials.Gravel.In(Tints.Sandstone),
        Railed = West | East,
        Openings = [Gap(South, CafeLane), Wall(North), Gap(East, ClockRow)],
    };

    public static readonly Roof Tanks = new(-78f, -46f, 32f, 70f, Middle)
    {
        Facade = Materials.BrickWindows.In(Palette.Rust),
        Surface = Materials.Felt,
        Railed = West,
        Openings = [Ledge(South), Bridge(East, RadioRow)],
    };

    public static readonly Roof Court = new(-40.5f, -7f, -77f, -42f, Terrace)
    {
        Facade = Materials.BrickWindows.In(Tints.Terracotta),
        Surface = Materials.Asphalt.In(Palette.Slate),
        Railed = East | South,
        Openings = [Gap(West, CourtRow), Wall(North), Bridge(East, CourtRow)],
    };

    /// <summary>
    /// The bridge side has no stripes of its own, as the way goes on over a stage. The courses leap
    /// from X = -3.1 to 5, which is beyond the edges at -7 and 7.
    /// </summary>
    public static readonly Roof Plant = new(-40.5f, -7f, -42f, -6f, Middle)
    {
        Facade = Materials.Windows.In(Palette.Sky),
        Surface = Materials.Gravel,
        Railed = East | West,
        Openings = [Ledge(South), Gap(West, SolarRow), Gap(North, ClockLane), Bridge(East, SolarRow)],
    };

    public static readonly Roof Plaza = new(-40.5f, -7f, -3.6f, 36f, Middle)
    {
        Facade = Materials.Windows.In(Tints.Sandstone),
        Surface = Materials.Paving,
        Railed = East | West,
        Openings = [Gap(South, ClockLane), Gap(West, ClockRow), Gap(North, ClockLane), Bridge(East, ClockRow)],
    };

    /// <summary>
    /// The east side is a landing edge although Radio has a bridge opposite. The Grand Tour leaves
    /// that stage at X = -1.4 and lands here at -10, one level lower.
    /// </summary>
    public static readonly Roof Billboards = new(-40.5f, -7f, 38.4f, 73f, Middle)
    {
        Facade = Materials.Windows.In(Palette.Rose),
        Surface = Materials.Felt.In(Palette.Stone),
        Railed = East,
        Openings = [Gap(South, ClockLane), Bridge(West, RadioRow), Gap(East, RadioRow)],
    };

    public static readonly Roof Cinema = new(7f, 39f, -80f, -40f, Terrace)
    {
        Facade = Materials.Windows.In(Colour.Lerp(Tints.Lavender, Palette.Slate, 0.5f)),
        Surface = Materials.Felt.In(Palette.Stone),
        Railed = West,
        Openings = [Bridge(West, CourtRow), Gap(East, CourtRow), Wall(North)],
    };

    public static readonly Roof Solar = new(7f, 39f, -40f, -4f, Middle)
    {
        Facade = Materials.Windows.In(Palette.Concrete),
        Surface = Materials.Gravel.In(Palette.Concrete),
        Railed = West | East,
        Openings = [Ledge(South), Bridge(West, SolarRow), Gap(East, SolarRow), Wall(North)],
    };

    /// <summary>
    /// Must stay below Solar, as static fields are set in the order they are written and the ledge
    /// reads Solar.East. This roof reaches 3.1 further east than Solar, so the ledge ends at 39 and
    /// a parapet closes the rest up to 42.1. The extra width also narrows the gap to Offices to
    /// 2.4.
    /// </summary>
    public static readonly Roof Hotel = new(7f, 42.1f, -4f, 32f, Upper)
    {
        Facade = Materials.Windows.In(Palette.Rose),
        Surface = Materials.Paving.In(Palette.Cream),
        Railed = West | North,
        Openings = [Ledge(South, to: Solar.East), Bridge(West, ClockRow), Gap(East, ClockRow), Gap(North, HotelLane)],
    };

    /// <summary>
    /// The parapet is left out from 48 to 60, around the radio row, where High Ground jumps east
    /// from steps that have brought it up to Top.
    /// </summary>
    public static readonly Roof Radio = new(7f, 42.1f, 37f, 72f, Upper)
    {
        Facade = Materials.BrickWindows,
        Surface = Materials.Felt.In(Palette.Sky.Shaded(0.8f)),
        Railed = West,
        Openings = [Gap(South, HotelLane), Bridge(West, RadioRow), Wall(East, 48f, 60f)],
    };

    /// <summary>
    /// The north side is open only from 44.5, where Studios begins. The 3.1 west of that has no
    /// wall behind it and keeps its parapet.
    /// </summary>
    public static readonly Roof Works = new(41.4f, 77f, -76f, -38f, Terrace)
    {
        Facade = Materials.BrickWindows.In(Palette.Rust),
        Surface = Materials.Plates.In(Palette.Sage),
        Openings = [Gap(West, CourtRow), Wall(North, from: 44.5f)],
    };

    public static readonly Roof Studios = new(44.5f, 77f, -38f, -2f, Middle)
    {
        Facade = Materials.BrickWindows.In(Palette.Sand),
        Surface = Materials.Felt.In(Palette.Concrete),
        Railed = West,
        Openings = [Ledge(South), Gap(West, SolarRow), Wall(North)],
    };

    public static readonly Roof Offices = new(44.5f, 77f, -2f, 36f, Upper)
    {
        Facade = Materials.CurtainWall.In(Palette.Teal),
        Surface = Materials.Concrete,
        Railed = East,
        Openings = [Ledge(South), Gap(West, ClockRow), Wall(North)],
    };

    public static readonly Roof Helipad = new(44.5f, 77f, 36f, 73f, Top)
    {
        Facade = Materials.CurtainWall.In(Palette.Steel),
        Surface = Materials.Gravel,
        Railed = Edges.All,
        Openings = [Ledge(South), Gap(West, RadioRow)],
    };

    /// <summary>
    /// Has to come after the roofs, because initialisers run in written order and a roof declared
    /// below would be null in this list.
    /// </summary>
    public static IReadOnlyList<Roof> All { get; } =
    [
        Cafe,
        Laundry,
        Garden,
        Tanks,
        Court,
        Plant,
        Plaza,
        Billboards,
        Cinema,
        Solar,
        Hotel,
        Radio,
        Works,
        Studios,
        Offices,
        Helipad,
    ];
}
