using Overvault.Data;

namespace Overvault.Runtime.Tests;

/// <summary>What the search makes of a single candidate: whether the next pose is kept, and what a pose costs.</summary>
public class CandidateTests : GliderTest
{
    [Fact]
    public void A_next_pose_within_tolerance_is_not_kept_once_the_required_tags_leave_it()
    {
        Spawn(new() { NextPoseToleranceDistance = 2f });
        RunAhead(3f);
        string playing = Clip;
        Glider.UseNextPoseTolerance = true;
        World.Run(1f);
        Assert.Equal(playing, Clip);

        Glider.SetRequiredTag("Crouch");
        World.Run(1f);
        Assert.Equal("Creep", Clip);
    }

    // Against the run at 4 m/s, in the rest pose like every glide, a candidate differs only in its speed and its path.
    // Its pose costs the difference in speed times the body's weight of 3. Its path, whose points lie 0.5 s behind and
    // 0.25 s, 0.5 s and 1 s ahead, is off by 2.25 s times that difference: at 5 a metre, times 1 less the ratio of 0.6.
    [Theory]
    [InlineData("Run", 0f, 0f)]
    [InlineData("Strut", 1.2f, 1.8f)]
    [InlineData("Creep", 9f, 13.5f)]
    public void A_candidates_costs_are_its_distances_times_their_weights(string clip, float pose, float trajectory)
    {
        Spawn(
            new()
            {
                DoNotSearch = true,
                EnableIdle = false,
                StartPoseOverride = PoseOf("Run", 0.5f),
            }
        );
        World.Step();
        var weights = Glider.CurrentCalibration;
        Assert.Equal(
            (0.6f, 3f, 5f),
            (weights.PoseTrajectoryRatio, weights.PoseVelocityWeight, weights.TrajPosMultiplier)
        );

        ref readonly var candidate = ref Gliding.Poses[PoseOf(clip, 0.5f)];
        Assert.Equal(pose, Glider.ComputePoseCost(candidate), 1e-3f);
        Assert.Equal(trajectory, Glider.ComputeTrajectoryCost(candidate), 1e-3f);
    }
}
