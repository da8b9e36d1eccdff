/*
 * Assembles the rooftop level into one Site value: mood, courses, free-roam contents, fall box,
 * views and a scenery callback. The course and free-roam data come from RooftopCourses and
 * RooftopFreeRoam and are read once, when Plan is initialised. Scenery is handed over as a method,
 * so no props are made until the holder of the Site calls it with a parent object.
 */
using Overvault.Content.Props;

namespace Overvault.Game.Levels.Rooftop;

/// <summary>A block of city rooftops above a bay, at golden hour. <see cref="Roofs"/> has its map.</summary>
public static class RooftopSite
{
    /// <summary>
    /// The getter hands out the one instance made by the static initialiser. The with expression
    /// copies GoldenHour, so the overrides here leave the shared mood as it was.
    /// </summary>
    public static Site Plan { get; } =
        new()
        {
            Atmosphere = Moods.GoldenHour with
            {
                SunYaw = -104f,
                SunElevation = 15f,
                SunColour = Colour.Hex(0xFFC07A),
                SunStrength = 1.9f,
                SkyLight = Colour.Hex(0xA5A0CC),
                Zenith = Colour.Hex(0x5870B8),
                Horizon = Colour.Hex(0xFBBE94),
                HazeDistance = 330f,
            },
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
                (new(-60f, 4.5f, -14f), new(-59f, 4.5f, 20f)),
                (new(-16f, 3f, -72f), new(-26f, 4f, -45f)),
                (new(1f, 5f, -52f), new(-3f, -1f, -10f)),
                (new(9f, 8.4f, 12.5f), new(-23f, 10f, 8f)),
                (new(79f, 15f, 60f), new(40f, 9f, 52f)),
                (new(9f, 16.5f, 54f), new(-45f, 4f, 10f)),
                (new(-84f, 15f, -88f), new(-30f, 0f, -25f)),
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
