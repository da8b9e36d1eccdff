using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>
/// Steers a runner round a square about the place where it started. All drills keep time with the clock, so a crowd stays
/// in formation while each of its runners starts, turns and searches for itself.
/// </summary>
public sealed class Drill : Component
{
    private const float LegSeconds = 2f;

    // Metres from the middle to a corner: a little further than a leg's run reaches, so that nobody comes to rest.
    private const float Reach = 7f;

    private KeshTrajectoryGenerator _generator = null!;
    private Vector3 _home;

    protected override void OnStart()
    {
        (_generator, _home) = (Owner.Get<KeshTrajectoryGenerator>(), Transform.Position);
        _generator.CustomInput = true;
    }

    protected override void OnUpdate()
    {
        var corner = _home + Reach * Angle.Direction(45f + 90f * (int)(Clock.Time / LegSeconds % 4.0));
        _generator.InputVector = (corner - Transform.Position).Flat().Normalized();
    }
}
