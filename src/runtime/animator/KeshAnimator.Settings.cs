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

    private const float MaxUpdateInterval = 3f;
    private const float MinBlendTime = 0.0001f;
    private const float MaxBlendTime = 5f;

    private KeshAnimData?[] m_animData = [];
    private Transform? m_animationRoot;
    private float m_updateInterval = 0.012f;
    private float m_playbackSpeedSmoothRate = 1f;
    private float m_matchBlendTime = 0.3f;
    private float m_turnInPlaceThreshold = 45f;
    private bool m_doNotSearch;
    private EPoseMatchMethod m_poseMatchMethod = EPoseMatchMethod.VelocityCosting;
    private ETransitionMethod m_transitionMethod = ETransitionMethod.Blend;
    private bool m_applyHumanoidFootIK = true;
    private bool m_applyPlayableIK = true;
    private EFavourTagMethod m_favourTagMethod = EFavourTagMethod.Exclusive;
    private bool m_applyTrajectoryBlending;
    private float m_trajectoryBlendingWeight = 0.5f;
    private bool m_favourCurrentPose;
    private bool m_transformGoal = true;
    private float m_currentPoseFavour = 0.95f;
    private bool m_nextPoseToleranceTest;
    private float m_nextPoseToleranceDist = 0.2f;
    private float m_nextPoseToleranceAngle = 2f;
    private ETagBlendMethod m_tagBlendMethod = ETagBlendMethod.HighestWeight;
    private bool m_priorityUpdate = true;
    private float m_maxUpdateDelay = 1f;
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

    /// <summary>Seconds from one accepted pose until searching begins again.</summary>
    public float UpdateInterval
    {
        get => m_updateInterval;
        set => m_updateInterval = Scalar.Clamp(value, 0f, MaxUpdateInterval);
    }

    /// <summary>The inverse of <see cref="UpdateInterval"/>.</summary>
    public float UpdateRate
    {
        get => 1f / m_updateInterval;
        set => UpdateInterval = 1f / value;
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

    /// <summary>Whether to keep current pose and goal up to date without ever searching.</summary>
    public bool DoNotSearch
    {
        get => m_doNotSearch;
        set => m_doNotSearch = value;
    }

    /// <summary>Takes effect at initialisation and at a change of database.</summary>
    public EPoseMatchMethod PoseMatchMethod
    {
        get => m_poseMatchMethod;
        set => m_poseMatchMethod = value;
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

    public EFavourTagMethod FavourTagMode
    {
        get => m_favourTagMethod;
        set => m_favourTagMethod = value;
    }

    /// <summary>Whether the goal's near points lean towards the playing animation's own trajectory.</summary>
    public bool BlendTrajectory
    {
        get => m_applyTrajectoryBlending;
        set => m_applyTrajectoryBlending = value;
    }

    public float TrajectoryBlendWeight
    {
        get => m_trajectoryBlendingWeight;
        set => m_trajectoryBlendingWeight = value;
    }

    /// <summary>Whether enforced searches favour the current pose too. Ordinary ones always do.</summary>
    public bool FavourCurrentPose
    {
        get => m_favourCurrentPose;
        set => m_favourCurrentPose = value;
    }

    /// <summary>Whether the generator's goal has to be turned into the character's space.</summary>
    public bool TransformGoal
    {
        get => m_transformGoal;
        set => m_transformGoal = value;
    }

    /// <summary>Whether to skip a search while the playing animation's next pose already fits the goal.</summary>
    public bool UseNextPoseTolerance
    {
        get => m_nextPoseToleranceTest;
        set => m_nextPoseToleranceTest = value;
    }

    /// <summary>Metres for each second of prediction.</summary>
    public float NextPoseToleranceDistance
    {
        get => m_nextPoseToleranceDist;
        set => m_nextPoseToleranceDist = value;
    }

    /// <summary>Degrees for each second of prediction.</summary>
    public float NextPoseToleranceAngle
    {
        get => m_nextPoseToleranceAngle;
        set => m_nextPoseToleranceAngle = value;
    }

    public ETagBlendMethod TagBlendMethod
    {
        get => m_tagBlendMethod;
        set => m_tagBlendMethod = value;
    }

    /// <summary>Whether searches ignore the manager's budget and finish before this frame is posed.</summary>
    public bool PriorityUpdate
    {
        get => m_priorityUpdate;
        set => m_priorityUpdate = value;
    }

    /// <summary>A search overdue by more than these seconds is granted beyond the manager's budget.</summary>
    public float MaxUpdateDelay
    {
        get => m_maxUpdateDelay;
        set => m_maxUpdateDelay = MathF.Max(value, 0f);
    }

    /// <summary>The pose to start on; below 0, the database's own.</summary>
    public int StartPoseOverride
    {
        get => m_startPoseOverride;
        set => m_startPoseOverride = value;
    }

    private Transform Root => m_animationRoot ?? Transform;

    public void SetFavourCurrentPose(bool favour, float favourMultiplier)
    {
        m_favourCurrentPose = favour;
        if (favour)
            m_currentPoseFavour = favourMultiplier;
    }
}
