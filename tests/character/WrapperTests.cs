/*
 * The wrapper between the character and its physics body is tested through its own members and
 * through the way the character moves on awkward ground. Some tests call it directly and step the
 * world, since requested moves take effect only then. Others switch a mode or a layer mask on it,
 * or build cracks, stairs and ramps, and watch the character's state for a fall.
 */
using Overvault.Engine.Physics;

namespace Overvault.Character.Tests;

public class WrapperTests : PlayerTest
{
    private OstelCharacterControllerWrapper Wrapper => Rig.Wrapper;

    [Fact]
    public void Moves_are_summed_and_applied_once_but_none_is_kept_from_while_it_was_disabled()
    {
        World.Run(0.5f);
        Wrapper.Enabled = false;
        // Made while disabled, these requests must leave no trace: a kept move would show as 20 m
        // along X and a turn of 90 degrees.
        Wrapper.MoveAndRotate(Vector3.UnitX * 20f, Rotation.FromYaw(90f));
        Wrapper.Jump(2f);
        Wrapper.Enabled = true;

        var from = Position;
        Wrapper.Move(Vector3.UnitZ * 0.1f);
        Wrapper.MoveAndRotate(Vector3.UnitZ * 0.1f, Rotation.FromYaw(10f));
        Assert.Equal(from, Position);
        // Nothing moves before the first step, which applies 0.1 + 0.1 = 0.2 m. The second step
        // would add to that if the sum were not cleared.
        World.Step();
        World.Step();
        Check.Near(from + Vector3.UnitZ * 0.2f, Position, 0.01f);
        Check.NearAngle(10f, Rig.Root.Transform.Yaw, 0.5f);
    }

    [Fact]
    public void In_rigid_body_mode_root_motion_drives_the_body()
    {
        Wrapper.useRigidbody = true;
        // The mode is chosen before the reset, and the height set after it must reach the capsule
        // collider.
        Wrapper.Reset();
        Wrapper.Height = 1.7f;
        Steer(0f, 1f, 2f);

        Check.Near(new Vector3(0f, 0f, 5f), MeasureVelocity(), 0.5f);
        Assert.Equal(Rig.Root.Get<KinematicBody>().Velocity, Wrapper.Velocity);
        Assert.Equal(5f, Wrapper.GetCurrentGroundSpeed(), 0.5f);
        Assert.Equal((0f, 0f, 1.7f), (Position.Y, Wrapper.MaxStepHeight, Rig.Root.Get<CapsuleCollider>().Height));
        // The body does the moving in this mode, so the capsule mover has to be off.
        Assert.False(Rig.Root.Get<CapsuleMover>().Enabled);
    }

    [Fact]
    public void The_jump_button_shows_only_while_gravity_is_on()
    {
        Wrapper.jumpBtn = World.Create("Jump");
        foreach (bool gravity in new[] { false, true })
        {
            Wrapper.gravityEnabled = gravity;
            World.Step();
            Assert.Equal(gravity, Wrapper.jumpBtn.IsActive);
        }
    }

    [Fact]
    public void Ground_on_another_layer_counts_once_the_height_has_stood_still()
    {
        (Wrapper.GroundLayers, Wrapper.automaticForceGroundedWhenCharacterYUnchanged) = (LayerMask.None, true);
        // With no ground layer the floor itself cannot count. After 0.8 s the unchanged height is
        // not enough yet; after 1.3 s it is.
        World.Run(0.8f);
        Assert.False(Wrapper.IsGrounded);
        World.Run(0.5f);
        Assert.True(Wrapper.IsGrounded);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.25f)]
    public void A_crack_or_a_lip_never_holds_the_character_in_a_fall(float crack)
    {
        // The first block ends at -crack / 2 and the second begins at crack / 2: for 0.4 the gap
        // runs from -0.2 to 0.2, with both tops at 3 m.
        Obstacle(-5f, 3f, 5f - crack / 2f);
        Obstacle(crack / 2f, 3f, 5f);
        // The drops are over the middle of the crack, then 0.1 m and 0.25 m beyond the far edge,
        // where the capsule can catch on the lip.
        foreach (float z in new[] { 0f, 5.1f + crack / 2f, 5.25f + crack / 2f })
        {
            Teleport(new Vector3(0f, 4f, z));
            World.Run(4f);
            AssertInControl();
        }
    }

    [Fact]
    public void Stairs_and_ramps_are_run_up_and_down_without_a_fall()
    {
        World.Stairs(Vector3.UnitZ * 5f, steps: 15, riser: 0.18f, tread: 0.28f);
        // The stairs climb 15 * 0.18 = 2.7 m over 4.2 m, and the ramp, turned about, comes down
        // from the same height where they end, at z = 9.2.
        World.Ramp(Vector3.UnitZ * 15.2f, run: 6f, rise: 2.7f, yaw: 180f);
        Devices.Press(Key.LeftShift);
        foreach (float way in new[] { 1f, -1f })
        {
            Devices.LeftStick = Vector2.UnitY * way;
            // For way 1 the run starts at z = 0 with yaw 0 and must pass z = 20; for way -1 it
            // starts at z = 20 with yaw 180 and must pass z = 0.
            Teleport(Vector3.UnitZ * (10f - 10f * way), yaw: 90f - 90f * way);
            World.Run(3.5f, afterEachFrame: () => Assert.Equal(CharacterState.Locomotion, State));
            Assert.True((Position.Z - 10f) * way > 10f);
        }
    }
}
