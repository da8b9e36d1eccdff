namespace Overvault.Content.Motion;

/// <summary>One way of carrying oneself, from standing to its top speed: a resting posture and the gaits that blend from it.</summary>
public sealed class Bearing
{
    private readonly Spline<Gait> _gaits = new(SplineEnds.Running);

    private Bearing(Posture rest, Stance stance, params ReadOnlySpan<Gait> gaits)
    {
        (Rest, Stance) = (rest, stance);
        _gaits.Add(0f, Gaits.Shuffle(rest, stance));
        foreach (var gait in gaits)
            _gaits.Add(gait.Speed, gait);
    }

    public static Bearing Upright { get; } =
        new(Postures.Stand, Stance.AtEase, Gaits.Walk, Gaits.Jog, Gaits.Run, Gaits.Sprint);
    public static Bearing Strafing { get; } = new(Postures.Ready, Stance.Ready, Gaits.Strafe);
    public static Bearing Crouched { get; } = new(Postures.Crouch, Stance.Crouched, Gaits.Crouch);
    public static Bearing CrouchedStrafing { get; } = new(Postures.Crouch, Stance.Crouched, Gaits.CrouchedStrafe);

    public Posture Rest { get; }
    public Stance Stance { get; }

    public Gait GaitAt(float speed) => _gaits.At(speed);
}
