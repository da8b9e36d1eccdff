namespace Overvault.Engine.Graphics;

// Where it can, the camera looks over a thing instead of jumping in front of it. Otherwise every fence that the runner
// cleared would end in a cut.
public sealed partial class OrbitRig
{
    private const float LiftStep = 4f;
    private const float RiseTime = 0.14f;
    private const float SinkTime = 0.3f;

    // So much more lift than it has is given to keep the whole boom. More still is given only to keep a comfortable length.
    private const float GentleLift = 24f;

    // A falling runner is expected this much later, so that the camera rises before they drop behind something.
    private const float FallLookAhead = 0.15f;
    private const float MaxExpectedFall = 0.6f;

    // In degrees a second. A thing that comes into the boom faster than this can be cleared shortens it after all.
    private const float MaxLiftSpeed = 300f;

    private float _lift;
    private float _liftVelocity;

    private void Lift(Vector3 anchor, float deltaTime, bool cuts)
    {
        if (cuts)
        {
            (_lift, _liftVelocity) = (WantedLift(anchor), 0f);
            return;
        }

        var fall = Vector3.UnitY * Math.Clamp(_focusRiseSpeed * FallLookAhead, -MaxExpectedFall, 0f);
        float wanted = WantedLift(anchor + fall * FreeShare(anchor, fall));
        _lift = Scalar.Spring(_lift, wanted, ref _liftVelocity, wanted > _lift ? RiseTime : SinkTime, deltaTime);
        if (wanted > 0f)
            KeepBoom(anchor, MaxLiftSpeed * deltaTime);
    }

    private float WantedLift(Vector3 anchor)
    {
        float room = RoomAt(anchor, 0f);
        if (room >= 1f)
            return 0f;

        // Looking up, the camera is meant to meet the ground.
        float limit = Pitch > 0f ? _lift + GentleLift : 0f;
        if (LeastLift(anchor, 1f, limit) is { } whole)
            return whole;
        float comfortable = MathF.Min(ComfortableLength / Distance, 1f);
        return room < comfortable ? LeastLift(anchor, comfortable, MaxPitch) ?? 0f : 0f;
    }

    private float? LeastLift(Vector3 anchor, float share, float limit)
    {
        for (float lift = LiftStep; lift <= MathF.Min(limit, MaxPitch - Pitch); lift += LiftStep)
        {
            if (RoomAt(anchor, lift) >= share)
                return lift;
        }
        return null;
    }

    /// <summary>Adds the little lift, if there is any such, that spares the boom from being shortened in this frame.</summary>
    private void KeepBoom(Vector3 anchor, float maxExtra)
    {
        const int Trials = 8;
        for (int trial = 0; trial <= Trials; trial++)
        {
            float lift = _lift + maxExtra * trial / Trials;
            if (RoomAt(anchor, lift) >= _extension)
            {
                _lift = lift;
                return;
            }
        }
    }

    private float RoomAt(Vector3 anchor, float lift, float? swing = null) =>
        FreeShare(anchor, Boom(swing ?? _swing, Pitch + lift));
}
