namespace Overvault.Game.Gameplay;

/// <summary>Turns and bobs something that waits to be picked up.</summary>
public sealed class Hovering : Component
{
    private const float BobsPerSecond = 0.45f;

    private Vector3 _rest;
    private float _phase;

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; } = 120f;

    /// <summary>Metres up and down.</summary>
    public float Bob { get; init; } = 0.08f;

    protected override void OnCreate()
    {
        _rest = Transform.LocalPosition;

        // Neighbours move a little out of step, so that a row of them ripples.
        _phase = (Transform.Position.X + Transform.Position.Z) * 0.1f;
    }

    protected override void OnUpdate()
    {
        float time = (float)Clock.Time + _phase;
        float rise = Bob * MathF.Sin(time * BobsPerSecond * MathF.Tau);
        Transform.LocalPlacement = new Placement(_rest + Vector3.UnitY * rise, time * Spin);
    }
}
