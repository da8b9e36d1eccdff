/*
 * Plays the schemes sample, where keys switch the input scheme and the model and send the
 * character off on errands. The tests check that running, jumping and the actions on the jump
 * button survive those switches, and that an agent's errand hands control back. The constructor
 * loads the scene for each test.
 */
using Overvault.Character;
using Overvault.Content.Motion;
using Overvault.Engine.Input;

namespace Overvault.Samples.Tests;

public class SchemeTests : PlayerSampleTest
{
    public SchemeTests() => Open("Schemes");

    [Fact]
    public void Through_changes_of_scheme_and_model_it_runs_on_with_each_trigger_once()
    {
        ClearTheStage();
        var models = The<Example_ChangeModelOnKey>().models;
        Press(Key.W);
        int shown = 0;
        foreach (var key in new[] { Key.E, Key.M, Key.M, Key.P, Key.P, Key.M, Key.E, Key.M, Key.M })
        {
            World.Tap(key);
            // Only M moves on to another model, wrapping at the end. With four models, the five
            // presses of M would show 1, 2, 3, 0 and 1.
            shown = (shown + (key == Key.M ? 1 : 0)) % models.Length;
            Assert.Equal(Gaits.Run.Speed, SettledSpeed(), 0.3f);
            Assert.Equal(models[shown], Character.keshAnimator.Owner);
            Assert.Equal([models[shown]], models.Where(model => model.IsActive));

            string[] actions = ActionsOn(Buttons.keyProcessorJumpParkour);
            // Single with a value demands exactly one match, so a switch that injected an action
            // twice or dropped it fails.
            Assert.Single(actions, nameof(Example_ContextualActionBoilerplate));
            Assert.Single(actions, OstelAbilityParkour.ACTIONNAME_PARKOUR);
        }

        World.Tap(Key.Space);
        Logged.Expect("action executed: Example_ContextualActionBoilerplate");
        Assert.True(Peak(1f) > 1f);
    }

    [Fact]
    public void The_agent_leads_round_the_containers_to_one_flag_and_the_next_whatever_the_model()
    {
        World.Tap(Key.L);
        World.Tap(Key.O);
        World.Run(1f);
        Assert.True(World.ShowsText("NavMesh"));
        Assert.True(Vector3.Distance(Position, World.FindNamed("Next corner")!.Transform.Position) > 3f);
        // The model is changed on the way, and the errand must still end at the flag.
        World.Tap(Key.M);
        Reach("Pink flag");
        World.Tap(Key.L);
        Reach("Yellow flag");

        // The first model last saw the agent, which has no use for a camera.
        World.Tap(Key.P);
        // With the M pressed earlier these make four presses, which bring the first model back.
        for (int model = 1; model < 4; model++)
            World.Tap(Key.M);
        World.Tap(Key.Space);
        Assert.True(Peak(1f) > 1f);
    }

    [Fact]
    public void An_errand_gives_control_back_when_it_is_done_or_called_off()
    {
        World.Tap(Key.N);
        World.Run(1f);
        // The second press calls the errand off midway: the former kind of scheme has to return
        // and the character has to stop.
        World.Tap(Key.N);
        Assert.IsType<OstelInputScheme_InputManager>(Character.inputScheme);
        Assert.Equal(0f, SettledSpeed(), 0.05f);

        World.Tap(Key.N);
        World.RunUntil(() => !Character.AI.moveTo_active, 10f);
        Logged.Expect("Arrived at destination!");
        Assert.IsType<OstelInputScheme_InputManager>(Character.inputScheme);
        Reach("Blue flag");
    }

    [Fact]
    public void Switches_without_a_scheme_use_a_default_one_or_say_so()
    {
        The<Example_SwitchInputSchemeToInputSystemOnKey>().targetScheme = null;
        World.Tap(Key.E);
        Logged.Expect("InputScheme not set on Example_SwitchInputSchemeToInputSystemOnKey component.");

        The<Example_SwitchInputSchemeToInputManagerOnKey>().targetScheme = null;
        World.Tap(Key.P);
        // Emptied so that the list afterwards shows only what the injection adds, which must also
        // work from nothing.
        Buttons.keyProcessorJumpParkour!.Triggers = [];
        The<Example_ContextualActionBoilerplate>().InjectActionIntoJumpKey();
        Assert.Equal([nameof(Example_ContextualActionBoilerplate)], ActionsOn(Buttons.keyProcessorJumpParkour));
    }

    /// <summary>
    /// Waits until the character is less than 2 m from the flag, for up to 12 s, and is met at once
    /// if it already stands there.
    /// </summary>
    private void Reach(string flag) =>
        World.RunUntil(() => Vector3.Distance(Position, World.FindNamed(flag)!.Transform.Position) < 2f, 12f);
}
