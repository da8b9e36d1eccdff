using Overvault.Data;

namespace Overvault.Content.Motion;

/// <summary>
/// The weights of the pose search. The joints' weights are for the left foot, the right foot and the hips. The feet's
/// places weigh most, since they are what slides in a blend. The body's velocity weighs little: more of it makes the runner
/// keep going for a step before answering the stick.
/// </summary>
public static class Calibrations
{
    /// <summary>The first is the one in force at the start.</summary>
    public static CalibrationData[] Create() =>
        [
            Set("General", feet: 22f, facing: 0.03f),
            Set("Sprint", feet: 24f, facing: 0.04f),
            Set("Strafe", feet: 16f, facing: 0.03f),
        ];

    private static CalibrationData Set(string name, float feet, float facing) =>
        new()
        {
            CalibrationName = name,
            PoseTrajectoryRatio = 0.5f,
            PoseVelocityWeight = 2.5f,
            PoseResultantVelocityMultiplier = 0.1f,
            TrajPosMultiplier = 3f,
            TrajFAngleMultiplier = facing,
            JointPositionWeights = [feet, feet, 6f],
            JointVelocityWeights = [0.6f, 0.6f, 0.2f],
        };
}
