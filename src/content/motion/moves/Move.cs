namespace Overvault.Content.Motion;

/// <summary>
/// A clip described as an animator would block it: key postures and root keys on splines, and the stays of feet and hands,
/// which are locked to the world whatever the keys say. Times are seconds; places are metres in the clip's space, where
/// the root begins at the origin facing +Z. Calls may come in any order.
/// </summary>
/// <example><code>
/// new Move("hop", 1f)
///     .Key(0f, Postures.Stand).Key(0.2f, Postures.Squat).Key(0.32f, Postures.Spring)
///     .Key(0.5f, Postures.Tuck).Key(0.8f, Postures.Squat).Key(1f, Postures.Stand)
///     .Root(0.25f).Root(0.7f, z: 1f).Root(1f, z: 1f).Leap(0.28f, 0.68f, 0.25f)
///     .Stand(0f, 0.28f, liftPitch: -45f).Stand(0.68f, 1f, new Vector3(0f, 0f, 1f), landPitch: -25f)
///     .ToClip();
/// </code></example>
/// <param name="name">The clip's name.</param>
/// <param name="length">The clip's length.</param>
/// <param name="loops">The key at 0 comes again at the end, and the stays repeat.</param>
public sealed partial class Move(string name, float length, bool loops = false)
{
    // Seconds in which the hips go over between their keys and a tumble.
    private const float TumbleEase = 0.08f;

    private readonly Spline<Posture> _postures = new(loops ? SplineEnds.Closed : SplineEnds.Eased, TheShortWayRound);
    private readonly Spline<RootMotion> _roots = new Spline<RootMotion>(SplineEnds.Running).Add(0f, default);
    private readonly List<(float From, float To, float Height)> _leaps = [];
    private readonly List<(float From, float To)> _tumbles = [];
    private readonly List<Func<float, Posture>> _layers = [];
    private readonly List<Foothold> _footholds = [];
    private readonly List<Handhold> _handholds = [];
    private readonly List<ClipEvent> _events = [];
    private readonly Spline<float> _heights = new(SplineEnds.Running);
    private bool _followsHeights;

    public string Name => name;
    public float Length => length;

    /// <summary>Sets the length of a move whose end was not known when it was begun, to the nearest frame.</summary>
    public Move EndAt(float time)
    {
        length = MathF.Round(time * Take.FrameRate) / Take.FrameRate;
        return this;
    }

    public Move Key(float time, Posture posture)
    {
        _postures.Add(time, posture);
        if (loops && time == 0f)
            _postures.Add(length, posture);
        return this;
    }

    /// <summary>Keys a change to the key before.</summary>
    public Move Key(float time, Func<Posture, Posture> change) => Key(time, change(_postures.KeyBefore(time)));

    /// <summary>Keeps the key before until a time.</summary>
    public Move Hold(float until) => Key(until, posture => posture);

    /// <summary>Adds a difference to the keys all along: breathing, a wave, a tremble.</summary>
    public Move Layer(Func<float, Posture> differenceAt)
    {
        _layers.Add(differenceAt);
        return this;
    }

    /// <summary>Keys the root. It is at full speed at its first and last key: to rest there, key the same place twice.</summary>
    public Move Root(float time, float x = 0f, float y = 0f, float z = 0f, float yaw = 0f)
    {
        _roots.Add(time, new RootMotion(new Vector3(x, y, z), yaw));
        return this;
    }

    /// <summary>Adds a parabola to the root's height. A real fall has a height of 1.23 times the duration squared.</summary>
    public Move Leap(float from, float to, float height)
    {
        _leaps.Add((from, to, height));
        return this;
    }

    /// <summary>Rests the trunk on the ground between two times, whatever height the keys give the hips: for a roll.</summary>
    public Move Tumble(float from, float to)
    {
        _tumbles.Add((from, to));
        return this;
    }

