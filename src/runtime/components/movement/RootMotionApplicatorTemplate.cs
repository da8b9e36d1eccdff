namespace Overvault.Runtime;

/// <summary>The least that a root-motion receiver does: it drives a transform. A starting point for a new one.</summary>
public class RootMotionApplicatorTemplate : RootMotionApplicatorBase
{
    public override void HandleRootMotion(
        Vector3 rootDelta,
        Quaternion rootRotDelta,
        Vector3 warp,
        Quaternion warpRot,
        float deltaTime
    ) => MoveAndTurn(wrapper: null, rootDelta + warp, rootRotDelta * warpRot);

    protected override void OnCreate() => FindRoot(Owner.Find<KeshAnimator>());
}
