using Overvault.Content.Rigs;

namespace Overvault.Character.Tests;

/// <summary>A second model below the shipped runner, which the character changes to while the first is put away.</summary>
public class ModelChangeTests : PlayerTest
{
    [Fact]
    public void After_a_change_of_model_pausing_it_holds_the_runner_in_the_air_and_its_hands_grip_the_ledge()
    {
        World.Step();
        Rig.Model.SetActive(false);
        Runtime.KeshAnimator animator;
        PavoEventIKManager ik;
        using (World.Assemble())
        {
            animator = MatchedRunner.AddModel(Rig.Root, Camera);
            ik = animator.Owner.Add(PlayerRig.CreateIk());
        }
        World.Step();
        Character.ChangeModel(animator.Owner);

        // The wrapper holds a runner whose animator is paused, and so must know the new one.
        World.Tap(Key.Space);
        World.Run(0.25f);
        animator.Pause();
        float height = Position.Y;
        World.Run(0.5f);
        Assert.True(height > 0.3f, $"the jump rose only to {height} m");
        Assert.Equal(height, Position.Y, 0.01f);
        animator.UnPause();
        World.Run(1.5f);

        Obstacle(Position.Z + 1f, 2f, 3f);
        World.Run(0.3f);
        World.Tap(Key.Space);
        float grip = 0f;
        for (int frame = 0; frame < 60 && animator.IsEventPlaying; frame++)
        {
            World.Step();
            grip = MathF.Max(grip, ik.IKWeight_LeftHand);
        }
        Assert.True(grip > 0.5f, $"the hands reached the ledge at a weight of {grip}");
    }
}
