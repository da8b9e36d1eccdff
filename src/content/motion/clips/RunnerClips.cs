namespace Overvault.Content.Motion;

/// <summary>The runners' clips by name. Each is made when first asked for, once in a process, and shared by every world.</summary>
public static class RunnerClips
{
    private static readonly Dictionary<string, Lazy<AnimationClip>> s_clips = Recipes()
        .ToDictionary(recipe => recipe.Name, recipe => new Lazy<AnimationClip>(recipe.Make));

    public static IReadOnlyCollection<string> Names => s_clips.Keys;

    public static AnimationClip Get(string name) => s_clips[name].Value;

    public static AnimationClip? Find(string name) => s_clips.GetValueOrDefault(name)?.Value;

    /// <summary>How to make every clip afresh.</summary>
    public static IEnumerable<(string Name, Func<AnimationClip> Make)> Recipes()
    {
        foreach (var (name, stride, _, _) in Locomotion.All.Concat(Turns.All))
            yield return (name, () => stride.ToClip(name));
        foreach (var move in Idles.All.Concat(Emotes.All).Concat(RacerClips.All).Append(RiderClips.MakeHang()))
            yield return (move.Name, move.ToClip);
        foreach (var move in Stunts.All.Select(stunt => stunt.Move).Concat(Falls.All.Select(fall => fall.Move)))
            yield return (move.Name, move.ToClip);
    }
}
