/*
 * Builds the list of moves that the checks walk. Behaviours are created and keyed by unique name,
 * then each capability in the settings looks for the one bearing its name, and the pairs found
 * keep the order of the settings, which thereby becomes their priority. Apart from that, the clip
 * infos of the capabilities' events are handed to the IK manager, if there is one.
 */
namespace Overvault.Character;

using static OstelKeshEventDef;
using static OstelParkourSettings;

// Pairing the capabilities that the settings list with the behaviours that perform them.
public partial class OstelAbilityParkour
{
    /// <summary>The unique names of the behaviours in use, in order of priority.</summary>
    public string[] activeBehaviors = [];

    private readonly Dictionary<string, PavoEventBehaviorParkour> availableBehaviors = [];
    /// <summary>
    /// DoParkourCheck2 takes the first entry that passes, so reordering this changes which move
    /// wins.
    /// </summary>
    private ParkourEvent[] activeEvents = [];

    /// <summary>
    /// Exact comparison, case included; a name that differs only in case leaves the capability
    /// without a behaviour.
    /// </summary>
    public static bool IsMatch(string behaviorEventName, ParkourCapability cap) =>
        cap.GetCapabilityName() == behaviorEventName;

    public static bool IsMatch(PavoEventBehaviorParkour behavior, ParkourCapability cap) =>
        IsMatch(behavior.GetBehaviorUniqueName(), cap);

    public PavoEventBehaviorParkour? FindMatchingBehavior(ParkourCapability cap) =>
        availableBehaviors.Values.FirstOrDefault(behavior => IsMatch(behavior, cap));

    /// <summary>
    /// Where several capabilities name one behaviour, the first in the settings is returned. Null
    /// also without a config.
    /// </summary>
    public ParkourCapability? FindMatchingCapability(PavoEventBehaviorParkour behavior) =>
        config?.capabilities.Find(cap => IsMatch(behavior, cap));

    private void BuildBehaviors()
    {
        // Needed before any capability is added, since SetupBehaviorLinks passes it to each
        // matched behaviour.
        eventCheckCache = new PavoEventCheckCache(World.Physics);
        // Add throws on a name already present, so unique names must differ and this cannot be
        // repeated on a filled dictionary.
        foreach (var behavior in PavoEventBehaviorParkour.CreateAll())
            availableBehaviors.Add(behavior.GetBehaviorUniqueName(), behavior);
        // OfType drops the nulls of unmatched capabilities: of three with the second unmatched,
        // two entries remain, so indexes here need not agree with those in the settings.
        activeEvents = [.. Settings.capabilities.Select(AddCapability).OfType<ParkourEvent>()];
        activeBehaviors = Array.ConvertAll(activeEvents, entry => entry.behavior.GetBehaviorUniqueName());
        Trace($"Added {activeBehaviors.Length} behaviors");
    }

    private ParkourEvent? AddCapability(ParkourCapability capability)
    {
        var behavior = FindMatchingBehavior(capability);
        if (behavior is null)
            Log.Error(
                $"parkour-add couldn't find matching PavoEventBehaviorParkour for {capability.GetCapabilityName()}",
                this
            );
        else
        {
            Trace($"parkour-add: {behavior.GetBehaviorUniqueName()}");
            SetupBehaviorLinks(behavior);
        }

        // The kind is announced whether or not a behaviour answered to it.
        if (TitleOf(capability.eventType) is { } title)
            Trace($"PARKOUR-CAPABILITY-ADDED: {title}");
        return behavior is null ? null : new ParkourEvent(behavior, capability);
    }

    private static string? TitleOf(OstelAnimationEventType type) =>
        type switch
        {
            OstelAnimationEventType.parkour_vaultlow => "Vault",
            OstelAnimationEventType.parkour_mantlelow => "Vault-On",
            OstelAnimationEventType.parkour_vaultfenceclear
            or OstelAnimationEventType.parkour_vaultfenceclear_reallyhigh => "Fence Clear",
            OstelAnimationEventType.parkour_mantle => "Mantle",
            OstelAnimationEventType.parkour_mantle_reallyhigh => "MantleReallyHigh",
            _ => null,
        };

    private void SetupBehaviorLinks(PavoEventBehaviorParkour behavior)
    {
        behavior.SetReferences(character, eventCheckCache, this, Settings);
        behavior.controllerWrapper = controllerWrapper;
    }

    private void LoadIKEvents()
    {
        if (eventIKMgr is null)
            return;
        // Read from the settings, so capabilities without a behaviour count too. A missing event
        // adds nothing, and one used twice adds its clips twice.
        var clipInfos = Settings
            .capabilities.SelectMany(cap => new[] { cap.runningEvent, cap.standingEvent })
            .SelectMany(definition => definition?.animationClipInfos ?? [])
            .ToList();
        foreach (var clipInfo in clipInfos)
            eventIKMgr.AddClipEvents(clipInfo.clip, clipInfo);
        Trace($"{clipInfos.Count} IK events added.");
    }

    /// <summary>A capability with the behaviour that performs it.</summary>
    public record ParkourEvent(PavoEventBehaviorParkour behavior, ParkourCapability capability);
}
