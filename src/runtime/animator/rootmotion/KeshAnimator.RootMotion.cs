/*
 * Works out one correction for the frame, either an event's warp or a turn against the heading
 * error, and adds it to the animated motion. OnRootMotion gets it from ComputeWarp, then the root
 * motion mode decides whether the receiver or Root takes it. Stride scaling touches translation
 * only.
 */
namespace Overvault.Runtime;

// After the graph has been evaluated: the frame's root motion and its corrections go to whoever moves the character.
public partial class KeshAnimator
{
    /// <summary>By how much the stride warper lengthens each step, while it is the chosen way of warping.</summary>
    internal float StrideScale =>
        m_longErrorWarpType == ELongitudinalErrorWarp.Stride
            ? m_longErrorWarper.IfPresent()?.RootMotionScale ?? 1f
            : 1f;

    private IKeshRootMotion? Receiver => m_rootMotion.IfPresent();

    public virtual void OnRootMotion()
    {
        if (!HasGraph)
            return;

        var (warp, warpRot) = ComputeWarp();
        switch (m_rootMotionMode)
        {
            // The animated move and turn are dropped here, but the heading correction still turns
            // the root.
            case EKeshRootMotion.Off:
                Root.Rotation *= warpRot;
                break;
            case EKeshRootMotion.RootMotionApplicator_AngularErrorWarpingOnly:
                Receiver?.HandleAngularErrorWarping(warpRot);
                break;
            default:
                ApplyRootMotion(warp, warpRot);
                break;
        }
        // Comes after the mode's branch and in every mode, even when the receiver was handed no
        // motion.
        Receiver?.FinalizeRootMotion();
    }

    private (Vector3 Position, Quaternion Rotation) ComputeWarp()
    {
        // With the mode Off, an event suspends the heading correction too.
        if (IsPaused || (IsEventPlaying && m_rootMotionMode == EKeshRootMotion.Off))
            return (Vector3.Zero, Quaternion.Identity);
        return IsEventPlaying ? ComputeEventWarp() : (Vector3.Zero, ComputeAngularErrorWarp());
    }

    private void ApplyRootMotion(Vector3 warp, Quaternion warpRot)
    {
        float stride = m_longErrorWarper.IfPresent()?.RootMotionScale ?? 1f;
        var (move, turn) = (p_animator.DeltaPosition, p_animator.DeltaRotation);
        // Without a receiver, applicator mode also moves Root directly. At a stride of 1.2, a 0.10
        // m step becomes 0.12 m.
        if (m_rootMotionMode == EKeshRootMotion.RootMotionApplicator && Receiver is { } receiver)
            receiver.HandleRootMotion(move * stride, turn, warp * stride, warpRot, CurrentDeltaTime);
        else
            Root.Placement = new Placement(Root.Position + (move + warp) * stride, Root.Rotation * turn * warpRot);
    }
}
