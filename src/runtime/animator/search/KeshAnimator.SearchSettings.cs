namespace Overvault.Runtime;

// What a scene sets of the pose search: when it runs, what it compares and what it favours.
public partial class KeshAnimator
{
    private const float MaxUpdateInterval = 3f;

    private float m_updateInterval = 0.012f;
    private bool m_doNotSearch;
    private EPoseMatchMethod m_poseMatchMethod = EPoseMatchMethod.VelocityCosting;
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

    public void SetFavourCurrentPose(bool favour, float favourMultiplier)
    {
        m_favourCurrentPose = favour;
        if (favour)
            m_currentPoseFavour = favourMultiplier;
    }
}
