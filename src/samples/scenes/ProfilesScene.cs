/*
 * Builds three runners that move by different means, and a HelpUIControl on the legend's canvas
 * that picks one of them. The characters are made in the order of s_profiles, and one index then
 * links a character, its button and its digit key. The buttons call back into the control, so it
 * is created first, gets its buttons next, and only then is character 0 made active.
 */
using Overvault.Content.Figures;
using Overvault.Content.Interface;
using Overvault.Content.Motion;
using Overvault.Content.Rigs;
using Overvault.Data;
using Overvault.Engine.Navigation;
using Overvault.Engine.Ui;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>Three ways to move a matched runner, one at a time: by root motion, by a decoupled controller and by an agent.</summary>
public static class ProfilesScene
{
    /// <summary>
    /// The order must match the characters array in Build, because a button passes its index in
    /// this list to SetActiveCharacter.
    /// </summary>
    private static readonly string[] s_profiles = ["Root motion", "Decoupled", "Navigation"];

    // The help control turns the tops of these faces white or yellow.
    private static readonly ButtonLook s_look = new(Colour.White, Colour.White, Theme.Ink, Theme.Lift);

    public static void Build(World world)
    {
        var stage = world.AddStage();
        stage.AddNavigation();
        stage.AddBlocks();

        var rig = world.AddOrbitCamera();
        var camera = rig.Camera!.Transform;
        KeshAnimator[] characters =
        [
            MatchedRunner.Spawn(world, Placement.Identity, camera),
            Decoupled(world, camera),
            Navigating(world),
        ];
        // Runner 0 is passed over: characters 0, 1 and 2 wear models 1, 2 and 3, so Runners.All
        // needs at least four entries.
        foreach (var (index, character) in characters.Index())
            Runners.All[index + 1].Dress(character.Owner);

        var legend = world.AddLegend(
            "Profiles",
            "One database, moved by its root motion, by a controller or by an agent.",
            Legend.Move,
            ("1 2 3", "Choose a profile"),
            ("H", "Hide or show this help")
        );
        var help = legend.Parent!.Add(
            new HelpUIControl
            {
                m_objectsToHide = [legend],
                m_uiHidden = true,
                m_characters = characters,
                m_freeLookCamera = rig,
            }
        );
        help.m_profileButtons = [.. s_profiles.Select((name, index) => AddProfileButton(help, name, index))];
        help.SetActiveCharacter(0);
    }

    /// <summary>
    /// Offsets of -210, 0 and 210 centre three buttons, and the width of 196 leaves 14 between
    /// them; a fourth would put the row off centre. Adding the index to Key.Digit1 gives the keys 1
    /// to 3.
    /// </summary>
    private static Button AddProfileButton(HelpUIControl help, string name, int index) =>
        help
            .Owner.AddButton(
                name,
                At.Bottom(210f * (index - 1), Theme.Margin, 196f, 48f),
                () => help.SetActiveCharacter(index),
                s_look
            )
            .WithKeys(Key.Digit1 + index);

    /// <summary>
    /// The body and the drawn figure are separate objects: capsule, controller wrapper and movement
    /// control are on the root, and the animator is on a child.
    /// </summary>
    private static KeshAnimator Decoupled(World world, Transform camera)
    {
        var root = world.Create("Decoupled runner");
        root.Add(
            new GameObjectNotes { Notes = "The capsule answers the stick at once, and the model is kept near it." }
        );
        MatchedRunner.AddCapsule(root);
        var wrapper = root.Add<AmbrelControllerWrapper>();
        var control = root.Add<ExampleDecoupleMovementControl>();
        root.Add(new KeshAnimationDecoupler { MaxDecouple = 0.3f }).OnUpdateMoveLogic.Add(control.UpdateMovementLogic);

        var model = root.CreateChild("Model");
        // The applicator on the child gets the root's wrapper, which ties the model to the body
        // that the controller moves.
        model.Add(new KeshDecoupleMotionApplicator { ControllerWrapper = wrapper });
        return MatchedRunner.Animate(model, model.Transform, camera);
    }

    /// <summary>
    /// No camera is taken here, because the steering comes from a destination and not from the
    /// stick. The run speed is set on the generator, while the agent's own Speed is 0.
    /// </summary>
    private static KeshAnimator Navigating(World world)
    {
        var root = world.Create("Navigating runner");
        RunnerSkeleton.Rig(root);
        root.Add(new KeshTrajectoryGenerator_AI { MaxSpeed = Gaits.Run.Speed });
        root.Add(new NavigationAgent { Speed = 0f, StoppingDistance = 0.5f });
        var flag = world.AddFlag("Destination", new(-6f, 0f, 20f), Stage.Pink);
        root.Add(new AIDestinationSetter { m_destinationTransform = flag, m_patrolRadius = 24f });
        return root.Add(new KeshAnimator { AnimData = [RunnerDatabase.Shared], RootMotion = EKeshRootMotion.Off });
    }
}
