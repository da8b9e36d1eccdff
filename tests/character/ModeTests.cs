/*
 * Checks the speed, direction and facing of each way of moving, and how the modes give way to one
 * another. Keys and stick set the mode, Steer lets it settle, and the velocity is compared in
 * world space. Some tests read the animator's warp rate or the trajectory generator's top speed
 * instead, where a single frame matters. The last two swap the parts that move the model and watch
 * for allocations.
 */
namespace Overvault.Character.Tests;

public class ModeTests : PlayerTest
{
    [Theory]
    [InlineData(1.6f, 0f, 0.5f)]
    [InlineData(5f, 0f, 1f)]
    [InlineData(5f, -1f, 0f)]
    [InlineData(8f, 0f, 1f, Key.LeftShift)]
    [InlineData(1.8f, 0f, 1f, Key.LeftControl)]
    [InlineData(3f, 0f, 1f, Key.LeftAlt)]
    [InlineData(3f, 1f, 0f, Key.LeftAlt)]
    [InlineData(3f, 0f, -1f, Key.LeftAlt)]
    [InlineData(1.5f, 1f, 0f, Key.LeftControl, Key.LeftAlt)]
    [InlineData(1.5f, -0.71f, -0.71f, Key.LeftAlt, Key.LeftControl)]
    public void Each_mode_reaches_its_speed_in_the_direction_of_the_stick(
        float speed,
        float x,
        float y,
        params Key[] keys
    )
    {
        // Pressed one after another with time between, so that the order counts: crouching before
        // strafing and strafing before crouching must both end at 1.5.
        foreach (var key in keys)
        {
            Devices.Press(key);
            World.Run(0.3f);
        }
        Steer(x, y, 2.5f);

        // Normalised, so that the stick gives only the direction and the row gives the speed. The
        // last row's (-0.71, -0.71) at 1.5 becomes about -1.06 on each axis.
        Check.Near(new Vector3(x, 0f, y).Normalized() * speed, MeasureVelocity(), speed * 0.1f);
        // A strafing runner keeps facing the camera's way, which is 0 here, while the others turn
        // to where they go.
        Check.NearAngle(Character.Strafing ? 0f : new Vector3(x, 0f, y).Yaw(), Rig.Root.Transform.Yaw, 8f);
    }

    [Fact]
    public void The_heading_is_warped_faster_the_faster_the_goal_rising_at_once_and_falling_smoothly()
    {
        var animator = Rig.Animator;
        var (walk, run) = (Character.config!.walkSettings, Character.config.runSettings);
        Steer(0f, 0.5f, 2.5f);
        Assert.Equal(walk.angularWarpRate, animator.m_angularErrorWarpRate, 0.5f);
        Steer(0f, 1f, 2.5f);
        float running = animator.m_angularErrorWarpRate;
        Assert.Equal(run.angularWarpRate, running, 1f);

        // Set below the goal first, from where one step must bring it all the way up, and then
        // above it, where one step takes off only a part.
        animator.m_angularErrorWarpRate = 10f;
        World.Step();
        Assert.Equal(running, animator.m_angularErrorWarpRate, 0.1f);

        // A tenth of the way down for each hundredth of a second.
        animator.m_angularErrorWarpRate = running + 60f;
        World.Step();
        Assert.Equal(running + 60f - 60f * 10f * Stepping.Frame, animator.m_angularErrorWarpRate, 0.1f);
    }

    [Fact]
    public void A_camera_that_is_turned_round_reverses_travel()
    {
        Camera.Rotation = Rotation.FromYaw(180f);
        Devices.Press(Key.W);
        World.Run(2.5f);
        Check.Near(new Vector3(0f, 0f, -5f), MeasureVelocity(), 0.5f);
    }

    [Fact]
    public void Forbidding_to_run_gives_a_walk_at_full_stick()
    {
        Character.canRun = false;
        Steer(0f, 1f, 2f);
        Check.Near(new Vector3(0f, 0f, 1.6f), MeasureVelocity(), 0.16f);
    }

