namespace Overvault.Runtime;

/// <summary>Turns an idle character in place, by an event, when it is asked to face another way. Movement ends the turn.</summary>
public class KeshTIPExtension : KeshExtension
{
    private const int NoTurn = -1;
    private const float LeastInputSquared = 1e-4f;

    private bool m_useCustomTIPVector;
    private float m_blendTime = 0.5f;
    private TurnInPlaceProfile[]? m_turnInPlaceProfiles;
    private float m_minAngleToTriggerTIP;
    private KeshTrajectoryGenerator m_trajectoryGenerator = null!;
    private KeshEventDefinition? m_eventDef;
    private float m_keshBlendTime = 0.25f;

    /// <summary>Whether <see cref="TIPVector"/> says where to face, rather than the trajectory generator.</summary>
    public bool UseCustomTIPVector
    {
        get => m_useCustomTIPVector;
        set => m_useCustomTIPVector = value;
    }

    /// <summary>The animator's blend time while a turn plays, in seconds.</summary>
    public float BlendTime
    {
        get => m_blendTime;
        set => m_blendTime = value;
    }

    /// <summary>The first that serves an angle is used.</summary>
    public TurnInPlaceProfile[]? TurnInPlaceProfiles
    {
        get => m_turnInPlaceProfiles;
        init => m_turnInPlaceProfiles = value;
    }

    /// <summary>A direction in the world.</summary>
    public Vector3 TIPVector { get; set; }

    /// <summary>The index of the profile whose turn is playing, or -1.</summary>
    public int CurrentTurnProfileId { get; private set; } = NoTurn;

    public int CurrentTurnEventHandle { get; private set; }

    public override bool DoUpdatePhase1 => true;

    public override void Initialize()
    {
        CurrentTurnProfileId = NoTurn;
        m_trajectoryGenerator = Owner.Find<KeshTrajectoryGenerator>()!;
        bool canTurn =
            FindAnimator("Could not find KeshAnimator component, Kesh TIP Extensioncomponent disabled.")
            && Require(
                m_trajectoryGenerator is not null,
                "Could not find KeshTrajectoryGeneratorBase component, Kesh TIP Extension component disabled"
            )
            && Require(
                m_turnInPlaceProfiles is [_, ..],
                "There are no turn in place profiles specified in the Kesh TIP Extension. Component Disabled"
            );
        if (!canTurn)
            return;

        m_keshBlendTime = m_keshAnimator.BlendTime;
        m_eventDef = CreateRequest();
        m_minAngleToTriggerTIP = m_turnInPlaceProfiles!.Min(profile => profile.TriggerRange.X);
        foreach (var profile in m_turnInPlaceProfiles!)
            profile.FetchEventHandles(m_keshAnimator);
    }

    public override void UpdatePhase1()
    {
        if (m_eventDef is null)
            return;
        m_trajectoryGenerator.GetCurrentGoal();
        if (CurrentTurnProfileId == NoTurn ? m_keshAnimator.IsIdle : FollowTurn())
            DetectAndTurn();
    }

    public void DetectAndTurn()
    {
        if (m_eventDef is null || m_turnInPlaceProfiles is null)
            return;

        float desired = m_useCustomTIPVector ? TIPVector.Yaw() : m_trajectoryGenerator.DesiredOrientation;
        float turn = Angle.Delta(Transform.Yaw, desired);
        if (MathF.Abs(turn) < m_minAngleToTriggerTIP)
            return;

        for (int id = 0; id < m_turnInPlaceProfiles.Length; id++)
        {
            if (m_turnInPlaceProfiles[id].Serves(turn))
            {
                CurrentTurnProfileId = id;
                BeginTurn(m_eventDef, m_turnInPlaceProfiles[id], turn);
                return;
            }
        }
    }

    private static KeshEventDefinition CreateRequest()
    {
        var request = Asset.Create<KeshEventDefinition>("Turn in place");
        request.MatchTrajectory = false;
        request.ContactCountToMatch = 0;
        request.RotationWeight = 10f;
        request.RotationWarpType = EEventWarpType.Linear;
        request.PostEventTrajectoryMode = EPostEventTrajectoryMode.Reset;
        return request;
    }

    private void BeginTurn(KeshEventDefinition request, TurnInPlaceProfile profile, float turn)
    {
        request.Id = CurrentTurnEventHandle = turn < 0f ? profile.LeftEventHandle : profile.RightEventHandle;
        request.RotationWarpType = profile.Warp ? EEventWarpType.Linear : EEventWarpType.None;
        request.ClearContacts();
        request.AddEventContact(Transform.Position, Transform.Yaw + turn);
        m_keshAnimator.BlendTime = m_blendTime;
        m_keshAnimator.BeginEvent(request, ETags.DoNotUse);
    }

    /// <summary>Notes the end of the playing turn, and tells whether another may begin.</summary>
    private bool FollowTurn()
    {
        // Another event may have replaced the turn, and that one is not ours to end.
        bool isTurning = m_keshAnimator.CheckEventPlaying(CurrentTurnEventHandle);
        if (isTurning && m_trajectoryGenerator.InputVector.LengthSquared() <= LeastInputSquared)
            return m_keshAnimator.CurrentEventState == EEventState.FollowThrough;

        if (isTurning)
            m_keshAnimator.ForceExitEvent();
        (CurrentTurnProfileId, m_keshAnimator.BlendTime) = (NoTurn, m_keshBlendTime);
        return false;
    }
}
