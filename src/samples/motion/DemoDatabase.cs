using Overvault.Authoring;
using Overvault.Content.Motion;
using Overvault.Data;

namespace Overvault.Samples;

/// <summary>The runner's database with the samples' moves added. It is built when a sample first asks, never by the game.</summary>
public static class DemoDatabase
{
    public const string Dance = nameof(Dance);

    private static readonly Lazy<KeshAnimData> s_shared = new(() =>
        RunnerDatabase.Build(nameof(DemoDatabase), [.. RunnerDatabase.Modules(), Module()])
    );

    public static KeshAnimData Shared => s_shared.Value;

    private static AnimationModule Module()
    {
        var module = DemoStunts
            .All.Select(stunt => stunt.ToComposite(stunt.Move.ToClip()))
            .Append(DanceLoop())
            .ToModule("Demo");
        module.BlendSpaces.Add(Leaning());
        return module;
    }

    // Only two beats, with the fists up: a looping event that is told to end first plays its loop out.
    private static KeshAnimationClipComposite DanceLoop()
    {
        const float Length = 2f * Dances.Beat;
        return new Move("dance_loop", Length, loops: true)
            .Layer(time => Dances.Groove(time + Dances.Phrase / 2f))
            .Plant(Dances.Tapping(Side.Left, _ => 1f))
            .Plant(Dances.Tapping(Side.Right, _ => 1f))
            .ToClip()
            .ToComposite(RunnerTags.Scripted)
            .WithEvent(Dance, windUp: (0.05f, 0.1f), [(Dances.Beat, default)], recovery: (0.8f * Length, Length));
    }

    /// <summary>A run that curves to the left or the right with x.</summary>
    private static KeshBlendSpace Leaning()
    {
        var space = Asset.Create<KeshBlendSpace>(nameof(Leaning));
        (space.BlendSpaceName, space.GlobalTags, space.NormalizeTime) = (space.Name, RunnerTags.Scripted, true);
        space.AddClip(RunnerClips.Get("run_loop"), Vector2.Zero);
        space.AddClip(RunnerClips.Get("run_arc_3l"), -Vector2.UnitX);
        space.AddClip(RunnerClips.Get("run_arc_3r"), Vector2.UnitX);
        return space;
    }
}
