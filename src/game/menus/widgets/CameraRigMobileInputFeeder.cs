using Overvault.Engine.Graphics;
using Overvault.Engine.Input;

namespace Overvault.Game.Menus;

/// <summary>Hands a touch panel's look vector to the camera rig as its two look axes.</summary>
public sealed class CameraRigMobileInputFeeder(UITouchPanel touchInput) : Component
{
    private readonly UITouchPanel _touchInput = touchInput;

    /// <summary>What the look vector is divided by.</summary>
    public float _touchSpeedSensitivityX = 80f;
    public float _touchSpeedSensitivityY = 80f;
    public string _touchXMapTo = InputNames.MouseX;
    public string _touchYMapTo = InputNames.MouseY;

    public float GetInputAxis(string axisName)
    {
        var look = _touchInput.PlayerJoystickOutputVector();
        return axisName == _touchXMapTo ? look.X / _touchSpeedSensitivityX
            : axisName == _touchYMapTo ? look.Y / _touchSpeedSensitivityY
            : World.Input.Axis(axisName);
    }

    protected override void OnStart() => OrbitRig.AxisHook = GetInputAxis;
}
