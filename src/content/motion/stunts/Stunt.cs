namespace Overvault.Content.Motion;

/// <summary>
/// A <see cref="Motion.Move"/> that the character plays as an event, written beat by beat: each call happens at the time
/// of the last key, and durations count from there. Places are metres from the foot of the obstacle's face, which the
/// runner meets along +Z. Everything is written for one side and can be had mirrored.
/// </summary>
/// <param name="name">The clip's name.</param>
/// <param name="mirrored">Left and right change places.</param>
public sealed partial class Stunt(string name, bool mirrored = false)
{
    // The clip goes on this many seconds past its event, so that it still moves while it is blended out.
    private const float Tail = 0.4f;

    // Metres from the middle to a running foot.
    private const float Track = 0.09f;

    // Only the ball of a foot touches a wall: its heel stands off by this many degrees.
    private const float WallHeel = 40f;

    private float _now;
    private Vector3 _root;
    private Posture _posture;

    public Move Move { get; } = new(name, 0f);

    /// <summary>The foot of the obstacle's face, in the clip's space.</summary>
    public Vector3 Origin { get; private set; }

    /// <summary>How many times faster than written the beats are played.</summary>
    public float Tempo { get; init; } = 1f;

    /// <summary>Opens with the runner's own gait, until a foot leaves the ground this far from the face.</summary>
    public Stunt RunUp(float speed, float from, Side foot, float takeOff)
    {
        _now = (from - takeOff) / speed;
        Origin = Vector3.UnitZ * from;
        Move.RunUp(speed, Of(foot), _now);
        return this;
    }

    /// <summary>Keys the hips' place and a posture, some seconds on. The root goes with the hips.</summary>
    public Stunt Air(float seconds, float y, float z, Posture posture) =>
        Ground(seconds, y, z, posture, floor: MathF.Max(y - Anatomy.HipsHeight, 0f));

    /// <summary>As <see cref="Air"/>, but the root stays on a floor.</summary>
    public Stunt Ground(float seconds, float y, float z, Posture posture, float floor = 0f)
    {
        _now = After(seconds);
        _root = Origin + new Vector3(0f, floor, z);
        _posture = posture with { Hips = posture.Hips with { Y = y - floor - Anatomy.HipsHeight } };
        _posture = mirrored ? _posture.Mirrored() : _posture;
        Move.Key(_now, _posture).Root(_now, y: _root.Y, z: _root.Z).HipsHeight(_now, y);
        return this;
    }

    /// <summary>Bends a leg of the last key to put its ankle at a place, <paramref name="x"/> out to its own side.</summary>
    public Stunt Ankle(Side side, float y, float z, float x = Track)
    {
        _posture.ReachAnkle(Of(side), Place(side, x, y, z) - _root);
        Move.Key(_now, _posture);
        return this;
    }

    /// <summary>Lands a foot on its ball, and pushes off it some seconds later.</summary>
    public Stunt Step(Side side, float seconds, float z, float y = 0f, float x = Track, float liftPitch = -55f)
    {
        var print = new Placement(Place(side, x, y, z), Stance.AtEase.ToeOut * Of(side).Sign());
        Move.Plant(
            new Foothold(Of(side), _now, After(seconds), print)
            {
                LandPitch = -12f,
                Settle = 0.06f,
                LiftPitch = liftPitch,
            }
        );
        return this;
    }

    /// <summary>Puts the ball of a foot on the face, at about a height.</summary>
    public Stunt WallStep(Side side, float seconds, float y)
    {
        var print = new Placement(Place(side, Track * 1.5f, y, 0f), Rotation.Euler(-90f, 0f, 0f));
        var foothold = new Foothold(Of(side), _now, After(seconds), print)
        {
            HeelRaise = _ => WallHeel,
            LiftPitch = -15f,
        };
        _wallSteps.Add(foothold);
        Move.Plant(foothold);
        return this;
    }

    /// <summary>Puts a palm on the front edge of the obstacle's top, until <see cref="LetGo"/>.</summary>
    public Stunt Grip(Side side, float height, float x)
    {
        const float PastEdge = 0.03f;

        _grips.Add(Palm(side, 0f, Place(side, x, height, PastEdge)));
        return this;
    }

    public Stunt LetGo(Side side, float seconds = 0f)
    {
        int index = _grips.FindLastIndex(grip => grip.Side == Of(side));
        Move.Grip(_grips[index] = _grips[index] with { To = After(seconds) });
        return this;
    }

    /// <summary>Puts a palm on the ground.</summary>
    public Stunt Touch(Side side, float seconds, float z, float x)
    {
        Move.Grip(Palm(side, seconds, Place(side, x, 0f, z)));
        return this;
    }

    public Stunt Tumble(float seconds)
    {
        Move.Tumble(_now, After(seconds));
        return this;
    }

    /// <summary>Closes with the runner's own gait: a foot strikes some seconds on, with the root at a place.</summary>
    public Stunt RunOut(float seconds, float speed, Side foot, float z, float floor = 0f)
    {
        _now = After(seconds);
        Move.EndAt(_now + Tail + Recovery).RunOut(speed, Of(foot), _now, Origin + new Vector3(0f, floor, z));
        return this;
    }

    /// <summary>Closes by coming to rest on both feet, which must have been put down by <see cref="Stand"/>.</summary>
    public Stunt Rest(float seconds, float z, float floor = 0f)
    {
        Ground(seconds, floor + Anatomy.HipsHeight + Postures.Stand.Hips.Y, z, Postures.Stand, floor);
        return Hold();
    }

    /// <summary>Closes on the last key.</summary>
    public Stunt Hold()
    {
        float end = Move.EndAt(_now + Tail).Length;
        Move.Hold(end).Root(end, y: _root.Y, z: _root.Z);
        Move.HipsHeight(end, _root.Y + Anatomy.HipsHeight + _posture.Hips.Y);
        return this;
    }

    /// <summary>Puts a foot down for good, where it belongs in a stance around a place.</summary>
    public Stunt Stand(Side side, float z, float floor = 0f)
    {
        var print = new Placement(Origin + new Vector3(0f, floor, z)) * Stance.AtEase.PrintOf(Of(side));
        Move.Plant(new Foothold(Of(side), _now, float.PositiveInfinity, print) { LandPitch = -15f, Settle = 0.06f });
        return this;
    }

    private Handhold Palm(Side side, float seconds, Vector3 at) =>
        new(Of(side), _now, After(seconds), new Placement(at)) { Reach = 0.12f, Release = 0.14f };

    private float After(float seconds) => _now + seconds / Tempo;

    private Side Of(Side side) => mirrored ? side.Other() : side;

    private Vector3 Place(Side side, float x, float y, float z) => Origin + new Vector3(x * Of(side).Sign(), y, z);
}
