using Overvault.Engine.Physics;

namespace Overvault.Engine.Graphics;

// The camera circles a pivot that trails the focus: closely over the ground, and lazily in height, so that a jump or a
// vault moves the runner in the picture more than it moves the world.
public sealed partial class OrbitRig
{
    private const float LevelSmoothTime = 0.09f;
    private const float HeightSmoothTime = 0.34f;

    // The further the pivot is behind in height, the faster it follows, so that a long fall stays in the picture.
    private const float HurriedSmoothTime = 0.035f;
    private const float MaxLagBelow = 2.6f;
    private const float MaxLagAbove = 1.3f;

    // A move longer than this, on top of what the greatest speed explains, is a teleport.
    private const float TeleportDistance = 2.5f;
    private const float MaxTargetSpeed = 50f;

    // The focus stays this far under the top of a crouching target's capsule, and gets there at this rate a second.
    private const float HeadRoom = 0.35f;
    private const float CrouchRate = 10f;

    private Vector3 _lastTargetPosition;
    private float _focusHeight;
    private Vector3 _focus;
    private float _focusRiseSpeed;
    private Vector3 _pivot;
    private Vector3 _pivotVelocity;

    private bool HasTeleported(Transform target) =>
        Vector3.Distance(target.Position, _lastTargetPosition) > TeleportDistance + MaxTargetSpeed * Clock.DeltaTime;

    private void Follow(Transform target, float deltaTime, bool cuts)
    {
        float height = MathF.Min(FocusHeight, target.Owner.FindAbove<CapsuleMover>()?.Height - HeadRoom ?? FocusHeight);
        _focusHeight = cuts ? height : float.Lerp(_focusHeight, height, Scalar.Decay(CrouchRate, deltaTime));
        var lastFocus = _focus;
        _lastTargetPosition = target.Position;
        _focus = target.Position + Vector3.UnitY * _focusHeight;
        if (cuts)
        {
            (_pivot, _pivotVelocity) = (_focus, Vector3.Zero);
            return;
        }

        _focusRiseSpeed = (_focus.Y - lastFocus.Y) / deltaTime;

        // Chasing where the focus was in mid-frame makes the lag the same at every frame rate, so uneven frames do not shake.
        var chased = (lastFocus + _focus) * 0.5f;
        float lag = _focus.Y - _pivot.Y;
        float heightTime = Scalar.Lerp(
            HeightSmoothTime,
            HurriedSmoothTime,
            lag > 0f ? lag / MaxLagBelow : -lag / MaxLagAbove
        );

        // As the spring slackens after a landing, the speed of the fall would carry the pivot on below the focus.
        if (lag < 0f)
            _pivotVelocity.Y = MathF.Max(_pivotVelocity.Y, 2f * lag / heightTime);
        _pivot.X = Scalar.Spring(_pivot.X, chased.X, ref _pivotVelocity.X, LevelSmoothTime, deltaTime);
        _pivot.Y = Scalar.Spring(_pivot.Y, chased.Y, ref _pivotVelocity.Y, heightTime, deltaTime);
        _pivot.Z = Scalar.Spring(_pivot.Z, chased.Z, ref _pivotVelocity.Z, LevelSmoothTime, deltaTime);
    }
}
