namespace Overvault.Game.Gameplay;

/// <summary>Carries a rider down a cable, with a camera that swings round from the side to behind, each time it is enabled.</summary>
public sealed class ZiplineRide : Component
{
    private const float MeanSpeed = 11f;
    private const float ShortestRide = 2f;

    /// <summary>How far the middle of the cable hangs, for each metre of its length.</summary>
    private const float Sag = 0.012f;

    private static readonly Vector3 s_firstEye = new(3.2f, -0.4f, 1.6f);
    private static readonly Vector3 s_lastEye = new(0.9f, 0.2f, -4.2f);

    private float _elapsed;

    /// <summary>The cable's ends, in the world.</summary>
    public required Vector3 From { get; init; }
    public required Vector3 To { get; init; }

    /// <summary>Runs along the cable; the rider hangs below it.</summary>
    public required Transform Trolley { get; init; }
    public required Transform Camera { get; init; }

    public float Duration => MathF.Max(Vector3.Distance(From, To) / MeanSpeed, ShortestRide);

    /// <summary>A point of the hanging cable, from 0 at the station to 1 at the exit.</summary>
    public Vector3 CableAt(float along) =>
        Vector3.Lerp(From, To, along) - Vector3.UnitY * (4f * along * (1f - along) * Sag * Vector3.Distance(From, To));

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Place();
    }

    protected override void OnUpdate()
    {
        _elapsed += Clock.DeltaTime;
        Place();
    }

    private void Place()
    {
        float progress = Scalar.Clamp01(_elapsed / Duration);
        var frame = new Placement(CableAt(MathF.Pow(progress, 1.5f)), (To - From).Yaw());
        float trailing = 16f * MathF.Sin(progress * MathF.PI);
        float swaying = 4f * MathF.Sin(_elapsed * 3.5f);
        Trolley.Placement = frame * new Placement(Vector3.Zero, Rotation.Euler(trailing, 0f, swaying));
        Camera.Position = frame * Vector3.Lerp(s_firstEye, s_lastEye, Scalar.SmoothStep(progress * 1.5f));
        Camera.LookAt(frame * new Vector3(0f, -1f, 1.5f * progress));
    }
}
