namespace Overvault.Runtime;

// The next contact of an event. Both ends of its error are places of the character's root in the world: where the
// animation is taking it, and where the contact needs it.
public partial class KeshAnimator
{
    private EventContact m_currentEventRootWorld;
    private EventContact m_desiredEventRootWorld;
    private int m_contactCountToWarp = 1;
    private bool m_warpTimeScaling;
    private int m_contactCountToTimeScale;
    private float m_minWarpTimeScaling;
    private float m_maxWarpTimeScaling;

    /// <summary>The playing event's contacts, in the world.</summary>
    public EventContact[]? CurEventContacts { get; set; }

    public EventContact NextEventContactRoot_Actual_World => m_currentEventRootWorld;
    public EventContact NextEventContactRoot_Desired_World => m_desiredEventRootWorld;

    [Obsolete(
        "This property is deprecated and will be removed in a future release. Please use NextEventContactRoot_Actual_World instead."
    )]
    public EventContact NextEventContact_Actual_World => m_currentEventRootWorld;

    [Obsolete(
        "This property is deprecated and will be removed in a future release. Please use NextEventContactRoot_Desired_World instead."
    )]
    public EventContact NextEventContact_Desired_World => m_desiredEventRootWorld;

    private bool NextContactIsGiven =>
        m_curEventContactIndex < CurEventContacts?.Length
        && m_curEventContactIndex < m_curEvent.RootContactOffset?.Length;

    private ref EventContact NextContact => ref CurEventContacts![m_curEventContactIndex];

    private EventContact NextContactRoot => RootAt(NextContact, m_curEvent.RootContactOffset[m_curEventContactIndex]);

    /// <summary>Moves the contact that the playing event is heading for.</summary>
    public void ModifyDesiredEventContact(EventContact desiredContact)
    {
        ModifyDesiredEventContactRotation(desiredContact.RotationY);
        ModifyDesiredEventContactPosition(desiredContact.Position);
    }

    public void ModifyDesiredEventContactPosition(Vector3 desiredPosition)
    {
        if (!IsEventPlaying || !NextContactIsGiven)
            return;
        NextContact.Position = desiredPosition;
        m_desiredEventRootWorld.Position = NextContactRoot.Position;
    }

    public void ModifyDesiredEventContactRotation(float desiredRotationY)
    {
        if (!IsEventPlaying || !NextContactIsGiven)
            return;
        NextContact.RotationY = desiredRotationY;
        m_desiredEventRootWorld.RotationY = NextContactRoot.RotationY;
    }

    /// <summary>The root's place at a contact, in whatever space the contact is in.</summary>
    private static EventContact RootAt(EventContact contact, EventContact rootOffset) =>
        new(
            contact.Position + Rotation.FromYaw(contact.RotationY) * rootOffset.Position,
            contact.RotationY + rootOffset.RotationY
        );

    /// <summary>Sets the next contact up, given where the animation takes the root from here, and snaps if asked to.</summary>
    private void AimAtContact(EventContact travel, IKeshRootMotion? receiver)
    {
        m_currentEventRootWorld = new EventContact(Root.PointToWorld(travel.Position), Root.Yaw + travel.RotationY);
        if (!NextContactIsGiven)
        {
            m_desiredEventRootWorld = m_currentEventRootWorld;
            (WarpType, RotWarpType) = (EEventWarpType.None, EEventWarpType.None);
            return;
        }

        m_desiredEventRootWorld = NextContactRoot;
        if (RotWarpType == EEventWarpType.Snap)
            SnapTurn(receiver);
        if (WarpType == EEventWarpType.Snap)
            SnapMove(receiver);
    }

    // Worked out rather than read back, because a receiver may apply the turn only later in the frame.
    private void SnapTurn(IKeshRootMotion? receiver)
    {
        float angle = EventYawError;
        var swung = Rotation.FromYaw(angle) * (m_currentEventRootWorld.Position - Root.Position);
        m_currentEventRootWorld = new EventContact(Root.Position + swung, m_desiredEventRootWorld.RotationY);
        if (receiver is not null)
            receiver.Rotate(Vector3.UnitY, angle);
        else
            Root.Rotation *= Rotation.FromYaw(angle);
    }

    private void SnapMove(IKeshRootMotion? receiver)
    {
        if (receiver is not null)
            receiver.Translate(EventPositionError);
        else
            Root.Position += EventPositionError;
        m_currentEventRootWorld.Position = m_desiredEventRootWorld.Position;
    }

    /// <summary>The speed at which the warped way to the next contact keeps the animation's pace, if that is wanted.</summary>
    private float? ContactTimeScale()
    {
        if (!m_warpTimeScaling || !NextContactIsGiven)
            return null;
        float animated = Vector3.Distance(Root.Position, m_currentEventRootWorld.Position);
        float desired = Vector3.Distance(Root.Position, m_desiredEventRootWorld.Position);
        return desired > float.Epsilon
            ? Scalar.Clamp(animated / desired, m_minWarpTimeScaling, m_maxWarpTimeScaling)
            : null;
    }

    /// <summary>Removes what is left of the error when a contact that was warped to has been reached.</summary>
    private void SnapToContact()
    {
        // The contact fell within the last frame. Taking back the rest of that frame would make a runner stutter.
        float contactTime = m_chosenPose.Time + m_curEventContactTime;
        float overshoot = MathF.Max(m_timeSinceEventTriggered - m_curEventContactTime, 0f);
        var since = GetChosenClip()?.MotionBetween(contactTime, contactTime + overshoot) ?? default;
        var root = RootAt(m_desiredEventRootWorld, new EventContact(since.Translation, since.Yaw));
        if (IsGradual(WarpType))
        {
            if (Receiver is { } receiver)
                receiver.SetPosition(root.Position);
            else
                Root.Position = root.Position;
        }

        if (IsGradual(RotWarpType))
        {
            var rotation = Rotation.FromYaw(root.RotationY);
            if (Receiver is { } receiver)
                receiver.SetRotation(rotation);
            else
                Root.Rotation = rotation;
        }
    }
}
