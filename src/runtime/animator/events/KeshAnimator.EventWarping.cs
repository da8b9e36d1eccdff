/*
 * Works out the extra movement and turn that bring the root to the place and yaw wanted at the
 * next contact. ComputeEventWarp reads the warping table for the frame, and the update methods use
 * it to set ActualRoot, where the unwarped animation would leave the root at that contact. The
 * linear or dynamic method then returns this frame's step towards closing the gap to DesiredRoot.
 * Position and yaw are handled apart, each with its own type and remaining time.
 */
namespace Overvault.Runtime;

// The frame's share of the error at the next contact. Linear warping spreads the error evenly over the time that is left;
// dynamic warping spreads it over the animation's own motion, so that a character who stands still is not dragged.
public partial class KeshAnimator
{
    // Less travel than this on an axis, in metres or degrees, is too little to carry a share of the error.
    private const float MinTravel = 0.01f;
    /// <summary>
    /// In degrees. Below it, the turn is spread over time instead.
    /// </summary>
    private const float MinTurn = 0.0001f;

    /// <summary>
    /// Only Linear and Dynamic make ComputeEventWarp produce a step; the type is read anew on each
    /// call.
    /// </summary>
    public EEventWarpType WarpType
    {
        get => m_eventPlayback.WarpType;
        set => m_eventPlayback.WarpType = value;
    }

    public EEventWarpType RotWarpType
    {
        get => m_eventPlayback.RotWarpType;
        set => m_eventPlayback.RotWarpType = value;
    }

    /// <summary>
    /// Read when an event starts, to fit the wind-up to the desired delay, and set to None at each
    /// contact reached.
    /// </summary>
    public EEventWarpType TimeWarpType
    {
        get => m_eventPlayback.TimeWarpType;
        set => m_eventPlayback.TimeWarpType = value;
    }
    /// <summary>
    /// Rewritten on each ComputeEventWarp, so it falls back to zero when nothing is warped.
    /// </summary>
    public Vector3 PosWarpThisFrame { get; set; }

    /// <summary>A yaw in 0..360.</summary>
    public float RotWarpThisFrame { get; set; }

    public Vector3 ComputeLinearEventWarping(float remainingTime)
    {
        var playing = m_eventPlayback;
        if (IsLastWarpFrame(remainingTime))
            return Warp(playing.PositionError);
        // An error of 0.3 with 0.5 s left is a rate of 0.6 a second, or 0.012 in a frame of 0.02
        // s.
        playing.LinearWarpRate = playing.PositionError / remainingTime;
        return Warp(playing.LinearWarpRate * CurrentDeltaTime);
    }

    /// <summary>
    /// Takes the straight way from the root to ActualRoot as the travel left, so ActualRoot must
    /// already be set for this frame.
    /// </summary>
    public Vector3 ComputeSimpleDynamicEventWarping(float remainingTime) =>
        ComputeDynamicEventWarping(remainingTime, m_eventPlayback.ActualRoot.Position - Root.Position);

    /// <summary>Takes the travel that the animation has left before the contact, on each world axis.</summary>
    public Vector3 ComputeDynamicEventWarping(float remainingTime, Vector3 remainingDeltaSum)
    {
        var error = m_eventPlayback.PositionError;
        if (IsLastWarpFrame(remainingTime))
            return Warp(error);

        // The way is what the root must still cover, while moved is what the clip covers this
        // frame.
        var (way, moved) = (m_eventPlayback.DesiredRoot.Position - Root.Position, p_animator.DeltaPosition);
        var step = error.Normalized();
        // Scaling the clip's motion by way over remaining travel closes the gap. With 2 to go, 1.6
        // left in the clip and 0.1 moved, the share is 0.125 - 0.1 = 0.025. An axis with almost no
        // travel left would divide by nearly zero, so it goes by time.
        for (int axis = 0; axis < 3; axis++)
        {
            float share =
                MathF.Abs(remainingDeltaSum[axis]) > MinTravel
                    ? way[axis] * moved[axis] / remainingDeltaSum[axis] - moved[axis]
                    : way[axis] / remainingTime * CurrentDeltaTime;
            // The share is weighted by this axis's part of the error's direction, read before it
            // is overwritten. The error gives the sign and the limit, so a step cannot overshoot.
            step[axis] = Scalar.MoveTowards(0f, error[axis], MathF.Abs(share * step[axis]));
        }
        return Warp(step);
    }

    public Quaternion ComputeLinearEventRotationWarping(float remainingTime)
    {
        var playing = m_eventPlayback;
        float step = playing.YawError;
        if (!IsLastWarpFrame(remainingTime))
        {
            playing.LinearWarpRotRate = step / remainingTime;
            step = playing.LinearWarpRotRate * CurrentDeltaTime;
        }
        // ActualRoot turns with the step, so a later reading of the error counts it as done.
        playing.ActualRoot.RotationY += step;
        return Rotation.FromYaw(step);
    }

