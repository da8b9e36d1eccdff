using Overvault.Content;
using Overvault.Engine.Animation;
using Overvault.Engine.Navigation;
using Overvault.Engine.Physics;

namespace Overvault.Game.Gameplay;

/// <summary>
/// Makes a racer's body fit its agent's path: the legs keep pace with the ground, and a hop, which the racer makes in a
/// straight line, arcs over whatever stands on that line.
/// </summary>
public sealed class RacerStride : Component
{
    private const float LowestArc = 0.55f;
    private const float HighestObstacle = 3.4f;

    /// <summary>The legs are drawn up in mid-hop, so the root may pass this far below a top.</summary>
    private const float Tuck = 0.25f;
    private const int Soundings = 40;

    private NavigationAgent _agent = null!;
    private Animator _animator = null!;
    private float _hopElapsed = -1f;
    private float _arc;

    /// <summary>Holds the bones.</summary>
    public required Transform Body { get; init; }

    protected override void OnCreate() => (_agent, _animator) = (Owner.Get<NavigationAgent>(), Owner.Get<Animator>());

    protected override void OnLateUpdate()
    {
        if (!_agent.IsOnLink)
        {
            _hopElapsed = -1f;
            _animator.SetFloat(RacerParameters.Speed, _agent.Speed);
            Body.LocalPosition = Vector3.Zero;
            return;
        }

        if (_hopElapsed < 0f)
            (_hopElapsed, _arc) = (0f, ArcBetween(Transform.Position, _agent.LinkEnd));
        else
            _hopElapsed += Clock.DeltaTime;
        Body.LocalPosition = Vector3.UnitY * (_arc * Parabola(Scalar.Clamp01(_hopElapsed / AICharacter.HopTime)));
    }

    private static float Parabola(float along) => 4f * along * (1f - along);

    private float ArcBetween(Vector3 from, Vector3 to)
    {
        float arc = LowestArc;
        for (int i = Soundings / 5; i <= Soundings * 4 / 5; i++)
        {
            float along = (float)i / Soundings;
            var above = Vector3.Lerp(from, to, along) + Vector3.UnitY * HighestObstacle;
            if (World.Physics.CastRay(above, -Vector3.UnitY, out var top, HighestObstacle, Layers.Parkour))
                arc = MathF.Max(arc, (HighestObstacle - top.Distance - Tuck) / Parabola(along));
        }
        return MathF.Min(arc, HighestObstacle);
    }
}
