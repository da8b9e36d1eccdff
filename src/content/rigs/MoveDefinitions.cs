using Overvault.Character;
using Overvault.Content.Motion;
using static Overvault.Character.OstelKeshEventDef;

namespace Overvault.Content.Rigs;

/// <summary>
/// Fills each parkour move's geometry and timing from the stunts that answer its event, so that a file holds only what a
/// designer tunes: the contacts and their count, the deepest obstacle and the IK windows. A file that still gives these is
/// read, and the stunts' values take their place.
/// </summary>
public static class MoveDefinitions
{
    /// <summary>Has every move that the library reads from a file filled from its stunts.</summary>
    public static AssetLibrary WithMovesFromStunts(this AssetLibrary library)
    {
        library.SetFiller<OstelKeshEventDef>(Fill);
        return library;
    }

    /// <summary>Leaves a move that no stunt answers as it is.</summary>
    public static void Fill(OstelKeshEventDef definition)
    {
        // The clips of one move are written for obstacles of several heights, and agree on everything else. Only the
        // depths reach the character; the heights are kept to be read.
        var stunt = Stunts
            .All.Where(stunt => stunt.Event == definition.EventName)
            .MaxBy(stunt => stunt.ContactPlaces.FirstOrDefault().Y);
        if (stunt is null)
            return;

        var places = stunt.ContactPlaces.ToArray();
        if (stunt.Depth > 0f && places.Length >= 2)
        {
            // The landing is placed from the back edge, so the contact before it is that edge, touched or not.
            places[^2] = places[0] with
            {
                Z = places[0].Z + stunt.Depth,
            };
        }
        definition.contactInfos = Array.ConvertAll(places, place => (ContactInfo?)new ContactInfo(true, place));
        definition.ContactCountToWarp = places.Length;
        definition.maxPlatformDepth = stunt.MaxDepth;
        definition.animationClipInfos = IkWindows.Of(definition.EventName);
    }

    /// <summary>Logs each capability that lacks its behaviour or a definition, and each definition that lacks a stunt.</summary>
    /// <returns>Whether nothing is missing.</returns>
    public static bool Check(OstelParkourSettings settings)
    {
        var behaviours = PavoEventBehaviorParkour
            .CreateAll()
            .Select(behaviour => behaviour.GetBehaviorUniqueName())
            .ToHashSet();
        var missing = new List<string>();
        foreach (var capability in settings.capabilities)
        {
            string name = capability.GetCapabilityName() ?? "";
            if (!behaviours.Contains(name))
                missing.Add($"{name} has no behaviour");
            foreach (
                var (pace, definition) in new[]
                {
                    ("standing", capability.standingEvent),
                    ("running", capability.runningEvent),
                }
            )
            {
                if (definition is null)
                    missing.Add($"{name} has no {pace} definition");
                else if (!Stunts.All.Any(stunt => stunt.Event == definition.EventName))
                    missing.Add($"{AssetException.CutShort(definition.EventName)} has no stunt");
            }
        }
        foreach (string line in missing.Distinct())
            Log.Warning($"{nameof(MoveDefinitions)}: {line}");
        return missing.Count == 0;
    }
}
