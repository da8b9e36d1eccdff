namespace Overvault.Engine.Ui;

/// <summary>A component that draws in, or acts on, the <see cref="Ui.Element"/> of its object.</summary>
public abstract class Widget : Component
{
    public Element Element => field ??= Owner.Get<Element>();

    /// <summary>Once a frame while shown, after the camera has moved; also while the world is paused or suspended.</summary>
    protected internal virtual void OnInterfaceFrame(float realDeltaTime) { }
}

/// <summary>A widget that is drawn.</summary>
public abstract class Graphic : Widget
{
    public Colour Colour { get; set; } = Colour.White;
}
