namespace Overvault.Data;

/// <summary>Who steers a trajectory.</summary>
public enum ETrajectoryControlMode
{
    UserInput,
    AI_Basic,
    AI_Complex,
}

/// <summary>How a trajectory moves and faces.</summary>
public enum ETrajectoryMoveMode
{
    Normal,
    Strafe,
    Climb,
}

/// <summary>A whole set of settings, which a trajectory generator copies over its own.</summary>
[AssetMenu("Kesh/Utility/TrajGenModule", "TrajGenModule")]
public sealed class TrajectoryGeneratorModule : Asset
{
    /// <summary>The maximum speed of the trajectory with full stick</summary>
    public float MaxSpeed = 4.3f;

    /// <summary>How responsive the trajectory movement is. Higher numbers make the trajectory move faster</summary>
    public float PosBias = 9f;

    /// <summary>
    /// How responsive the trajectory direction is. Higher numbers make the trajectory direction rotate faster
    /// </summary>
    public float DirBias = 9f;

    /// <summary>The control mode for the trajectory. i.e. is it controlled by user input or AI</summary>
    public ETrajectoryControlMode ControlMode;

    /// <summary>The mode that the trajectory is in. Changes the behaviour of the trajectory</summary>
    public ETrajectoryMoveMode TrajectoryMode;

    /// <summary>Should the trajectory be flattened to have no vertical movement</summary>
    public bool FlattenTrajectory;

    /// <summary>
    /// If checked, the user must set the InputVector property on the trajectory for it to function. This allowsfor
    /// custom trajectory manipulation.
    /// </summary>
    public bool CustomInput;

    /// <summary>
    /// If checked, the trajectory direction will be reset to the character facing direction when there is no
    /// input.This helps stop strange stopping behavior.
    /// </summary>
    public bool ResetDirectionOnNoInput;

    /// <summary>The expected stopping distance of the AI nav agent</summary>
    public float StoppingDistance = 1f;

    /// <summary>If true, the animation root speed will be applied to the nav agent to reduce foot sliding.</summary>
    public bool ApplyRootSpeedToNavAgent = true;

    /// <summary>If true, the AI trajectory will face the strafe direction when it becomes idle.</summary>
    public bool FaceDirectionOnIdle;

    /// <summary>How much to scale the max speed by to compensate for character scale</summary>
    public float ScaleAdjustment = 1f;

    /// <summary>The input profile to use to shape the trajectory to valid ranges of input.</summary>
    public KeshInputProfile? InputProfile;
}
