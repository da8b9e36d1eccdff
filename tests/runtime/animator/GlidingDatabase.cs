/*
 * Builds the motion database for the animator tests from synthetic clips that move at known
 * speeds. Create fills a settings asset with composites, blend spaces and idle sets from the
 * factories below it, lets the caller amend it, and then preprocesses it into a KeshAnimData.
 * Tests work out distances and times from the speeds and lengths set here, so a changed number
 * shifts their results.
 */
using Overvault.Authoring;
using Overvault.Data;
using Overvault.Engine.Animation;

namespace Overvault.Runtime.Tests;

/// <summary>A small database of clips that glide along +Z at a constant speed, by which each can be told.</summary>
internal static class GlidingDatabase
{
    public const ETags Crouch = ETags.Tag1,
        Scripted = ETags.Tag2,
        Unused = ETags.Tag9;
    /// <summary>
    /// Shares its bit with Crouch without a clash, because Glide stores favour tags in a separate
    /// field.
    /// </summary>
    public const ETags Stylish = ETags.Tag1;

    /// <summary>The speed of the event clips, in m/s. Their first contact is at 1 s, and the vault's second at 1.6 s.</summary>
    public const float EventSpeed = 3f;

    public static KeshAnimData Create(
        float runSpeed = 4f,
        bool withIdles = true,
        Action<KeshPreProcessData>? amend = null
    )
    {
        // With poses 0.1 s apart, one falls right on the 0.2 s where the event clips wind up,
        // which leaves 0.8 s or 2.4 m to the first contact. An interval of 0.15 would move that
        // first pose to 0.3 s.
        var settings = Asset.Create<KeshPreProcessData>("Gliding");
        (settings.Prefab, settings.PoseInterval) = (new Template("Mannequin", model => Mannequin.Dress(model)), 0.1f);
        settings.TrajectoryPoints.AddRange([-0.5f, 0.25f, 0.5f, 1f]);
        settings.PoseJoints.AddRange([new(HumanBone.LeftFoot), new(HumanBone.RightFoot)]);
        (settings.TagNames[0], settings.FavourTagNames[0], settings.UserTagNames[2]) = (
            "Crouch",
            "Stylish",
            "Airborne"
        );
        // No usual clip has the event Unmarked; tests add their own composite for it through With.
        settings.EventNames.AddRange(["Vault", "Quick", "Unmarked"]);
        // Vault comes before Other vault, which shares its event name, so a request that matches
        // nothing starts from Vault.
        settings
            .CompositeCategories[0]
            .Composites.AddRange([
                Run(runSpeed),
                Glide("Strut", runSpeed * 0.9f, favour: Stylish),
                Glide("Dash", 7f, length: 1.5f, loops: false),
                Glide("Creep", 1f, tags: Crouch),
                Splice(),
                Event("Vault", "Vault", [0.3f, 0.6f]),
                Event("Other vault", "Vault", [0.3f, 0.6f], contactHeight: 2f),
                Event("Quick", "Quick", [0.3f], playbackSpeed: 2f),
            ]);
        settings.BlendSpaces.AddRange([BlendSpace("Falling", 1f, 1f, 1f), BlendSpace("Paces", 1f, 2f)]);
        if (withIdles)
            settings.AnimationIdleSets.AddRange([
                Idles("Stand", ETags.None, "Stretch", "Yawn"),
                Idles("Squat", Crouch),
            ]);
        amend?.Invoke(settings);
        return settings.PreProcessAnimationDataRuntime()!;
    }

    /// <summary>The usual database with further animations, whose poses follow those of the usual clips.</summary>
    public static KeshAnimData With(params KeshAnimationClipComposite[] composites) =>
        Create(amend: settings => settings.CompositeCategories[0].Composites.AddRange(composites));

    public static KeshAnimationClipComposite Glide(
        string name,
        float speed,
        float length = 1f,
        bool loops = true,
        ETags tags = default,
        ETags favour = default
    )
    {
        var composite = KeshAnimationClipComposite.Of(Mannequin.Glide(speed, 0f, length, loops, name));
        (composite.GlobalTags, composite.GlobalFavourTags) = (tags, favour);
        return composite;
    }

    private static KeshAnimationClipComposite Run(float speed)
    {
        var run = Glide("Run", speed);
        run.LeftFootStepTrack!.AddTag(0.495f, 0.7f, new(EFootstepPace.Run));
        // A step of 5 ms at the loop's end is shorter than a frame of 16.7 ms at 60 per second, so
        // a frame may well not land in it.
        run.RightFootStepTrack!.AddTag(0.995f, 1f, new(EFootstepPace.Jog));
        return run;
    }

    // Played at double speed: 2 m/s for half a second, then 3 m/s for a second.
    private static KeshAnimationClipComposite Splice()
    {
        var splice = Glide("First half", 1f, loops: false, tags: Scripted);
        splice.AfterClips.Add(Mannequin.Glide(1.5f, 0f, 2f, isLooping: false, "Second half"));
        (splice.RuntimeSplicing, splice.PlaybackSpeed) = (true, 2f);
        return splice;
    }

    // A wind-up from 0.2 s to 0.7 s, then the actions, 0.2 s of follow-through and 0.4 s of recovery.
    public static KeshAnimationClipComposite Event(
        string clip,
        string name,
        float[] actions,
        float contactHeight = 0f,
        float playbackSpeed = 1f
    )
    {
        var composite = Glide(clip, EventSpeed, 3f, loops: false, Scripted);
        // The 0.6 repeats the second action's length: contact 1 comes at 1.6 s, 4.8 m from the
        // clip's start. Other action lengths need another factor here.
        EventContact[] contacts =
        [
            .. actions.Select((_, i) => new EventContact(new(0f, contactHeight, EventSpeed * (1f + 0.6f * i)), 0f)),
        ];
        composite.Events.Add(new EventMarker(0, 1f, contacts, actions, 0.5f, 0.2f, 0.4f) { EventName = name });
        composite.AddUserTag("Airborne", 0.95f, 1.25f);
        // The times above are in clip time. At a speed of 2 the first contact comes 0.4 s after
        // the wind-up starts, and the root moves at 6 m/s.
        composite.PlaybackSpeed = playbackSpeed;
        return composite;
    }

    // Clip i stands at x = i and covers i + 1 metres in a cycle.
    public static KeshBlendSpace BlendSpace(string name, params float[] lengths)
    {
        var space = Asset.Create<KeshBlendSpace>(name);
        (space.BlendSpaceName, space.GlobalTags) = (name, Scripted);
        // Speed is distance over length: clip 1 of Paces covers 2 m in 2 s and so matches the 1
        // m/s of clip 0, while Falling's clips go at 1, 2 and 3.
        for (int i = 0; i < lengths.Length; i++)
            space.AddClip(
                Mannequin.Glide((i + 1f) / lengths[i], 0f, lengths[i], name: $"{name} {i}"),
                new Vector2(i, 0f)
            );
        return space;
    }

    public static KeshAnimationIdleSet Idles(string name, ETags tags, params string[] secondaries)
    {
        // Equal minimum and maximum loops leave their number nothing to chance, and a speed of 0
        // keeps the root in place.
        var set = Asset.Create<KeshAnimationIdleSet>(name);
        (set.PrimaryClip, set.Tags, set.MinLoops, set.MaxLoops) = (Mannequin.Glide(0f, name: name), tags, 2, 2);
        set.SecondaryClips.AddRange(secondaries.Select(each => Mannequin.Glide(0f, isLooping: false, name: each)));
        return set;
    }
}
