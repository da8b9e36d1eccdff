namespace Overvault.Data;

/// <summary>What an animator is doing.</summary>
public enum EKeshStates
{
    Invalid,
    Matching,
    Event,
    Idle,
    LoopBlend,
}

/// <summary>The role of a blend slot.</summary>
public enum EBlendStatus
{
    None,
    Chosen,
    Dominant,
    Decaying,
}

/// <summary>Which clip of an idle set is playing.</summary>
public enum EIdleState
{
    Primary,
    Secondary,
    Transition,
}
