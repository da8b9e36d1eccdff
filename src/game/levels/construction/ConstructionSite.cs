/*
 * Describes the building site to the rest of the game as one Site: its light, courses, free-roam
 * places, gate, deadly and watery volumes, and views. Plan gathers the data from the sibling
 * classes and carries Build as a delegate, which puts up the scenery area by area when it is
 * called.
 */
using Overvault.Content.Props;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>A building site in the city: a concrete frame and a steel one in a deep dig, with yards all round.</summary>
public static class ConstructionSite
{
    /// <summary>Low enough that the scream above it is not heard at street level.</summary>
    private const float FatalDepth = -4f;

    /// <summary>
    /// Made once, when the class is first used, so the courses in it are the ones that Build marks.
    /// Build reads Plan itself, which is still null while this initialiser runs, so it may be
    /// passed on here but not called.
    /// </summary>
    public static Site Plan { get; } =
        new()
        {
            Atmosphere = Moods.PaleSky with { GroundLight = Colour.Hex(0xC2B4A2), HazeDistance = 400f },
            BuildScenery = Build,
            Courses = ConstructionCourses.All,
            FreeRoamStart = new Placement(new Vector3(-1.6f, 0f, -48f), -90f),
            RoamingPoints = ConstructionFreeRoam.RoamingPoints,
            Gold = ConstructionFreeRoam.Gold,
            Ziplines = ConstructionFreeRoam.Ziplines,
            CharacterPickups = ConstructionFreeRoam.CharacterPickups,
            Gate = new Placement(new Vector3(-22f, 0f, -67f)),
            FallVolumes = [Boundary.Between(DigFloor - Storey, FatalDepth)],
            WaterVolumes = [Flood.Between(FloodBed, FloodLevel - 0.3f)],
            Views =
            [
                (new(10f, 2.6f, -63f), new(26f, 8f, -25f)),
                (new(-69f, 2.6f, -62f), new(-42f, 7f, -30f)),
                (new(-17f, 12.6f, 1.5f), new(20f, 13f, 3f)),
                (new(41f, 2.6f, 57.5f), new(0f, 6f, 46f)),
                (new(8f, 27.6f, -24.5f), new(-26f, 20f, 4f)),
                (new(-38f, 12f, -69f), new(0f, 13f, 0f)),
            ],
        };

    private static void Build(SceneObject site)
    {
        Earthworks.Build(site);
        Surroundings.Build(site);
        Compound.Build(site);
        Yards.Build(site);
        BrickBlock.Build(site);
        ConcreteFrame.Build(site);
        SteelFrame.Build(site);
        Cranes.Build(site);
        // Takes the courses from Plan and not from ConstructionCourses.All, which would make a
        // second set.
        site.Waymarks(Plan.Courses);
    }
}
