/*
 * Steps each enabled animator in the one phase that its update mode picks, then solves limbs in a
 * later pass of their own. Animators enter and leave the roster themselves, as they are enabled
 * and disabled.
 */
namespace Overvault.Engine.Animation;

/// <summary>Runs a world's animators at their points of the frame.</summary>
internal sealed class AnimationSystem : WorldSystem
{
    public Roster<Animator> Animators { get; } = new();

    protected internal override void OnAttach()
    {
        World.Phase(FramePhase.PhysicsStep).Add(() => Animate(AnimatorUpdateMode.AnimatePhysics));
        World.Phase(FramePhase.Animation).Add(() => Animate(AnimatorUpdateMode.Normal));
        World.Phase(FramePhase.LimbIk).Add(SolveLimbs);
    }

    private void Animate(AnimatorUpdateMode mode)
    {
        foreach (var animator in Animators)
        {
            if (animator.UpdateMode == mode)
                animator.Call(static each => ((Animator)each).Animate());
        }
    }

    /// <summary>
    /// Ignores the update mode: physics-driven animators get their limbs solved here too, towards
    /// the goals that their latest step left.
    /// </summary>
    private void SolveLimbs()
    {
        foreach (var animator in Animators)
            animator.SolveLimbs();
    }
}
