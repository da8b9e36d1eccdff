/*
 * Drives the runner of the demo controls with keys and stick, and checks gaits, strafing, slide,
 * jumps, dance and blend. The constructor stands it in a clear lane, and tests that need another
 * place call `StandAt` again. Results are read from the animator's tags and events, the root's
 * placement and the controller's shape, and a return to the General state marks the end of a slide
 * or jump.
 */
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Data;
using Overvault.Engine.Input;

namespace Overvault.Samples.Tests;

public class DemoInputTests : DemoControlsTest
{
    // A clear run up the side of the course.
    private static readonly Vector3 s_lane = new(-22f, 0f, -28f);

    /// <summary>
    /// The base constructor has loaded the scene by now, which `StandAt` needs to find the runner
    /// and the camera rig.
    /// </summary>
    public DemoInputTests() => StandAt(s_lane);

    private ExampleDemoInput Demo => The<ExampleDemoInput>();

    [Fact]
    public void The_favoured_gait_and_the_speed_follow_the_stick_and_the_sprint_key()
    {
        Press(Key.W);
        AssertGait(RunnerTags.Run, Gaits.Run.Speed);
        Press(Key.LeftShift);
        AssertGait(RunnerTags.Sprint, Gaits.Sprint.Speed);

        // The keys are let go first, so that the half-pushed stick alone decides the gait.
        Release(Key.W, Key.LeftShift);
        World.Input.Devices.LeftStick = Vector2.UnitY * 0.5f;
        AssertGait(ETags.None, Gaits.Walk.Speed);
        Assert.Equal(LocomotionSpeedRamp.Walking, The<LocomotionSpeedRamp>().m_currentSpeed);

        void AssertGait(ETags favoured, float speed)
        {
            World.Run(2f);
            Assert.Equal(favoured, Animator.FavourTags);
            Assert.Equal(speed, Demo.Velocity.Length(), 0.1f * speed);
        }
    }

    [Fact]
    public void Strafing_keeps_the_facing_and_ends_with_its_button_even_in_a_slide()
    {
        Press(Key.MouseRight, Key.D);
        World.Run(1.5f);
        Assert.Equal(RunnerTags.Strafe, Animator.RequiredTags);
        Assert.Equal(Gaits.Strafe.Speed, Demo.Velocity.Length(), 0.5f);
        Check.NearAngle(Root.Yaw + 90f, Demo.Velocity.Yaw(), 25f);

        // The strafe button is released after the slide has begun, so its release has to be
        // noticed in that state as well.
        World.Tap(Key.LeftControl);
        Release(Key.MouseRight);
        World.Run(2.5f);
        Assert.Equal((ETags.None, 90f), (Animator.RequiredTags, Animator.m_angularErrorWarpThreshold));
    }

    [Fact]
    public void A_slide_passes_under_the_gate_that_stops_a_run()
    {
        var gate = DemoControlsScene.Gate;
        StandAt(gate - Vector3.UnitZ * 9f);
        Press(Key.W);
        // This first run shows that the gate does block an upright body. W stays down through the
        // next `StandAt`, so the second approach starts running by itself.
        World.Run(3f);
        Assert.True(Root.Position.Z < gate.Z);

        StandAt(gate - Vector3.UnitZ * 9f);
        World.RunUntil(() => Root.Position.Z > gate.Z - 3f, 3f);
        World.Tap(Key.LeftControl);
        Assert.Equal(0.9f, Controller.Height);
        Film("slide", Root, 1.6f);
        World.RunUntil(() => Demo.State == ExampleDemoInput.EState.General, 1f);
        Assert.True(Root.Position.Z > gate.Z + 1f);
        // A height of 1.8 about a centre at 0.9 puts the bottom of the body at 0.9 - 1.8 / 2 = 0,
        // level with the root.
        Assert.Equal((1.8f, 0.9f), (Controller.Height, Controller.Center.Y));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_jump_lands_on_the_ground_that_is_under_its_contact(float height)
    {
        Press(Key.W);
        World.Run(1.5f);
        // The slab must be there before the tap, because the contact is checked right after it: a
        // slab at 0.5 has to give a contact height of 0.5.
        World.Create("Landing").Slab(Root.Position + new Vector3(0f, height, 8f), new(8f, 10f), Materials.Planks, 1f);
        World.Tap(Key.Space);
        Assert.Equal(height, Animator.NextEventContactRoot_Desired_World.Position.Y, 0.03f);

        Film($"leap_{height}", Root, 1.2f);
        World.RunUntil(() => Demo.State == ExampleDemoInput.EState.General, 1f);
        Assert.Equal(height, Root.Position.Y, 0.05f);
        AssertOwnWeightAndBody();
    }

    [Fact]
    public void A_jump_at_the_fence_stays_on_the_quay()
    {
        StandAt(s_lane + Vector3.UnitX * 4f, yaw: -90f);
        Press(Key.W);
        // Yaw -90 faces the fence on the negative X side, and the jump starts when the runner is
        // less than 2 m from that edge.
        World.RunUntil(() => Root.Position.X < 2f - Stage.Size.X / 2f, 3f);
        World.Tap(Key.Space);
        World.Run(2f);
        Assert.True(Root.Position.X > -Stage.Size.X / 2f);
    }

    [Fact]
    public void The_dance_loops_and_shuts_the_other_keys_out_until_it_is_ended()
    {
        World.Tap(Key.K);
        Film("dance", Root, 2.4f);
        World.Tap(Key.Space);
        Assert.True(Animator.CheckEventPlaying(DemoDatabase.Dance));

        World.Tap(Key.K);
        // The dance must have finished before Space is tried again, since it shuts that key out.
        World.RunUntil(() => Animator.IsEventComplete, 1f);
        World.Tap(Key.Space);
        Film("leap_standing", Root, 1.2f);
        Check.Near(s_lane, Root.Position, 0.1f);
    }

    [Fact]
    public void The_blend_is_leant_as_far_as_its_end_and_a_jump_leaves_it()
    {
        World.Tap(Key.L);
        for (int i = 0; i < 11; i++)
            World.Tap(Key.J);
        // However many of the eleven presses were needed, the position has to stop at exactly 1.
        Assert.Equal(1f, Animator.DesiredBlendSpacePositionX);
        World.Run(1f);
        Assert.InRange(Root.Yaw, 45f, 150f);

        World.Tap(Key.Space);
        World.RunUntil(() => Animator.IsIdle, 4f);
    }
}
