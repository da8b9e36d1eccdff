using Overvault.Engine.Physics;

namespace Overvault.Engine.Graphics;

// Nearer to the focus than a comfortable length the runner's head would fill the picture. Against a wall the camera
// first comes round over a shoulder, and climbs only where no shoulder at its present height has room; a view from
// straight above would leave forward nowhere in the picture. Its pitch changes smoothly, except where the camera cuts
// through a solid, when the picture is new in any case, and it goes to a place over the runner and back smoothly too.
public sealed partial class OrbitRig
{
    // Nearer than this to the focus the camera looks for a shoulder with more room.
    private const float NearestToFocus = 1.6f;

    // Right beside a runner whose back is to a wall is the only place with room, so the steps meet it.
    private const float SwingStep = 15f;
    private const float MostSwing = 105f;

    // Swung round this far, the camera has come in to the shoulder's distance, so that it frames the runner rather than
    // the wall beside them.
    private const float ShoulderSwing = 45f;
    private const float ShoulderDistance = 1.8f;
    private const float SwingTime = 0.25f;
    private const float SwingBackTime = 0.6f;

    // The share of the swing by which the view turns, so that the runner stays in the picture and forward stays ahead.
    private const float SwingViewShare = 0.75f;

    // In degrees a second.
    private const float MaxPitchSpeed = 200f;

    // Once the view is over the runner, the boom has to be this much longer than the nearest before it goes back, so that
    // a boom that only just has room does not send the view to and fro.
    private const float OverlookMargin = 0.1f;

    // In degrees a second, as fast as the stick turns it, and in metres a second.
    private const float MaxOverlookTurnSpeed = 180f;
    private const float MaxOverlookSpeed = 3f;

    // Coming in along its sight to keep room, or pushed, the view comes no nearer than this to the focus, nor than the
    // next to the head, which leans out from over the focus in a vault.
    private const float ClosestOverlook = 1.4f;
    private const float ClosestToHead = 1.1f;

    private const float SightRadius = 0.1f;

    // So far from the boom's eye, the view looks wholly at the focus.
    private const float OverlookBlendDistance = 0.6f;

    private float _swing;
    private float _swingVelocity;
    private float _shownPitch;
    private Vector3 _lastEye;

    // Whether the view is away from the boom, where it is from the focus, and whether it had to begin afresh this frame.
    private bool _overlooking;
    private Vector3 _shownOffset;
    private bool _lookedAfresh;

    // Where the target's head is this frame, which the view keeps its distance from.
    private Vector3 _head;
    private float _shownYaw;

    private void Swing(Vector3 anchor, float deltaTime, bool cuts)
    {
        float wanted = WantedSwing(anchor);
        if (cuts)
            (_swing, _swingVelocity) = (wanted, 0f);
        else
            _swing = Scalar.Spring(
                _swing,
                wanted,
                ref _swingVelocity,
                MathF.Abs(wanted) < MathF.Abs(_swing) ? SwingBackTime : SwingTime,
                deltaTime
            );
    }

    /// <summary>
    /// No swing where the boom has room behind the target; else the least swing with room, on the side it is on first,
    /// at the present lift and then at the most that it may climb; else the swing that it has.
    /// </summary>
    private float WantedSwing(Vector3 anchor)
    {
        if (RoomAt(anchor, _lift, swing: 0f) * Distance >= NearestToFocus)
            return 0f;
        float side = _swing < 0f ? -1f : 1f;
        ReadOnlySpan<float> lifts = [_lift, MathF.Max(MaxPitch - Pitch, _lift)];
        foreach (float lift in lifts)
        {
            for (float swing = SwingStep; swing <= MostSwing; swing += SwingStep)
            {
                if (RoomAt(anchor, lift, side * swing) * BoomLength(swing) >= NearestToFocus)
                    return side * swing;
                if (RoomAt(anchor, lift, -side * swing) * BoomLength(swing) >= NearestToFocus)
                    return -side * swing;
            }
        }
        return _swing;
    }

