namespace Overvault.Character;

/// <summary>The request for one parkour move, with the obstacles that it suits and where its hands and feet go.</summary>
[AssetMenu("Quarrow/OstelKeshEventDef", "OstelKeshEventDef")]
public class OstelKeshEventDef : KeshEventDefinition
{
    public OstelAnimationEventType OstelEventType = OstelAnimationEventType.parkour_mantle;

    /// <summary>The deepest obstacle that the move can cross, in metres; -1 accepts none.</summary>
    public float maxPlatformDepth = -1f;

    /// <summary>
    /// The landing lies as far past the back edge as the last of these lies past the one before, along Z; with fewer than
    /// two, at the back edge.
    /// </summary>
    public ContactInfo?[] contactInfos = [new()];

    /// <summary>The IK windows of the move's clips.</summary>
    public PavoAnimationClipInfo[]? animationClipInfos;

    // The rest is kept for designers; nothing reads it.
    public string? eventTypeName;
    public OstelInboundMovementType OstelMovementType = OstelInboundMovementType.Running;

    /// <summary>
    /// The range of acceptable forward distances to the contact (where contact is e.g. leading edge of a platform you're
    /// jumping to or vaulting over)
    /// </summary>
    public Vector2 zRangeToContact = new(1f, 2f);

    /// <summary>
    /// The range of acceptable relative heights to the contact (where contact is e.g. a platform you're jumping to or
    /// vaulting over)
    /// </summary>
    public Vector2 yRangeToContact = new(0.3f, 0.6f);

    /// <summary>
    /// The range of acceptable inbound speeds (this allows you to differentiate between standing, walking, running events, etc
    /// </summary>
    [NotNegative]
    public Vector2 speedRange = new(0f, 50f);

    [NotNegative]
    public Vector2 vaultObstacleLengthRange = new(0.1f, 3f);

    // A move is given as many contacts as the larger of its two counts asks for, and the landing goes last: matching more
    // contacts than the move has would leave it with none, or with the back edge where its landing should be.
    protected override void OnRead(StoredFormRead read)
    {
        base.OnRead(read);
        if (ContactCountToMatch > ContactCountToWarp)
            throw read.Refuse(
                nameof(ContactCountToMatch),
                $"{ContactCountToMatch} is above field \"{nameof(ContactCountToWarp)}\", {ContactCountToWarp}, the contacts of the move"
            );
    }

    /// <summary>The names are also the behaviours' unique names.</summary>
    public enum OstelAnimationEventType
    {
        environment_wallstop,
        parkour_vaultlow,
        parkour_mantlelow,
        parkour_vaultwindow,
        parkour_vaultfenceclear,
        parkour_vaultfenceclear_reallyhigh,
        parkour_mantle,
        parkour_mantle_reallyhigh,
        parkour_drop,
        climb,
        ByStringName,
        parkour_vaultfenceclear_leftwall,
        parkour_vaultfenceclear_rightwall,
    }

    public enum OstelInboundMovementType
    {
        WalkingOrIdle,
        Running,
        Climbing,
    }

    public class ContactInfo(bool warpable, Vector3 relativePosition)
    {
        public bool warpable = warpable;
        public Vector3 relativePosition = relativePosition;

        public ContactInfo()
            : this(true, Vector3.UnitY) { }
    }
}
