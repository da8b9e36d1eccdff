using Overvault.Engine.Ui;

namespace Overvault.Content.Interface;

/// <summary>Each time that its object is switched on, fades it out in real time and switches it off.</summary>
public sealed class FadeAway : Widget
{
    private float _age;

    public float Seconds { get; init; } = 0.45f;

    protected override void OnEnable() => (_age, Element.Opacity) = (0f, 1f);

    protected override void OnInterfaceFrame(float realDeltaTime)
    {
        _age += realDeltaTime;
        Element.Opacity = 1f - Scalar.SmoothStep(_age / Seconds);
        if (_age >= Seconds)
            Owner.SetActive(false);
    }
}
