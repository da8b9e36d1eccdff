namespace Overvault.Runtime;

public static class KeshUtility
{
    /// <summary>Copies a pose into another that keeps joint and trajectory arrays of its own.</summary>
    public static void CopyPose(in PoseData fromPose, ref PoseData toPose)
    {
        var joints = CopyInto(toPose.JointsData, fromPose.JointsData);
        var trajectory = CopyInto(toPose.Trajectory, fromPose.Trajectory);
        toPose = fromPose with { JointsData = joints, Trajectory = trajectory };
    }

    /// <summary>Brings a time into 0..length, both ends included. A clip without length is always at 0.</summary>
    public static float WrapAnimationTime(float time, float length)
    {
        if (length <= 0f)
            return 0f;
        if (time < -float.Epsilon)
            return time + (MathF.Floor(-time / length) + 1f) * length;
        return time > length ? Scalar.Wrap(time, length) : time;
    }

    public static Vector3 RotateVector(Vector3 vector, Quaternion rotation) => rotation * vector;

    public static int CountFlags(ETags tags) => BitOperations.PopCount((uint)tags);

    private static T[] CopyInto<T>(T[]? target, T[] source)
    {
        if (target?.Length != source.Length)
            target = new T[source.Length];
        source.CopyTo(target, 0);
        return target;
    }
}
