namespace Overvault.Character;

using static OstelKeshEventDef;

/// <summary>Which moves a character has, and how it looks for obstacles. Lengths are in metres.</summary>
[AssetMenu("Quarrow/Parkour Settings", "OstelParkourSettings")]
public class OstelParkourSettings : Asset
{
    public string description = "";

    /// <summary>This list is ordered by priority. The first/top entry will take preference over the next, and so on.</summary>
    public List<ParkourCapability> capabilities = [];

    /// <summary>The highest ledge in reach, as a multiple of the character's height; at 0 none is.</summary>
    [NotNegative]
    public float mantleCheckCharacterHeightFactor = 1.8f;

    /// <summary>A top this far above the feet, or farther, takes a really high move.</summary>
    [NotNegative]
    public float mantleReallyHighThreshold = 2.5f;

    /// <summary>An obstacle farther away than this is not checked for being a mere slope; at 0, none is.</summary>
    [NotNegative]
    public float parkourCheckMaxDistToKneeCollision = 1f;

    /// <summary>A share of the character's height; below 0 the probe would run under the ground.</summary>
    [NotNegative]
    public float kneeLevelObstacleCheckHeightFactor = 0.25f;

    /// <summary>A share of the character's height.</summary>
    [NotNegative]
    public float headLevelObstacleCheckHeightFactor = 0.85f;

    [NotNegative]
    public float inclineCheckMaxDist = 4.5f;

    /// <summary>A height above the feet, despite its name.</summary>
    [NotNegative]
    public float inclineCheckOriginHeightFactor = 0.3f;

    /// <summary>0 casts a ray.</summary>
    [NotNegative]
    public float inclineCheckRadius = 0.15f;

    /// <summary>Whether the way from the feet to the first contact is scaled by the two factors below.</summary>
    public bool applyModelSpecificMultipliers;

    /// <summary>At 0 or below the first contact would lie at the feet, or behind them.</summary>
    [Positive]
    public float gaitMultiplier = 1f;

    [Positive]
    public float heightMultiplier = 1f;

    /// <summary>Only stored.</summary>
    [Positive]
    public float apeIndexMultiplier = 1f;

    // Two capabilities may ask one behaviour, each with its own events; a second one with the same events as the first is
    // asked only when the first has already failed, and could never pass.
    protected override void OnRead(StoredFormRead read)
    {
        for (int i = 0; i < capabilities.Count; i++)
        {
            int first = capabilities.FindIndex(0, i, capabilities[i].IsCopyOf);
            if (first >= 0)
                throw read.Refuse(
                    $"{nameof(capabilities)}[{i}]",
                    $"lists the move and the events of field \"{nameof(capabilities)}[{first}]\" again"
                );
        }
    }

    public class ParkourCapability
    {
        /// <summary>
        /// The type of athletic action (e.g. vault, vault on, fence clear, mantle). Note: the list provided has several more
        /// options for event type that are not implemented in this version of Lumo.
        /// </summary>
        public OstelAnimationEventType eventType = OstelAnimationEventType.ByStringName;

        /// <summary>The unique string name of the behavior (if eventType == ByStringName). e.g. vault is parkour_vaultlow</summary>
        public string? eventTypeName;

        /// <summary>The Kesh event to be executed when engaging this action when character is standing or moving slowly.</summary>
        public OstelKeshEventDef? standingEvent;

        /// <summary>The Kesh event to be executed when engaging this action when character is running.</summary>
        public OstelKeshEventDef? runningEvent;

        /// <summary>Only stored.</summary>
        public bool activeByDefault = true;

        internal bool IsCopyOf(ParkourCapability other) =>
            GetCapabilityName() == other.GetCapabilityName()
            && standingEvent == other.standingEvent
            && runningEvent == other.runningEvent;

        public string? GetCapabilityName() =>
            eventType == OstelAnimationEventType.ByStringName ? eventTypeName : eventType.ToString();
    }
}
