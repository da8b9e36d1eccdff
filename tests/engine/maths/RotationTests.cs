/*
 * Pins down the conventions of rotations and angles: which way a positive yaw turns, which factor
 * of a product acts first, and what degenerate input gives. Random rotations are then taken apart
 * and rebuilt in several ways, and must come out the same.
 */
namespace Overvault.Engine.Tests.Maths;

public sealed class RotationTests
{
    [Fact]
    public void Yaw_takes_forward_to_the_right_and_products_apply_their_right_side_first()
    {
        Check.Near(Vector3.UnitX, Rotation.FromYaw(90f) * Vector3.UnitZ);
        // The right factor takes up to +X and the yaw takes that to +Z. In the other order the yaw
        // would leave up alone and the result would be +X.
        Check.Near(Vector3.UnitZ, Rotation.FromYaw(-90f) * Rotation.Euler(0f, 0f, -90f) * Vector3.UnitY);
        // Opposite directions fix no axis; the turn expected is the one about the vertical.
        Check.Near(Rotation.FromYaw(180f), Rotation.Between(Vector3.UnitZ, -Vector3.UnitZ));
        Assert.Equal(Quaternion.Identity, Rotation.Look(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Rotation.Between(Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void Euler_angles_and_directions_round_trip_also_at_the_poles()
    {
        var random = new Random(3);
        for (int i = 0; i < 500; i++)
        {
            // At a pitch of 90 yaw and roll turn about the same axis, so rotations are compared
            // below, not angles.
            float pitch = i % 10 == 0 ? 90f : random.Range(-89f, 89f);
            var rotation = Rotation.Euler(pitch, random.Range(-400f, 400f), random.Range(-180f, 180f));
            var forward = rotation * Vector3.UnitZ;

            // The largest float below 360, so 360 itself is refused.
            Assert.InRange(rotation.Yaw(), 0f, MathF.BitDecrement(360f));
            Check.Near(rotation, Rotation.Euler(rotation.ToEuler()));
            Check.Near(rotation, Rotation.Look(forward * 3f, rotation * Vector3.UnitY));
            Check.Near(forward, Rotation.Between(Vector3.One, forward) * Vector3.One.Normalized());
        }
    }

    [Theory]
    [InlineData(359f, 1f, 2f)]
    [InlineData(1f, 359f, -2f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(-725f, 0f, 5f)]
    public void Angles_differ_by_the_shortest_turn(float from, float to, float turn) =>
        Assert.Equal(turn, Angle.Delta(from, to), 1e-3f);
}
