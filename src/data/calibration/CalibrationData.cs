namespace Overvault.Data;

/// <summary>One named set of weights for the pose search.</summary>
public sealed class CalibrationData
{
    private const string DefaultName = "Calibration 0";
    private const float DefaultPositionWeight = 3f;
    private const float DefaultVelocityWeight = 1f;
    private const string NoDatabaseError = "Error: Trying to construct calibration data with null KeshAnimData";

    public string CalibrationName = "";

    /// <summary>From 0 to 1. Trajectory weights are scaled by twice the ratio, pose weights by twice the rest.</summary>
    public float PoseTrajectoryRatio = 0.6f;

    /// <summary>Weighs the body's velocity, and scales the joints' velocity weights.</summary>
    public float PoseVelocityWeight = 3f;

    /// <summary>Scales the joints' position weights.</summary>
    public float PoseAspectMultiplier = 1f;

    /// <summary>Weighs how far a joint's velocity is from the one that would carry it to the candidate.</summary>
    public float PoseResultantVelocityMultiplier = 0.2f;

    /// <summary>The cost of a metre at each trajectory point.</summary>
    public float TrajPosMultiplier = 5f;

    /// <summary>The cost of a degree at each trajectory point.</summary>
    public float TrajFAngleMultiplier = 0.04f;

    /// <summary>One for each matched joint.</summary>
    public float[] JointPositionWeights = [];

    /// <summary>One for each matched joint.</summary>
    public float[] JointVelocityWeights = [];

    public CalibrationData() { }

    public CalibrationData(CalibrationData source)
    {
        CalibrationName = source.CalibrationName;
        PoseTrajectoryRatio = source.PoseTrajectoryRatio;
        PoseVelocityWeight = source.PoseVelocityWeight;
        PoseAspectMultiplier = source.PoseAspectMultiplier;
        PoseResultantVelocityMultiplier = source.PoseResultantVelocityMultiplier;
        TrajPosMultiplier = source.TrajPosMultiplier;
        TrajFAngleMultiplier = source.TrajFAngleMultiplier;
        JointPositionWeights = [.. source.JointPositionWeights];
        JointVelocityWeights = [.. source.JointVelocityWeights];
    }

    /// <summary>The set that serves when nobody has made one.</summary>
    public static CalibrationData DefaultFor(KeshAnimData? animData)
    {
        var set = new CalibrationData();
        set.Initialize(DefaultName, animData);
        return set;
    }

    /// <summary>Names the set and gives every matched joint the default weights.</summary>
    public void Initialize(string name, KeshAnimData? animData)
    {
        CalibrationName = name;
        if (animData is not null)
            (JointPositionWeights, JointVelocityWeights) = ([], []);
        Validate(animData);
    }

    /// <summary>Cuts the joint weights to the database's joints, or extends them with the defaults.</summary>
    public void Validate(KeshAnimData? animData)
    {
        if (animData is null)
        {
            Log.Error(NoDatabaseError);
            return;
        }
        Fit(ref JointPositionWeights, animData.MatchBones.Length, DefaultPositionWeight);
        Fit(ref JointVelocityWeights, animData.MatchBones.Length, DefaultVelocityWeight);
    }

    public bool IsValid(KeshAnimData? animData) =>
        animData is not null
        && JointPositionWeights.Length == animData.MatchBones.Length
        && JointVelocityWeights.Length == animData.MatchBones.Length;

    /// <summary>
    /// Weighs the body's velocity and each joint by one over its standard deviation among the poses with exactly these
    /// tags. What does not vary keeps its weight. The set must be valid for the database.
    /// </summary>
    public void GenerateStandardStandardDeviationWeights(KeshAnimData? animData, ETags tags)
    {
        if (animData is null)
        {
            Log.Info("Cannot generate standard deviation weights with null animData. Aborting operation.");
            return;
        }

        var sample = Array.FindAll(animData.Poses, pose => pose.Tags == tags);
        WeighBySpread(ref PoseVelocityWeight, [.. sample.Select(pose => pose.LocalVelocity)]);
        for (int joint = 0; joint < animData.MatchBones.Length; joint++)
        {
            WeighBySpread(ref JointPositionWeights[joint], [.. sample.Select(pose => pose.JointsData[joint].Position)]);
            WeighBySpread(ref JointVelocityWeights[joint], [.. sample.Select(pose => pose.JointsData[joint].Velocity)]);
        }
    }

    /// <summary>Copies of the sets, fitted to the database; the default set when there are none.</summary>
    internal static CalibrationData[] CopiesFor(KeshAnimData? animData, IReadOnlyList<CalibrationData>? sources)
    {
        if (sources is null or [])
            return [DefaultFor(animData)];

        CalibrationData[] copies = [.. sources.Select(source => new CalibrationData(source))];
        foreach (var copy in copies)
            copy.Validate(animData);
        return copies;
    }

    private static void Fit(ref float[] weights, int count, float filler)
    {
        int kept = Math.Min(weights.Length, count);
        Array.Resize(ref weights, count);
        weights.AsSpan(kept).Fill(filler);
    }

    private static void WeighBySpread(ref float weight, Vector3[] values)
    {
        if (values.Length == 0)
            return;

        // Measured from the first value, equal values give a spread of exactly 0 rather than of rounding error.
        var origin = values[0];
        var mean = values.Aggregate(Vector3.Zero, (sum, value) => sum + (value - origin)) / values.Length;
        float variance = values.Average(value => Vector3.DistanceSquared(value - origin, mean));
        if (variance > 0f)
            weight = 1f / MathF.Sqrt(variance);
    }
}
