using Overvault.Authoring;

namespace Overvault.Content.Motion;

/// <summary>Everything that the runner does off the ground, and its module in the database.</summary>
public static class Stunts
{
    public static IReadOnlyList<Stunt> All { get; } = [.. Jumps.All, .. Landings.All, .. Parkour.All];

    public static AnimationModule Module()
    {
        Parallel.ForEach(All, stunt => RunnerClips.Get(stunt.Move.Name));
        var module = All.Select(stunt => stunt.ToComposite()).ToModule(nameof(Stunts));
        module.BlendSpaces.Add(Falls.BlendSpace());
        return module;
    }

    /// <summary>A stunt and its mirror image, so that either stride of a run can lead into it.</summary>
    public static Stunt[] OnEitherFoot(string name, Func<string, bool, Stunt> write) =>
        [write($"{name}_a", false), write($"{name}_b", true)];
}
