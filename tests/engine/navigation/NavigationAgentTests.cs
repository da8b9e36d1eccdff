/*
 * Walks agents over small built worlds and one whole level, and checks how they accelerate, brake,
 * cross links, avoid others and refuse bad destinations. The constructor adds a navigation
 * surface; a test then builds its ground, creates agents, sets destinations and runs the world for
 * a stretch of simulated time. Two helpers supply what many tests share: an agent with a speed of
 * 5, and a pair of roofs joined by a link. Expected times and distances rest on those numbers.
 */
using Overvault.Engine.Navigation;
using Overvault.Engine.Physics;

namespace Overvault.Engine.Tests.Navigation;

public class NavigationAgentTests : WorldTest
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    public NavigationAgentTests() => World.Create("Navigation").Add<NavigationSurface>();

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void An_agent_speeds_up_waits_when_stopped_and_brakes_for_its_destination(float stoppingDistance)
    {
        World.Floor(60f);
        var agent = Agent(default);
        (agent.StoppingDistance, agent.Destination) = (stoppingDistance, Vector3.UnitX * 25f);
        // Known as soon as the destination is set, before the world has taken a step.
        Assert.Equal(25f, agent.RemainingDistance);

        World.Run(0.25f);
        // 2 m/s after a quarter of a second is 8 m/s², so the full 5 m/s is reached after 0.625 s,
        // well within the next run.
        Assert.Equal(2f, agent.Velocity.X, 0.01f);
        World.Run(1f);
        Check.Near(Vector3.UnitX * 5f, agent.Velocity, 0.01f);
        Check.NearAngle(90f, agent.Transform.Yaw);

        // Stopping keeps the destination: the agent goes on once the flag is cleared, without
        // being given a new one.
        agent.IsStopped = true;
        World.Run(1f);
        Assert.Equal(default, agent.Velocity);
        agent.IsStopped = false;
        World.Run(6f);
        // For a stopping distance of 2 this allows 1.85 to 2, for 0 it allows -0.15 to 0: the
        // agent may roll slightly past the mark but must not stop short of it.
        Assert.InRange(agent.RemainingDistance, stoppingDistance - 0.15f, stoppingDistance);
        Assert.Equal(default, agent.Velocity);
    }

    /// <summary>
    /// With -1 the agent enters the link at its End, so the far end that it reports is the link's
    /// Start.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void On_a_manual_link_the_script_owns_the_transform_and_the_end_lies_ahead(float direction)
    {
        TwoRoofs();
        var agent = Agent(Forward * -8f * direction);
        (agent.AutoTraverseLinks, agent.Destination) = (false, Forward * 8f * direction);
        World.RunUntil(() => agent.IsOnLink, 3f);
        Check.Near(Forward * 3f * direction, agent.LinkEnd);

        // Puts the agent in mid-air between the roofs and gives it a new destination. Neither may
        // end the link or move the transform until the script completes the link.
        agent.Transform.Position = Vector3.UnitY;
        agent.Destination = Forward * 9f * direction;
        World.Run(0.5f);
        Assert.True(agent.IsOnLink && agent.Transform.Position == Vector3.UnitY);

        agent.CompleteLink();
        World.Step();
        // More than 4 m/s after a single step: the agent does not speed up from rest after a link.
        // It then heads for the destination set while it was on the link.
        Assert.True(!agent.IsOnLink && agent.Velocity.Z * direction > 4f);
        World.Run(3f);
        Check.Near(Forward * 9f * direction, agent.Transform.Position);
    }

    [Fact]
    public void A_disabled_agent_has_no_velocity_and_no_link_and_goes_on_from_where_it_is_enabled()
    {
        TwoRoofs();
        var agent = Agent(Forward * -8f);
        agent.Destination = Forward * 8f;
        World.RunUntil(() => agent.IsOnLink, 3f);

        // Velocity and link are dropped at once, without a step.
        agent.Enabled = false;
        Assert.True(!agent.IsOnLink && agent.Velocity == default);
        // Back over the first roof and half a metre above it. The destination is not set again, so
        // the agent must plan from here and take the link anew.
        agent.Transform.Position = new Vector3(4f, 0.5f, -9f);
        agent.Enabled = true;
        World.Run(6f);
        Check.Near(Forward * 8f, agent.Transform.Position);
    }

    /// <summary>
    /// The agent sits on the same object as a mover. Without speed it leaves the transform alone
    /// and only keeps its path up to date from wherever the mover has got to.
    /// </summary>
    [Fact]
    public void An_agent_without_speed_only_plans_and_can_steer_a_mover_round_a_wall_and_over_a_link()
    {
        TwoRoofs();
        World.Block(Forward * -8f, new(5f, 3f, 0.2f));
        var mover = World.Mover(Forward * -12f);
        var agent = mover.Owner.Add(
            new NavigationAgent
            {
                Speed = 0f,
                Acceleration = 0f,
                Destination = Forward * 8f,
            }
        );
        World.Run(0.5f);
        // Too short for the whole path, which also bends round the wall and over the link. The
        // copy stops at two corners: where the agent is and where it should steer.
        var corners = new Vector3[2];
        Assert.Equal(2, agent.CopyCorners(corners));
        Assert.Equal([Forward * -12f, agent.SteeringTarget], corners);
        Assert.Equal(new Placement(Forward * -12f), mover.Transform.Placement);

        World.Run(
            7f,
            afterEachFrame: () =>
                mover.Move((agent.SteeringTarget - mover.Transform.Position).Flat().ClampLength(0.07f))
        );
        Check.Near(Forward * 8f, mover.Transform.Position, 0.01f);
    }

    [Fact]
    public void Agents_that_cross_head_on_keep_clear_and_those_with_one_goal_make_room()
    {
        World.Floor(40f);
        // One agent on each side of the centre, 10 m out, each heading for the opposite side, so
        // all four paths meet in the middle at the same time.
        var agents = Enumerable.Range(0, 4).Select(i => Agent(Angle.Direction(i * 90f) * 10f)).ToList();
        agents.ForEach(agent => agent.Destination = -agent.Transform.Position);
        World.Run(7f, afterEachFrame: () => Assert.True(Closest() > 0.7f));
        Assert.All(agents, agent => Assert.Equal(0f, agent.RemainingDistance));

        // Now all four share one goal. They cannot stand on the same spot, so they must settle
        // around it, nearly at rest and still apart.
        agents.ForEach(agent => (agent.StoppingDistance, agent.Destination) = (1f, default));
        World.Run(6f);
        Assert.True(Closest() > 0.7f);
        Assert.All(agents, agent => Assert.True(agent.Velocity.Length() < 0.1f));

        // The smallest distance between any two agents, measured between their positions.
        float Closest() =>
            agents.Min(a =>
                agents.Where(b => b != a).Min(b => Vector3.Distance(a.Transform.Position, b.Transform.Position))
            );
    }

    /// <summary>
    /// The agent runs from -10 to 10 along Z. The first two numbers are the obstacle's place on
    /// that line and its signed speed, so 8 and -3 come towards the agent, while -6 and 2 move
    /// ahead of it, more slowly.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1.8f, true)] // a body standing in the way
    [InlineData(8f, -3f, 0f, 1.8f, true)] // one running at the agent
    [InlineData(-6f, 2f, 0f, 1.8f, true)] // one overtaken
    [InlineData(0f, 0f, 1.5f, 0.6f, true)] // a camera at head height
    [InlineData(0f, 0f, 2.6f, 0.6f, false)] // a camera overhead
    public void Agents_pass_beside_an_obstacle_that_they_do_not_move(
        float start,
        float speed,
        float height,
        float tall,
        bool inTheWay
    )
    {
        World.Floor(40f);
        var agent = Agent(Forward * -10f);
        var obstacle = World
            .Create("Obstacle", new Vector3(0f, height, start))
            .Add(
                new NavigationObstacle
                {
                    Radius = 0.3f,
                    Height = tall,
                    BaseOffset = tall / 2f,
                }
            );
        agent.Destination = Forward * 10f;
        float closest = float.MaxValue;
        World.Run(
            6f,
            afterEachFrame: () =>
            {
                // The test moves the obstacle itself, after each frame, and then measures. Height
                // is left out, or an obstacle overhead would seem far away when the agent passes
                // right beneath it.
                obstacle.Transform.Position += Forward * speed * Stepping.Frame;
                var between = agent.Transform.Position - obstacle.Transform.Position;
                closest = MathF.Min(closest, new Vector2(between.X, between.Z).Length());
            }
        );

        Assert.Equal(0f, agent.RemainingDistance);
        // An obstacle in the way must never be touched; one overhead must not cause a detour, so
        // the agent passes within 0.1 m of its axis.
        Assert.True(inTheWay ? closest > agent.Radius + obstacle.Radius : closest < 0.1f, $"Closest {closest}");
    }

    [Theory]
    [InlineData(null, 0f, 0.6f)]
    [InlineData(3.2f, 1.45f, 1.6f)] // somebody stands where it would land
    [InlineData(-3f, 1.45f, 1.6f)] // or where it would take off
    [InlineData(0f, 1.45f, 1.6f)] // or in the way across
    public void An_agent_waits_a_while_for_somebody_at_a_link_and_then_crosses_beside_them(
        float? standing,
        float shortestWait,
        float longestWait
    )
    {
        TwoRoofs();
        var agent = Agent(Forward * -8f);
        var obstacle = World
            .Create("Obstacle", Forward * (standing ?? 0f))
            .Add(new NavigationObstacle { Radius = 0.3f });
        // With null the obstacle is switched off, which gives the time needed when nobody is
        // there.
        obstacle.Enabled = standing is not null;
        agent.Destination = Forward * 8f;
        // It wants the link from 2.5 m off the take-off.
        World.RunUntil(() => Vector3.Distance(agent.Transform.Position, Forward * -3f) < 2.5f, 3f);

        float waited = 0f;
        float closest = float.MaxValue;
        // Counts only time off the link, including the walk up to it: 2.5 m at 5 m/s is 0.5 s,
        // which fits under the 0.6 allowed with nobody there. A lower bound of 1.45 therefore
        // means about a second of real waiting. The limit of 5 ends the loop if the agent never
        // crosses.
        for (; agent.Transform.Position.Z < 3f && waited < 5f; waited += agent.IsOnLink ? 0f : Stepping.Frame)
        {
            World.Step();
            var between = agent.Transform.Position - obstacle.Transform.Position;
            closest = MathF.Min(closest, new Vector2(between.X, between.Z).Length());
        }

        Assert.InRange(waited, shortestWait, longestWait);
        Assert.True(standing is null || closest >= agent.Radius + obstacle.Radius, $"Closest {closest}");
    }

    [Fact]
    public void Off_the_mesh_and_with_nonsense_it_says_so_and_stands_still()
    {
        World.Floor(10f);
        // The floor reaches 5 m from the centre, so the agent stands far outside it. The first
        // destination is a proper one, the second is refused.
        var agent = Agent(Forward * 50f);
        agent.Destination = default;
        agent.Destination = new Vector3(float.NaN);
        World.Run(0.5f);

        Logged.Expect("no navigation mesh under the agent");
        Logged.Expect("Refused the destination");
        Assert.True(!agent.HasPath && agent.Transform.Position == Forward * 50f);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(15f)]
    public void Agents_roam_a_whole_level_in_good_time_on_its_floors_and_out_of_its_walls(float fps)
    {
        DockYard.Build(World);
        var random = new Random(2);
        var agent = Agent(new(-73f, 0f, -73f));
        for (int trip = 0; trip < 40; trip++)
        {
            // Heights of 0 and 3 send the agent to both storeys.
            agent.Destination = new Vector3(random.Range(-72f, 72f), random.Next(2) * 3f, random.Range(-72f, 72f));
            // Allows a tenth more than the time at full speed, plus 2 s: 100 m gets 20 * 1.1 + 2 =
            // 24 s.
            World.RunUntil(HasArrived, agent.RemainingDistance / agent.Speed * 1.1f + 2f, 1f / fps);
        }

        // Besides telling whether the trip is over, this checks the agent's position whenever it
        // is asked. The sphere starts 1.2 m up and its underside ends 0.4 m below the feet, so
        // small steps and slopes pass. On a link both checks are waived.
        bool HasArrived()
        {
            var waist = agent.Transform.Position + Vector3.UnitY * 1.2f;
            Assert.True(
                agent.IsOnLink || World.Physics.CastSphere(waist, 0.2f, -Vector3.UnitY, out _, 1.4f),
                $"It floats at {waist}."
            );
            Assert.True(agent.IsOnLink || !World.Physics.OverlapsSphere(waist, 0.35f), $"It is in a wall at {waist}.");
            return agent.RemainingDistance == 0f;
        }
    }

    [Fact]
    public void Walking_and_planning_allocate_nothing()
    {
        DockYard.Build(World);
        var (runner, chaser) = (Agent(new(-73f, 0f, -73f)), Agent(new(73f, 0f, -73f)));
        Check.AllocatesNothing(() =>
        {
            // The chaser's destination is where the runner stands now, so it changes as the runner
            // moves and planning goes on during the walk.
            for (int frame = 0; frame < 300; frame++)
            {
                (runner.Destination, chaser.Destination) = (new(73f, 0f, 73f), runner.Transform.Position);
                World.Step();
            }
        });
    }

    private NavigationAgent Agent(Vector3 position) =>
        World.Create("Agent", position).Add(new NavigationAgent { Speed = 5f });

    /// <summary>
    /// The tops lie at height 0 and reach from 2 to 14 on either side, leaving a gap of 4 m. The
    /// link's ends are 1 m in from the edges.
    /// </summary>
    private void TwoRoofs()
    {
        World.Block(new(0f, -10f, -8f), new(12f, 10f, 12f));
        World.Block(new(0f, -10f, 8f), new(12f, 10f, 12f));
        World.Create("Link").Add(new NavigationLink { Start = Forward * -3f, End = Forward * 3f });
    }
}
