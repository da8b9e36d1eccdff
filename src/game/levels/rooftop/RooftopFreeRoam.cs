using Overvault.Content.Props;
using static Overvault.Game.Levels.Rooftop.Roofs;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>What there is to find on the rooftops besides the courses.</summary>
internal static class RooftopFreeRoam
{
    public static Placement Start => new(Garden.At(-66f, ClockRow), 90f);

    public static Placement Gate => new(Billboards.At(-22f, 68f), 180f);

    public static IReadOnlyList<ZiplineRoute> Ziplines =>
        [
            new(HotelRoofs.Lookout, Garden.At(-68f, 13f), StartsFreeRoam: true),
            // These two start near the edge of their roofs, which a rider would otherwise drag across.
            new(TowerRoofs.Lookout + new Vector3(1.3f, 0f, -0.8f), Cinema.At(16f, -53f)),
            new(EastRoofs.Lookout + new Vector3(-1.1f, 0f, -1.1f), Solar.At(29.5f, -14.5f)),
        ];

    public static IReadOnlyList<Vector3> CharacterPickups =>
        [Garden.At(-71f, 4f), Court.At(-13f, -46f), Hotel.At(38.5f, 3f)];

    /// <summary>Where the lanes cross.</summary>
    public static IReadOnlyList<Vector3> RoamingPoints => [.. All.Where(roof => roof != Helipad).Select(Crossroads)];

    /// <summary>Setting foot on a roof makes its crossroads the place to come back to.</summary>
    public static IReadOnlyList<RespawnMarker> RespawnMarkers => [.. All.Select(MarkerOn)];

    public static IReadOnlyList<Vector3> Gold =>
        [
            // The first course's three.
            Cafe.At(CafeLane, -62f),
            Garden.At(CafeLane, 5f),
            Tanks.At(-43.2f, RadioRow),
            // Over the bridges and out on the stages.
            .. Trail(Court.At(-4f, CourtRow), Court.At(4f, CourtRow), 3),
            .. Trail(Plaza.At(Plaza.East, ClockRow), Hotel.At(Hotel.West, ClockRow), 3),
            Plant.At(-3.5f, SolarRow),
            Solar.At(3.5f, SolarRow),
            .. Trail(Radio.At(5f, RadioRow), Radio.At(-1f, RadioRow), 3),
            // Along the lanes.
            .. Trail(Court.At(ClockLane, -63f), Court.At(ClockLane, -57f), 3),
            .. Trail(Plaza.At(-31f, ClockRow), Plaza.At(-37f, ClockRow), 3),
            .. Trail(Hotel.At(HotelLane, 20f), Hotel.At(HotelLane, 26f), 3),
            .. Trail(Studios.At(HelipadLane, -32f), Studios.At(HelipadLane, -26f), 3),
            .. Trail(Offices.At(55f, ClockRow), Offices.At(49f, ClockRow), 3),
            .. Trail(HotelRoofs.Stair.Foot, HotelRoofs.Stair.Head, 3),
            // On top of things.
            Cafe.At(-49.5f, -76f, Obstacles.High),
            Laundry.At(-69.2f, -28f, Obstacles.High),
            Tanks.At(-74.5f, 52f, Obstacles.High),
            Court.At(-37.5f, -46f, Obstacles.High),
            Plant.At(-36.5f, -32f, Obstacles.Medium),
            Plant.At(-14.8f, -37f, Obstacles.High),
            Cinema.At(11f, -76.5f, Obstacles.High),
            Studios.At(68.2f, -11f, Obstacles.High),
            Offices.At(52.1f, 3f, Obstacles.High),
            Offices.At(48.5f, 23f, Obstacles.Medium),
            Works.At(48.5f, -51f, 0.95f),
            Works.At(71f, -51f, 0.95f),
            Helipad.At(65f, 52f, Obstacles.Medium),
            Helipad.At(58f, 67f, Obstacles.Medium),
            // Tucked away.
            Tanks.At(-72f, 62f),
            Studios.At(72.5f, -32.5f),
            Garden.At(-75f, ClockRow),
            Cinema.At(32f, -49f),
        ];

    private static IEnumerable<Vector3> Trail(Vector3 from, Vector3 to, int pieces) =>
        Enumerable.Range(0, pieces).Select(i => Vector3.Lerp(from, to, i / (pieces - 1f)));

    private static Vector3 Crossroads(Roof roof)
    {
        float[] lanes = [CafeLane, ClockLane, HotelLane, HelipadLane];
        float[] rows = [CourtRow, SolarRow, ClockRow, RadioRow];
        var crossing = roof.At(
            lanes.Single(x => x > roof.West && x < roof.East),
            rows.Single(z => z > roof.South && z < roof.North)
        );
        return roof == Helipad ? crossing with { Y = EastRoofs.Deck } : crossing;
    }

    private static RespawnMarker MarkerOn(Roof roof)
    {
        // Kept in from the edges, so that falling past a roof does not count as reaching it.
        var size = (roof.Extent - new Vector3(3f)) with
        {
            Y = 6f,
        };
        var point = Crossroads(roof);
        return new(
            Bounds.Around(roof.Middle + Vector3.UnitY * size.Y / 2f, size),
            new Placement(point, point.Z < 0f ? 0f : 180f)
        );
    }
}
