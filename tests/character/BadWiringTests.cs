/*
 * Breaks one connection of the player rig at a time and checks what is logged, what switches off
 * and what still works. Most tests remove or replace a part, let the world run so that the
 * components look for their references, and then inspect those references. PressEverything sends
 * movement and button input through the broken rig, and ExpectErrors demands exactly the listed
 * errors, so an error repeated on every frame fails too.
 */
using Overvault.Content.Rigs;
using Overvault.Runtime;

namespace Overvault.Character.Tests;

public class BadWiringTests : PlayerTest
{
    private const string NoAnimator = "Can't find KeshAnimator component in children of";
    private const string NoWrapper = "Can't find GenericControllerWrapper component in children of";
    private const string NoApplicator = "Can't find KeshRootMotionApplicator component in children of";

    /// <summary>
    /// Losing the model takes the animator and the root motion applicator with it, hence the extra
    /// error in the first row. When the wrapper is gone as well, the missing animator is the only
    /// one named as the reason the character cannot work, though each failed search is still
    /// reported.
    /// </summary>
    public static TheoryData<bool, bool, string[]> MissingParts =>
        new()
        {
            { true, false, ["cannot work without an active KeshAnimator", NoAnimator, NoApplicator] },
            { false, true, ["cannot work without an OstelCharacterControllerWrapper", NoWrapper] },
            { true, true, ["cannot work without an active KeshAnimator", NoAnimator, NoWrapper, NoApplicator] },
        };

    [Theory]
    [MemberData(nameof(MissingParts))]
    public void Without_an_animator_or_a_wrapper_each_missing_part_is_named_once_and_the_components_switch_off(
        bool lacksAnimator,
        bool lacksWrapper,
        string[] errors
    )
    {
        if (lacksAnimator)
            Rig.Model.DestroyNow();
        if (lacksWrapper)
            Rig.Wrapper.DestroyNow();
        PressEverything();

        // One assertion covers three demands: the character is off, the parkour ability is off,
        // and a parkour check made by hand finds nothing.
        Assert.False(Character.Enabled || Rig.Parkour.Enabled || Rig.Parkour.DoParkourCheck(true));
        ExpectErrors(errors);
    }

    [Fact]
    public void Without_a_configuration_it_says_so_and_can_be_given_one_later()
    {
        var config = Character.config;
        Character.config = null;
        PressEverything();
        ExpectErrors(
            $"config (OstelCharacterConfigurationBase) not set in character( {Rig.Root.Name} ), this must be set for proper function."
        );

        (Character.Crouching, Character.Strafing) = (false, false);
        Character.SetConfig(config);
        World.Run(2f);
        // The stick is still held forward from PressEverything, so the character runs as soon as
        // it has its configuration.
        Assert.Equal(5f, MeasureVelocity().Z, 0.5f);
    }

    [Fact]
    public void Without_a_camera_it_says_so_and_no_button_works()
    {
        Character.SetCameraTransform(null);
        PressEverything();
        ExpectErrors("Invalid camera transform reference in the player character's KeshTrajectoryGenerator component.");
        // Both toggles must still be off although their keys were tapped, unlike in the test
        // without a configuration, which has to reset them.
        Assert.False(Character.Crouching || Character.Strafing);
    }

    [Fact]
    public void A_capability_that_no_behaviour_answers_to_is_reported_and_left_out()
    {
        Rig.Parkour.config = Asset.Create<OstelParkourSettings>();
        Rig.Parkour.config.capabilities =
        [
            new() { eventTypeName = "wallrun" },
            new() { eventTypeName = "parkour_mantle" },
        ];
        World.Step();
        ExpectErrors("parkour-add couldn't find matching PavoEventBehaviorParkour for wallrun");
        Assert.Equal(["parkour_mantle"], Rig.Parkour.activeBehaviors);
    }

    [Fact]
    public void A_root_motion_applicator_below_the_animator_is_the_characters_but_not_the_parkour_abilitys()
    {
        // The two components search differently: the character looks through the animator's
        // children as well, while the parkour ability does not, and so it alone reports the part
        // missing.
        Rig.Model.Get<KeshRootMotionApplicator>().DestroyNow();
        var below = Rig.Model.CreateChild("Below").Add<KeshRootMotionApplicator>();
        World.Step();

        ExpectErrors(NoApplicator);
        Assert.Null(Rig.Parkour.rootMotionApplicator);
        Assert.Same(below, Character.rootMotionApplicator);
    }

    [Fact]
    public void An_IK_manager_that_the_rig_does_not_hand_over_finds_its_ability_and_character_above_it()
    {
        var ik = Rig.Model.CreateChild("Hands").Add(PlayerRig.CreateIk());
        World.Step();

        // Neither reference was assigned here; the manager found both among the objects it hangs
        // under.
        Assert.Same(Rig.Parkour, ik.parkour);
        Assert.Same(Character, ik.lumoCharacter);
    }

    // Standing under no ability, it has only the one that it is given to go by.
    [Fact]
    public void An_IK_manager_given_its_ability_takes_the_character_from_it_wherever_it_stands()
    {
        var ik = World.Create("Hands").Add(PlayerRig.CreateIk());
        ik.parkour = Rig.Parkour;
        World.Step();

        Assert.Same(Character, ik.lumoCharacter);
    }

    /// <summary>
    /// Pushes the stick forward, where it stays, and then taps each action key with half a second
    /// in between, so that a failure repeated by frame or by key would show up in the error count.
    /// </summary>
    private void PressEverything()
    {
        Steer(0f, 1f, 0.5f);
        foreach (var key in new[] { Key.Space, Key.LeftShift, Key.LeftControl, Key.LeftAlt })
        {
            World.Tap(key);
            World.Run(0.5f);
        }
    }

    private void ExpectErrors(params string[] errors)
    {
        // The total is checked as well as each text, because matching the texts alone would let
        // additional errors pass.
        Assert.Equal(errors.Length, Logged.Entries.Count(entry => entry.Level == LogLevel.Error));
        Array.ForEach(errors, Logged.Expect);
    }
}
