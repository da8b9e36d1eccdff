using Overvault.Game.Levels;
using Xunit.Abstractions;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// Rings that a new player went by: each run along the line that one naturally takes there, from the obstacle before the
/// ring straight for the take-off of the one after it, as one does who takes the ring for a sign and not for a gate.
/// </summary>
public sealed class NaturalLines(ITestOutputHelper output)
    : WorldTest(new() { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) })
{
    /// <summary>Half the radius of the drawn ring.</summary>
    private const float WellInside = 0.8f;

    // The line's points as X and Z on the ring's floor; jump is pressed at the second.
    [Theory]
    // The rooftops' first level: over the fence, and on for the jump past the blue house.
    [InlineData(0, 0, 2, -40f, 54f, -35f, 54f, -31f, 54f, -23f, 39f)]
    // The building site's first level: round the corner at the barriers, and on for the stack of planks.
    [InlineData(2, 0, 2, 56f, -58.5f, 63f, -40.5f, 63f, -36f, 63f, -7f)]
    public void A_runner_who_heads_from_obstacle_to_obstacle_meets_the_ring_between(
        int environment,
        int level,
        int ring,
        params float[] line
    )
    {
        World.Preferences.SetInt(Saved.RateUsStatus, 1);
        World.StartFreeRoam(environment).popUpShow = true;
        var placed = Sites.All[environment].Courses[level].Checkpoints.ElementAt(ring);
        Vector3[] points = [.. line.Chunk(2).Select(xz => new Vector3(xz[0], placed.Position.Y, xz[1]))];

        float? aside = RingRuns.CrossingAside(World, RingRuns.RingAt(World, placed), points, pressAt: 1);

        output.WriteLine($"The ring at {placed.Position:0.0}: crossed {aside:0.00} m from its middle");
        Assert.True(
            aside < WellInside,
            $"The ring at {placed.Position:0.0} was crossed {aside:0.00} m from its middle"
        );
    }
}
