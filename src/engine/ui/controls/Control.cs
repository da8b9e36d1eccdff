namespace Overvault.Engine.Ui;

/// <summary>A widget that the pointer works. It brightens under the pointer, sinks when pressed and greys when disabled.</summary>
public abstract class Control : Widget, IPointerHandler
{
    private const float LookRate = 22f;
    private static readonly Vector3 s_resting = new(1f, 1f, 1f);
    private static readonly Vector3 s_hovered = new(1.035f, 1.13f, 1f);
    private static readonly Vector3 s_pressed = new(0.96f, 0.88f, 1f);
    private static readonly Vector3 s_disabled = new(1f, 0.7f, 0.5f);

    // Scale, brightness and opacity.
    private Vector3 _look = s_resting;

    public bool Interactable { get; set; } = true;

    public bool IsHovered => World.Interface.Hovered == this;
    public bool IsPressed => Interactable && World.Interface.Pressed == this;

    /// <summary>Whether its size answers too. A control that is dragged must keep still under the pointer.</summary>
    protected virtual bool Swells => false;

    protected virtual bool LooksPressed => IsPressed && IsHovered;

    public virtual void OnPointerDown(PointerEvent pointer) => OnPointerDrag(pointer);

    public virtual void OnPointerDrag(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }

    protected override void OnEnable() => Show(Interactable ? s_resting : s_disabled);

    protected internal override void OnInterfaceFrame(float realDeltaTime)
    {
        var target =
            !Interactable ? s_disabled
            : LooksPressed ? s_pressed
            : IsHovered ? s_hovered
            : s_resting;
        Show(Vector3.Lerp(_look, target, Scalar.Decay(LookRate, realDeltaTime)));
    }

    private void Show(Vector3 look)
    {
        _look = look;
        Element.Emphasis = (Swells ? look.X : 1f, new Colour(look.Y, look.Y, look.Y, look.Z));
    }
}
