namespace Overvault.Character;

/// <summary>How a character moves in each of its modes, and when it counts as falling.</summary>
[AssetMenu("Quarrow/Character Config - Base", "OstelCharacterConfigBase")]
public class OstelCharacterBaseConfig : Asset
{
    public string description = "";
    public bool faceAwayFromCameraOnIdleInNonStrafeModes;
    public LocomotionModeSettings walkSettings = new(2.5f, angularWarpRate: 30f);
    public LocomotionModeSettings runSettings = new(5f, angularWarpRate: 30f);
    public LocomotionModeSettings sprintSettings = new(10f, angularWarpRate: 90f, doLongitudinalErrorWarp: true);
    public LocomotionModeSettings crouchSettings = new(3f, angularWarpRate: 30f);
    public LocomotionModeSettings crouchStrafeSettings = new(4.5f, angularWarpRate: 30f);
    public LocomotionModeSettings strafeSettings = new(4.5f, angularWarpRate: 30f);

    /// <summary>Only applies when Gaitor is integrated: the minimum speed to engage it.</summary>
    [NotNegative]
    public float minSpeedForGaitor = 1.8f;

    /// <summary>Whether a sprint's top speed is approached at <see cref="sprintRampSpeedRate"/>, in m/s².</summary>
    public bool doSprintRamp;

    [Positive]
    public float sprintRampSpeedRate = 0.5f;

    /// <summary>Without it, the character does not jump.</summary>
    public OstelJumpSettings? configJump;

    /// <summary>Whether a jump leaves the ground at once, without waiting for its wind-up.</summary>
    public bool jumpImpulseOnKeypress;

    /// <summary>Seconds off the ground, other than by a jump, before it is checked whether the character falls.</summary>
    [NotNegative]
    public float fallDetectionTimeDelay = 0.1f;

    /// <summary>A drop of more metres than this is a fall.</summary>
    [NotNegative]
    public float minHeightToStartFalling = 0.7f;

    public class LocomotionModeSettings(
        float speed = 5f,
        float moveBias = 18f,
        float dirBias = 15f,
        float angularWarpRate = 60f,
        bool doLongitudinalErrorWarp = false,
        float rangeMin = 0.5f,
        float rangeMax = 1.5f,
        float magnitudeThreshold = 1f,
        float playbackMultiplier = 1f
    )
    {
        /// <summary>At full input, in metres per second.</summary>
        [Positive]
        public float speed = speed;

        /// <summary>How fast the predicted positions follow the input. Below 0 they would run away without end.</summary>
        [NotNegative]
        public float moveBias = moveBias;

        /// <summary>How fast the predicted facings follow the input.</summary>
        [NotNegative]
        public float dirBias = dirBias;

        /// <summary>How fast a wrong heading is corrected, in degrees per second.</summary>
        [NotNegative]
        public float angularWarpRate = angularWarpRate;

        /// <summary>The speed below which the heading is not corrected; at 0, it always is.</summary>
        [NotNegative]
        public float angularWarpRateMagnitudeThreshold = magnitudeThreshold;

        public bool doLongitudinalErrorWarpWhenNoGaitor = doLongitudinalErrorWarp;

        /// <summary>The least and the greatest playback speed of longitudinal warping.</summary>
        [NotNegative, Ordered(GreatestAbove = 0)]
        public Vector2 longitudinalErrorWarpRange = new(rangeMin, rangeMax);

        [Positive]
        public float playbackSpeedMultiplierIfNoLongitudeWarping = playbackMultiplier;
    }
}
