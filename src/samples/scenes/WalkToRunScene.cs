using Overvault.Character;
using Overvault.Content.Rigs;

namespace Overvault.Samples;

/// <summary>A character that walks unless it is told to run: by a key, by an input action, or by the sprint button.</summary>
public static class WalkToRunScene
{
    public static void Build(World world)
    {
        var stage = new PlayerStage(world, runner: 1);
        stage.AddSchemeSwitches();
        stage.Player.Add(new Example_DefaultToWalk_KeyToRun_InputManager { overrideSprintKey = true });
        var byAction = stage.Player.Add<Example_DefaultToWalk_KeyToRun_InputSystem>();

        var scheme = world.Assets.Get<OstelInputScheme_InputSystem>(PlayerRig.ActionScheme);
        // The scheme needs its own set only where the character has no player input, as here it has.
        var actions = (scheme.inputActionAsset ?? world.Assets.Get<InputActionSet>(PlayerRig.ActionSet)).Copy();
        actions.maps[0].actions.Add(new InputBinding { name = byAction.fireActionName, keys = [Key.R] });
        stage.Player.Add(
            new PlayerInput
            {
                Actions = actions,
                DefaultMap = scheme.inputActionMapActive,
                Enabled = false,
            }
        );

        world
            .AddLegend(
                "Walk to run",
                "The character walks, and runs only while one of three buttons is held.",
                Legend.Move,
                ("Q", "Run, by a key"),
                ("Shift", "Run, by the sprint button"),
                ("E", "Switch to input actions"),
                ("R", "Then run, by an action"),
                ("P", "Switch back to keys")
            )
            .AddLogCaption();
    }
}
