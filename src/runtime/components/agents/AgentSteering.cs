using Overvault.Engine.Navigation;

namespace Overvault.Runtime;

/// <summary>What a navigation agent asks of a character, as if it were holding the stick.</summary>
internal readonly record struct AgentSteering(Vector3 Input, bool HasInput, Vector3 Velocity)
{
    // An agent of speed 0 would never get going, and the animation waits for the agent.
    private const float MinAgentSpeed = 0.5f;

    /// <summary>Heads for the agent's steering target, and slows down over the last metres to its destination.</summary>
    public static AgentSteering Steer(NavigationAgent agent, Vector3 position, float stoppingDistance, float maxSpeed)
    {
        float distance = Vector3.Distance(position, agent.Destination);
        if (distance < stoppingDistance)
            return default;

        var towards = agent.SteeringTarget - position;
        if (towards.LengthSquared() <= KeshTrajectoryGenerator.DeadZoneSquared)
            return new AgentSteering(towards, HasInput: false, Vector3.Zero);

        var direction = towards.Normalized();
        return new AgentSteering(direction, HasInput: true, direction * MathF.Min(distance, maxSpeed));
    }

    /// <summary>Lets the agent move as fast as the animation's root moved along its way this frame.</summary>
    public static void ApplyRootSpeed(NavigationAgent agent, Animator animator, float deltaTime)
    {
        const float Opposite = -0.99999f;
        if (deltaTime <= 0f)
            return;

        var heading = agent.Velocity.Normalized();
        var travel = animator.DeltaPosition;
        bool opposed = Vector3.Dot(heading, travel.Normalized()) < Opposite;
        float speed = opposed ? 0f : MathF.Abs(Vector3.Dot(heading, travel)) / deltaTime;
        if (!float.IsNaN(speed))
            agent.Speed = MathF.Max(speed, MinAgentSpeed);
    }
}
