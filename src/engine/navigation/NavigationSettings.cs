using Overvault.Engine.Physics;

namespace Overvault.Engine.Navigation;

/// <summary>The agent that a mesh is built for, and what it is built from. Lengths are in metres.</summary>
public sealed record NavigationSettings
{
    public float AgentRadius { get; init; } = 0.4f;
    public float AgentHeight { get; init; } = 1.8f;
    public float StepHeight { get; init; } = 0.3f;

    /// <summary>In degrees.</summary>
    public float SlopeLimit { get; init; } = 45f;

    /// <summary>The grain of the mesh. Walls are kept off by the radius, rounded up to whole cells, and up to one cell more.</summary>
    public float CellSize { get; init; } = 0.2f;

    public LayerMask Layers { get; init; } = LayerMask.All;

    /// <summary>The part of the world whose floors are wanted; all of it when absent. Building costs by its area.</summary>
    public Bounds? Region { get; init; }
}
