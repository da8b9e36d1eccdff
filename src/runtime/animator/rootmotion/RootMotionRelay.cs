namespace Overvault.Runtime;

/// <summary>Passes an engine animator's root motion up to a <see cref="KeshAnimator"/> that sits on another object.</summary>
internal sealed class RootMotionRelay(KeshAnimator animator) : Component, IRootMotionReceiver
{
    public void OnRootMotion()
    {
        if (animator.IsRunning)
            animator.OnRootMotion();
    }
}
