namespace Overvault.Content.Motion;

/// <summary>A motion being worked on, frame by frame: what gaits and moves both fill in, and what becomes a clip.</summary>
internal sealed class Take
{
    // A sprinter's foot is down for a ninth of a second; at half this rate it would wander between frames.
    public const float FrameRate = 60f;

    // A leg this near to straight still has 10 degrees in the knee, which then does not snap as it bends again.
    public const float MaxExtension = 0.996f;
    private const float FastExtension = 0.975f;
    private const float MaxSink = 0.3f;
    private const int SinkFrames = 4;

    // Seconds, inside the stay, over which a contact weight rises and falls.
    private const float ContactFade = 0.03f;

    private const float Instant = 1e-3f;

    public Take(float length, bool loops, IReadOnlyList<Foothold> footholds)
    {
        int frames = Math.Max(Scalar.RoundToInt(length * FrameRate), 1) + 1;
        (Length, Loops, Footholds) = (length, loops, footholds);
        (Roots, Postures) = (new RootMotion[frames], new Posture[frames]);
    }

    public float Length { get; }
    public bool Loops { get; }

    /// <summary>In order of landing, with those just before and after the take.</summary>
    public IReadOnlyList<Foothold> Footholds { get; }
    public RootMotion[] Roots { get; }
    public Posture[] Postures { get; }
    public int FrameCount => Postures.Length;

    public float TimeOf(int frame) => Length * frame / (FrameCount - 1);

    /// <summary>A foot's last stay begun by a time, and its next one.</summary>
    public (Foothold? Last, Foothold? Next) FootholdsAround(Side side, float time)
    {
        Foothold? last = null;
        for (int i = 0; i < Footholds.Count; i++)
        {
            if (Footholds[i].Side != side)
                continue;
            if (Footholds[i].Land > time)
                return (last, Footholds[i]);
            last = Footholds[i];
        }
        return (last, null);
    }

    /// <summary>Lowers the hips, smoothly, wherever a planted foot would otherwise be out of reach.</summary>
    public void SinkHipsToFootholds()
    {
        var needed = new float[FrameCount];
        for (int frame = 0; frame < FrameCount; frame++)
            needed[frame] = MathF.Max(SinkFor(Side.Left, frame), SinkFor(Side.Right, frame));

        // Widening each dip as far as the blur reaches keeps the blurred one deep enough.
        var widened = new float[FrameCount];
        for (int frame = 0; frame < FrameCount; frame++)
        {
            for (int offset = -SinkFrames; offset <= SinkFrames; offset++)
                widened[frame] = MathF.Max(widened[frame], needed[Neighbour(frame, offset)]);
        }
        for (int frame = 0; frame < FrameCount; frame++)
        {
            for (int offset = -SinkFrames; offset <= SinkFrames; offset++)
            {
                float share = (SinkFrames + 1f - Math.Abs(offset)) / ((SinkFrames + 1) * (SinkFrames + 1));
                Postures[frame].Hips.Y -= widened[Neighbour(frame, offset)] * share;
            }
        }
    }

    public AnimationClip ToClip(string name)
    {
        var frames = System.Buffers.ArrayPool<ClipFrame>.Shared.Rent(FrameCount);
        for (int frame = 0; frame < FrameCount; frame++)
        {
            var pose = Postures[frame].ToPose();
            pose.LeftContact = ContactAt(Side.Left, TimeOf(frame));
            pose.RightContact = ContactAt(Side.Right, TimeOf(frame));
            frames[frame] = new ClipFrame(pose, Roots[frame].ToPlacement());
        }
        var clip = AnimationClip.FromFrames(name, Length, Loops, frames.AsSpan(0, FrameCount));
        System.Buffers.ArrayPool<ClipFrame>.Shared.Return(frames);

        foreach (var (side, land, lift, _) in Footholds)
        {
            if (land > -Instant && land < Length - Instant)
                Footfalls.Add(clip, side, MathF.Max(land, 0f), MathF.Min(lift - land, Length));
        }
        return clip;
    }

    private int Neighbour(int frame, int offset) =>
        Loops ? (int)Scalar.Wrap(frame + offset, FrameCount - 1) : Math.Clamp(frame + offset, 0, FrameCount - 1);

    private float SinkFor(Side side, int frame)
    {
        float time = TimeOf(frame);
        var (last, next) = FootholdsAround(side, time);
        if (last is not null && last.Holds(time))
            return SinkFor(last, frame, time, MaxExtension);
        if (next is null || frame + 1 == FrameCount || next.Land > TimeOf(frame + 1))
            return 0f;

        // A foot lands between two frames, and the faster the body goes the more give its knee needs by then.
        float speed = Vector3.Distance(Roots[frame].Translation, Roots[frame + 1].Translation) * FrameRate;
        float extension = Scalar.Lerp(
            MaxExtension,
            FastExtension,
            Scalar.InverseLerp(Gaits.Walk.Speed, Gaits.Sprint.Speed, speed)
        );
        return SinkFor(next, frame, next.Land, extension);
    }

    private float SinkFor(Foothold foothold, int frame, float time, float extension)
    {
        var travel = Roots[Math.Min(frame + 1, FrameCount - 1)].Translation - Roots[frame].Translation;
        var hip =
            Roots[frame].ToPlacement() * Postures[frame].HipOf(foothold.Side)
            + travel * ((time - TimeOf(frame)) * FrameRate);
        var leg = hip - foothold.AnkleAt(time).Position;
        float reach = Anatomy.LegLength * extension;
        float highest = MathF.Sqrt(MathF.Max(reach * reach - leg.Flat().LengthSquared(), 0f));
        return Scalar.Clamp(leg.Y - highest, 0f, MaxSink);
    }

    private float ContactAt(Side side, float time) =>
        FootholdsAround(side, time).Last is { } hold
            ? Scalar.Clamp01(MathF.Min(time - hold.Land, hold.Lift - time) / ContactFade)
            : 0f;
}
