using Overvault.Engine.Input;

namespace Overvault.Engine.Ui;

public sealed partial class InterfaceSystem
{
    private InputHub _input = null!;

    /// <summary>The handler under the pointer.</summary>
    public IPointerHandler? Hovered { get; private set; }

    /// <summary>The handler that the pointer went down on, for as long as it stays down.</summary>
    public IPointerHandler? Pressed { get; private set; }

    private void FollowPointer()
    {
        var hit = ElementAt(_input.Pointer);
        Hovered = hit?.Owner.Find<IPointerHandler>();
        if (_input.WentDown(Key.MouseLeft))
        {
            Pressed = Hovered;
            _input.IsPointerTaken = hit is not null;
            Tell(Pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
        }
        else if (_input.IsHeld(Key.MouseLeft) && Pressed is null or Component { IsRunning: true })
        {
            Tell(Pressed, static (handler, pointer) => handler.OnPointerDrag(pointer));
        }
        else
        {
            (var released, Pressed) = (Pressed, null);
            _input.IsPointerTaken = false;
            Tell(released, static (handler, pointer) => handler.OnPointerUp(pointer));
        }
    }

    private void Tell(IPointerHandler? handler, Action<IPointerHandler, PointerEvent> call)
    {
        if (!handler.IsPresent())
            return;

        // Losing the focus lets go of the pointer too, and that must not click.
        bool isOver = handler == Hovered && !World.IsSuspendedBy(Suspension.Unfocused);
        try
        {
            call(handler, new PointerEvent(Touch.MouseId, _input.Pointer, isOver));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, handler);
        }
    }

    // One button a frame, so that the key that opens a panel does not close it again.
    private void PressButtonByKey()
    {
        for (int i = _widgets.Count - 1; i >= 0; i--)
        {
            if (_widgets[i] is Button button && _input.WentDownOnDevice(button.Keys) && button.Element.IsInReach)
            {
                _input.Take(button.Keys);
                button.Click();
                return;
            }
        }
    }
}