    /// <summary>
    /// Keys the hips' height in the clip's space, which from then on overrules the postures'. The root stops dead at a floor
    /// and the hips must not: keyed against the root they would ease into every landing.
    /// </summary>
    public Move HipsHeight(float time, float y)
    {
        _heights.Add(time, y);
        _followsHeights = true;
        return this;
    }

    public Move Plant(Foothold foothold)
    {
        _footholds.Add(loops ? foothold : OpenAtEnds(foothold));
        return this;
    }

    /// <summary>Plants a foot on level ground, with the pitches of <see cref="Foothold"/>.</summary>
    public Move Plant(
        Side side,
        float from,
        float to,
        Vector3 at,
        float yaw = 0f,
        float landPitch = 0f,
        float liftPitch = 0f
    ) => Plant(new Foothold(side, from, to, new Placement(at, yaw)) { LandPitch = landPitch, LiftPitch = liftPitch });

    /// <summary>Plants both feet around a point, by default as they are at ease.</summary>
    public Move Stand(
        float from,
        float to,
        Vector3 at = default,
        float landPitch = 0f,
        float liftPitch = 0f,
        Stance? stance = null,
        Func<float, float>? heelRaise = null
    )
    {
        foreach (var side in Sides.Both)
        {
            var print = new Placement(at) * (stance ?? Stance.AtEase).PrintOf(side);
            var foothold = new Foothold(side, from, to, print) { LandPitch = landPitch, LiftPitch = liftPitch };
            Plant(foothold with { HeelRaise = heelRaise });
        }
        return this;
    }

    /// <summary>Plants both feet for the whole clip.</summary>
    public Move Stand(Stance? stance = null) => Stand(float.NegativeInfinity, float.PositiveInfinity, stance: stance);

    public Move Grip(Handhold handhold)
    {
        _handholds.Add(handhold);
        return this;
    }

    /// <summary>Puts a palm on a level surface, its fingers along a yaw.</summary>
    public Move Grip(Side side, float from, float to, Vector3 at, float yaw = 0f) =>
        Grip(new Handhold(side, from, to, new Placement(at, yaw)));

    public Move Send(float time, Message message)
    {
        _events.Add(new ClipEvent(time, message));
        return this;
    }

    /// <summary>The keyed posture with its layers, before any hand or foot is locked.</summary>
    public Posture PostureAt(float time)
    {
        time = loops ? Scalar.Wrap(time, length) : time;
        var posture = _postures.At(time);
        if (_followsHeights)
            posture.Hips.Y = _heights.At(time) - RootAt(time).Translation.Y - Anatomy.HipsHeight;
        foreach (var layer in _layers)
            posture += layer(time);
        foreach (var (from, to) in _tumbles)
            posture.Hips.Y -=
                posture.LowestOfTrunk() * Waves.Window(time, from - TumbleEase, to + TumbleEase, TumbleEase);
        return posture;
    }

    public RootMotion RootAt(float time)
    {
        if (loops && time < 0f)
            return RootAt(length).To(default).Then(RootAt(time + length));
        if (loops && time > length)
            return RootAt(length).Then(RootAt(time - length));

        var root = _roots.At(time);
        foreach (var (from, to, height) in _leaps)
        {
            float t = Scalar.InverseLerp(from, to, time);
            root += new RootMotion(Vector3.UnitY * (4f * height * t * (1f - t)), 0f);
        }
        return root;
    }

    // After a roll, the next key does not wind the body back.
    private static Posture TheShortWayRound(Posture before, Posture key)
    {
        key.Pelvis.Pitch += 360f * MathF.Round((before.Pelvis.Pitch - key.Pelvis.Pitch) / 360f);
        return key;
    }

    // A foot that is down at either end of the clip neither lands nor lifts there.
    private Foothold OpenAtEnds(Foothold foothold) =>
        foothold with
        {
            Land = foothold.Land == 0f && foothold.LandPitch == 0f ? float.NegativeInfinity : foothold.Land,
            Lift = foothold.Lift == length ? float.PositiveInfinity : foothold.Lift,
        };
}
