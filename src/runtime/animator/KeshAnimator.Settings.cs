namespace Overvault.Runtime;

// What a scene sets. The fields that gameplay drives every frame are public as well.
public partial class KeshAnimator
{
    public float m_playbackSpeed = 1f;
    public EKeshRootMotion m_rootMotionMode = EKeshRootMotion.On;
    public EPastTrajectoryMode m_pastTrajectoryMode = EPastTrajectoryMode.ActualHistory;

    /// <summary>Switches for inspection tools. They are only stored.</summary>
    public bool m_debugGoal = true,
        m_debugChosenTrajectory = true,
        m_debugCurrentPose = true,
        m_debugPoses,
        m_recordAnalytics,
        m_blendOutEarly;

    /// <summary>What inspection tools show. It is only stored.</summary>
    public int m_debugPoseId,
        m_debugAnimDataId;

    private const float MinBlendTime = 0.0001f;
    private const float MaxBlendTime = 5f;

    private KeshAnimData?[] m_animData = [];
    private Transform? m_animationRoot;
    private float m_playbackSpeedSmoothRate = 1f;
    private float m_matchBlendTime = 0.3f;
    private float m_turnInPlaceThreshold = 45f;
    private ETransitionMethod m_transitionMethod = ETransitionMethod.Blend;
    private bool m_applyHumanoidFootIK = true;
    private bool m_applyPlayableIK = true;
    private int m_startPoseOverride = -1;

    /// <summary>The databases that can be played, all set before initialisation; the first is played first.</summary>
    public KeshAnimData?[] AnimData
    {
        get => m_animData;
        set => m_animData = value;
    }

    /// <summary>The transform that root motion moves; this object's own when left empty.</summary>
    public Transform? AnimationRoot
    {
        get => m_animationRoot;
        set => m_animationRoot = value;
    }

    /// <summary>Seconds that every transition takes.</summary>
    public float BlendTime
    {
        get => m_matchBlendTime;
        set => m_matchBlendTime = Scalar.Clamp(value, MinBlendTime, MaxBlendTime);
    }

    [Obsolete("MatchBlendTime is deprecated. Please use 'BlendTime' instead")]
    public float MatchBlendTime
    {
        get => BlendTime;
        set => BlendTime = value;
    }

    [Obsolete("IdleBlendTime is deprecated. Please use 'BlendTime' instead")]
    public float IdleBlendTime
    {
        get => BlendTime;
        set => BlendTime = value;
    }

    [Obsolete("EventBlendTime is deprecated. Please use 'BlendTime' instead")]
    public float EventBlendTime
    {
        get => BlendTime;
        set => BlendTime = value;
    }

    /// <summary>How much the playback speed may change in a second.</summary>
    public float PlaybackSpeedSmoothRate
    {
        get => m_playbackSpeedSmoothRate;
        set => m_playbackSpeedSmoothRate = value;
    }

    /// <summary>The desired turn, in degrees, that ends an idle. Half of it keeps one from beginning.</summary>
    public float TurnInPlaceThreshold
    {
        get => m_turnInPlaceThreshold;
        set => m_turnInPlaceThreshold = value;
    }

    /// <summary>Fixed before initialisation, since the graph is built for it.</summary>
    public ETransitionMethod TransitionMethod
    {
        get => m_transitionMethod;
        init => m_transitionMethod = value;
    }

    public EKeshRootMotion RootMotion
    {
        get => m_rootMotionMode;
        set => m_rootMotionMode = value;
    }

    public EPastTrajectoryMode PastTrajectoryMode
    {
        get => m_pastTrajectoryMode;
        set => m_pastTrajectoryMode = value;
    }

    /// <summary>Whether clips that are set up from now on hold planted feet still.</summary>
    public bool ApplyHumanoidFootIK
    {
        get => m_applyHumanoidFootIK;
        set => m_applyHumanoidFootIK = value;
    }

    /// <summary>Whether clips that are set up from now on ask for an IK pass.</summary>
    public bool ApplyPlayableIK
    {
        get => m_applyPlayableIK;
        set => m_applyPlayableIK = value;
    }

    /// <summary>The pose to start on; below 0, the database's own.</summary>
    public int StartPoseOverride
    {
        get => m_startPoseOverride;
        set => m_startPoseOverride = value;
    }

    private Transform Root => m_animationRoot ?? Transform;
}
