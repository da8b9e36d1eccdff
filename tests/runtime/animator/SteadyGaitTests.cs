namespace Overvault.Runtime.Tests;

/// <summary>The shipped runner holding its stick steady.</summary>
public class SteadyGaitTests : OverlayTest
{
    // At 8 m/s the sprint loop and the end of the change from the run are nearly equal matches, on either bend.
    [Theory]
    [InlineData(20f)]
    [InlineData(-40f)]
    public void The_current_pose_s_favour_keeps_a_sprint_round_a_bend_from_thrashing(float turnRate)
    {
        Spawn();
        Generator.MaxSpeed = 8f;
        float way = 0f;
        World.Run(2.5f, afterEachFrame: Steer);

        int transitions = 0;
        Runner.OnPoseChange.Add(_ => transitions++);
        World.Run(4f, afterEachFrame: Steer);
        Assert.Equal(("sprint_loop", 0), (Runner.GetChosenClip()!.Name, transitions));

        void Steer()
        {
            way += turnRate * Stepping.Frame;
            var ahead = Angle.Direction(way);
            Generator.SetInput(new Vector2(ahead.X, ahead.Z));
        }
    }
}
