/*
 * Plays moves with the real player and saves each as a strip of evenly spaced pictures. Obstacle
 * moves are tried twice, first to learn how long they take and then to photograph them; moves
 * through the air are given their length by the test data. Shoot is called after each frame and
 * decides whether a picture is due. Its counters are never reset, which works because xUnit
 * creates a new instance for every case.
 */
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Engine.Animation;
using Overvault.Engine.Input;

namespace Overvault.Content.Tests;

/// <summary>Every move as it is played, frame after frame, in <c>artifacts/moves</c>.</summary>
public class MoveStripTests : ObstacleTest
{
    private const int Columns = 6,
        Shots = 18;

    private readonly ContactSheet _sheet = new(Columns, 320, 360);
    private int _frames,
        _shots;

    public MoveStripTests()
    {
        var stage = World.Create("Stage");
        stage.Light(Moods.BrightMorning);
        stage.Trim(new(0f, -0.1f, 0f), new(80f, 0.1f, 80f), Materials.Paving);
    }

    /// <summary>
    /// Three heights, two paces and two depths make 12 cases; the 3 m depth makes the box a
    /// platform to end on top of.
    /// </summary>
    public static TheoryData<float, float, Pace> Obstacles()
    {
        var cases = new TheoryData<float, float, Pace>();
        foreach (var (height, thin) in new[] { (1.05f, 0.5f), (2f, 0.2f), (2.9f, 0.2f) })
        {
            foreach (var pace in new[] { Pace.Standing, Pace.Running })
            {
                cases.Add(height, thin, pace);
                cases.Add(height, 3f, pace);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Over_an_obstacle(float height, float depth, Pace pace)
    {
        var approach = new Approach(height, depth, pace, pace == Pace.Standing ? 0.6f : 2f);
        float seconds = Try(approach).Seconds;

        // The narrow box reaches 0.8 m to the side. At the default 40 m it would extend past the
        // camera, which stands 6.6 m out.
        var attempt = Try(approach, () => Shoot(seconds), width: 1.6f);

        _sheet.Save($"moves/{attempt.Event}");
        Assert.True(attempt.IsOver);
    }

    [Theory]
    [InlineData("Jump", 1f, false, 1.3f, Landings.Normal)]
    [InlineData("BigJump", 1f, true, 2f, Landings.Roll)]
    [InlineData("StandingBigJump", 0f, true, 2.2f, Landings.Heavy)]
    public void Through_the_air(string name, float stick, bool big, float seconds, string landing)
    {
        Teleport(new(0f, 0f, -15f));
        Steer(0f, stick, 2f);
        Devices.Press(Key.Space);
        World.Step();
        // Letting go after a single frame asks for the small jump; holding on asks for the big
        // one.
        if (!big)
            Devices.Release(Key.Space);
        World.RunUntil(() => Rig.Animator.IsEventPlaying, 1f);
        Assert.Equal(big, Rig.Animator.GetChosenClip()!.Name.Contains("big"));

        bool hasLanded = false;
        World.Run(
            seconds,
            afterEachFrame: () =>
            {
                Shoot(seconds);
                // Gathered over all frames, because the landing may be finished before the run is.
                hasLanded |= Rig.Animator.CheckEventPlaying(landing);
            }
        );

        _sheet.Save($"moves/{name}");
        Assert.True(hasLanded);
    }

    private void Shoot(float seconds)
    {
        // Picture n is due at n * seconds / 18, so a move of 1.8 s is shot every 0.1 s. Frames
        // count whether or not they are shot.
        if (_shots == Shots || _frames++ * Stepping.Frame < _shots * seconds / Shots)
            return;
        var hips = Rig.Animator.AmbrelAnimator!.Bone(HumanBone.Hips)!.Position;
        World.LookFrom(hips + new Vector3(6.6f, 0.9f, -2.4f), hips, 20f);
        _sheet.Add(World);
        _shots++;
    }
}
