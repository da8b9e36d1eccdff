/*
 * Sends a matched runner, or a bare walker, along a navigation path and checks where it goes.
 * Create picks one of two agent-driven generators, and AssertGoesRoundTheWall builds the obstacle,
 * sets the destination and judges the route. The tests differ in who moves the body: either root
 * motion does, with the agent only supplying the path, or the agent does, with root motion off.
 * The last two check the predicted goal itself and what happens with no agent.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Rigs;
using Overvault.Data;
using Overvault.Engine.Navigation;

namespace Overvault.Runtime.Tests;

public class AgentGeneratorTests : OverlayTest
{
    // Matching rounds a path's corners off, at a run by well over a metre.
    private const float Clearance = 1.6f;

    private static readonly Vector3 s_goal = new(0f, 0f, 14f);

    [Theory]
    [InlineData(false, 4f)]
    [InlineData(false, 5f)]
    [InlineData(true, 4f)]
    [InlineData(true, 5f)]
    public void Root_motion_carries_a_runner_round_a_wall(bool alongPath, float speed)
    {
        var generator = Create(alongPath, speed);
        generator.ApplyRootSpeedToNavAgent = false;
        Spawn(model =>
        {
            // The runner comes with a generator already, which has to go before another takes its
            // place.
            model.Get<KeshTrajectoryGenerator>().DestroyNow();
            model.Add(generator);
            // With both speeds at zero the agent plans the way but cannot carry or turn the
            // runner, so any progress comes from root motion.
            model.Add(new NavigationAgent { Speed = 0f, AngularSpeed = 0f });
        });

        // Heading straight for the end of a bent prediction would cut the corner.
        Runner.AngularErrorWarpMethod = EAngularErrorWarpMethod.TrajectoryHeading;
        AssertGoesRoundTheWall(Runner);
    }

    [Theory]
    [InlineData(ETrajectoryControlMode.AI_Basic)]
    [InlineData(ETrajectoryControlMode.AI_Complex)]
    public void The_input_driven_generator_follows_an_agent_too(ETrajectoryControlMode mode)
    {
        Spawn(model =>
        {
            var generator = model.Get<KeshTrajectoryGenerator>();
            (generator.ControlMode, generator.ApplyRootSpeedToNavAgent) = (mode, false);
            (generator.SampleRate, generator.PositionBias) = (20f, 15f);
            model.Add(new NavigationAgent { Speed = 0f, AngularSpeed = 0f });
        });
        Runner.AngularErrorWarpMethod = EAngularErrorWarpMethod.TrajectoryHeading;
        AssertGoesRoundTheWall(Runner);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_agent_carries_a_runner_round_a_wall_at_the_pace_of_its_animation(bool alongPath)
    {
        World.Floor();
        World.AddSearchManager();
        var model = RunnerSkeleton.Model.Spawn(World);
        var runner = model.Add(
            new KeshAnimator { AnimData = [RunnerDatabase.Shared], RootMotion = EKeshRootMotion.Off }
        );
        // ApplyRootSpeedToNavAgent stays at its default here, unlike in the root motion tests. The
        // agent starts at speed 0 and root motion is off, so the runner arrives only if the agent
        // is given the pace of the animation.
        model.Add(Create(alongPath, 5f));
        model.Add(new NavigationAgent { Speed = 0f, StoppingDistance = 0.5f });
        AssertGoesRoundTheWall(runner);
    }

    [Fact]
    public void A_fine_prediction_at_a_low_frame_rate_does_not_overshoot_the_path()
    {
        World.Floor();
        World.Create("Surface").Add<NavigationSurface>();
        var walker = World.Create("Walker");
        // At 40 samples a second a sample lasts 0.025 s, less than the 0.033 s frame used below.
        var generator = walker.Add(new KeshTrajectoryGenerator_AI { MaxSpeed = 5f, SampleRate = 40f });
        // A single trajectory point, one second ahead: at 5 m/s it should settle 5 m down the
        // path.
        generator.SetGoalRequirements([1f]);
        walker.Add(new NavigationAgent { Speed = 0f }).Destination = s_goal;

        // The check runs after each frame, so a brief overshoot fails too. The upper bound allows
        // 5% over the 5 m.
        World.Run(2f, 1f / 30f, () => Assert.InRange(generator.GetCurrentGoal()[0].Position.Z, 0f, 5.25f));
        Assert.Equal(5f, generator.GetCurrentGoal()[0].Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_agent_the_runner_stands_still(bool alongPath)
    {
        Spawn(model =>
        {
            model.Get<KeshTrajectoryGenerator>().DestroyNow();
            model.Add(Create(alongPath, 4f));
        });
        World.Run(1f);

        // The lack of an agent is reported in the log, and the runner may drift by no more than 2
        // cm.
        Logged.Expect("Cannot find a navigation agent");
        Check.Near(Vector3.Zero, Root.Position.Flat(), 0.02f);
    }

    private static AgentTrajectoryGenerator Create(bool alongPath, float speed)
    {
        AgentTrajectoryGenerator generator = alongPath
            ? new KeshTrajectoryGenerator_AI()
            : new KeshTrajectoryGenerator_BasicAI();
        generator.MaxSpeed = speed;
        return generator;
    }

    private void AssertGoesRoundTheWall(KeshAnimator runner)
    {
        // The wall spans x from -6 to 4, so the shorter way from the origin to the goal passes its
        // right end.
        World.Block(new Vector3(-1f, 0f, 6f), new Vector3(10f, 3f, 0.5f));
        World.Create("Surface").Add(new NavigationSurface { Settings = new() { AgentRadius = Clearance } });
        runner.Owner.Get<NavigationAgent>().Destination = s_goal;

        float widest = 0f;
        World.Run(9f, afterEachFrame: () => widest = MathF.Max(widest, runner.Transform.Position.X));

        Check.Near(s_goal, runner.Transform.Position, 1.5f);
        // Less than 4.2 would mean cutting through or scraping the end at x = 4; the clearance of
        // 1.6 m puts the path's corner near 5.6, and 8 leaves room for a wide turn.
        Assert.InRange(widest, 4.2f, 8f);
        // The way is roughly 18 m, about 4.5 s at 4 m/s, so the 9 s run leaves time to stop and
        // settle into idle.
        Assert.True(runner.IsIdle);
    }
}
