/*
 * Puts a player through changes of what steers it: another input scheme, another model, an axis
 * that is taken away, an obstacle ahead and a post-processor of the test's own. Input goes in
 * through Devices, Steer and World.Tap, and the outcome is read back as a measured velocity, a
 * state or a flag on Character. A stick or key that was set stays as it is until the test changes
 * it, so later measurements lean on earlier steering. Speeds tell the modes apart: 5 for a run, 8
 * for a sprint and 1.8 for a crouch.
 */
using Overvault.Content.Rigs;

namespace Overvault.Character.Tests;

public class InputSchemeTests : PlayerTest
{
    [Fact]
    public void The_action_scheme_runs_sprints_crouches_and_vaults_and_can_be_swapped_back()
    {
        // Listens from before the first step, since three changes are expected at the end though
        // the test itself sets a scheme only twice.
        var changes = new List<bool>();
        Character.onInputSchemeChanged.Add(changes.Add);
        World.Step();
        Character.SetInputScheme(World.Assets.Get<OstelInputSchemeBase>(PlayerRig.ActionScheme), Camera);
        World.Tap(Key.LeftControl);
        Assert.True(Character.Crouching);
        World.Tap(Key.LeftControl);

        Devices.Press(Key.LeftShift);
        Steer(0f, 1f, 2.5f);
        Assert.Equal(8f, MeasureVelocity().Z, 0.8f);
        // Placed 3 ahead of wherever the sprint has got to, as the distance covered by then is not
        // fixed.
        Obstacle(Position.Z + 3f, 1f, 0.5f);
        World.Tap(Key.Space);
        Assert.Equal(CharacterState.Parkour, State);
        World.Run(2f);

        Character.SetInputScheme(World.Assets.Get<OstelInputSchemeBase>(PlayerRig.KeyScheme), Camera);
        // LeftShift is still held down here and no frame has passed, so the swap itself has to end
        // the sprint and disable PlayerInput.
        Assert.False(Character.Sprinting || Rig.Root.Get<PlayerInput>().Enabled);
        World.Tap(Key.LeftAlt);
        Assert.True(Character.Strafing);
        Assert.Equal([true, false, false], changes);
    }

    [Fact]
    public void After_a_change_of_model_each_button_acts_once_and_moves_play_on_the_new_one()
    {
        World.Step();
        // The old model goes off before the new one is put under the same root, and the new one is
        // assembled and stepped once before ChangeModel gets its owner.
        Rig.Model.SetActive(false);
        Runtime.KeshAnimator animator;
        using (World.Assemble())
            animator = MatchedRunner.AddModel(Rig.Root, Camera);
        World.Step();
        Character.ChangeModel(animator.Owner);

        // Crouching is a toggle. Were one tap handled twice, for the old model and the new, it
        // would cancel itself and this assertion would fail.
        World.Tap(Key.LeftControl);
        Assert.True(Character.Crouching);
        World.Tap(Key.LeftControl);
        Steer(0f, 1f, 2f);
        Assert.Equal(5f, MeasureVelocity().Z, 0.5f);
        Obstacle(Position.Z + 3f, 1f, 0.5f);
        World.Tap(Key.Space);
        // Asks the new model's animator, not Rig.Animator, which belongs to the model that was
        // switched off.
        Assert.True(State == CharacterState.Parkour && animator.IsEventPlaying);
    }

    [Fact]
    public void A_crouch_moves_over_to_a_new_model_and_leaves_the_old_one_upright()
    {
        World.Tap(Key.LeftControl);
        Steer(0f, 1f, 1f);
        Rig.Model.SetActive(false);
        Runtime.KeshAnimator animator;
        using (World.Assemble())
            animator = MatchedRunner.AddModel(Rig.Root, Camera);
        World.Step();

        Character.ChangeModel(animator.Owner);
        World.Run(2f);
        Assert.Equal(1.8f, MeasureVelocity().Z, 0.2f);

        // Stands up on the new model before going back. A run at 5 on the old one then shows that
        // it kept no crouch from before the change.
        World.Tap(Key.LeftControl);
        animator.Owner.SetActive(false);
        Rig.Model.SetActive(true);
        Character.ChangeModel(Rig.Model);
        World.Run(2f);
        Assert.Equal(5f, MeasureVelocity().Z, 0.5f);
    }

    [Fact]
    public void The_left_trigger_sprints_until_its_axis_proves_undefined()
    {
        Devices.LeftTrigger = 0.6f;
        World.Run(0.1f);
        Assert.True(Character.Sprinting);

        // The trigger stays at 0.6, so only the loss of the axis can end the sprint. The error
        // must be logged once, however many frames go on reading the missing axis.
        World.Input.RemoveAxis(InputNames.LeftTrigger);
        World.Run(0.1f);
        Assert.False(Character.Sprinting);
        Assert.Single(Logged.Entries, entry => entry.Level == LogLevel.Error);
        Logged.Expect("JoystickLeftTrigger (sprint key mapping) is not defined in Input Manager");
    }

    [Fact]
    public void An_obstacle_ahead_shortens_the_input_of_a_scheme_that_looks_out_for_it()
    {
        World.Step();
        Character.inputScheme!.doEnvironmentAwareTrajectories = true;
        // The distance, about 2.43, is 3.432 over the root of two. The square of that ratio is the
        // half expected of the input below.
        Obstacle(3.432f / MathF.Sqrt(2f), 10f, 1f);
        // One short frame only, so that the runner has hardly moved and the distance to the
        // obstacle still holds.
        Steer(0f, 1f, 1f / 60f);
        Assert.Equal(0.5f, Character.inputScheme.GetUpdatedInputVector().Z, 0.01f);
    }

    [Fact]
    public void A_post_processor_is_copied_told_of_its_switch_and_skipped_while_off()
    {
        Character.inputScheme = Character.inputScheme!.Copy();
        Character.inputScheme.postProcessors = [new Mirror()];
        Steer(1f, 0f, 2f);
        Assert.Equal(-5f, MeasureVelocity().X, 0.5f);

        // Read back from the scheme rather than kept from its creation, so that the switch and the
        // record belong to the instance in use even if the scheme has copied it.
        var mirror = (Mirror)Character.inputScheme.postProcessors[0];
        mirror.postProcessorActive = false;
        // The stick still points right, so the velocity turns from -5 to 5 as soon as the input is
        // no longer mirrored.
        World.Run(2.5f);
        Assert.Equal(5f, MeasureVelocity().X, 0.5f);
        Assert.Equal("+-", mirror.Switches);
    }

    /// <summary>
    /// Negates the input, which makes its effect plain in the sign of the velocity, and records its
    /// switching on and off as a string of signs in the order of the calls.
    /// </summary>
    private sealed class Mirror : OstelInputVectorPostProcessorBase
    {
        public string Switches { get; private set; } = "";

        public override void PostProcessInputVector(OstelInputSchemeBase scheme, ref Vector3 inputVector) =>
            inputVector = -inputVector;

        public override void Activate(OstelInputSchemeBase scheme) => Switches += "+";

        public override void Deactivate(OstelInputSchemeBase scheme) => Switches += "-";
    }
}
