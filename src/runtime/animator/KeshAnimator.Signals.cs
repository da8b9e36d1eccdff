namespace Overvault.Runtime;

public partial class KeshAnimator
{
    private readonly Signal m_onSetupComplete = new();
    private readonly Signal m_onIdleTriggered = new();
    private readonly Signal m_onIdleEnd = new();
    private readonly Signal m_onEventComplete = new();
    private readonly AmbrelEvent_Tag m_onRequireTagsChanged = new();
    private readonly AmbrelEvent_EEventState m_onEventStateChanged = new();
    private readonly AmbrelEvent_Int m_onEventContactReached = new();
    private readonly AmbrelEvent_FootStepData m_onLeftFootStepStart = new();
    private readonly AmbrelEvent_FootStepData m_onRightFootStepStart = new();
    private readonly AmbrelEvent_PoseChange m_onPoseChanged = new();

    public Signal OnSetupComplete => m_onSetupComplete;
    public Signal OnIdleTriggered => m_onIdleTriggered;
    public Signal OnIdleEnd => m_onIdleEnd;

    /// <summary>Raised when an event runs out or is left with motion; not when it is replaced or forced to exit.</summary>
    public Signal OnEventComplete => m_onEventComplete;

    public AmbrelEvent_Tag OnRequireTagsChanged => m_onRequireTagsChanged;
    public AmbrelEvent_EEventState OnEventStateChanged => m_onEventStateChanged;

    /// <summary>Raised at each contact with the index of the next one: 1, 2 and so on, and 0 at the last.</summary>
    public AmbrelEvent_Int OnEventContactReached => m_onEventContactReached;

    public AmbrelEvent_FootStepData OnLeftFootStepStart => m_onLeftFootStepStart;
    public AmbrelEvent_FootStepData OnRightFootStepStart => m_onRightFootStepStart;

    /// <summary>Raised at every transition, before the pose is set up.</summary>
    public AmbrelEvent_PoseChange OnPoseChange => m_onPoseChanged;

    /// <summary>A transition, in a form that another animator can repeat.</summary>
    public record struct PoseChangeData(int PoseId, float SpeedMod, float TimeOffset);
}
