using Overvault.Content.Props;
using static Overvault.Game.Levels.Construction.Layout;

namespace Overvault.Game.Levels.Construction;

/// <summary>A building site in the city: a concrete frame and a steel one in a deep dig, with yards all round.</summary>
public static class ConstructionSite
{
    /// <summary>Low enough that the scream above it is not heard at street level.</summary>
    private const float FatalDepth = -4f;

    public static Site Plan { get; } =
        new()
        {
            Atmosphere = Moods.PaleSky,
            BuildScenery = Build,
            Courses = Courses.All,
            FreeRoamStart = new Placement(new Vector3(-1.6f, 0f, -48f), -90f),
            RoamingPoints = FreeRoam.RoamingPoints,
            Gold = FreeRoam.Gold,
            Ziplines = FreeRoam.Ziplines,
            CharacterPickups = FreeRoam.CharacterPickups,
            Gate = new Placement(new Vector3(-22f, 0f, -67f)),
            FallVolumes = [Boundary.Between(DigFloor - Storey, FatalDepth)],
            WaterVolumes = [Flood.Between(FloodBed, FloodLevel - 0.3f)],
            Views =
            [
                (new(-52f, 16f, -78f), new(0f, 11f, 0f)),
                (new(10f, 2.6f, -63f), new(26f, 8f, -25f)),
                (new(-52f, 2.6f, -64f), new(-62f, 5f, -30f)),
                (new(-17f, 12.6f, 1.5f), new(20f, 13f, 3f)),
                (new(52f, 3f, 62f), new(10f, 8f, 36f)),
                (new(8f, 27.6f, -24.5f), new(-26f, 20f, 4f)),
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
    }
}
