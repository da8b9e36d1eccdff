using Overvault.Authoring;
using Overvault.Data;

namespace Overvault.Content.Motion;

/// <summary>Authors our clips for the pre-processor, and gathers them into modules.</summary>
public static class Composites
{
    /// <summary>A composite of one clip, with footstep tracks that follow the clip's footfalls.</summary>
    public static KeshAnimationClipComposite ToComposite(
        this AnimationClip clip,
        ETags tags = ETags.None,
        ETags favourTags = ETags.None
    )
    {
        var composite = KeshAnimationClipComposite.Of(clip);
        (composite.GlobalTags, composite.GlobalFavourTags) = (tags, favourTags);
        AddFootsteps(composite.LeftFootStepTrack!, clip, Side.Left);
        AddFootsteps(composite.RightFootStepTrack!, clip, Side.Right);
        return composite;
    }

    /// <summary>Marks an event by the clip times at which its phases meet, rather than by their durations.</summary>
    /// <param name="composite">Gets the marker.</param>
    /// <param name="name">The event's name.</param>
    /// <param name="windUp">When it can first be entered, and when it no longer can and the first action begins.</param>
    /// <param name="contacts">When each action ends, and where in the clip's space.</param>
    /// <param name="recovery">When the follow-through ends and the recovery begins, and when that ends.</param>
    public static KeshAnimationClipComposite WithEvent(
        this KeshAnimationClipComposite composite,
        string name,
        (float From, float To) windUp,
        IReadOnlyList<(float Time, EventContact Contact)> contacts,
        (float From, float To) recovery
    )
    {
        var marker = new EventMarker(
            0,
            contacts[0].Time,
            [.. contacts.Select(contact => contact.Contact)],
            [.. contacts.Select((contact, i) => contact.Time - (i == 0 ? windUp.To : contacts[i - 1].Time))],
            windUp.To - windUp.From,
            recovery.From - contacts[^1].Time,
            recovery.To - recovery.From
        );
        marker.EventName = name;
        composite.Events.Add(marker);
        return composite;
    }

    /// <summary>A module of composites that also names the events marked on them.</summary>
    public static AnimationModule ToModule(this IEnumerable<KeshAnimationClipComposite> composites, string name)
    {
        var module = Asset.Create<AnimationModule>(name);
        var listed = module.CompositeCategories[0].Composites;
        listed.AddRange(composites);
        module.OverrideEventModule = Asset.Create<EventNamingModule>();
        module.OverrideEventModule.EventNames.AddRange(
            listed.SelectMany(composite => composite.Events).Select(marker => marker.EventName!).Distinct()
        );
        return module;
    }

    private static void AddFootsteps(FootStepTagTrack track, AnimationClip clip, Side side)
    {
        foreach (var (land, lift) in Footfalls.Of(clip, side))
        {
            float speed = lift > land ? clip.MotionBetween(land, lift).Translation.Flat().Length() / (lift - land) : 0f;
            track.AddTag(land, lift, new(PaceAt(speed)));
        }
    }

    private static EFootstepPace PaceAt(float metresASecond) =>
        metresASecond switch
        {
            < 0.5f => EFootstepPace.Step,
            < 1.2f => EFootstepPace.SlowWalk,
            < 2f => EFootstepPace.Walk,
            < 2.7f => EFootstepPace.SlowJog,
            < 4f => EFootstepPace.Jog,
            < 6.5f => EFootstepPace.Run,
            _ => EFootstepPace.Sprint,
        };
}