    /// <summary>
    /// One flag makes both cases: true crouches with running allowed, false stands upright with
    /// running forbidden. The range holds the speeds of both, 1.8 and 1.6.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gentle_stick_gives_a_steady_pace_to_a_runner_who_crouches_or_may_not_run(bool crouches)
    {
        World.Step();
        (Character.Crouching, Character.canRun) = (crouches, crouches);
        Steer(0f, 0.5f, 2f);
        World.Run(3f, afterEachFrame: () => Assert.InRange(Rig.Wrapper.GetCurrentGroundSpeed(), 1.4f, 2f));
    }

    [Fact]
    public void Sprint_and_crouch_leave_each_other_the_right_speed()
    {
        Devices.Press(Key.LeftShift);
        Steer(0f, 1f, 1f);
        // LeftShift stays down through both taps, so standing up again must bring back the
        // sprint's 8. Released during a crouch, it must leave the crouch's 1.8 alone.
        World.Tap(Key.LeftControl);
        World.Tap(Key.LeftControl);
        Assert.Equal(8f, Character.keshTrajectoryGenerator.MaxSpeed);

        World.Tap(Key.LeftControl);
        Devices.Release(Key.LeftShift);
        World.Step();
        Assert.Equal(1.8f, Character.keshTrajectoryGenerator.MaxSpeed);
    }

    [Fact]
    public void A_strafe_target_is_faced_and_gives_the_camera_back_even_if_set_twice()
    {
        World.Step();
        // The targets are 500 away, so the 9 or so travelled in three seconds turn the bearing by
        // only about a degree. Facing 90 shows that the second target won.
        Character.movement.SetStrafeTarget(World.Create("First", new Vector3(-500f, 0f, 0f)).Transform);
        Character.movement.SetStrafeTarget(World.Create("Second", new Vector3(500f, 0f, 0f)).Transform);
        Camera.Rotation = Rotation.FromYaw(180f);
        Steer(0f, 1f, 3f);
        Check.Near(new Vector3(0f, 0f, -3f), MeasureVelocity(), 0.3f);
        Check.NearAngle(90f, Rig.Root.Transform.Yaw, 8f);

        Character.movement.ClearStrafeTarget();
        // Were the second call to remember what the first had put in the camera's place, clearing
        // would give that back instead of the camera.
        Assert.Same(Camera, Character.keshTrajectoryGenerator.m_camTransform);
        Assert.False(Character.Strafing);
    }

    [Fact]
    public void A_decoupled_character_is_moved_along_its_prediction_with_its_model_in_tow()
    {
        using (World.Assemble())
        {
            // The parkour and root motion parts are removed before the decoupling ones go in, so
            // that a single mechanism moves the character. The model may trail by 0.3, hence the
            // 0.4 allowed below.
            Rig.Parkour.DestroyNow();
            Rig.Model.Get<Runtime.KeshRootMotionApplicator>().DestroyNow();
            Rig.Animator.AnimationRoot = Rig.Model.Transform;
            Rig.Model.Add(new Runtime.KeshDecoupleMotionApplicator { ControllerWrapper = Rig.Wrapper });
            var decoupler = Rig.Root.Add(new Runtime.KeshAnimationDecoupler { MaxDecouple = 0.3f });
            decoupler.OnUpdateMoveLogic.Add(Character.movement.UpdateMovementLogic);
        }

        Steer(0f, 1f, 2.5f);

        Check.Near(new Vector3(0f, 0f, 5f), MeasureVelocity(), 0.5f);
        Check.Near(Position, Rig.Model.Transform.Position, 0.4f);
    }

    [Fact]
    public void A_frame_of_running_allocates_nothing()
    {
        // Gets the runner up to speed outside the measurement, so that what is allocated on
        // starting does not count. The forty legs then turn a quarter each, ten times round.
        Steer(0f, 1f, 3f);
        Check.AllocatesNothing(() =>
        {
            for (int leg = 0; leg < 40; leg++)
            {
                var way = Angle.Direction(90f * leg);
                Steer(way.X, way.Z, 1.5f);
            }
        });
    }
}
