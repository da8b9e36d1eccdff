using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;

namespace Overvault.Game.Screens;

/// <summary>The runners as they appear on the terrace.</summary>
internal static class Crew
{
    private const float RaceStart = -22f;
    private const float BlendSeconds = 0.25f;

    // Where each runs beside the leader, and how much faster: the difference soon takes them out of step.
    private static readonly (Vector3 Place, float Pace)[] s_lanes =
    [
        (new(0f, 0f, 0f), 1f),
        (new(-1.7f, 0f, 1.1f), 1.02f),
        (new(-2.6f, 0f, 0.1f), 0.985f),
        (new(1.1f, 0f, 1.9f), 1.03f),
    ];

    /// <summary>All four, passing the time, to the right of the picture.</summary>
    public static void Gather(World world)
    {
        var stage = Terrace.Build(world).CreateChild("Stage", default, 32f);
        stage.Perform(0, new(0.95f, 0f, 0f), 188f, Emote("Wave"), Idles.Stand, Idles.StandVariations[0], Idles.Stand);
        stage.Perform(1, new(0.2f, 0f, 1f), 160f, Idles.Ready, Idles.StandVariations[1], Idles.Stand, Emote("Clap"));
        stage.Perform(2, new(2.45f, 0f, 1.1f), 212f, Emote("Flex"), Idles.Stand, Idles.Stand, Idles.StandVariations[2]);
        stage.Perform(3, new(2.45f, 0f, 3f), 200f, RacerClips.Dance);
        stage.Watch(new(0f, 0.85f, -4.7f), new(0f, 1.16f, 0f), 36f);
    }

    /// <summary>Runners who run along the terrace for longer than a loading bar takes, with a camera that keeps pace.</summary>
    public static void Race(World world, params int[] runners)
    {
        var terrace = Terrace.Build(world);
        var (start, velocity) = (Vector3.UnitX * RaceStart, Vector3.UnitX * Gaits.Run.Speed);
        foreach (var (runner, (place, pace)) in runners.Zip(s_lanes))
        {
            var animator = terrace.Perform(runner, start + place, 90f, RacerClips.Run);
            animator.Speed = pace;
            animator.Owner.Add(new Gliding(velocity * pace));
        }
        float middle = runners.Length > 1 ? -1f : -0.5f;
        terrace
            .CreateChild("Dolly", start)
            .Add(new Gliding(velocity))
            .Owner.Watch(new(middle + 0.6f, 0.95f, -5.2f), new(middle, 0.95f, 0f), 38f);
    }

    private static string Emote(string title) => Emotes.NameOf(Emotes.Titles.ToList().IndexOf(title) + 1);

    /// <summary>A runner who plays some clips in turn, for ever, on the spot.</summary>
    private static Animator Perform(this SceneObject place, int runner, Vector3 foot, float yaw, params string[] clips)
    {
        var controller = new AnimatorController();
        var states = clips.Select((clip, i) => controller.AddState(RunnerClips.Get(clip), $"{i} {clip}")).ToList();
        for (int i = 0; i < states.Count && states.Count > 1; i++)
            states[i].AtEndTo(states[(i + 1) % states.Count], BlendSeconds);

        var model = place.CreateChild(Runners.All[runner].Name, foot, yaw);
        var animator = RunnerSkeleton.Rig(model);
        (animator.Controller, animator.ApplyRootMotion) = (controller, false);
        Runners.All[runner].Dress(model);
        return animator;
    }
}
