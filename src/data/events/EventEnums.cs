namespace Overvault.Data;

/// <summary>Whether an event plays once, loops, or repeats its action.</summary>
public enum EKeshEventType
{
    Standard,
    Loop,
    Sequence,
}

/// <summary>The phases of an event, in order.</summary>
public enum EEventState
{
    Windup,
    Action,
    FollowThrough,
    Recovery,
}

/// <summary>How the error towards a contact is made up.</summary>
public enum EEventWarpType
{
    None,
    Snap,
    Linear,
    Dynamic,
}

/// <summary>What becomes of the trajectory when an event ends.</summary>
public enum EPostEventTrajectoryMode
{
    Reset,
    Maintain,
    InheritEvent,
    Pause,
}