    /// <summary>
    /// Takes the view from the eye on the boom to a place over the runner while the boom has too little room, and back
    /// once it has enough. The eye goes round the focus there no faster than the view may turn, and no faster than
    /// <see cref="MaxOverlookSpeed"/> nearer or further, so that the picture never jumps between frames. Where the next
    /// step would be in something or behind a wall it comes in along its sight as far as it must, or else waits where
    /// it is; only where neither has room does it cut to the place, or back to the boom.
    /// </summary>
    private (Vector3 Eye, float Pitch, float Yaw) LookOver(
        Vector3 anchor,
        Vector3 boom,
        Vector3 eye,
        float pitch,
        float yaw,
        float deltaTime,
        bool cuts
    )
    {
        // A boom drawn in by a drawn thing, or still easing out, may go out along its line past drawn things, which fade.
        // The line is the boom's own: one drawn in to nothing has only its rise over the focus left, which is no line.
        if (Vector3.Distance(eye, _focus) < NearestToFocus && boom.Length() > Surroundings.Skin)
        {
            var further = _focus + boom.Normalized() * NearestToFocus;
            if (IsClear(anchor, further))
                eye = further;
        }
        float nearest = NearestToFocus + (_overlooking ? OverlookMargin : 0f);
        var found = Vector3.Distance(eye, _focus) < nearest ? Overlook(anchor) : null;
        _lookedAfresh = false;
        if (found is null && !_overlooking || cuts)
        {
            _overlooking = found is not null;
            var placed = found is { } at ? OverlookEye(at) : eye;
            _shownOffset = placed - _focus;
            return found is null
                ? (eye, pitch, _shownYaw = yaw)
                : Toward(anchor, eye, placed, pitch, yaw, float.MaxValue);
        }

        var goal = found is { } place ? OverlookEye(place) : eye;
        var from = _focus + _shownOffset;
        var next = Step(from, goal, MaxOverlookTurnSpeed * deltaTime, MaxOverlookSpeed * deltaTime);
        var shown = IsClear(anchor, next) ? next : Room(anchor, next) ?? Room(anchor, from);
        if (shown is null)
        {
            // Neither the way on nor the place where it is has room, so the picture begins afresh where it is going.
            (shown, _lookedAfresh) = (goal, true);
        }
        // Back at the boom's eye it goes back to the boom's yaw, at the pace of the way there.
        float most = _lookedAfresh ? float.MaxValue : MaxOverlookTurnSpeed * deltaTime;
        _overlooking = found is not null || shown.Value != goal || MathF.Abs(Angle.Delta(_shownYaw, yaw)) > most;
        _shownOffset = shown.Value - _focus;
        return _overlooking ? Toward(anchor, eye, shown.Value, pitch, yaw, most) : (eye, pitch, _shownYaw = yaw);
    }

    // The view from a place off the boom: it looks at the focus, and the more so the further the place is from the boom's
    // eye, so that it turns smoothly as it leaves the boom and as it comes back. Its yaw turns by at most so many degrees:
    // from a place high over the focus, a little way aside is a large turn.
    private (Vector3 Eye, float Pitch, float Yaw) Toward(
        Vector3 anchor,
        Vector3 boomEye,
        Vector3 at,
        float pitch,
        float yaw,
        float mostTurn
    )
    {
        var look = Rotation.Look(anchor - at).ToEuler();
        float share = Scalar.Clamp01(Vector3.Distance(at, boomEye) / OverlookBlendDistance);
        float wanted = Angle.Positive(yaw + Angle.Delta(yaw, look.Y) * share);
        return (
            at,
            float.Lerp(pitch, Angle.Signed(look.X), share),
            _shownYaw = Angle.Positive(Angle.MoveTowards(_shownYaw, wanted, mostTurn))
        );
    }

    // A step from one eye towards another: round the focus by at most so many degrees, and nearer or further by at most
    // so many metres.
    private Vector3 Step(Vector3 from, Vector3 to, float mostDegrees, float mostMetres)
    {
        var (away, goal) = (from - _focus, to - _focus);
        float angle = Vectors.AngleBetween(away, goal);
        float lengthChange = MathF.Abs(goal.Length() - away.Length());
        float share = MathF.Min(
            angle > mostDegrees ? mostDegrees / angle : 1f,
            lengthChange > mostMetres ? mostMetres / lengthChange : 1f
        );
        if (share >= 1f)
            return to;
        var direction = Rotation.Slerp(Quaternion.Identity, Rotation.Between(away, goal), share) * away.Normalized();
        return _focus + direction * float.Lerp(away.Length(), goal.Length(), share);
    }

