namespace Overvault.Runtime;

/// <summary>
/// The animation that a database pose belongs to, whatever its kind: its length, its speed and the run of poses that
/// sample it. Times are the animation's own seconds, as in <see cref="PoseData.Time"/>.
/// </summary>
public readonly struct PoseAnimation
{
    private readonly PoseData[] _poses;
    private readonly int _first;
    private readonly int _last;

    public PoseAnimation(KeshAnimData data, in PoseData pose)
    {
        var clip = data.Clips[pose.PrimaryClipId];
        _poses = data.Poses;
        (Length, Loops, Speed) = (clip.Length, clip.IsLooping, 1f);
        switch (pose.AnimType)
        {
            case EKeshAnimtype.Composite:
                ref readonly var composite = ref data.Composites[pose.AnimId];
                (_first, _last, Speed) = (composite.StartPoseId, composite.EndPoseId, composite.PlaybackSpeed);
                (Length, Loops, SpliceTime) = (composite.Length, false, composite.ClipALength);
                break;
            case EKeshAnimtype.Clip:
                ref readonly var single = ref data.ClipsData[pose.AnimId];
                (_first, _last, Speed) = (single.StartPoseId, single.EndPoseId, single.PlaybackSpeed);
                break;
            case EKeshAnimtype.BlendSpace:
                ref readonly var space = ref data.BlendSpaces[pose.AnimId];
                (_first, _last, Speed) = (space.StartPoseId, space.EndPoseId, space.PlaybackSpeed);
                break;
            case EKeshAnimtype.BlendClip:
                ref readonly var blend = ref data.BlendClips[pose.AnimId];
                (_first, _last, Speed) = (blend.StartPoseId, blend.EndPoseId, blend.PlaybackSpeed);
                Length = blend.NormalizeTime ? blend.Length : Length;
                break;
            default:
                (_first, _last) = FindRun(_poses, pose.PoseId);
                break;
        }
    }

    public float Length { get; }
    public bool Loops { get; }

    /// <summary>The record's own playback speed.</summary>
    public float Speed { get; }

    /// <summary>When a composite goes from its first clip to its second; 0 for any other kind.</summary>
    public float SpliceTime { get; }

    /// <summary>Brings an unwrapped playing time into the animation.</summary>
    public float Wrap(double time) =>
        (float)(Loops && Length > 0f ? time - Math.Floor(time / Length) * Length : Math.Clamp(time, 0d, Length));

    /// <summary>The two poses of this animation that enclose an unwrapped time, and the fraction between them.</summary>
    public (int Before, int After, float Fraction) Locate(double time)
    {
        // Keeps a time that is a pose's own from rounding down into the interval before it.
        const float Tolerance = 1e-3f;
        if (_last <= _first)
            return (_first, _first, 0f);

        float start = _poses[_first].Time;
        float span = _poses[_last].Time - start;
        float offset = Wrap(time - start);
        if (Loops && offset > span)
            return (_last, _first, Scalar.InverseLerp(span, Length, offset));

        float steps = offset / span * (_last - _first);
        int before = Math.Min(_first + (int)(steps + Tolerance), _last - 1);
        return (before, before + 1, Scalar.Clamp01(steps - (before - _first)));
    }

    // Idle clips have no record of their own, and two sets may sample one clip back to back.
    private static (int First, int Last) FindRun(PoseData[] poses, int poseId)
    {
        var (first, last) = (poseId, poseId);
        while (first > 0 && Follows(poses[first - 1], poses[first]))
            first--;
        while (last + 1 < poses.Length && Follows(poses[last], poses[last + 1]))
            last++;
        return (first, last);

        static bool Follows(in PoseData earlier, in PoseData later) =>
            earlier.AnimType == later.AnimType && earlier.AnimId == later.AnimId && earlier.Time < later.Time;
    }
}
