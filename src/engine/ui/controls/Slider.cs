namespace Overvault.Engine.Ui;

/// <summary>Picks a number by dragging across the element's width.</summary>
public sealed class Slider : Control
{
    public float Min { get; init; }
    public float Max { get; init; } = 1f;

    /// <summary>Raised for every change, whether by the pointer or by code.</summary>
    public Signal<float> Changed { get; } = new();

    public Image? Fill { get; set; }

    /// <summary>Anchored to the middle of the slider.</summary>
    public Element? Handle { get; set; }

    public float Value
    {
        get => Scalar.Clamp(field, Min, Max);
        set
        {
            float before = Value;
            field = float.IsNaN(value) ? Min : value;
            if (Value != before)
                Changed.Raise(Value);
        }
    }

    public override void OnPointerDrag(PointerEvent pointer)
    {
        if (Interactable)
            Value = Scalar.Lerp(Min, Max, Element.ScreenToLocal(pointer.Position).X / Element.Extent.X + 0.5f);
    }

    protected internal override void OnInterfaceFrame(float realDeltaTime)
    {
        base.OnInterfaceFrame(realDeltaTime);
        float share = Scalar.InverseLerp(Min, Max, Value);
        Fill?.FillAmount = share;
        Handle?.Position = new Vector2((share - 0.5f) * Element.Extent.X, 0f);
    }
}
