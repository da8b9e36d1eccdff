namespace Overvault.Runtime;

// While matching, the database never has quite the heading or the speed that is asked for. Angular warping turns the root
// by the difference; longitudinal warping changes the playback speed or the stride.
public partial class KeshAnimator
{
    public EAngularErrorWarpMethod m_angularWarpMethod = EAngularErrorWarpMethod.CurrentHeading;

    /// <summary>The largest correction, in degrees per second of playback.</summary>
    public float m_angularErrorWarpRate = 45f;

    /// <summary>The root speed below which nothing is corrected, in metres per second.</summary>
    public float m_angularErrorWarpThreshold = 0.5f;

    public ELongitudinalErrorWarp m_longErrorWarpType = ELongitudinalErrorWarp.None;

    private WarpModule? m_overrideWarpSettings;
    private EAngularErrorWarp m_angularWarpType = EAngularErrorWarp.On;
    private float m_angularErrorWarpAngleThreshold = 60f;
    private float m_angularErrorWarpMinAngleThreshold = 0.5f;
    private Vector2 m_speedWarpLimits;

    public EAngularErrorWarp AngularErrorWarpType
    {
        get => m_angularWarpType;
        set => m_angularWarpType = value;
    }

    public EAngularErrorWarpMethod AngularErrorWarpMethod
    {
        get => m_angularWarpMethod;
        set => m_angularWarpMethod = value;
    }

    public float AngularErrorWarpRate
    {
        get => m_angularErrorWarpRate;
        set => m_angularErrorWarpRate = value;
    }

    public float AngularErrorWarpThreshold
    {
        get => m_angularErrorWarpThreshold;
        set => m_angularErrorWarpThreshold = value;
    }

    public ELongitudinalErrorWarp LongErrorWarpType
    {
        get => m_longErrorWarpType;
        set => m_longErrorWarpType = value;
    }

    /// <summary>Settings that are applied over all others at initialisation.</summary>
    public WarpModule? OverrideWarpSettings
    {
        get => m_overrideWarpSettings;
        init => m_overrideWarpSettings = value;
    }

    /// <summary>The desired speed over the animated one.</summary>
    public float LongErrorWarpScale { get; set; } = 1f;

    /// <summary>The last angular error, in degrees.</summary>
    public float LatErrorWarpAngle { get; set; }

    /// <summary>Errors between the two angles, in degrees, are corrected. <c>Off</c> keeps the other settings.</summary>
    public void SetAngularErrorWarping(
        EAngularErrorWarp type,
        EAngularErrorWarpMethod method = EAngularErrorWarpMethod.CurrentHeading,
        float compensationRate = 45f,
        float distThreshold = 0.5f,
        float angleThreshold = 60f,
        float minAngleThreshold = 0.5f
    )
    {
        m_angularWarpType = type;
        if (type == EAngularErrorWarp.Off)
            return;
        m_angularWarpMethod = method;
        m_angularErrorWarpRate = MathF.Max(compensationRate, 0f);
        m_angularErrorWarpThreshold = MathF.Max(distThreshold, 0f);
        m_angularErrorWarpAngleThreshold = MathF.Max(angleThreshold, 0f);
        m_angularErrorWarpMinAngleThreshold = MathF.Max(minAngleThreshold, 0f);
    }

    /// <summary>The limits are the least and the greatest playback speed.</summary>
    public void SetLongitudinalErrorWarping(ELongitudinalErrorWarp type, Vector2 speedWarpLimits) =>
        (m_longErrorWarpType, m_speedWarpLimits) = (type, speedWarpLimits);

    public void SetWarpOverride(WarpModule? warpModule)
    {
        m_overrideWarpSettings = warpModule;
        if (warpModule is null)
            return;
        m_angularWarpType = warpModule.AngularErrorWarpType;
        m_angularWarpMethod = warpModule.AngularErrorWarpMethod;
        m_angularErrorWarpRate = warpModule.WarpRate;
        m_angularErrorWarpThreshold = warpModule.DistanceThreshold;
        m_angularErrorWarpMinAngleThreshold = warpModule.AngleRange.X;
        m_angularErrorWarpAngleThreshold = warpModule.AngleRange.Y;
        SetLongitudinalErrorWarping(warpModule.LongErrorWarpType, warpModule.LongWarpSpeedRange);
    }

    public bool CanPerformTrajectoryErrorAngularWarping() =>
        HasGraph
        && CurrentState == EKeshStates.Matching
        && !CurrentPoseHas(EGenericTags.DisableWarp_TrajLat)
        && (
            m_angularErrorWarpThreshold <= 0f
            || p_animator.Velocity.LengthSquared() >= m_angularErrorWarpThreshold * m_angularErrorWarpThreshold
        );

    /// <summary>The turn about the vertical that brings the character towards the goal's last point in this frame.</summary>
    public Quaternion ApplyTrajectoryErrorAngularWarping(Quaternion deltaRot, float deltaTime)
    {
        if (m_desiredGoal is not [.., var goal])
            return Quaternion.Identity;

        var (reference, target) = m_angularWarpMethod switch
        {
            EAngularErrorWarpMethod.TrajectoryHeading => (
                CurrentInterpolatedPose.Trajectory[^1].Position,
                goal.Position
            ),
            EAngularErrorWarpMethod.TrajectoryFacing => (Vector3.UnitZ, Angle.Direction(goal.FacingAngle)),
            _ => (Vector3.UnitZ, goal.Position),
        };
        LatErrorWarpAngle = Angle.Signed(deltaRot.Yaw()) + Vectors.SignedAngle(reference, target, Vector3.UnitY);

        float size = MathF.Abs(LatErrorWarpAngle);
        if (
            m_angularWarpType == EAngularErrorWarp.Off
            || size <= m_angularErrorWarpMinAngleThreshold
            || size >= m_angularErrorWarpAngleThreshold
        )
            return Quaternion.Identity;
        return Rotation.FromYaw(
            Scalar.MoveTowards(0f, LatErrorWarpAngle, m_angularErrorWarpRate * deltaTime * m_playbackSpeed)
        );
    }

    private Quaternion ComputeAngularErrorWarp()
    {
        if (m_angularWarpType != EAngularErrorWarp.On)
            return Quaternion.Identity;
        if (CanPerformTrajectoryErrorAngularWarping())
            return ApplyTrajectoryErrorAngularWarping(p_animator.DeltaRotation, CurrentDeltaTime);
        LatErrorWarpAngle = 0f;
        return Quaternion.Identity;
    }

    private void ApplyTrajectoryErrorLongWarping()
    {
        if (m_longErrorWarpType == ELongitudinalErrorWarp.Speed)
            DesiredPlaybackSpeed = Scalar.Clamp(LongErrorWarpScale, m_speedWarpLimits.X, m_speedWarpLimits.Y);
        else if (m_longErrorWarpType == ELongitudinalErrorWarp.Stride)
            m_longErrorWarper.IfPresent()?.ApplySpeedScale(LongErrorWarpScale);
    }
}
