namespace Overvault.Runtime;

/// <summary>
/// Pulls last frame's prediction towards a straight row of equal steps and one facing, points further ahead more
/// strongly. Positions are offsets from the character in world orientation; angles are world yaws in degrees.
/// </summary>
public struct TrajectoryGeneratorJob : IJob
{
    public NativeArray<Vector3> TrajectoryPositions;
    public NativeArray<float> TrajectoryRotations;

    /// <summary>Scratch space, as long as the positions.</summary>
    public NativeArray<Vector3> NewTrajectoryPositions;

    public float CurrentRotation;

    /// <summary>The desired step from one point to the next.</summary>
    public Vector3 DesiredLinearDisplacement;

    public float DesiredOrientation;

    /// <summary>The approach rate of the last point times the frame's length.</summary>
    public float MoveRate;

    /// <inheritdoc cref="MoveRate"/>
    public float TurnRate;

    public readonly void Execute()
    {
        var old = TrajectoryPositions.Span;
        var next = NewTrajectoryPositions.Span;
        var facings = TrajectoryRotations.Span;

        next[0] = Vector3.Zero;
        facings[0] = 0f;
        for (int i = 1; i < old.Length; i++)
        {
            float along = i / (old.Length - 1f);
            var step = Vector3.Lerp(old[i] - old[i - 1], DesiredLinearDisplacement, Scalar.Decay(MoveRate, along));
            next[i] = next[i - 1] + step;
            facings[i] = LerpAngle(facings[i], DesiredOrientation, Scalar.Decay(TurnRate, along));
        }
        next.CopyTo(old);
    }

    // Kept within a turn, or a runner who circles for long enough would lose the precision of its facings.
    private static float LerpAngle(float from, float to, float t) => Angle.Signed(Angle.Lerp(from, to, t));
}