    // Near an eye whose lens has no room, a place that has: the furthest on its sight from the anchor, no nearer than the
    // closest that the view may come, or else the eye pushed out of what it is in by the least way, as a wall that
    // comes at the lens pushes it. Either moves the view little.
    private Vector3? Room(Vector3 anchor, Vector3 eye)
    {
        const float MostPush = 0.3f;
        var sight = eye - anchor;
        float length = sight.Length() * FreeShare(anchor, sight) - Surroundings.Skin;
        var inAlong = anchor + sight.Normalized() * length;
        if (length >= ClosestOverlook && FarEnough(inAlong) && IsClear(anchor, inAlong))
            return inAlong;
        var push = _surroundings.WayOut(new Capsule(eye, LensRadius), MostPush);
        var pushed = eye + push;
        return
            push.Length() <= MostPush
            && Vector3.Distance(pushed, _focus) >= ClosestOverlook
            && FarEnough(pushed)
            && IsClear(anchor, pushed)
            ? pushed
            : null;
    }

    private bool FarEnough(Vector3 eye) => Vector3.Distance(eye, _head) >= ClosestToHead;

    /// <summary>
    /// Where neither a shoulder nor a climb leaves room on the boom, the swing and pitch of the lowest place at a
    /// comfortable distance from the focus from which it sees the focus, if need be past drawn things alone, which fade,
    /// but never past a wall: where the view looks from already if that is no further round than a shoulder, so that it
    /// need not turn and two places do not take turns, else at its yaw or the yaws nearest to it. Under a low ceiling
    /// that is below the boom. The places are few, so a closet costs little.
    /// </summary>
    private Vector2? Overlook(Vector3 anchor)
    {
        const float Step = 10f;
        float ahead = Math.Clamp(Angle.Delta(Yaw, _shownYaw), -ShoulderSwing, ShoulderSwing);
        ReadOnlySpan<float> swings = [ahead, 0f, 45f, -45f, 90f, -90f, 180f];
        float from = Math.Clamp(Pitch + _lift, MinPitch, MaxPitch);
        int rises = (int)((MaxPitch - from) / Step);
        int sinks = (int)((from - MinPitch) / Step);
        for (int i = 0; i < swings.Length; i++)
        {
            float swing = swings[i];
            if (i > 0 && swing == ahead)
                continue;
            Vector2? pastDrawn = null;
            for (int step = 0; step <= rises + sinks; step++)
            {
                var place = new Vector2(swing, step <= rises ? from + step * Step : from - (step - rises) * Step);
                switch (Sees(anchor, place))
                {
                    case true:
                        return place;
                    case false:
                        pastDrawn ??= place;
                        break;
                }
            }
            if (pastDrawn is not null)
                return pastDrawn;
        }
        return null;
    }

    /// <summary>
    /// True where a place over the runner sees the focus, false where it sees it past drawn things alone, and null where
    /// it is in something or behind a wall.
    /// </summary>
    private bool? Sees(Vector3 anchor, Vector2 place)
    {
        var eye = OverlookEye(place);
        if (_surroundings.Crowds(new Capsule(eye, LensRadius)))
            return null;
        if (FreeShare(anchor, eye - anchor) >= 1f)
            return true;
        return FreeShare(anchor, eye - anchor, collidersOnly: true) >= 1f ? false : null;
    }

    // Where the lens is out of everything and no wall hides the focus from it. The lens needs its breadth; a sight needs
    // little more than a line.
    private bool IsClear(Vector3 anchor, Vector3 eye) =>
        !_surroundings.Crowds(new Capsule(eye, LensRadius))
        && FreeShare(anchor, eye - anchor, collidersOnly: true, radius: SightRadius) >= 1f;

    private Vector3 OverlookEye(Vector2 place) =>
        _focus - Rotation.Euler(place.Y, Yaw + place.X, 0f) * Vector3.UnitZ * NearestToFocus;

    private float BoomLength(float swing) =>
        float.Lerp(
            Distance,
            MathF.Min(ShoulderDistance, Distance),
            Scalar.SmoothStep(MathF.Abs(swing) / ShoulderSwing)
        );

    private float SmoothPitch(float wanted, Vector3 eye, float deltaTime, bool cuts)
    {
        float most = MaxPitchSpeed * deltaTime;
        if (!cuts && !_lookedAfresh && MathF.Abs(wanted - _shownPitch) > most && !CutsThrough(_lastEye, eye))
            wanted = _shownPitch + Math.Clamp(wanted - _shownPitch, -most, most);
        (_shownPitch, _lastEye) = (wanted, eye);
        return wanted;
    }

    private bool CutsThrough(Vector3 from, Vector3 to)
    {
        var way = to - from;
        return way.Length() > Surroundings.Skin
            && _surroundings.Sweep(new Capsule(from), way / way.Length(), way.Length(), out _);
    }
}
