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

    // In degrees a second, as fast as the stick turns it.
    private const float MaxOverlookTurnSpeed = 180f;

    private float _swing;
    private float _swingVelocity;
    private float _shownPitch;
    private Vector3 _lastEye;

    // How far the view has gone from the boom to the place over the runner, from 0 to 1; that place as a swing and a
    // pitch, the one last found and the one that the view is at, which follows it.
    private float _overlooking;
    private float _shownYaw;
    private Vector2 _overlookFound;
    private Vector2 _overlook;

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
    /// once it has enough. It goes at once where that turns the view little, and elsewhere no faster than the view may
    /// turn, so that it never jumps between frames; on the way it turns to the focus as it comes to that place.
    /// </summary>
    private (Vector3 Eye, float Pitch, float Yaw) LookOver(
        Vector3 anchor,
        Vector3 eye,
        float pitch,
        float yaw,
        float deltaTime,
        bool cuts
    )
    {
        // A boom drawn in by a drawn thing, or still easing out, may go out along its line past drawn things, which fade.
        var line = eye - _focus;
        if (line.Length() is > Surroundings.Skin and < NearestToFocus)
        {
            var further = _focus + line.Normalized() * NearestToFocus;
            if (IsClear(anchor, further))
                eye = further;
        }
        float nearest = NearestToFocus + (_overlooking > 0f ? OverlookMargin : 0f);
        var found = Vector3.Distance(eye, _focus) < nearest ? Overlook(anchor) : null;
        float most = MaxOverlookTurnSpeed * deltaTime;
        if (found is { } place)
            _overlookFound = place;
        var held = _overlook;
        _overlook = cuts || _overlooking == 0f ? _overlookFound : Vectors.MoveTowards(_overlook, _overlookFound, most);

        var over = OverlookEye(_overlook);
        var look = Rotation.Look(anchor - over).ToEuler();
        float turn = MathF.Abs(Angle.Delta(yaw, look.Y));
        float wanted = found is null ? 0f : 1f;
        _overlooking = cuts || turn <= most ? wanted : Scalar.MoveTowards(_overlooking, wanted, most / turn);
        if (_overlooking == 0f)
            return (eye, pitch, _shownYaw = yaw);

        // The view turns in step with the way, which keeps the runner well inside the picture. Drawn things on the way
        // fade. Where the way is in something or behind a wall, the view waits where it is while that is clear, else it
        // cuts to the place, or back to the boom.
        var shown = Vector3.Lerp(eye, over, _overlooking);
        if (!IsClear(anchor, shown))
        {
            var waiting = OverlookEye(held);
            if (_overlooking >= 1f && IsClear(anchor, waiting))
                (_overlook, shown) = (held, waiting);
            else if (found is null)
            {
                _overlooking = 0f;
                return (eye, pitch, _shownYaw = yaw);
            }
            else
                (_overlook, _overlooking, shown) = (_overlookFound, 1f, OverlookEye(_overlookFound));
            look = Rotation.Look(anchor - shown).ToEuler();
        }
        return (
            shown,
            float.Lerp(pitch, Angle.Signed(look.X), _overlooking),
            _shownYaw = Angle.Positive(yaw + Angle.Delta(yaw, look.Y) * _overlooking)
        );
    }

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

    private bool IsClear(Vector3 anchor, Vector3 eye) =>
        !_surroundings.Crowds(new Capsule(eye, LensRadius))
        && FreeShare(anchor, eye - anchor, collidersOnly: true) >= 1f;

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
        if (!cuts && MathF.Abs(wanted - _shownPitch) > most && !CutsThrough(_lastEye, eye))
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
