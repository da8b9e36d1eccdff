using Overvault.Engine.Navigation;

namespace Overvault.Runtime;

/// <summary>
/// What the generators share that follow the navigation agent on or below their object. Without an agent they say so once
/// and predict standing still.
/// </summary>
public abstract class AgentTrajectoryGenerator : SteeredTrajectoryGenerator
{
    protected float m_maxSpeed = 4f;
    protected float m_stoppingDist = 1f;
    protected bool m_applyRootSpeedToNavAgent = true;
    protected bool m_faceDirectionOnIdle;

    /// <summary>In metres per second.</summary>
    public float MaxSpeed
    {
        get => m_maxSpeed;
        set => m_maxSpeed = value;
    }

    /// <summary>How near to its destination the agent counts as arrived, in metres.</summary>
    public float StoppingDistance
    {
        get => m_stoppingDist;
        set => m_stoppingDist = value;
    }

    /// <summary>Whether the agent moves at the speed of the animation's root.</summary>
    public bool ApplyRootSpeedToNavAgent
    {
        get => m_applyRootSpeedToNavAgent;
        set => m_applyRootSpeedToNavAgent = value;
    }

    /// <summary>Whether, on arrival, the character faces the way that it would strafe.</summary>
    public bool FaceDirectiononIdle
    {
        get => m_faceDirectionOnIdle;
        set => m_faceDirectionOnIdle = value;
    }

    protected override bool PacesAgent => m_applyRootSpeedToNavAgent;

    protected override void OnStart()
    {
        m_navAgent = Owner.FindBelow<NavigationAgent>();
        if (m_navAgent is null)
            Log.Error(
                $"{GetType().Name}: Cannot find a navigation agent on this object or below it. The character will stand still.",
                this
            );
    }
}
