using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>Fades, slides and scales an element into place each time that it is shown, in real time.</summary>
public sealed class Entrance : Widget
{
    // How far the scale swings past 1 before it settles.
    private const float Overshoot = 1.7f;

    private float _age;

    public float Delay { get; init; }
    public float Seconds { get; init; } = 0.35f;
    public Vector2 FromOffset { get; init; }
    public float FromScale { get; init; } = 1f;

    protected override void OnEnable()
    {
        _age = -Delay;
        OnInterfaceFrame(0f);
    }

    protected override void OnInterfaceFrame(float realDeltaTime)
    {
        if (_age >= Seconds)
            return;
        _age += realDeltaTime;
        float left = 1f - Scalar.Clamp01(_age / Seconds);
        float eased = left * left * left;
        Element.Opacity = 1f - eased;
        Element.Nudge = FromOffset * eased;
        Element.Scale = float.Lerp(1f, FromScale, (Overshoot + 1f) * eased - Overshoot * left * left);
    }
}
