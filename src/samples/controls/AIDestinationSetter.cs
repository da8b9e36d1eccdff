using Overvault.Engine.Navigation;

namespace Overvault.Samples;

/// <summary>Sends the navigation agent on its object to one random point after another.</summary>
public sealed class AIDestinationSetter : Component
{
    /// <summary>The first destination, and from then on moved to each new one.</summary>
    public Transform? m_destinationTransform;
    public float m_timeToChangeTarget = 5f;

    /// <summary>In metres about the world's origin.</summary>
    public float m_patrolRadius = 30f;

    /// <summary>The point that the agent was last sent to, or zero before the first draw.</summary>
    public Vector3 m_lastDestination;

    private NavigationAgent? m_navAgent;
    private float m_moveTimer;

    /// <summary>The point of the navigation mesh nearest to a random one about the origin; failing that, the origin.</summary>
    public Vector3 RandomNavmeshLocation(float radius) =>
        World.Navigation.Sample(RandomInUnitSphere() * radius, radius, out var nearest) ? nearest : Vector3.Zero;

    protected override void OnStart()
    {
        m_navAgent = Owner.Find<NavigationAgent>();
        if (m_destinationTransform.IsPresent())
            m_navAgent?.Destination = m_destinationTransform.LocalPosition;
    }

    protected override void OnUpdate()
    {
        m_moveTimer += Clock.DeltaTime;
        if (!m_navAgent.IsPresent() || !m_destinationTransform.IsPresent() || m_moveTimer <= m_timeToChangeTarget)
            return;
        m_lastDestination = RandomNavmeshLocation(m_patrolRadius);
        m_navAgent.Destination = m_destinationTransform.Position = m_lastDestination;
        m_moveTimer = 0f;
    }

    private Vector3 RandomInUnitSphere()
    {
        var random = World.Random;
        Vector3 point;
        do point = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (point.LengthSquared() > 1f);
        return point;
    }
}
