/*
 * Checks the profiles scene, where `HelpUIControl` holds the characters and their buttons by
 * matching index. The tests choose a profile by click or number key, then watch which character is
 * active and how it moves. The last one builds an object piece by piece to see which missing
 * component a movement control reports.
 */
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Runtime;

namespace Overvault.Samples.Tests;

public class ProfilesTests : SampleTest
{
    public ProfilesTests() => Open("Profiles");

    private HelpUIControl Help => The<HelpUIControl>();

    [Theory]
    [InlineData("Root motion", 0)]
    [InlineData("Decoupled", 1)]
    public void The_chosen_character_alone_runs_and_turns_under_the_camera(string button, int index)
    {
        // Another profile is chosen first, so that the button under test has to change something
        // even if its character was already active.
        World.Click("Navigation");
        World.Click(button);
        var chosen = Help.m_characters[index];
        Assert.Equal([chosen], Help.m_characters.Where(character => character.Owner.IsActive));
        Assert.Equal(chosen.Transform, The<OrbitRig>().Target);
        // A button counts as marked when its image is not white, and only the chosen one may be.
        Assert.Equal(
            [Help.m_profileButtons[index]],
            Help.m_profileButtons.Where(each => each.Image!.Colour != Colour.White)
        );

        Press(Key.S);
        World.Run(2f);
        var from = chosen.Transform.Position;
        World.Run(1f);
        var way = chosen.Transform.Position - from;
        Assert.Equal(5f, way.Length(), 0.6f);
        Check.NearAngle(way.Yaw(), chosen.Transform.Yaw, 15f);
    }

    [Fact]
    public void The_agent_makes_for_one_flag_after_another()
    {
        World.Tap(Key.Digit3);
        var (runner, flag) = (Help.m_characters[2].Transform, World.FindNamed("Destination")!.Transform);
        World.Step();
        for (int leg = 0; leg < 4; leg++)
        {
            var goal = flag.Position;
            float before = Vector3.Distance(runner.Position, goal);
            World.RunUntil(() => flag.Position != goal, 5.1f);
            // The runner must have come within 2.5 m of the old goal or at least 12 m closer to
            // it. From 20 m away it may end up to 8 m off; from 10 m the limit is 2.5 m.
            Assert.InRange(Vector3.Distance(runner.Position, goal), 0f, MathF.Max(before - 12f, 2.5f));
        }
    }

    [Fact]
    public void The_help_is_hidden_and_shown_again()
    {
        foreach (bool shown in new[] { false, true })
        {
            World.Tap(Key.H);
            Assert.Equal(shown, World.ShowsText("Choose a profile"));
        }
    }

    [Theory]
    [InlineData(0, "cannot find a trajectory generator")]
    [InlineData(1, "cannot find a KeshAnimationDecoupler")]
    [InlineData(2, "canno find a GenericControllerWrapper")]
    public void A_movement_control_without_its_parts_switches_itself_off(int parts, string problem)
    {
        var bare = World.Create("Bare");
        // The slice adds the first `parts` components: none, the generator, or the generator and
        // the decoupler. Each step gets the control past one check and on to the next problem.
        Action[] adding = [() => bare.Add<KeshTrajectoryGenerator>(), () => bare.Add<KeshAnimationDecoupler>()];
        Array.ForEach(adding[..parts], add => add());
        var control = bare.Add<ExampleDecoupleMovementControl>();
        // Called directly, so the check does not depend on when the world would next update the
        // control.
        control.UpdateMovementLogic(Stepping.Frame);
        Logged.Expect($"ExampleDecoupleMovementControl {problem} component. Disabling component");
        Assert.False(control.Enabled);
    }
}
