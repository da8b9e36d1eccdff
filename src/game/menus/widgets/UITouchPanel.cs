using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>Turns a drag over its element into a look vector.</summary>
public sealed class UITouchPanel : Component, IPointerHandler
{
    private Vector2 _playerTouchVectorOutput;
    private bool _isPlayerTouchingPanel;
    private int _touchID;

    /// <summary>What a drag across the whole screen in one frame would give.</summary>
    public float rotationSpeed = 60f;

    public Vector2 PlayerJoystickOutputVector() => _playerTouchVectorOutput;

    public void OnPointerDown(PointerEvent pointer) => (_isPlayerTouchingPanel, _touchID) = (true, pointer.PointerId);

    public void OnPointerUp(PointerEvent pointer) =>
        (_isPlayerTouchingPanel, _playerTouchVectorOutput) = (false, default);

    protected override void OnUpdate()
    {
        foreach (var touch in World.Input.Touches)
        {
            if (_isPlayerTouchingPanel && touch.FingerId == _touchID && touch.Phase == TouchPhase.Moved)
                _playerTouchVectorOutput = touch.Delta / World.ScreenSize * rotationSpeed;
        }
    }
}