    public Quaternion ComputeSimpleDynamicEventRotationWarping(float remainingTime) =>
        ComputeDynamicEventRotationWarping(remainingTime, Angle.Delta(Root.Yaw, m_eventPlayback.ActualRoot.RotationY));

    /// <summary>Takes the turn that the animation has left before the contact, in degrees.</summary>
    public Quaternion ComputeDynamicEventRotationWarping(float remainingTime, float remainingRotDeltaSum)
    {
        float error = m_eventPlayback.YawError;
        if (IsLastWarpFrame(remainingTime))
            return Rotation.FromYaw(error);

        float way = Angle.Delta(Root.Yaw, m_eventPlayback.DesiredRoot.RotationY);
        // Yaw comes in 0..360, so a turn of -1 degree would otherwise read as 359.
        float turned = Angle.Signed(p_animator.DeltaRotation.Yaw());
        // With 90 degrees to go, 60 left in the clip and 2 turned this frame, the share is 3 - 2 =
        // 1 degree.
        float share =
            MathF.Abs(remainingRotDeltaSum) > MinTurn
                ? way * turned / remainingRotDeltaSum - turned
                : way / remainingTime * CurrentDeltaTime;
        return Rotation.FromYaw(Scalar.MoveTowards(0f, error, MathF.Abs(share)));
    }

    private static bool IsGradual(EEventWarpType type) => type is EEventWarpType.Linear or EEventWarpType.Dynamic;

    /// <summary>
    /// Callers then apply the whole error instead of dividing by the remaining time. Epsilon keeps
    /// that true for no time left in a frame of zero length.
    /// </summary>
    private bool IsLastWarpFrame(float remainingTime) => remainingTime <= MathF.Max(CurrentDeltaTime, float.Epsilon);

    /// <summary>
    /// Moves ActualRoot by the step it returns, so the position error shrinks by as much.
    /// </summary>
    private Vector3 Warp(Vector3 step)
    {
        m_eventPlayback.ActualRoot.Position += step;
        return step;
    }

    private void StopEventWarping() => m_eventPlayback.StopWarping();

    private (Vector3 Position, Quaternion Rotation) ComputeEventWarp()
    {
        var (warp, warpRot) = (Vector3.Zero, Quaternion.Identity);
        // A standing clip or a frame of no length gets no warp, which also keeps a zero rate out
        // of the divisions by ChosenRate below.
        if (ChosenRate * CurrentDeltaTime > 0f && FetchEventLookupData() is { } frame)
        {
            if (IsGradual(WarpType))
                warp = UpdateEventWarping(frame);
            if (IsGradual(RotWarpType))
                warpRot = UpdateEventRotWarping(frame);
        }
        (PosWarpThisFrame, RotWarpThisFrame) = (warp, warpRot.Yaw());
        return (warp, warpRot);
    }

    // The root has not moved yet, so the table is read for the start of the frame.
    private EventFrameData? FetchEventLookupData() =>
        m_eventPlayback.WarpFrameAt(
            m_eventPlayback.StartOffset + m_eventPlayback.Clock - CurrentDeltaTime * ChosenRate
        );

    private Vector3 UpdateEventWarping(in EventFrameData lookupData)
    {
        // The table gives the contact root relative to the character, so it is placed from the
        // current root. This happens even in frames that do not warp.
        m_eventPlayback.ActualRoot.Position = Root.PointToWorld(lookupData.relativeContactRoot);
        if (!lookupData.WarpPosThisFrame)
            return Vector3.Zero;
        // The table counts clip seconds and the frame counts played ones: 0.6 left at a rate of
        // 1.5 is 0.4 s.
        float remaining = lookupData.RemainingWarpTime / ChosenRate;
        return WarpType == EEventWarpType.Dynamic
            ? ComputeSimpleDynamicEventWarping(remaining)
            : ComputeLinearEventWarping(remaining);
    }

    private Quaternion UpdateEventRotWarping(in EventFrameData lookupData)
    {
        m_eventPlayback.ActualRoot.RotationY = Root.Yaw + lookupData.relativeContactRootRotY;
        if (!lookupData.WarpRotThisFrame)
            return Quaternion.Identity;
        // The turn has its own remaining time, so it may finish before or after the position.
        float remaining = lookupData.RemainingRotWarpTime / ChosenRate;
        return RotWarpType == EEventWarpType.Dynamic
            ? ComputeSimpleDynamicEventRotationWarping(remaining)
            : ComputeLinearEventRotationWarping(remaining);
    }
}
