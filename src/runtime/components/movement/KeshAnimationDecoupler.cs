namespace Overvault.Runtime;

/// <summary>Carries the length of a frame, in seconds.</summary>
public sealed class DeltaTimeEvent : Signal<float>;

/// <summary>
/// Lets a model and its controller move apart: root motion moves the model, the game's own logic moves the controller, and
/// the model is then pulled back to within <see cref="MaxDecouple"/> of it. It sits on the controller, above the model.
/// </summary>
public partial class KeshAnimationDecoupler : Component
{
    public enum EDecoupleMode
    {
        Decoupled,
        LockRotation,
        LockPosition,
        LockAll,
    }

    private readonly DeltaTimeEvent m_onUpdateMoveLogic = new();
    private float m_maxDecouple = 0.3f;
    private EDecoupleMode m_decoupleMode;
    private bool m_fixedUpdateController;

    private Transform? m_modelTransform;
    private Animator? m_animator;
    private Vector3 m_modelPos;
    private Quaternion m_modelRot = Quaternion.Identity;
    private bool m_fixedUpdate;
    private GenericControllerWrapper? m_controllerWrapper;
    private KeshAnimator? m_keshAnimator;

    /// <summary>The furthest that the model may stray, in metres.</summary>
    public float MaxDecouple
    {
        get => m_maxDecouple;
        set => m_maxDecouple = value;
    }

    /// <summary>What of the model is locked to the controller.</summary>
    public EDecoupleMode DecoupleMode
    {
        get => m_decoupleMode;
        set => m_decoupleMode = value;
    }

    /// <summary>Whether the game moves the controller in the physics step.</summary>
    public bool FixedUpdateController
    {
        get => m_fixedUpdateController;
        set => m_fixedUpdateController = value;
    }

    /// <summary>The logic that moves the controller, called with the frame's length once root motion has moved the model.</summary>
    public DeltaTimeEvent OnUpdateMoveLogic => m_onUpdateMoveLogic;

    protected override int UpdateOrder => MatchingOrder.DecouplerUpdate;

    /// <summary>Notes where root motion has left the model, then lets the controller move.</summary>
    public void UpdatePhase1(float deltaTime)
    {
        if (!m_modelTransform.IsPresent())
            return;
        (m_modelPos, m_modelRot) = m_modelTransform.Placement;
        ForgetFallIfGrounded();
        m_onUpdateMoveLogic.Raise(deltaTime);
    }

    /// <summary>Puts the model back where root motion left it, at the controller's height and within its limit.</summary>
    public void UpdatePhase2()
    {
        if (!m_modelTransform.IsPresent())
            return;

        var (position, rotation) = Transform.Placement;
        if (m_decoupleMode is not (EDecoupleMode.LockPosition or EDecoupleMode.LockAll))
            position += (m_modelPos - position).Flat().ClampLength(m_maxDecouple);
        if (m_decoupleMode is not (EDecoupleMode.LockRotation or EDecoupleMode.LockAll))
            rotation = m_modelRot;
        m_modelTransform.Placement = new Placement(position, rotation);
    }

    protected override void OnStart()
    {
        m_maxDecouple = MathF.Abs(m_maxDecouple);
        m_controllerWrapper = Owner.Find<GenericControllerWrapper>();
        m_keshAnimator = Owner.FindBelow<KeshAnimator>();
        if (m_keshAnimator is null)
        {
            GiveUp(
                "KeshAnimationDecoupler: Cannot find child component with KeshAnimator attached. Decoupler disabled"
            );
            return;
        }

        m_modelTransform = m_keshAnimator.Transform;
        (m_modelPos, m_modelRot) = m_modelTransform.Placement;
        m_animator = m_keshAnimator.Owner.Find<Animator>() ?? Owner.FindBelow<Animator>();
        m_fixedUpdate = m_animator?.UpdateMode == AnimatorUpdateMode.AnimatePhysics;
        if (m_animator is null)
            GiveUp("KeshAnimationDecoupler: Cannot find child component with Animator attached. Decoupler disabled");
    }

    protected override void OnPhysicsStep()
    {
        if (m_fixedUpdate)
            UpdatePhase2();
    }

    protected override void OnUpdate()
    {
        if (!m_fixedUpdate && m_fixedUpdateController)
            UpdatePhase2();
    }

    protected override void OnLateUpdate()
    {
        if (!m_fixedUpdate && !m_fixedUpdateController)
            UpdatePhase2();
    }

    private void GiveUp(string reason)
    {
        Log.Error(reason, this);
        Enabled = false;
    }
}
