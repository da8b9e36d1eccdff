namespace Overvault.Runtime;

/// <summary>The root-motion receiver of a model that may drift from its controller. It applies no scale or gravity.</summary>
public class KeshDecoupleMotionApplicator : RootMotionApplicatorBase
{
    private GenericControllerWrapper? m_charController;
    private KeshAnimationDecoupler? m_decoupler;

    /// <summary>The wrapper whose object has the <see cref="KeshAnimationDecoupler"/>. One above the model must be set by hand.</summary>
    public GenericControllerWrapper? ControllerWrapper
    {
        get => m_charController;
        set => m_charController = value;
    }

    /// <summary>Whether root motion moves the controller instead of the model.</summary>
    public bool ApplyMovementToController { get; set; }

    protected override GenericControllerWrapper? Placer => m_charController.IfPresent();

    private GenericControllerWrapper? Mover => ApplyMovementToController ? Placer : null;

    public override void HandleRootMotion(
        Vector3 rootDelta,
        Quaternion rootRotDelta,
        Vector3 warp,
        Quaternion warpRot,
        float deltaTime
    )
    {
        MoveAndTurn(Mover, rootDelta + warp, rootRotDelta * warpRot);
        m_decoupler.IfPresent()?.UpdatePhase1(deltaTime);
    }

    public override void HandleAngularErrorWarping(Quaternion warpRot) => Turn(Mover, warpRot);

    protected override void OnCreate()
    {
        FindRoot(Owner.Find<KeshAnimator>());
        m_charController ??= FindWrapper();
        m_decoupler = m_charController?.Owner.Find<KeshAnimationDecoupler>();
    }
}
