using Overvault.Engine.Graphics;

namespace Overvault.Game.Levels;

/// <summary>A zipline from one place where feet stand to another. Its posts and cable are made from these.</summary>
/// <param name="StartsFreeRoam">Free roam opens with a ride on this one.</param>
public readonly record struct ZiplineRoute(Vector3 Station, Vector3 Exit, bool StartsFreeRoam = false);

/// <summary>Entering <paramref name="Area"/> makes <paramref name="Point"/> the place where free roam respawns.</summary>
public readonly record struct RespawnMarker(Bounds Area, Placement Point);

/// <summary>
/// One of the game's environments: its scenery and the places of everything that is played in it. Places are where feet
/// would stand; the gameplay scene adds the things themselves.
/// </summary>
public sealed record Site
{
    public const int GoldPieces = 50;

    public required Atmosphere Atmosphere { get; init; }

    /// <summary>Builds all that stands still, with its colliders, under the given object.</summary>
    public required Action<SceneObject> BuildScenery { get; init; }

    /// <summary>The five career levels, easiest first.</summary>
    public required IReadOnlyList<Course> Courses { get; init; }

    public required Placement FreeRoamStart { get; init; }

    /// <summary>Where the racers appear and what they run between in free roam.</summary>
    public required IReadOnlyList<Vector3> RoamingPoints { get; init; }

    /// <summary>Each piece floats at chest height above its place.</summary>
    public required IReadOnlyList<Vector3> Gold { get; init; }

    public required IReadOnlyList<ZiplineRoute> Ziplines { get; init; }

    /// <summary>Off the courses' lines, because touching one opens a panel.</summary>
    public required IReadOnlyList<Vector3> CharacterPickups { get; init; }

    /// <summary>The gate that offers another environment; off the courses' lines too.</summary>
    public required Placement Gate { get; init; }

    /// <summary>Entering one costs a life and respawns. The scream is heard from a little above it.</summary>
    public required IReadOnlyList<Bounds> FallVolumes { get; init; }

    /// <summary>Entering one fails the level. The scenery draws the water itself.</summary>
    public IReadOnlyList<Bounds> WaterVolumes { get; init; } = [];

    public IReadOnlyList<RespawnMarker> RespawnMarkers { get; init; } = [];

    /// <summary>The places that show the site best, as an eye and what it looks at.</summary>
    public required IReadOnlyList<(Vector3 Eye, Vector3 Target)> Views { get; init; }
}
