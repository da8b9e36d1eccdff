/*
 * Builds four animation modules for the pose search, one for each mix of the crouch and strafe
 * tags. Each public builder only picks plans, favour tags and idles, and Module does the shared
 * work. It fetches clips by name from RunnerClips, wraps each plan's clip in a composite, marks
 * the turns with events, and adds an idle set under the same required tags. Event names are
 * collected as the module is formed, so a composite must carry its events by then.
 */
using Overvault.Authoring;
using Overvault.Data;

namespace Overvault.Content.Motion;

/// <summary>The runner's locomotion as one module for each set of required tags: its gaits, its turns and its idles.</summary>
public static class LocomotionModules
{
    /// <summary>
    /// Three gaits share this module, so favour tags tell them apart; the other modules hold one
    /// gait each and need none.
    /// </summary>
    public static AnimationModule Upright() =>
        Module(
            nameof(Upright),
            ETags.None,
            [
                (Locomotion.Walk, RunnerTags.Walk),
                (Locomotion.Run, RunnerTags.Run),
                (Locomotion.Sprint, RunnerTags.Sprint),
            ],
            Turns.Standing,
            [Idles.Stand, .. Idles.StandVariations]
        );

    public static AnimationModule Crouched() =>
        Module(
            nameof(Crouched),
            RunnerTags.Crouch,
            [(Locomotion.Crouch, ETags.None)],
            Turns.Crouched,
            [Idles.Crouch, .. Idles.CrouchVariations]
        );

    public static AnimationModule Strafing() =>
        Module(
            nameof(Strafing),
            RunnerTags.Strafe,
            [(Locomotion.Strafe, ETags.None)],
            Turns.Strafing,
            [Idles.Ready, .. Idles.ReadyVariations]
        );

    public static AnimationModule CrouchedStrafing() =>
        Module(
            nameof(CrouchedStrafing),
            RunnerTags.Crouch | RunnerTags.Strafe,
            [(Locomotion.CrouchedStrafe, ETags.None)],
            Turns.CrouchedStrafing,
            [Idles.Crouch, .. Idles.CrouchVariations]
        );

    private static AnimationModule Module(
        string name,
        ETags tags,
        (IEnumerable<LocomotionPlan> Plans, ETags Favour)[] gaits,
        IEnumerable<LocomotionPlan> turns,
        string[] idles
    )
    {
        // Listed once, because the plans are walked twice: to make the clips, then to wrap them.
        var moving = gaits.SelectMany(gait => gait.Plans.Select(plan => (plan, gait.Favour))).ToList();

        // Making the clips is most of the work, and they do not depend on one another.
        Parallel.ForEach(moving, entry => RunnerClips.Get(entry.plan.Name));

        // This stays lazy until ToModule lists it. Turn clips were not made in parallel above, so
        // any still missing are made here one by one.
        var module = moving
            .Select(entry => Composite(entry.plan, tags, entry.Favour))
            .Concat(turns.Select(plan => Turn(plan, tags)))
            .ToModule(name);
        module.AnimationIdleSets.Add(IdleSet(name, tags, idles));
        return module;
    }

    private static KeshAnimationClipComposite Composite(LocomotionPlan plan, ETags tags, ETags favourTags)
    {
        var composite = RunnerClips.Get(plan.Name).ToComposite(tags, favourTags);
        if (plan.Before is not null)
            composite.BeforeClips.Add(RunnerClips.Get(plan.Before));
        if (plan.After is not null)
            composite.AfterClips.Add(RunnerClips.Get(plan.After));
        composite.GuideSearch(plan.Stride.Route);
        return composite;
    }

    /// <summary>The event that a turn's clip carries, named by how far it turns and to which side.</summary>
    public static string TurnEvent(LocomotionPlan plan)
    {
        // The sign gives the side and the size gives the number, so -90 becomes "Turn90_Left".
        // RunnerDatabase.Outline uses the same method, which keeps its names equal to the marked
        // ones.
        float facing = plan.Stride.Route.To.Facing;
        return Turns.EventName((int)MathF.Abs(facing)) + (facing < 0f ? "_Left" : "_Right");
    }

    // A turn can be matched like any other clip, or played as an event by the turn-in-place extension.
    private static KeshAnimationClipComposite Turn(LocomotionPlan plan, ETags tags)
    {
        const float Settling = 0.2f;

        var route = plan.Stride.Route;
        // For a 90 degree turn this is 0.1 + 0.9 = 1 second: the action ends at 0.8, the
        // follow-through at 1 and the recovery at 1.2.
        float turned = route.ChangeAt + route.Duration;
        return Composite(plan, tags, ETags.None)
            .WithEvent(
                TurnEvent(plan),
                (0f, route.ChangeAt),
                [(turned - Settling, new EventContact(Vector3.Zero, route.To.Facing))],
                (turned, turned + Settling)
            );
    }

    private static KeshAnimationIdleSet IdleSet(string name, ETags tags, string[] clips)
    {
        // The first name becomes the primary clip and the rest secondary, so the array must not be
        // empty.
        var set = Asset.Create<KeshAnimationIdleSet>($"{name}Idles");
        (set.PrimaryClip, set.Tags, set.MinLoops, set.MaxLoops) = (RunnerClips.Get(clips[0]), tags, 0, 1);
        set.SecondaryClips.AddRange(clips.Skip(1).Select(RunnerClips.Get));
        return set;
    }
}
