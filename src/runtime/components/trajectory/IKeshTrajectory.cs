namespace Overvault.Runtime;

/// <summary>The source of the trajectory that a <see cref="KeshAnimator"/> on the same object tries to follow.</summary>
public interface IKeshTrajectory
{
    /// <summary>
    /// One point per prediction time: offsets from the character in world orientation, with world yaws. Every call
    /// returns the same array.
    /// </summary>
    TrajectoryPoint[] GetCurrentGoal();

    Transform GetTransform();

    /// <summary>Rebuilds buffers and history for these times, in seconds, ascending and negative for the past.</summary>
    void SetGoalRequirements(float[] predictionTimes);

    /// <summary>Overwrites history and prediction with points in the character's space, one per prediction time.</summary>
    void SetGoal(TrajectoryPoint[] trajectory);

    /// <summary>As <see cref="SetGoal"/> with the pose's trajectory, if that has the right number of points.</summary>
    void CopyGoalFromPose(in PoseData pose);

    /// <summary>Stops recording and predicting until <see cref="UnPause"/>.</summary>
    void Pause();

    void UnPause();

    /// <summary>Collapses history and prediction onto the character, facing the given world yaw.</summary>
    void ResetMotion(float rotation);

    /// <summary>Whether the last update found movement input.</summary>
    bool HasMovementInput();

    bool IsEnabled();
}
