using Overvault.Content.Props;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>A block of city rooftops above a bay, at golden hour. <see cref="Roofs"/> has its map.</summary>
public static class RooftopSite
{
    public static Site Plan { get; } =
        new()
        {
            Atmosphere = Moods.GoldenHour with { SunYaw = -108f, SunElevation = 21f },
            BuildScenery = BuildScenery,
            Courses = RooftopCourses.All,
            FreeRoamStart = RooftopFreeRoam.Start,
            RoamingPoints = RooftopFreeRoam.RoamingPoints,
            Gold = RooftopFreeRoam.Gold,
            Ziplines = RooftopFreeRoam.Ziplines,
            CharacterPickups = RooftopFreeRoam.CharacterPickups,
            Gate = RooftopFreeRoam.Gate,
            RespawnMarkers = RooftopFreeRoam.RespawnMarkers,
            FallVolumes = [new(new(-150f, Roofs.Street, -150f), new(150f, -9f, 150f))],
            Views =
            [
                (new(-62f, 2.4f, -74f), new(-56f, 2.4f, -50f)),
                (new(-62f, 4.4f, -3f), new(-57f, 4f, 20f)),
                (new(-16f, 3f, -72f), new(-26f, 4f, -45f)),
                (new(20f, 8.6f, 14f), new(-23f, 11f, 10f)),
                (new(57f, 13.5f, 50f), new(-10f, 6f, 10f)),
                (new(-95f, 26f, -100f), new(-15f, 0f, -15f)),
            ],
        };

    private static void BuildScenery(SceneObject place)
    {
        City.Build(place);
        WestRoofs.Build(place);
        TowerRoofs.Build(place);
        HotelRoofs.Build(place);
        EastRoofs.Build(place);
        Crossings.Build(place);
    }
}
