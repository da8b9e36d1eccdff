using Overvault.Engine.Graphics;
using Overvault.Engine.Input;

namespace Overvault.Game.Menus;

/// <summary>Hands a touch panel's look vector to the camera rig as its two look axes.</summary>
public sealed class CameraRigMobileInputFeeder(UITouchPanel touchInput) : Component
{
    private readonly UITouchPanel _touchInput = touchInput;

    /// <summary>The look vector as it was last read.</summary>
    private Vector2 _lookInput;

    /// <summary>What the look vector is divided by.</summary>
    public float _touchSpeedSensitivityX = 80f;
    public float _touchSpeedSensitivityY = 80f;
    public string _touchXMapTo = InputNames.MouseX;
    public string _touchYMapTo = InputNames.MouseY;

    public float GetInputAxis(string axisName)
    {
        _lookInput = _touchInput.PlayerJoystickOutputVector();
        return axisName == _touchXMapTo ? _lookInput.X / _touchSpeedSensitivityX
            : axisName == _touchYMapTo ? _lookInput.Y / _touchSpeedSensitivityY
            : World.Input.Axis(axisName);
    }

    protected override void OnStart() => OrbitRig.AxisHook = GetInputAxis;
}
