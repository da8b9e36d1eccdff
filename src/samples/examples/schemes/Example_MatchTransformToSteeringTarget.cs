using Overvault.Engine.Navigation;

namespace Overvault.Samples;

/// <summary>Keeps a marker on the corner that the agent of its object is heading for.</summary>
public sealed class Example_MatchTransformToSteeringTarget : Component
{
    public SceneObject? targetObject;

    private NavigationAgent? agent;

    protected override void OnStart() => agent = Owner.Find<NavigationAgent>();

    protected override void OnUpdate()
    {
        if (agent.IsPresent())
            targetObject.IfPresent()?.Transform.Position = agent.SteeringTarget;
    }
}
