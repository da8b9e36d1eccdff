using Overvault.Engine.Physics;

namespace Overvault.Engine.Graphics;

// Nearer to the focus than a comfortable length the runner's head would fill the picture. Against a wall the camera
// first comes round over a shoulder, and climbs only where no shoulder at its present height has room; a view from
// straight above would leave forward nowhere in the picture. Its pitch changes smoothly, except where the camera cuts
// through a solid, when the picture is new in any case.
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

    private float _swing;
    private float _swingVelocity;
    private float _shownPitch;
    private Vector3 _lastEye;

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
    /// Where neither a shoulder nor a climb leaves room on the boom: the lowest clear place at a comfortable distance
    /// from the focus, at its yaw if it can be, from which it sees the focus, else sees it past drawn things alone,
    /// which fade, but never past a wall. Under a low ceiling that is below the boom. A swing turns the player's
    /// controls with the picture, so the nearer yaws come first. The places are few, so a closet costs little.
    /// </summary>
    private Vector3? Overlook(Vector3 anchor)
    {
        const float Step = 10f;
        ReadOnlySpan<float> swings = [0f, 45f, -45f, 90f, -90f, 180f];
        float from = Math.Clamp(Pitch + _lift, MinPitch, MaxPitch);
        int rises = (int)((MaxPitch - from) / Step);
        int sinks = (int)((from - MinPitch) / Step);
        Vector3? pastDrawn = null;
        foreach (float swing in swings)
        {
            for (int step = 0; step <= rises + sinks; step++)
            {
                float pitch = step <= rises ? from + step * Step : from - (step - rises) * Step;
                var eye = _focus - Rotation.Euler(pitch, Yaw + swing, 0f) * Vector3.UnitZ * NearestToFocus;
                if (_surroundings.Crowds(new Capsule(eye, LensRadius)))
                    continue;
                if (FreeShare(anchor, eye - anchor) >= 1f)
                    return eye;
                if (pastDrawn is null && FreeShare(anchor, eye - anchor, collidersOnly: true) >= 1f)
                    pastDrawn = eye;
            }
        }
        return pastDrawn;
    }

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
