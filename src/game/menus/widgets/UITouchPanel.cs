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

    /// <summary>The last touch read, of any finger.</summary>
    private Touch _myTouch;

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
            _myTouch = touch;
            if (_isPlayerTouchingPanel && _myTouch.FingerId == _touchID && _myTouch.Phase == TouchPhase.Moved)
                _playerTouchVectorOutput = _myTouch.Delta / World.ScreenSize * rotationSpeed;
        }
    }
}
