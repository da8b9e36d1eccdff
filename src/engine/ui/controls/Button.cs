using Overvault.Engine.Input;

namespace Overvault.Engine.Ui;

/// <summary>Clicks when the pointer goes down and comes up on it, or when one of its keys is pressed while it is in reach.</summary>
public sealed class Button : Control
{
    public Signal Clicked { get; } = new();
    public Key[] Keys { get; set; } = [];

    /// <summary>The box on the button's own object, if it has one.</summary>
    public Image? Image => Owner.Find<Image>();

    protected override bool Swells => true;

    public Button WithKeys(params Key[] keys)
    {
        Keys = keys;
        return this;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.IsOver)
            Click();
    }

    internal void Click()
    {
        if (Interactable)
            Clicked.Raise();
    }
}
