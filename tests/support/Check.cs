namespace Overvault.Testing;

/// <summary>Assertions on places, angles and allocation.</summary>
public static class Check
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            $"Expected {expected} within {tolerance}, but found {actual}."
        );

    public static void Near(Quaternion expected, Quaternion actual, float degrees = 0.05f) =>
        Assert.True(
            Rotation.AngleBetween(expected, actual) <= degrees,
            $"Expected {expected.ToEuler()} within {degrees}°, but found {actual.ToEuler()}."
        );

    public static void NearAngle(float expected, float actual, float degrees = 0.05f) =>
        Assert.True(
            MathF.Abs(Angle.Delta(expected, actual)) <= degrees,
            $"Expected {expected}° within {degrees}°, but found {actual}°."
        );

    /// <summary>Runs the action once to warm it up, and asserts that a second run allocates nothing on this thread.</summary>
    public static void AllocatesNothing(Action action)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
