/*
 * Builds slopes and a roof, then probes their collision with rays cast straight down through
 * HeightAt. Slopes are compared with the straight line between their ends and then walked by a
 * mover; the roof is sampled just inside and just outside its sides.
 */
using Overvault.Content.Props;
using Overvault.Engine.Physics;

namespace Overvault.Content.Tests.Props;

public class PropTests : WorldTest
{
    [Theory]
    [InlineData("ramp", 12f, 3f)]
    [InlineData("ramp", 4f, 0.3f)]
    [InlineData("stairs", 8f, 5f)]
    [InlineData("gangway", 8f, 2f)]
    public void A_slope_is_walked_up_smoothly_and_is_never_offered_for_parkour(string kind, float run, float rise)
    {
        World.Floor();
        var (place, bottom, top) = (World.Create("Place"), new Vector3(2f, 0f, 0f), new Vector3(2f + run, rise, 0f));
        _ = kind switch
        {
            "ramp" => place.Ramp(bottom, top, 2f),
            "stairs" => place.Stairs(top, bottom, 2f),
            _ => place.Gangway(bottom, top, 2f),
        };
        for (float t = 0.01f; t < 1f; t += 0.01f)
        {
            // Stairs are held to the same straight line as a ramp, to a millimetre, so their solid
            // surface must be a slope and not steps.
            var surface = Vector3.Lerp(bottom, top, t);
            Assert.Equal(surface.Y, HeightAt(surface, Layers.Solid)!.Value, 0.001f);
            Assert.Null(HeightAt(surface, Layers.Parkour));
        }

        var mover = World.Mover();
        // Each step goes 5 cm forward and presses 2 cm down to keep to the ground. A mover that
        // gets stuck leaves the loop after 1000 steps and fails the check on its position.
        for (int step = 0; step < 1000 && mover.Transform.Position.X < top.X - 0.1f; step++)
            mover.Move(new Vector3(0.05f, -0.02f, 0f));
        Check.Near(top, mover.Transform.Position, 0.2f);
    }

    [Fact]
    public void A_roof_has_parapets_just_inside_the_sides_that_were_asked_for()
    {
        var size = new Vector3(10f, 9f, 6f);
        var roof = World
            .Create("Place")
            .Building(new Vector3(20f, 1f, 5f), size, Materials.Windows, parapets: Edges.North | Edges.West, yaw: 30f);

        // Plain parapets stop runners but are not tried for parkour.
        float? Over(float x, float z) => HeightAt(roof.Transform.PointToWorld(new Vector3(x, 0f, z)), Layers.Solid);
        // The base at 1 plus a height of 9 puts the roof at 10. With half sizes of 5 and 3, these
        // points lie in the middle or 0.1 m inside the two sides without a parapet.
        Assert.All([Over(0f, 0f), Over(4.9f, 0f), Over(0f, -2.9f)], height => Assert.Equal(10f, height!.Value, 0.001f));
        Assert.All(
            [Over(4.9f, 2.9f), Over(-4.9f, 2.9f), Over(-4.9f, -2.9f)],
            height => Assert.Equal(10f + Obstacles.Low, height!.Value, 0.001f)
        );
        // A hit 0.1 m beyond the sides would mean that a parapet overhangs. No floor is laid here,
        // so the ray finds nothing.
        Assert.All([Over(0f, 3.1f), Over(-5.1f, 0f)], Assert.Null);
    }

    /// <summary>
    /// The ray starts at a height of 50 whatever the point's own Y, and reaches down to -50. Null
    /// means that nothing on these layers was hit.
    /// </summary>
    private float? HeightAt(Vector3 point, LayerMask layers) =>
        World.Physics.CastRay(point with { Y = 50f }, -Vector3.UnitY, out var hit, 100f, layers) ? hit.Point.Y : null;
}
