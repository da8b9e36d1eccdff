namespace Overvault.Runtime;

// The next contact of an event. Both ends of its error are places of the character's root in the world: where the
// animation is taking it, and where the contact needs it.
public partial class KeshAnimator
{
    /// <summary>The playing event's contacts, in the world.</summary>
    public EventContact[]? CurEventContacts
    {
        get => m_eventPlayback.Contacts;
        set => m_eventPlayback.Contacts = value;
    }

    public EventContact NextEventContactRoot_Actual_World => m_eventPlayback.ActualRoot;
    public EventContact NextEventContactRoot_Desired_World => m_eventPlayback.DesiredRoot;

    [Obsolete(
        "This property is deprecated and will be removed in a future release. Please use NextEventContactRoot_Actual_World instead."
    )]
    public EventContact NextEventContact_Actual_World => m_eventPlayback.ActualRoot;

    [Obsolete(
        "This property is deprecated and will be removed in a future release. Please use NextEventContactRoot_Desired_World instead."
    )]
    public EventContact NextEventContact_Desired_World => m_eventPlayback.DesiredRoot;

    /// <summary>Moves the contact that the playing event is heading for.</summary>
    public void ModifyDesiredEventContact(EventContact desiredContact)
    {
        ModifyDesiredEventContactRotation(desiredContact.RotationY);
        ModifyDesiredEventContactPosition(desiredContact.Position);
    }

    public void ModifyDesiredEventContactPosition(Vector3 desiredPosition)
    {
        var playing = m_eventPlayback;
        if (!IsEventPlaying || !playing.NextContactIsGiven)
            return;
        playing.NextContact.Position = desiredPosition;
        playing.DesiredRoot.Position = playing.NextContactRoot.Position;
    }

    public void ModifyDesiredEventContactRotation(float desiredRotationY)
    {
        var playing = m_eventPlayback;
        if (!IsEventPlaying || !playing.NextContactIsGiven)
            return;
        playing.NextContact.RotationY = desiredRotationY;
        playing.DesiredRoot.RotationY = playing.NextContactRoot.RotationY;
    }

    /// <summary>Sets the next contact up, given where the animation takes the root from here, and snaps if asked to.</summary>
    private void AimAtContact(EventContact travel, IKeshRootMotion? receiver)
    {
        var playing = m_eventPlayback;
        playing.ActualRoot = new EventContact(Root.PointToWorld(travel.Position), Root.Yaw + travel.RotationY);
        if (!playing.NextContactIsGiven)
        {
            playing.DesiredRoot = playing.ActualRoot;
            (WarpType, RotWarpType) = (EEventWarpType.None, EEventWarpType.None);
            return;
        }

        playing.DesiredRoot = playing.NextContactRoot;
        if (RotWarpType == EEventWarpType.Snap)
            SnapTurn(receiver);
        if (WarpType == EEventWarpType.Snap)
            SnapMove(receiver);
    }

    // Worked out rather than read back, because a receiver may apply the turn only later in the frame.
    private void SnapTurn(IKeshRootMotion? receiver)
    {
        var playing = m_eventPlayback;
        float angle = playing.YawError;
        var swung = Rotation.FromYaw(angle) * (playing.ActualRoot.Position - Root.Position);
        playing.ActualRoot = new EventContact(Root.Position + swung, playing.DesiredRoot.RotationY);
        if (receiver is not null)
            receiver.Rotate(Vector3.UnitY, angle);
        else
            Root.Rotation *= Rotation.FromYaw(angle);
    }

    private void SnapMove(IKeshRootMotion? receiver)
    {
        var playing = m_eventPlayback;
        if (receiver is not null)
            receiver.Translate(playing.PositionError);
        else
            Root.Position += playing.PositionError;
        playing.ActualRoot.Position = playing.DesiredRoot.Position;
    }

    /// <summary>Removes what is left of the error when a contact that was warped to has been reached.</summary>
    private void SnapToContact()
    {
        // The contact fell within the last frame. Taking back the rest of that frame would make a runner stutter.
        var playing = m_eventPlayback;
        float contactTime = ChosenPose.Time + playing.ContactTime;
        float overshoot = MathF.Max(playing.Clock - playing.ContactTime, 0f);
        var since = GetChosenClip()?.MotionBetween(contactTime, contactTime + overshoot) ?? default;
        var root = EventPlayback.RootAt(playing.DesiredRoot, new EventContact(since.Translation, since.Yaw));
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
