namespace Overvault.Data;

/// <summary>The gait in which a step is taken.</summary>
public enum EFootstepPace
{
    Step,
    SlowWalk,
    Walk,
    SlowJog,
    Jog,
    Run,
    Sprint,
}

/// <summary>How a step meets the ground.</summary>
public enum EFootstepType
{
    Step,
    Scuff,
    Twist,
    Stomp,
    Hand,
}

/// <summary>What the animator tells its listeners of a footstep.</summary>
public struct FootStepData(EFootstepPace pace, EFootstepType type)
{
    public EFootstepPace Pace = pace;
    public EFootstepType Type = type;
}
