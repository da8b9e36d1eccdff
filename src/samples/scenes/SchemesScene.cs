/*
 * Sets up a PlayerStage whose one character can change both its input scheme and its model while
 * it runs. Build adds the scheme switches, the navigation parts and a spare model for each runner
 * after the first, and then the components that act on keys. Spare models wait inactive, and each
 * hands itself to ChangeModel when its animator reports that its setup is complete.
 */
using Overvault.Character;
using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Engine.Navigation;

namespace Overvault.Samples;

/// <summary>One character under each of the three input schemes, and in each of the four models.</summary>
public static class SchemesScene
{
    public static void Build(World world)
    {
        var stage = new PlayerStage(world, runner: 0);
        stage.AddSchemeSwitches();
        AddNavigation(world, stage);
        // Runner 0 is skipped because the stage was made with it.
        foreach (var runner in Runners.All.Skip(1))
            AddSpareModel(stage, runner);
        stage.Player.Add<Example_ChangeModelOnKey>();
        stage.Player.Add(new Example_ContextualActionBoilerplate { alsoInsertThisActionIntoJumpActionKey = true });

        var caption = world
            .AddLegend(
                "Schemes",
                "Input schemes and models are changed while the character runs.",
                Legend.Move,
                Legend.Jump,
                ("P", "Steer by keys and axes"),
                ("E", "Steer by input actions"),
                ("O", "Navigate to the pink flag"),
                ("L", "Then to the yellow flag"),
                ("N", "An errand to the blue flag"),
                ("M", "Next model"),
                ("Q", "An action of one's own")
            )
            .AddCaption(width: 300f);
        var character = stage.Rig.Character;
        // The event's argument is ignored and the scheme is read from the character itself; if
        // there is none, the caption reads "Scheme:" with no name. Until the event first fires,
        // the caption is blank.
        character.onInputSchemeChanged.Add(_ => caption.Text = $"Scheme: {character.inputScheme?.GetSchemeName()}");
    }

    private static void AddNavigation(World world, PlayerStage stage)
    {
        var player = stage.Player;
        stage.Ground.AddNavigation();

        // It only plans, and the navigation scheme switches it on.
        player.Add(new NavigationAgent { Speed = 0f, Enabled = false });
        player.Add(new Example_MatchTransformToSteeringTarget { targetObject = world.AddMarker("Next corner").Owner });
        player.Add(
            new Example_SwitchInputSchemeToNavMeshOnKey
            {
                agentTargetTransform = world.AddFlag("Pink flag", new(-9f, 0f, 17f), Stage.Pink),
            }
        );
        player.Add(
            new Example_SetNavMeshTargetOnLKey
            {
                target = world.AddFlag("Yellow flag", new(19f, 0f, -5f), Palette.Yellow),
            }
        );
        // The key is set here and has to agree with the legend's N; the two components above are
        // given no key.
        player.Add(
            new Example_MoveToDestination
            {
                keyCode = Key.N,
                target = world.AddFlag("Blue flag", new(6f, 0f, 3f), Palette.Blue),
            }
        );
    }

    private static void AddSpareModel(PlayerStage stage, Runner runner)
    {
        var animator = MatchedRunner.AddModel(stage.Player, stage.Camera);
        var model = animator.Owner;
        model.Name = runner.Name;
        model.Add(PlayerRig.CreateIk());
        runner.Dress(model);
        // The callback has to be registered before the setup completes, so it is added here, ahead
        // of switching the model off.
        animator.OnSetupComplete.Add(() => stage.Rig.Character.ChangeModel(model));
        model.SetActive(false);
    }
}
