namespace Overvault.Engine.Ui;

/// <param name="PointerId">The finger id of its touch.</param>
/// <param name="Position">Pixels from the bottom left corner.</param>
/// <param name="IsOver">Whether the pointer is on the handler's element, with nothing in between.</param>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, bool IsOver);

/// <summary>A component that takes the pointer for its object's element. Every down is followed by an up, even if it is hidden meanwhile.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>In every frame between down and up.</summary>
    void OnPointerDrag(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer);
}
