namespace Overvault.Authoring;

/// <summary>
/// Measures where the root is in relation to one marker's contacts, by playing its clip alone from the origin. Times
/// are seconds of the clip.
/// </summary>
internal sealed class EventSampler
{
    private const float FrameTime = KeshPreProcessor.SixtyHz;
    private const float Tolerance = KeshPreProcessor.TimeTolerance;

    private readonly SamplingStage _stage;
    private readonly AnimationClip _clip;
    private readonly EventMarker _marker;
    private readonly float _startTime;
    private readonly float[] _contactTimes;
    private readonly Placement[] _rootAtContacts;
    private double _playedTo = double.MaxValue;

    /// <param name="stage">Where the clip is played.</param>
    /// <param name="clip">The clip that the marker lies on.</param>
    /// <param name="marker">A well-formed marker that fits the clip.</param>
    /// <param name="startTime">Where its wind-up begins.</param>
    public EventSampler(SamplingStage stage, AnimationClip clip, EventMarker marker, float startTime)
    {
        (_stage, _clip, _marker, _startTime) = (stage, clip, marker, startTime);
        _contactTimes = new float[marker.Actions.Count];
        for (int i = 0; i < _contactTimes.Length; i++)
            _contactTimes[i] = i == 0 ? marker.EventTime : _contactTimes[i - 1] + marker.Actions[i];
        _rootAtContacts = Array.ConvertAll(_contactTimes, time => RootAt(time));
    }

    /// <summary>For each pose of the wind-up, at least one: the first contact in the root's frame at that pose.</summary>
    public EventContact[] WindupPoseContactOffsets(double poseSpacing)
    {
        var contact = _marker.Contacts[0];
        var offsets = new EventContact[Math.Max(KeshPreProcessor.CountToCover(_marker.Windup, poseSpacing), 1)];
        for (int i = 0; i < offsets.Length; i++)
        {
            var root = RootAt(Math.Min(_startTime + i * poseSpacing, _clip.Length));
            offsets[i] = new EventContact(root.Inverse() * contact.Position, contact.RotationY - root.Rotation.Yaw());
        }
        return offsets;
    }

    /// <summary>For each contact: the root at that moment, in the contact's frame.</summary>
    public EventContact[] RootContactOffsets() =>
        [
            .. _marker
                .Contacts.Zip(
                    _rootAtContacts,
                    (contact, root) => new Placement(contact.Position, contact.RotationY).Inverse() * root
                )
                .Select(offset => new EventContact(offset.Position, Angle.Signed(offset.Rotation.Yaw()))),
        ];

    /// <summary>For each contact but the first: the root at that moment, in its own frame at the contact before.</summary>
    public EventContact[] SubEventContactOffsets() =>
        [
            .. _rootAtContacts
                .Zip(_rootAtContacts.Skip(1), (from, to) => from.Inverse() * to)
                .Select(step => new EventContact(step.Position, step.Rotation.Yaw())),
        ];

    /// <summary>From the start of the wind-up to the last contact: the way to the next contact, and the time left to warp in.</summary>
    public EventFrameData[] WarpingLookupTable(List<TagTrackBase?>? genericTracks)
    {
        var frames = new EventFrameData[KeshPreProcessor.CountToCover(_contactTimes[^1] - _startTime, FrameTime)];
        for (int i = 0, next = 0; i < frames.Length; i++)
        {
            float time = _startTime + i * FrameTime;
            while (next < _contactTimes.Length - 1 && time > _contactTimes[next] + Tolerance)
                next++;

            var way = RootAt(time).Inverse() * _rootAtContacts[next];
            frames[i] = new EventFrameData
            {
                relativeContactRoot = way.Position,
                relativeContactRootRotY = Angle.Signed(way.Rotation.Yaw()),
                Time = time,
                WarpPosThisFrame = IsFree(GenericTrack.WarpPosition, time),
                WarpRotThisFrame = IsFree(GenericTrack.WarpRotation, time),
            };
        }
        CountDownWarpTimes(frames);
        return frames;

        bool IsFree(int track, float time) => genericTracks?.ElementAtOrDefault(track)?.IsTimeTagged(time) != true;
    }

    // Backwards from each contact, counting only the frames in which warping is allowed.
    private void CountDownWarpTimes(EventFrameData[] frames)
    {
        var (position, rotation) = (0f, 0f);
        for (int i = frames.Length - 1, earlier = _contactTimes.Length - 2; i >= 0; i--)
        {
            ref var frame = ref frames[i];
            for (; earlier >= 0 && frame.Time < _contactTimes[earlier] - Tolerance; earlier--)
                position = rotation = _contactTimes[earlier] - frame.Time;

            (frame.RemainingWarpTime, frame.RemainingRotWarpTime) = (position, rotation);
            position += frame.WarpPosThisFrame ? FrameTime : 0f;
            rotation += frame.WarpRotThisFrame ? FrameTime : 0f;
        }
    }

    // Plays on from the last time asked for, so a run of ascending times costs one pass over the clip.
    private Placement RootAt(double time)
    {
        if (time < _playedTo)
        {
            _stage.ReturnToOrigin();
            _stage.Play(_clip);
            _playedTo = 0;
        }
        _stage.Advance(time - _playedTo);
        _playedTo = time;
        return _stage.Root;
    }
}
