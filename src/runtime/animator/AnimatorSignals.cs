/*
 * Names one closed, non-generic signal type per payload that the animator raises, adding no
 * behaviour to the generic base.
 */
namespace Overvault.Runtime;

/// <summary>Carries an event's new phase.</summary>
public sealed class AmbrelEvent_EEventState : Signal<EEventState>;

public sealed class AmbrelEvent_Int : Signal<int>;

public sealed class AmbrelEvent_FootStepData : Signal<FootStepData>;

public sealed class AmbrelEvent_Tag : Signal<ETags>;

public sealed class AmbrelEvent_PoseChange : Signal<KeshAnimator.PoseChangeData>;
