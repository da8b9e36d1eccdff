namespace Overvault.Character.Tests;

/// <summary>Footstep markers sent by hand to the clip-event dispatcher of a runner who stands still and raises none.</summary>
public class FootstepTests : PlayerTest
{
    [Fact]
    public void Each_foot_raises_at_most_one_step_a_quarter_of_a_second()
    {
        // Frames of a sixteenth of a second keep the clock exact, so that the quarter is met exactly.
        const float Frame = 0.0625f;
        const int Right = OstelDispatchAnimationEvents.RIGHT_FOOT,
            Left = OstelDispatchAnimationEvents.LEFT_FOOT;
        World.Run(1f, Frame);
        var steps = new List<(int Foot, string Text, float Since)>();
        Rig.ClipEvents.onAnyFootstep.Add(step =>
            steps.Add((step.footIndex, step.customTypeString, step.timeSinceLastSameFootEvent))
        );
        (int Foot, string Text, int Frames)[] markers =
        [
            (Right, "first", 0),
            (Left, "between", 2),
            (Right, "a quarter later", 2),
            (Right, "later still", 1),
        ];
        foreach (var (foot, text, frames) in markers)
        {
            World.Run(frames * Frame, Frame);
            Rig.Model.Send(new Message("OstelFootstepEvent", foot, 0.1f, text));
        }

        Assert.Equal([(Right, "first", 1f), (Left, "between", 1.125f), (Right, "later still", 0.3125f)], steps);
    }
}
