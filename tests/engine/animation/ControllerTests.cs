/*
 * Tests a small state machine of idling, moving and jumping. Each state bends the figure by an
 * angle of its own, so the measured bend tells which states are playing and how far a fade has
 * come. The constructor builds the controller and takes one step, and each test then sets
 * parameters or asks for a state and lets time pass.
 */
using Overvault.Engine.Animation;

namespace Overvault.Engine.Tests.Animation;

public class ControllerTests : AnimationTest
{
    public ControllerTests()
    {
        var controller = Asset.Create<AnimatorController>("Runner");
        var idle = controller.AddState(Mannequin.Bent(0f), "Idle");
        var jump = controller.AddState(Mannequin.Bent(60f, length: 0.5f, isLooping: false), "Jump");
        var move = controller.AddBlend(
            "Move",
            "speed",
            (1f, Mannequin.Bent(10f, 1f, length: 1f)),
            (5f, Mannequin.Bent(30f, 5f, length: 0.5f))
        );
        idle.To(move, 0.2f, Condition.Is("moving"));
        move.To(idle, 0.2f, Condition.Not("moving"));
        jump.AtEndTo(idle, 0.1f);
        controller.AddTransitionFromAny(jump, 0f, Condition.Trigger("jump"));
        Animator.Controller = controller;
        World.Step();
    }

    [Fact]
    public void A_boolean_fades_to_a_state_that_moves_the_root()
    {
        Animator.SetBool("moving", true);
        // Halfway through the fade of 0.2 seconds, half of the 10 degrees shows.
        World.Run(0.1f);
        AssertBend(5f);

        World.Run(0.5f);
        AssertBend(10f);
        Check.Near(Vector3.UnitZ, Animator.Velocity, 0.001f);
        // The fade covers 0.1 at half the speed on average, and the 0.4 seconds after it cover 0.4
        // at full speed.
        Assert.Equal(0.5f, Root.Position.Z, 0.02f);
    }

    [Fact]
    public void A_trigger_is_used_once()
    {
        Animator.SetTrigger("jump");
        World.Step();
        AssertBend(60f);

        // The fade to Idle takes 0.1 seconds and ends with the clip of 0.5, so it starts at 0.4,
        // when CurrentState already changes.
        Assert.Equal(0.4f, World.RunUntil(() => Animator.CurrentState == "Idle", 1f), 0.04f);
        World.Run(1f, afterEachFrame: () => Assert.Equal("Idle", Animator.CurrentState));
        AssertBend(0f);
    }

    /// <summary>
    /// Values outside 1 to 5 are clamped. At 3 both clips weigh half and share a cycle of 0.75
    /// seconds, in which they cover 1 and 2.5, on average 1.75; 1.75 / 0.75 is 7/3.
    /// </summary>
    [Theory]
    [InlineData(-3f, 10f, 1f)]
    [InlineData(3f, 20f, 7f / 3f)]
    [InlineData(9f, 30f, 5f)]
    public void A_blend_follows_its_float_with_its_cycles_in_step(float value, float bend, float speed)
    {
        // Without this, the transition back to Idle would fire after Play has jumped to Move.
        Animator.SetBool("moving", true);
        Animator.SetFloat("speed", value);
        Animator.Play("Move");
        World.Run(0.3f);

        AssertBend(bend);
        Assert.Equal(speed, Animator.Velocity.Z, 0.001f);
    }

    [Fact]
    public void Fades_that_cut_into_each_other_never_jump_and_leave_nothing_behind()
    {
        // Running the controller inside the graph makes PlayableCount show what the fades leave
        // behind.
        Play(Graph.CreateController(Animator));
        World.Step();
        var (count, last, round) = (Graph.PlayableCount, 0f, 0);

        Check.AllocatesNothing(() =>
        {
            for (int frame = 0; frame < 600; frame++)
            {
                if (frame % 7 == 0)
                    Animator.CrossFade(round++ % 2 == 0 ? "Jump" : "Idle", 0.25f);
                World.Step();
                // Idle and Jump lie 60 degrees apart, so a fade that restarted from a full pose
                // would exceed 5 degrees in one frame.
                Assert.True(MathF.Abs(Animator.BendOf(HumanBone.Spine) - last) < 5f);
                last = Animator.BendOf(HumanBone.Spine);
            }
        });
        World.Run(1f);

        Assert.Equal(count, Graph.PlayableCount);
    }

    [Fact]
    public void As_a_layer_it_still_obeys_the_animator()
    {
        Play(Fill(Graph.CreateLayerMixer(), (Mannequin.Bent(20f), 1f)))
            .AddInput(Graph.CreateController(Animator), 0.5f);
        // At a quarter of the speed, one second brings the jump only to 0.25, before its exit.
        // Half of its 60 over the 20 beneath gives 40; a controller back in Idle would give 10.
        Animator.Speed = 0.25f;
        Animator.SetTrigger("jump");
        World.Run(1f);
        AssertBend(40f);

        Animator.Play("Somersault");
        Logged.Expect("no state \"Somersault\"");
        Animator.SetBool("flying", true);
        Logged.Expect("no parameter \"flying\"");
    }
}
