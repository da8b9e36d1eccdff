/*
 * Holds the fixed places used outside the timed levels: ziplines, character pickups, points to
 * roam between, and gold. ConstructionSite copies the four arrays into its plan. They are filled
 * once, when the class is first used, and Trail turns two ends and a count into evenly spaced
 * gold.
 */
using Overvault.Content.Props;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>What there is to find between levels.</summary>
internal static class ConstructionFreeRoam
{
    /// <summary>
    /// The first leaves from the loading platform of ConcreteFrame and lands at (-1.6, 0, -48), the
    /// same spot as FreeRoamStart in ConstructionSite, so move the two together. The second leaves
    /// from the low crane's platform.
    /// </summary>
    public static readonly ZiplineRoute[] Ziplines =
    [
        new(new(-1.6f, Fourth, 19.8f), new(-1.6f, 0f, -48f), StartsFreeRoam: true),
        new(new(-19f, Fifth, -27.9f), new(-39.5f, 0f, -64.2f)),
        new(new(42.5f, Second, 33.2f), new(54f, 0f, 64f)),
    ];

    public static readonly Vector3[] CharacterPickups =
    [
        new(-19f, 0f, -44f),
        new(-24f, 0f, -6f),
        new(-54f, Second, 9.5f),
    ];

    public static readonly Vector3[] RoamingPoints =
    [
        new(-58f, 0f, -60f),
        new(-24f, 0f, -57f),
        new(18f, 0f, -56f),
        new(48f, 0f, -57f),
        new(63f, 0f, -20f),
        new(56f, 0f, 48f),
        new(-22f, 0f, 56f),
        new(-50f, 0f, 56f),
        new(-26f, 0f, -13f),
        new(-14f, First, -6f),
    ];

    /// <summary>
    /// The trail on the north gangway has its heights written out. The ramp rises from X -35 to
    /// -18, so -31 is 4/17 of the way up and -22 is 13/17, and 1.18 and 3.82 fit a rise of 5. Work
    /// them out again if the ramp or First changes.
    /// </summary>
    public static readonly Vector3[] Gold =
    [
        // On the haul road, for the first level.
        new(-43f, 0f, -59.5f),
        new(-9f, Low, -58.5f),
        new(63f, Step, 0f),
        // Round the yards.
        .. Trail(new(-28f, Fittings.ContainerSize.Y, -42.5f), new(-24f, Fittings.ContainerSize.Y, -42.5f), 2),
        .. Trail(new(28f, 0f, 57f), new(20f, 0f, 57f), 3),
        .. Trail(new(38f, 0f, 46f), new(22f, 0f, 46f), 3),
        new(-32.5f, 1.2f, 57f),
        new(-71f, 2.1f, 63f),
        // On the brick block and the cabins.
        .. Trail(new(-75.3f, 0f, 30f), new(-75.3f, 0f, -10f), 3),
        .. Trail(new(-70.2f, First, -3f), new(-70.2f, First, -9f), 2),
        new(-52f, First, 19f),
        new(-60.5f, TwoCabins, -35.5f),
        new(-46.8f, Second + 1.2f, 2.5f),
        // Up the concrete frame.
        .. Trail(new(-12.5f, 0f, 0f), new(-12.5f, 0f, 28f), 3),
        .. Trail(new(-31f, 1.18f, 36.5f), new(-22f, 3.82f, 36.5f), 3),
        new(-39.5f, First, 20f),
        new(-30f, Second, 12f),
        .. Trail(new(-38f, Third, 29.5f), new(-14f, Third, 29.5f), 3),
        .. Trail(new(-39.5f, Fourth, 18f), new(-39.5f, Fourth, 26f), 2),
        // Over the hanging load and up the steel.
        .. Trail(new(-2f, Second, 2.5f), new(4f, Second, 2.5f), 3),
        .. Trail(new(14.5f, First, 14f), new(14.5f, First, 18f), 2),
        .. Trail(new(30f, Second, 29.5f), new(36f, Second, 29.5f), 2),
        new(41.5f, Second + 1.2f, 13.5f),
        new(25.5f, -0.14f, -11f),
        .. Trail(new(32.5f, Fourth, 15f), new(32.5f, Fourth, 8f), 3),
        // Along the jib.
        .. Trail(new(11f, Fifth, -24.5f), new(2f, Fifth, -24.5f), 4),
    ];

    /// <summary>
    /// Both ends are included: three from X 28 to 20 gives 28, 24 and 20. The count has to be at
    /// least 2, because 1 divides zero by zero and yields a position that is not a number.
    /// </summary>
    private static IEnumerable<Vector3> Trail(Vector3 from, Vector3 to, int count) =>
        Enumerable.Range(0, count).Select(i => Vector3.Lerp(from, to, i / (count - 1f)));
}
