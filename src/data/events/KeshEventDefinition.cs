namespace Overvault.Data;

/// <summary>
/// A request for an event: which one, how its starting pose is chosen and how it is warped. Before each request,
/// gameplay clears the contacts and adds those that it has found.
/// </summary>
[AssetMenu("Kesh/Utility/KeshEventDefinition", "KeshEventDefinition")]
public class KeshEventDefinition : Asset
{
    /// <summary>Index of the event's name in the database; -1 matches no event.</summary>
    public int Id;

    /// <summary>A name that the database lacks leaves the definition with id -1, which matches no event.</summary>
    public string EventName = "";
    public EKeshEventType EventType;

    /// <summary>A playing event gives way only to a higher priority, or to a negative one.</summary>
    public int Priority = -1;

    [NotNegative]
    public int ContactCountToMatch = 1;

    [NotNegative]
    public int ContactCountToWarp = 1;

    /// <summary>Movement input during the recovery ends the event at once.</summary>
    public bool ExitWithMotion = true;
    public bool MatchPose = true;
    public bool MatchTrajectory = true;

    /// <summary>Only wind-up poses with exactly the requested tags are candidates.</summary>
    public bool MatchRequireTags;
    public EFavourTagMethod FavourTagMethod;
    public EPostEventTrajectoryMode PostEventTrajectoryMode = EPostEventTrajectoryMode.Maintain;

    /// <summary>Counts the difference between the desired delay and a candidate's time to the first contact.</summary>
    public bool MatchTiming;

    /// <summary>Only the wind-up pose that best fits the desired delay is a candidate.</summary>
    public bool ExactTimeMatch;

    [NotNegative]
    public float TimingWeight;

    /// <summary>Any but none scales the playback so that the first contact comes after the desired delay.</summary>
    public EEventWarpType TimingWarpType;
    public bool MatchPosition;

    [NotNegative]
    public float PositionWeight;
    public EEventWarpType MotionWarpType;

    /// <summary>Scales the playback by the animated over the desired distance to a contact, within the limits below.</summary>
    public bool WarpTimeScaling;

    [NotNegative]
    public int ContactCountToTimeScale = 1;

    /// <summary>A scale of 0 would stop the clip short of its contact for good.</summary>
    [Positive, NotAbove(nameof(MaxWarpTimeScale))]
    public float MinWarpTimeScale = 0.9f;
    public float MaxWarpTimeScale = 1.2f;
    public bool MatchRotation;

    [NotNegative]
    public float RotationWeight;
    public EEventWarpType RotationWarpType;

    [Stored]
    private KeshAnimData? m_targetAnimData;

    /// <summary>The database against which the id and the name are validated on loading.</summary>
    public KeshAnimData? TargetAnimData
    {
        get => m_targetAnimData;
        set => m_targetAnimData = value;
    }

    /// <summary>The contacts of the present request, in order and in world space.</summary>
    public List<EventContact> EventContacts { get; set; } = [];

    /// <summary>Seconds after which the first contact should be reached.</summary>
    public float DesiredDelay { get; set; }

    /// <summary>A copy of the contacts.</summary>
    public EventContact[] EventContactsArray => [.. EventContacts];

    public void ClearContacts() => EventContacts.Clear();

    public void AddEventContact(EventContact contact) => EventContacts.Add(contact);

    public void AddEventContact(Vector3 position, float rotationY) =>
        AddEventContact(new EventContact(position, rotationY));

    public void AddEventContact(float x, float y, float z, float rotationY) =>
        AddEventContact(new Vector3(x, y, z), rotationY);

    public void AddEventContact(Vector3 position, Quaternion rotation) => AddEventContact(position, rotation.Yaw());

    public void AddEventContact(Transform transform) => AddEventContact(transform.Position, transform.Yaw);

    public void AddEventContacts(IEnumerable<Transform> transforms)
    {
        foreach (var transform in transforms)
            AddEventContact(transform);
    }

    /// <summary>For an event that needs a number of contacts but not their places.</summary>
    public void AddDummyContacts(int count)
    {
        for (int i = 0; i < count; i++)
            EventContacts.Add(default);
    }

    /// <summary>Takes the id from the name or, without a name, the name from the id. An unknown event gets id -1.</summary>
    public void ValidateEventId(KeshAnimData? animData)
    {
        if (animData is null)
            return;

        string[] names = animData.EventNames;
        if (!string.IsNullOrEmpty(EventName))
            Id = names.IndexOf(EventName);
        else if (Id >= 0 && Id < names.Length)
            EventName = names[Id];
        else
            (Id, EventName) = (-1, "");
    }

    protected override void OnEnable() => ValidateEventId(m_targetAnimData);

    // A file that names no event and gives no id has not asked for the first event of the database.
    protected override void OnRead(StoredFormRead read)
    {
        if (!read.Gives(nameof(EventName)) && !read.Gives(nameof(Id)))
        {
            Id = -1;
            read.Warn(nameof(EventName), "is missing, so the definition asks for no event");
        }
        else if (EventName.Length > 0 && m_targetAnimData is { } database && !database.EventNames.Contains(EventName))
        {
            read.Warn(
                nameof(EventName),
                $"\"{AssetException.CutShort(EventName)}\" is no event of {database.Name}, so the definition asks for none"
            );
        }
    }
}
