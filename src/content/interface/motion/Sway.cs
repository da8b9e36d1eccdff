using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>Keeps an element gently moving, in real time.</summary>
public sealed class Sway : Widget
{
    /// <summary>Seconds for one swing there and back.</summary>
    public float Period { get; init; } = 1.8f;

    /// <summary>The share by which it grows and shrinks.</summary>
    public float Swell { get; init; }

    public Vector2 Drift { get; init; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Spin { get; init; }

    protected override void OnInterfaceFrame(float realDeltaTime)
    {
        float swing = (float)Math.Sin(Clock.RealTime * Math.Tau / Period);
        Element.Scale = 1f + Swell * swing;
        Element.Nudge = Drift * swing;
        Element.Roll = Angle.Positive(Element.Roll + Spin * realDeltaTime);
    }
}
