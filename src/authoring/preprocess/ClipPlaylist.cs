namespace Overvault.Authoring;

/// <summary>
/// The clips to play back to back so that an animation's poses have a past and a future. Times are seconds of the
/// clips, from the start of the primary clip.
/// </summary>
internal sealed class ClipPlaylist
{
    private readonly List<Entry> _entries = [];

    /// <param name="animation">An animation that has a clip.</param>
    /// <param name="past">How much is wanted before the first pose. The clips may run out sooner.</param>
    /// <param name="future">How much is wanted after the last.</param>
    public ClipPlaylist(IKeshAnim animation, double past, double future)
    {
        var primary = animation.FinalClip!;
        PrimaryLength = PosedLength = EndTime = LengthOf(primary);
        _entries.Add(new Entry(primary, 0, PrimaryLength));

        foreach (var clip in Neighbours(animation.AnimBeforeClips, repeatLoops: false))
        {
            _entries.Insert(0, new Entry(clip, StartTime - LengthOf(clip), StartTime));
            StartTime = Math.Max(_entries[0].Start, -past);
            if (_entries[0].Start < -past)
                break;
        }

        if (animation is { AnimType: EKeshAnimtype.Composite, IsLooping: false, AnimAfterClips: [var spliced, ..] })
            PosedLength += LengthOf(spliced);
        foreach (var clip in Neighbours(animation.AnimAfterClips, repeatLoops: true))
        {
            _entries.Add(new Entry(clip, EndTime, EndTime + LengthOf(clip)));
            EndTime = Math.Min(_entries[^1].End, PosedLength + future);
            if (_entries[^1].End >= PosedLength + future)
                break;
        }

        double LengthOf(AnimationClip clip) =>
            Math.Max((animation as KeshBlendClip)?.NormalizedLength ?? clip.Length, KeshPreProcessor.SixtyHz);

        IEnumerable<AnimationClip> Neighbours(List<AnimationClip>? listed, bool repeatLoops)
        {
            while (animation.IsLooping)
                yield return primary;
            foreach (var clip in listed?.TakeWhile(clip => clip is not null) ?? [])
            {
                do yield return clip;
                while (repeatLoops && clip.IsLooping);
            }
        }
    }

    /// <summary>In order of play. The first may begin before <see cref="StartTime"/>, and the last end after <see cref="EndTime"/>.</summary>
    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Minus the time that really precedes the primary clip.</summary>
    public double StartTime { get; }

    public double EndTime { get; }
    public double PrimaryLength { get; }

    /// <summary>How long the clips that give poses last: the primary one, and in a splice the next.</summary>
    public double PosedLength { get; }

    public bool HasPast => _entries[0].Start < 0;
    public bool HasFuture => _entries[^1].End > PrimaryLength;

    public readonly record struct Entry(AnimationClip Clip, double Start, double End)
    {
        public bool IsWithin(double length) => Start >= 0 && Start < length;
    }
}
