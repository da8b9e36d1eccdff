/*
 * Sends a runner at obstacles of known height and depth and checks which parkour event answers,
 * how long it takes and how cleanly the body gets over. Try plays one Approach and gives back its
 * event, timing and worst errors, which the tests hold against limits. The ramp has no Approach,
 * so that case steers the stick and taps the jump itself.
 */
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Engine.Input;
using Xunit.Abstractions;

namespace Overvault.Content.Tests;

public class ParkourTests(ITestOutputHelper output) : ObstacleTest
{
    [Theory]
    [InlineData(1f, 0.5f, Parkour.LowVault, 1.1f)]
    [InlineData(1f, 3f, Parkour.LowMantle, 1f)]
    [InlineData(2f, 0.2f, Parkour.FenceClear, 2f)]
    [InlineData(2f, 3f, Parkour.Mantle, 1.5f)]
    [InlineData(2f, 60f, Parkour.Mantle, 1.5f)]
    [InlineData(3f, 0.2f, Parkour.HighFenceClear, 2.3f)]
    [InlineData(3f, 3f, Parkour.HighMantle, 1.7f)]
    public void Jumping_at_an_obstacle_takes_it_with_the_move_that_fits(
        float height,
        float depth,
        string move,
        float secondsAtARun
    )
    {
        // A move has one event for a standstill and another for a run, so the same obstacle is
        // tried both ways. The time limit below applies to the run alone.
        var standing = Try(new(height, depth, Pace.Standing, Distance: 0.35f));
        var running = Try(new(height, depth, Pace.Running, Distance: 2.4f));

        Assert.Equal((Parkour.StandingEvent(move), true), (standing.Event, standing.IsOver));
        Assert.Equal((Parkour.RunningEvent(move), true), (running.Event, running.IsOver));
        Assert.InRange(running.Seconds, 0f, secondsAtARun);
    }

    [Fact]
    public void A_high_wall_and_a_ramp_give_a_plain_jump()
    {
        Assert.Equal(Jumps.Event, Try(new(10f, 3f, Pace.Running, Distance: 2.4f)).Event);
        Assert.Equal(Jumps.Event, Try(new(10f, 3f, Pace.Standing, Distance: 0.5f)).Event);

        var foot = new Vector3(100f, 0f, 0f);
        World.Create("Ramp").Ramp(foot, foot + new Vector3(0f, 3f, 6f), width: 6f);
        Teleport(foot - Vector3.UnitZ * 8f);
        Devices.LeftStick = Vector2.UnitY;
        // The jump is tapped once the runner is within half a metre of the ramp's foot, so that
        // the slope lies right ahead when the move is chosen.
        World.RunUntil(() => Position.Z > -0.5f, 3f);
        Devices.Tap(Key.Space);
        World.Run(0.1f);
        Assert.True(Rig.Animator.CheckEventPlaying(Jumps.Event));
    }

    [Theory]
    [InlineData(Pace.Running, 5f)]
    [InlineData(Pace.Sprinting, 8f)]
    public void A_vault_keeps_the_runners_flow(Pace pace, float speed)
    {
        const float Distance = 2.6f;

        var attempt = Try(new(Obstacles.Low, Obstacles.VaultDepth, pace, Distance));

        // Position.Z plus Distance is the ground covered from a start at -Distance. At a run of 5
        // m/s the average over the vault must lie between 4.25 and 5.5 m/s.
        Assert.InRange((Position.Z + Distance) / attempt.Seconds, 0.85f * speed, 1.1f * speed);
        Assert.InRange(MeasureVelocity(0.6f).Z, 0.9f * speed, 1.1f * speed);
    }

    /// <summary>Seed 3 holds a sprinting low mantle at 30 frames a second that once rose 0.18 m in a frame.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Five_hundred_approaches_get_over_with_hands_on_the_edge_and_the_body_outside(int seed)
    {
        var random = new Random(seed);
        // ToList plays the attempts once. Left lazy, each figure and assertion below would play
        // 500 more, with fresh draws from the generator.
        var attempts = Enumerable.Range(0, 500).Select(_ => Try(Approach.Draw(random))).ToList();
        output.WriteLine(
            $"{attempts.Count(a => a.IsOver)} over; at worst: hands {attempts.Max(a => a.HandError):F3} m, "
                + $"clearance {attempts.Min(a => a.Clearance):F3} m, snap {attempts.Max(a => a.Snap):F3} m"
        );

        Assert.DoesNotContain(attempts, attempt => !attempt.IsOver || !attempt.HasGripped);
        Assert.DoesNotContain(attempts, attempt => attempt.HandError > 0.05f);
        Assert.DoesNotContain(attempts, attempt => attempt.Clearance < 0.1f);
        Assert.DoesNotContain(attempts, attempt => attempt.Snap > 0.01f || attempt.Fastest > 11f);
    }
}
