namespace Overvault.Runtime;

// The frame's share of the error at the next contact. Linear warping spreads the error evenly over the time that is left;
// dynamic warping spreads it over the animation's own motion, so that a character who stands still is not dragged.
public partial class KeshAnimator
{
    // Less travel than this on an axis, in metres or degrees, is too little to carry a share of the error.
    private const float MinTravel = 0.01f;
    private const float MinTurn = 0.0001f;

    private Vector3 m_linearWarpRate;
    private float m_linearWarpRotRate;

    public EEventWarpType WarpType { get; set; }
    public EEventWarpType RotWarpType { get; set; }
    public EEventWarpType TimeWarpType { get; set; }
    public Vector3 PosWarpThisFrame { get; set; }

    /// <summary>A yaw in 0..360.</summary>
    public float RotWarpThisFrame { get; set; }

    private Vector3 EventPositionError => m_desiredEventRootWorld.Position - m_currentEventRootWorld.Position;
    private float EventYawError => Angle.Delta(m_currentEventRootWorld.RotationY, m_desiredEventRootWorld.RotationY);

    public Vector3 ComputeLinearEventWarping(float remainingTime)
    {
        if (IsLastWarpFrame(remainingTime))
            return Warp(EventPositionError);
        m_linearWarpRate = EventPositionError / remainingTime;
        return Warp(m_linearWarpRate * p_currentDeltaTime);
    }

    public Vector3 ComputeSimpleDynamicEventWarping(float remainingTime) =>
        ComputeDynamicEventWarping(remainingTime, m_currentEventRootWorld.Position - Root.Position);

    /// <summary>Takes the travel that the animation has left before the contact, on each world axis.</summary>
    public Vector3 ComputeDynamicEventWarping(float remainingTime, Vector3 remainingDeltaSum)
    {
        var error = EventPositionError;
        if (IsLastWarpFrame(remainingTime))
            return Warp(error);

        var (way, moved) = (m_desiredEventRootWorld.Position - Root.Position, p_animator.DeltaPosition);
        var step = error.Normalized();
        for (int axis = 0; axis < 3; axis++)
        {
            float share =
                MathF.Abs(remainingDeltaSum[axis]) > MinTravel
                    ? way[axis] * moved[axis] / remainingDeltaSum[axis] - moved[axis]
                    : way[axis] / remainingTime * p_currentDeltaTime;
            step[axis] = Scalar.MoveTowards(0f, error[axis], MathF.Abs(share * step[axis]));
        }
        return Warp(step);
    }

    public Quaternion ComputeLinearEventRotationWarping(float remainingTime)
    {
        float step = EventYawError;
        if (!IsLastWarpFrame(remainingTime))
        {
            m_linearWarpRotRate = step / remainingTime;
            step = m_linearWarpRotRate * p_currentDeltaTime;
        }
        m_currentEventRootWorld.RotationY += step;
        return Rotation.FromYaw(step);
    }

    public Quaternion ComputeSimpleDynamicEventRotationWarping(float remainingTime) =>
        ComputeDynamicEventRotationWarping(remainingTime, Angle.Delta(Root.Yaw, m_currentEventRootWorld.RotationY));

    /// <summary>Takes the turn that the animation has left before the contact, in degrees.</summary>
    public Quaternion ComputeDynamicEventRotationWarping(float remainingTime, float remainingRotDeltaSum)
    {
        if (IsLastWarpFrame(remainingTime))
            return Rotation.FromYaw(EventYawError);

        float way = Angle.Delta(Root.Yaw, m_desiredEventRootWorld.RotationY);
        float turned = Angle.Signed(p_animator.DeltaRotation.Yaw());
        float share =
            MathF.Abs(remainingRotDeltaSum) > MinTurn
                ? way * turned / remainingRotDeltaSum - turned
                : way / remainingTime * p_currentDeltaTime;
        return Rotation.FromYaw(Scalar.MoveTowards(0f, EventYawError, MathF.Abs(share)));
    }

    private static bool IsGradual(EEventWarpType type) => type is EEventWarpType.Linear or EEventWarpType.Dynamic;

    private bool IsLastWarpFrame(float remainingTime) => remainingTime <= MathF.Max(p_currentDeltaTime, float.Epsilon);

    private Vector3 Warp(Vector3 step)
    {
        m_currentEventRootWorld.Position += step;
        return step;
    }

    private void StopEventWarping() => WarpType = RotWarpType = TimeWarpType = EEventWarpType.None;

    private (Vector3 Position, Quaternion Rotation) ComputeEventWarp()
    {
        var (warp, warpRot) = (Vector3.Zero, Quaternion.Identity);
        if (ChosenRate * p_currentDeltaTime > 0f && FetchEventLookupData() is { } frame)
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
    private EventFrameData? FetchEventLookupData()
    {
        float time = m_eventStartTimeOffset + m_timeSinceEventTriggered - p_currentDeltaTime * ChosenRate;
        float contactTime = m_curEvent.TimeToHit + m_cumActionDuration;
        float? lastContactTime =
            m_curEventContactIndex > 0 ? contactTime - m_curEvent.Actions[m_curEventContactIndex] : null;
        return WarpTable.Sample(m_curEvent.WarpingLookupTable, time, lastContactTime, contactTime);
    }

    private Vector3 UpdateEventWarping(in EventFrameData lookupData)
    {
        m_currentEventRootWorld.Position = Root.PointToWorld(lookupData.relativeContactRoot);
        if (!lookupData.WarpPosThisFrame)
            return Vector3.Zero;
        float remaining = lookupData.RemainingWarpTime / ChosenRate;
        return WarpType == EEventWarpType.Dynamic
            ? ComputeSimpleDynamicEventWarping(remaining)
            : ComputeLinearEventWarping(remaining);
    }

    private Quaternion UpdateEventRotWarping(in EventFrameData lookupData)
    {
        m_currentEventRootWorld.RotationY = Root.Yaw + lookupData.relativeContactRootRotY;
        if (!lookupData.WarpRotThisFrame)
            return Quaternion.Identity;
        float remaining = lookupData.RemainingRotWarpTime / ChosenRate;
        return RotWarpType == EEventWarpType.Dynamic
            ? ComputeSimpleDynamicEventRotationWarping(remaining)
            : ComputeLinearEventRotationWarping(remaining);
    }
}
