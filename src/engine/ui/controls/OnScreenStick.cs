using Overvault.Engine.Input;

namespace Overvault.Engine.Ui;

/// <summary>Drives the movement axes by dragging, and shows them however they are driven. Hidden or covered, it silences them.</summary>
public sealed class OnScreenStick : Control, IOnScreenStick
{
    // The knob's travel as a share of the element's width.
    private const float Travel = 0.3f;

    private readonly Element _knob;
    private Vector2 _dragged;

    private OnScreenStick(Element knob) => _knob = knob;

    public Vector2 Deflection => IsPressed ? _dragged : default;
    public bool IsInReach => Element.IsInReach;

    private float Reach => Element.Extent.X * Travel;

    /// <summary>Connects it at once, so that it locks the axes even if it starts out hidden.</summary>
    public static OnScreenStick AddTo(SceneObject owner, Element knob)
    {
        var stick = owner.Add(new OnScreenStick(knob));
        owner.World.Input.Connect(stick);
        return stick;
    }

    public override void OnPointerDrag(PointerEvent pointer) =>
        _dragged = (Element.ScreenToLocal(pointer.Position) / Reach).ClampLength(1f);

    protected internal override void OnInterfaceFrame(float realDeltaTime)
    {
        const float KnobRate = 30f;
        base.OnInterfaceFrame(realDeltaTime);
        var axes = new Vector2(World.Input.Axis(InputNames.Horizontal), World.Input.Axis(InputNames.Vertical));
        _knob.Nudge = Vector2.Lerp(_knob.Nudge, axes * Reach, Scalar.Decay(KnobRate, realDeltaTime));
    }
}
