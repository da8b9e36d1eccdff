/*
 * Checks how one button chooses among several contextual actions, and how a character keeps its
 * registered callbacks. The constructor registers actions that append their name to _ran and
 * return a fixed propagation result, so the string shows which actions ran and in what order.
 * Parse turns a two-character entry into a trigger, and a ContextualActionProcessor receives the
 * press and release while the world's clock runs between them.
 */
using static Overvault.Character.ContextualAction;
using static Overvault.Character.ContextualActionTrigger;

namespace Overvault.Character.Tests;

public class ContextualActionTests : WorldTest
{
    private readonly OstelCharacter _character;
    private string _ran = "";

    // A lets the walk go on, B and C end it, Z uses the press up and N can never run.
    public ContextualActionTests()
    {
        _character = World.Create("Runner").Add(new OstelCharacter { manuallyInitialize = true });
        Register("A", Propagation.ContinuePropagation);
        Register("B", Propagation.StopPropagation);
        Register("C", Propagation.StopPropagation);
        Register("Z", Propagation.StopPropagationForAllSuccessiveEvents);
        Register("N", Propagation.StopPropagation, can: false);
    }

    // An entry is an action's name and its edge: v press, _ a hold of 0.3 s, ^ release, x disabled.
    [Theory]
    [InlineData("av B^ Cv", 0.1f, "AB")]
    [InlineData("Nv Av Bv Cv A^", 0.1f, "ABA")]
    [InlineData("Zv B_ C^", 0.5f, "Z")]
    [InlineData("Bv A_ C^", 0.5f, "BAC")]
    [InlineData("Z_ C^", 0.1f, "C")]
    [InlineData("B_ Z_ C^", 0.5f, "Z")]
    [InlineData("Av Bx", 0.5f, "")]
    public void A_button_offers_its_entries_by_edge_and_order(string entries, float heldFor, string ran)
    {
        var button = new ContextualActionProcessor(_character, [.. entries.Split(' ').Select(Parse)]);
        button.ProcessEvent_InputTrigger();
        World.Run(heldFor);
        button.ProcessEvent_InputRelease();
        // The extra second would expose a hold that still fires after the button has been let go.
        World.Run(1f);
        Assert.Equal(ran, _ran);
    }

    [Fact]
    public void An_unknown_action_is_reported_and_passed_over()
    {
        new ContextualActionProcessor(_character, [Parse("Qv"), Parse("Bv")]).ProcessEvent_InputTrigger();
        Logged.Expect("character[Runner] Can't find ContextualAction[Q]");
        // An unknown action and one whose condition is false both report that they did not run.
        Assert.False(_character.FireContextualAction("Q") || _character.FireContextualAction("N"));
        Assert.True(_character.FireContextualAction("z"));
        Assert.Equal("BZ", _ran);
    }

    [Fact]
    public void An_action_that_writes_its_buttons_list_leaves_the_press_to_what_was_there_and_still_is()
    {
        ContextualActionTrigger[] entries = [.. "Av Wv Dv Bv".Split(' ').Select(Parse)];
        var button = new ContextualActionProcessor(_character, entries);
        Register("D", Propagation.ContinuePropagation);
        _character.RegisterContextualAction(
            "W",
            _ => true,
            _ =>
            {
                _ran += "W";
                // B is handed back as the same entry, whereas C is new and D is dropped.
                button.Triggers = [Parse("Cv"), entries[3]];
                return Propagation.ContinuePropagation;
            }
        );

        button.ProcessEvent_InputTrigger();
        button.ProcessEvent_InputTrigger();
        // The first press runs A and W, skips the removed D and ends at B without looking at the
        // new C. The second press starts on the new list and ends at C.
        Assert.Equal("AWBC", _ran);
    }

    [Fact]
    public void Callbacks_may_change_their_list_as_it_runs()
    {
        CustomUpdateMethod second = () => _ran += "2",
            third = () => _ran += "3";
        _character.RegisterCustomLateUpdateMethod(First);
        _character.RegisterCustomLateUpdateMethod(second);
        _character.RegisterCustomLateUpdateMethod(second);
        World.Step();
        World.Step();
        // A single 3 over two steps shows that a callback added during a run waits for the next
        // one.
        Assert.Equal("1223", _ran);

        void First()
        {
            _ran += "1";
            _character.UnregisterCustomLateUpdateMethod(First);
            _character.UnregisterCustomLateUpdateMethod(second);
            _character.RegisterCustomLateUpdateMethod(third);
        }
    }

    private static ContextualActionTrigger Parse(string entry) =>
        new(entry[..1], (TriggeringCondition)"v_^ x".IndexOf(entry[1]), 0.3f);

    private void Register(string name, Propagation result, bool can = true) =>
        _character.RegisterContextualAction(
            name,
            _ => can,
            _ =>
            {
                _ran += name;
                return result;
            }
        );
}
