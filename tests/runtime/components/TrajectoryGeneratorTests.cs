using Overvault.Data;

namespace Overvault.Runtime.Tests;

public class TrajectoryGeneratorTests : WorldTest
{
    private static readonly float[] s_times = [-0.5f, -0.25f, 0f, 0.5f, 2f];

    private readonly KeshTrajectoryGenerator _generator;

    public TrajectoryGeneratorTests()
    {
        _generator = World
            .Create("Character", new Vector3(70f, 3f, -20f), yaw: 90f)
            .Add(new KeshTrajectoryGenerator { CustomInput = true });
        _generator.SetGoalRequirements(s_times);
    }

    [Fact]
    public void A_character_at_rest_is_asked_for_no_move_and_no_turn()
    {
        AssertAtRest();
        World.Run(0.1f);
        AssertAtRest();
        _generator.InputVector = Vector3.UnitZ;
        World.Run(1f, afterEachFrame: () => _generator.Transform.Position += Vector3.UnitZ);
        _generator.Enabled = false;
        AssertAtRest();

        void AssertAtRest()
        {
            foreach (var point in _generator.GetCurrentGoal())
            {
                Assert.Equal(Vector3.Zero, point.Position);
                Check.NearAngle(90f, point.FacingAngle);
            }
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(47)]
    [InlineData(144)]
    public void The_past_points_trail_a_moving_character_in_every_frame(int rate)
    {
        World.Step();
        World.Run(
            2f,
            1f / rate,
            () =>
            {
                float reached = MathF.Min((float)World.Clock.Time - 0.04f, 0.5f);
                Assert.Equal(-2f * MathF.Max(reached, 0f), _generator.GetCurrentGoal()[0].Position.X, 0.1f);
                _generator.Transform.Position += Vector3.UnitX * 2f / rate;
            }
        );
    }

    [Theory]
    [InlineData(ETrajectoryMoveMode.Normal, 225f)]
    [InlineData(ETrajectoryMoveMode.Strafe, 180f)]
    public void The_prediction_follows_the_input_as_the_camera_sees_it(ETrajectoryMoveMode mode, float facing)
    {
        var camera = World.Create("Camera").Transform;
        camera.Rotation = Rotation.Euler(30f, 180f, 0f);
        (_generator.RelativeCameraTransform, _generator.TrajectoryMode) = (camera, mode);
        _generator.SetInput(Vector2.One);
        World.Run(30f);

        var (position, yaw) = _generator.ExtractMotion(0.33f);
        Check.Near(Angle.Direction(225f) * 4f * 0.33f, position, 0.01f);
        Check.NearAngle(facing, yaw);
        Check.Near(Angle.Direction(225f) * 4f * 1.95f, _generator.ExtractMotion(9f).Position, 0.01f);
        Check.Near(Angle.Direction(135f), _generator.GetRelativeInputVector());
    }

    [Fact]
    public void A_goal_in_the_characters_space_and_a_forced_past_come_back_in_world_orientation()
    {
        World.Run(1f);
        _generator.SetGoal([.. s_times.Select(time => new TrajectoryPoint(Vector3.UnitZ * 2f * time, 10f * time))]);
        var goal = _generator.GetCurrentGoal();
        Check.Near(new Vector3(-0.5f, 0f, 0f), goal[1].Position, 0.07f);
        Check.Near(new Vector3(3.9f, 0f, 0f), goal[4].Position, 0.01f);
        Check.NearAngle(109.5f, goal[4].FacingAngle);

        _generator.ForcePastTrajectoryByVelocity(new Vector3(0f, 0f, -3f));
        Check.Near(new Vector3(0f, 0f, 1.5f), _generator.GetCurrentGoal()[0].Position, 0.01f);
        Check.NearAngle(180f, goal[0].FacingAngle);
    }

    [Fact]
    public void Bad_times_and_a_navigation_mode_without_an_agent_are_refused()
    {
        _generator.SetGoalRequirements(null);
        Logged.Expect("with null prediction times");
        _generator.SetGoalRequirements([]);
        Logged.Expect("with no prediction times set");
        World.Step();

        _generator.ControlMode = ETrajectoryControlMode.AI_Basic;
        Assert.Equal(ETrajectoryControlMode.UserInput, _generator.ControlMode);
        var module = Asset.Create<TrajectoryGeneratorModule>();
        module.ControlMode = ETrajectoryControlMode.AI_Complex;
        _generator.SetTrajectoryModule(module);
        World.Step();
        Logged.Expect("The trajectory has been reverted to user control mode.");
        Assert.Equal(s_times.Length, _generator.GetCurrentGoal().Length);
    }
}
