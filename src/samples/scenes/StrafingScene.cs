/*
 * Gives the stage's player a component for strafing while a button is held, another that takes a
 * flag as its strafe target, and a logger for footsteps.
 */
namespace Overvault.Samples;

/// <summary>Strafing while a button is held, facing the camera's way or a flag, with every footstep logged.</summary>
public static class StrafingScene
{
    public static void Build(World world)
    {
        var stage = new PlayerStage(world, runner: 2);
        stage.Player.Add<Example_OverrideStrafeToBeActiveOnHoldDown>();
        stage.Player.Add(
            new StrafeDirectionSetter { strafeTarget = world.AddFlag("Target", new(-3f, 0f, -4f), Stage.Pink) }
        );
        // A footstep event calls the helper, and the line it logs then shows in the caption added
        // below.
        stage.Rig.ClipEvents.onAnyFootstep.Add(stage.Player.Add<Helper_LogFootstepEvent>().LogFootStepEvent);
        world
            .AddLegend(
                "Strafing",
                "The strafe button is held instead of toggled. Footsteps are logged below.",
                Legend.Move,
                ("Alt", "Hold to strafe"),
                ("Q", "Strafe facing the flag")
            )
            .AddLogCaption();
    }
}
