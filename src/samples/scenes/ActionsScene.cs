/*
 * Sets up a player stage and hangs one small example component on it for each action, then lists
 * their keys in a legend and adds a button for the jump. Most components go on the player; the
 * dancing arms go on the model, where the animator is. Roll and AddDancingArms prepare the assets
 * that their components need.
 */
using Overvault.Character;
using Overvault.Content.Interface;
using Overvault.Content.Motion;
using Overvault.Engine.Ui;

namespace Overvault.Samples;

/// <summary>The examples that make the character do something from code, each on a key of its own.</summary>
public static class ActionsScene
{
    public static void Build(World world)
    {
        var stage = new PlayerStage(world, runner: 3);
        var player = stage.Player;
        // Several examples default to Q, so those added below get keys of their own. The legend's
        // keys are plain text and have to be changed along with them.
        player.Add<Example_ContextualActionBoilerplate>();
        player.Add(new Example_KeyToggleBoilerplate { activationKey = Key.B });
        player.Add<Example_MakeCharacterJumpWhenYouPressGKey>();
        player.Add<Example_ForceWalkOnKey>();
        player.Add(new Example_FireSpecificParkourEvent { activationKey = Key.F, eventDefinition = Roll() });
        player.Add(
            new Example_StrafeTarget
            {
                keyCode = Key.T,
                strafeTarget = world.AddFlag("Target", new(4f, 0f, -3f), Stage.Pink),
            }
        );
        AddDancingArms(stage.Rig.Model);

        var legend = world.AddLegend(
            "Actions",
            "The game's character, driven by small components. The log is shown below.",
            Legend.Move,
            Legend.Jump,
            ("Q", "An action of one's own"),
            ("B", "A toggle of one's own"),
            ("G", "Jump from code"),
            ("F", "Roll, as a parkour event"),
            ("K", "Walk only, or run"),
            ("T", "Face the flag, or not"),
            ("V", "Dance from the waist up")
        );
        legend.AddLogCaption();
        // The button calls the component directly, so the jump it fires needs no key.
        legend.Parent!.AddButton(
            "Jump",
            At.BottomRight(Theme.Margin, Theme.Margin, 150f, 48f),
            player.Add<Example_FireInputButtonFromCode>().FireJumpParkour,
            ButtonLook.Primary
        );
    }

    private static OstelKeshEventDef Roll()
    {
        var roll = Asset.Create<OstelKeshEventDef>(Landings.Roll);
        roll.EventName = Landings.Roll;
        // The name is set before this call, which is given only the database to check the
        // definition against.
        roll.ValidateEventId(RunnerDatabase.Shared);
        return roll;
    }

    private static void AddDancingArms(SceneObject model)
    {
        // The controller is made from the dance clip alone, and wantedState below names that same
        // clip. The mask keeps the animator to the spine and what hangs from it, leaving the legs
        // to the matched animation.
        model.Get<Animator>().Controller = RunnerClips.Get(RacerClips.Dance).ToController();
        model.Add(
            new Example_ToggleAnimatorOnKey
            {
                activationKey = Key.V,
                wantedState = RacerClips.Dance,
                optionalAvatarMask = AvatarMask.Below("Upper body", HumanBone.Spine),
            }
        );
    }
}
