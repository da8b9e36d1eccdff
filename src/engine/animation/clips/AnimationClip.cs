namespace Overvault.Engine.Animation;

/// <summary>One sample of a clip. Of the root's rotation only the yaw counts; the pose is relative to the root.</summary>
public readonly record struct ClipFrame(Pose Pose, Placement Root);

/// <summary>A message that a clip sends to the animated object when play passes its time, in seconds.</summary>
public readonly record struct ClipEvent(float Time, Message Message);

/// <summary>
/// Humanoid motion as evenly spaced frames, the first at time 0 and the last at <see cref="Length"/>; in a loop the two
/// hold the same pose. Times are not wrapped: a loop repeats its pose and goes on travelling, any other clip holds its ends.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipEvent> _events = [];
    private Pose[] _poses = [Pose.Identity];
    private RootMotion[] _path = [default];

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }

    public float FrameRate { get; private set; } = 30f;
    public bool IsLooping { get; private set; }

    /// <summary>False marks a clip that is meant for one particular rig, whose bones are known only by name.</summary>
    public bool IsHumanoid { get; set; } = true;

    public Dictionary<string, Curve> Curves { get; } = [];

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>The root's step from the first frame to the last.</summary>
    public RootMotion Travel => _path[^1];

    /// <summary>The pose from which an additive layer measures this clip.</summary>
    internal ref readonly Pose FirstPose => ref _poses[0];

    /// <summary>A clip from frames spread evenly over its length. The root's path is kept relative to the first frame.</summary>
    public static AnimationClip FromFrames(string name, float length, bool isLooping, ReadOnlySpan<ClipFrame> frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        ArgumentOutOfRangeException.ThrowIfLessThan(frames.Length, 2);

        var clip = Create<AnimationClip>(name);
        (clip.Length, clip.FrameRate, clip.IsLooping) = (length, (frames.Length - 1) / length, isLooping);
        (clip._poses, clip._path) = (new Pose[frames.Length], new RootMotion[frames.Length]);

        var start = new RootMotion(frames[0].Root.Position, frames[0].Root.Rotation.Yaw());
        float yaw = start.Yaw;
        for (int i = 0; i < frames.Length; i++)
        {
            yaw += Angle.Delta(yaw, frames[i].Root.Rotation.Yaw());
            clip._poses[i] = frames[i].Pose;
            clip._path[i] = start.To(new RootMotion(frames[i].Root.Position, yaw));
        }
        return clip;
    }

    /// <summary>A clip from a function of time, called in order at the rate nearest to the given one that fits the length.</summary>
    public static AnimationClip Record(
        string name,
        float length,
        bool isLooping,
        Func<float, ClipFrame> frameAt,
        float frameRate = 30f
    )
    {
        int steps = Math.Max(1, Scalar.RoundToInt(length * frameRate));
        var frames = new ClipFrame[steps + 1];
        for (int i = 0; i <= steps; i++)
            frames[i] = frameAt(length * i / steps);
        return FromFrames(name, length, isLooping, frames);
    }

    public void AddEvent(float time, Message message) =>
        _events.Insert(_events.FindLastIndex(earlier => earlier.Time <= time) + 1, new ClipEvent(time, message));

    public Pose PoseAt(double time)
    {
        var pose = new Pose();
        Sample(time, ref pose);
        return pose;
    }

    /// <summary>Where the root stands, relative to where it stood at time 0.</summary>
    public Placement RootAt(double time) => MotionBetween(0, time).ToPlacement();

    /// <summary>The root's step between two times, over any number of seams and in either direction.</summary>
    public RootMotion MotionBetween(double from, double to)
    {
        if (from == to)
            return default;

        var (start, end) = (PathAt(from), PathAt(to));
        long laps = LapAt(to) - LapAt(from);
        var lap = laps < 0 ? Travel.To(default) : Travel;
        for (laps = Math.Abs(laps); laps > 0; laps >>= 1, lap = lap.Then(lap))
        {
            if ((laps & 1) != 0)
                end = lap.Then(end);
        }
        return start.To(end);
    }

    /// <summary>The value of a named curve; 0 if the clip has none.</summary>
    public float CurveAt(string name, double time) =>
        Curves.GetValueOrDefault(name)?.Evaluate((float)TimeWithin(time)) ?? 0f;

    internal void Sample(double time, ref Pose pose)
    {
        var (before, after, t) = FramesAround(time);
        PoseBlend.Lerp(_poses[before], _poses[after], t, ref pose);
    }

    /// <summary>Appends the events from one time up to, but not at, a later one. Play backwards raises none.</summary>
    internal void CollectEvents(double from, double to, List<Message> passed)
    {
        if (_events.Count == 0 || !(to > from))
            return;

        // A jump over many loops raises each event for the last two of them only.
        long last = LapAt(to);
        for (long lap = Math.Max(LapAt(from) - 1, last - 2); lap <= last; lap++)
        {
            foreach (var (time, message) in _events)
            {
                double at = lap * (double)Length + time;
                if (lap >= 0 && at >= from && at < to)
                    passed.Add(message);
            }
        }
    }

    private long LapAt(double time) => IsLooping ? (long)Math.Floor(time / Length) : 0;

    private double TimeWithin(double time) => Math.Clamp(time - LapAt(time) * (double)Length, 0, Length);

    private RootMotion PathAt(double time)
    {
        var (before, after, t) = FramesAround(time);
        var (from, to) = (_path[before], _path[after]);
        return new RootMotion(
            from.Translation + (to.Translation - from.Translation) * t,
            from.Yaw + (to.Yaw - from.Yaw) * t
        );
    }

    private (int Before, int After, float T) FramesAround(double time)
    {
        int last = _poses.Length - 1;
        double frame = last == 0 ? 0 : TimeWithin(time) / Length * last;
        int before = Math.Clamp((int)frame, 0, last);
        return (before, Math.Min(before + 1, last), (float)(frame - before));
    }
}
