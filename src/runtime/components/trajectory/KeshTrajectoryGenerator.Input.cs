using Overvault.Engine.Input;

namespace Overvault.Runtime;

// The desired velocity from the stick or from gameplay's input vector.
public partial class KeshTrajectoryGenerator
{
    /// <summary>An input vector of this squared length or less is no input.</summary>
    public const float DeadZoneSquared = 0.001f;

    private const string k_horizontalAxis = "Horizontal";
    private const string k_verticalAxis = "Vertical";

    /// <summary>X right and Z forward, as the camera sees it if there is one; at most 1 long.</summary>
    public Vector3 InputVector { get; set; }

    /// <summary>The last camera-relative input, in world space.</summary>
    public Vector3 LinearInputVector { get; set; }

    public Vector2 InputVector2D
    {
        get => new(InputVector.X, InputVector.Z);
        set => InputVector = new Vector3(value.X, 0f, value.Y);
    }

    public void SetInput(Vector2 input) => InputVector2D = input;

    /// <summary>The camera-relative input in the character's own space; without a camera, the input as it is.</summary>
    public Vector3 GetRelativeInputVector() =>
        m_camTransform.IsPresent()
            ? Transform.DirectionToLocal(SeenFrom(m_camTransform, InputVector)) / Transform.Scale
            : InputVector;

    private static Vector3 SeenFrom(Transform camera, Vector3 input) => Rotation.FromYaw(camera.Forward.Yaw()) * input;

    private Vector3 CalculateDesiredLinearVelocity()
    {
        if (!m_customInput)
            InputVector2D = new Vector2(World.Input.Axis(k_horizontalAxis), World.Input.Axis(k_verticalAxis));
        InputVector = InputVector.ClampLength(1f);
        ApplyInputProfile();

        m_hasInputThisFrame = InputVector.LengthSquared() > DeadZoneSquared;
        if (!m_hasInputThisFrame)
            return Vector3.Zero;
        if (!m_camTransform.IsPresent())
            return InputVector * TopSpeed;

        LinearInputVector = SeenFrom(m_camTransform, InputVector);
        return LinearInputVector * TopSpeed;
    }

    private void ApplyInputProfile()
    {
        (m_posBiasMultiplier, m_dirBiasMultiplier) = (1f, 1f);
        if (m_keshInputProfile is null)
            return;

        (float scale, m_posBiasMultiplier, m_dirBiasMultiplier) = m_keshInputProfile.GetInputScale(InputVector);
        InputVector *= scale;

        // A range that maps to no input at all asks for no change of pace.
        p_keshAnimator?.LongErrorWarpScale = scale > 0f ? 1f / scale : 1f;
    }
}
