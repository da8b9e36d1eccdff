using Overvault.Data;

namespace Overvault.Content.Motion;

/// <summary>The weights of the pose search. The joints' weights are for the left foot, the right foot and the hips.</summary>
public static class Calibrations
{
    /// <summary>The first is the one in force at the start.</summary>
    public static CalibrationData[] Create() =>
        [
            Set("General", trajectory: 0.5f, velocity: 5f, facing: 0.04f),
            Set("Sprint", trajectory: 0.45f, velocity: 5f, facing: 0.05f),
            Set("Strafe", trajectory: 0.55f, velocity: 5f, facing: 0.04f),
        ];

    private static CalibrationData Set(string name, float trajectory, float velocity, float facing) =>
        new()
        {
            CalibrationName = name,
            PoseTrajectoryRatio = trajectory,
            PoseVelocityWeight = velocity,
            TrajPosMultiplier = 3f,
            TrajFAngleMultiplier = facing,
            JointPositionWeights = [8f, 8f, 4f],
            JointVelocityWeights = [1f, 1f, 0.5f],
        };
}
