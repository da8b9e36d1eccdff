namespace Overvault.Authoring;

/// <summary>A named value over an animation's time, which gameplay can read while the animation plays.</summary>
public sealed class KeshCurveTrack
{
    public string? CurveName = "";
    public Curve? AnimCurve = new();

    public KeshCurveTrack() { }

    /// <summary>A curve that is 0 from start to end.</summary>
    public KeshCurveTrack(string name, float animationLength) =>
        (CurveName, AnimCurve) = (name, new Curve(new CurveKey(0f, 0f), new CurveKey(animationLength, 0f)));

    public KeshCurveTrack(string name, Curve curveToCopy) =>
        (CurveName, AnimCurve) = (name, new Curve([.. curveToCopy.Keys]));
}
