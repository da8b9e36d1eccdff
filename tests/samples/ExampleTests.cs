/*
 * Plays the WalkToRun, Actions and Strafing samples and checks how their example components change
 * the character's speed, facing, actions and landings. Each test opens the scene it needs, as no
 * constructor does so here. Most then tap a key and measure the character over the following
 * seconds, while the last test puts the components on an object that has no character.
 */
using Overvault.Character;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;
using Overvault.Engine.Input;

namespace Overvault.Samples.Tests;

public class ExampleTests : PlayerSampleTest
{
    /// <summary>
    /// The first key chooses the scheme, and Key.None keeps the one the scene starts with. R makes
    /// the walker run after E but not after P, so the last row shows that a button of another
    /// scheme has no effect.
    /// </summary>
    [Theory]
    [InlineData(Key.P, Key.Q, true)]
    [InlineData(Key.None, Key.LeftShift, true)]
    [InlineData(Key.E, Key.LeftShift, true)]
    [InlineData(Key.E, Key.R, true)]
    [InlineData(Key.P, Key.R, false)]
    public void The_walker_runs_only_while_a_button_is_held(Key scheme, Key button, bool runs)
    {
        Open("WalkToRun");
        ClearTheStage();
        World.Tap(scheme);
        // The count must be the same whichever scheme was chosen, so a switch that lost or doubled
        // triggers fails here.
        Assert.Equal(4, Buttons.keyProcessorSprintHold!.Triggers.Length);
        Press(Key.W);
        // `SettledSpeed` plays 1.5 s and then measures the metres covered in 1 s, which makes the
        // distance a speed.
        Assert.Equal(Gaits.Walk.Speed, SettledSpeed(), 0.2f);
        Press(button);
        Assert.Equal(runs ? Gaits.Run.Speed : Gaits.Walk.Speed, SettledSpeed(), 0.3f);
        Release(button);
        Assert.Equal(Gaits.Walk.Speed, SettledSpeed(), 0.2f);
    }

    [Fact]
    public void Running_is_forbidden_at_one_press_and_allowed_at_the_next()
    {
        Open("Actions");
        ClearTheStage();
        Press(Key.W);
        // The order matters: the first press of K must bring a walk and the second a run, with W
        // held throughout.
        foreach (float speed in new[] { Gaits.Walk.Speed, Gaits.Run.Speed })
        {
            World.Tap(Key.K);
            Assert.Equal(speed, SettledSpeed(), 0.3f);
        }
    }

    [Fact]
    public void A_key_and_a_button_on_the_screen_both_jump()
    {
        Open("Actions");
        World.Tap(Key.G);
        Assert.InRange(Peak(2.5f), 1f, 1.4f);
        World.Click("Jump");
        Assert.True(Peak(2f) > 1f);
    }

    [Fact]
    public void The_boilerplates_write_to_the_log_and_take_their_action_with_them()
    {
        Open("Actions");
        World.Tap(Key.B);
        Assert.True(World.ShowsText("Enabling function Example_KeyToggleBoilerplate"));
        World.Tap(Key.Q);
        Assert.True(World.ShowsText("action executed: Example_ContextualActionBoilerplate"));

        The<Example_ContextualActionBoilerplate>().DestroyNow();
        // Destroying the component has to remove its action from the character too, or the lookup
        // by name would still find it.
        Assert.Null(Character.GetContextualAction(nameof(Example_ContextualActionBoilerplate)));
    }

    [Fact]
    public void A_parkour_event_plays_in_the_open_and_the_next_landing_is_heavy()
    {
        Open("Actions");
        var landings = new List<OstelCharacter.LandingType>();
        Character.movement.onLand.Add(type => landings.Add((OstelCharacter.LandingType)type));
        World.Tap(Key.F);
        Assert.True(Character.keshAnimator.CheckEventPlaying(Landings.Roll));
        World.Run(2.5f);
        World.Tap(Key.G);
        World.Run(2f);
        // Single demands exactly one landing in the whole test, so the roll may not report one of
        // its own, and then hands that landing on to be compared.
        Assert.NotEqual(OstelCharacter.LandingType.Normal, Assert.Single(landings));
    }

    [Fact]
    public void The_controller_takes_the_arms_over_while_the_legs_run_on()
    {
        Open("Actions");
        ClearTheStage();
        var animator = Character.keshAnimator.AmbrelAnimator!;
        Press(Key.W);
        // The first press of V starts the dance and the second ends it. The running speed is
        // checked both times, as the legs must not notice either change.
        foreach (bool dancing in new[] { true, false })
        {
            World.Tap(Key.V);
            Assert.Equal(Gaits.Run.Speed, SettledSpeed(), 0.3f);
            float highest = 0f;
            World.Run(
                4f,
                afterEachFrame: () => highest = MathF.Max(highest, animator.Bone(HumanBone.LeftHand)!.Position.Y)
            );
            Assert.Equal(dancing, highest > 1.6f);
        }
    }

    /// <summary>
    /// In Actions the toggle is enough by itself, while Strafing also needs Alt held down; Key.None
    /// fills that place where nothing is held.
    /// </summary>
    [Theory]
    [InlineData("Actions", Key.T, Key.None)]
    [InlineData("Strafing", Key.Q, Key.LeftAlt)]
    public void Strafing_faces_the_flag_and_the_stick_stays_relative_to_the_camera(string sample, Key toggle, Key held)
    {
        Open(sample);
        var (flag, generator) = (World.FindNamed("Target")!.Transform, Character.keshTrajectoryGenerator);
        var camera = generator.RelativeCameraTransform!;
        World.Tap(toggle);
        Press(held, Key.A);
        World.Run(3f);
        Check.NearAngle((flag.Position - Position).Yaw(), Character.Transform.Yaw, 20f);
        // A moves the character 90 degrees to the left of the camera, so a camera at yaw 0 gives a
        // velocity near -90, whatever way the body faces.
        Check.NearAngle(camera.Yaw - 90f, Character.controllerWrapper.Velocity.Yaw(), 25f);

        Release(held);
        World.Tap(toggle);
        Assert.False(Character.Strafing);
        // The camera was remembered before strafing began, because the generator must have the
        // same one when it ends.
        Assert.Equal(camera, generator.RelativeCameraTransform);
    }

    [Fact]
    public void The_held_strafe_button_does_nothing_in_the_air()
    {
        Open("Strafing");
        World.Tap(Key.Space);
        World.Run(0.4f);
        Press(Key.LeftAlt);
        World.Run(0.1f);
        Assert.False(Character.Strafing);
    }

    [Fact]
    public void Footsteps_are_logged_with_time_and_frame()
    {
        Open("Strafing");
        Press(Key.W);
        World.Run(1.5f);
        // A line such as `1.234,74: Step` fits: seconds with three decimals, a frame number, then
        // some text.
        Assert.Matches(@"^\d+\.\d{3},\d+: \S", Logged.Entries[^1].Message);
    }

    [Fact]
    public void Without_a_character_the_examples_do_nothing_and_one_says_so()
    {
        var bare = World.Create("Bare");
        // Reflection finds each concrete subclass of `CharacterExample`, so a new example is
        // covered without a change here. It needs a constructor without parameters.
        foreach (
            var type in typeof(Scenes)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(CharacterExample)) && !type.IsAbstract)
        )
            bare.Add((Component)Activator.CreateInstance(type)!);
        foreach (var key in new[] { Key.Q, Key.K, Key.G, Key.L, Key.M, Key.O, Key.P })
            World.Tap(key);
        Logged.Expect("OstelCharacter component not found, can't do anything.");
    }
}
