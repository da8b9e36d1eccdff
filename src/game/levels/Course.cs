namespace Overvault.Game.Levels;

/// <summary>How one leg of a <see cref="Course"/> is covered.</summary>
public enum Move
{
    /// <summary>Over open ground, ramps and stairs.</summary>
    Run,

    /// <summary>Over or onto the one obstacle on the way: a vault, a mantle or a fence.</summary>
    Climb,

    /// <summary>Off an edge, without a jump.</summary>
    Drop,

    /// <summary>A tapped jump from a run, for gaps up to 3 m. Leave room beyond it for a player who sprints.</summary>
    Jump,

    /// <summary>A jump from a sprint, for gaps up to 6.5 m. It flies 9 m, and needs 12 m of run-up and 5 m of run-out.</summary>
    Leap,
}

/// <summary>A straight stretch of a course, between two places where feet stand.</summary>
public readonly record struct Leg(Move Move, Vector3 From, Vector3 To, bool EndsAtCheckpoint = false)
{
    public float Heading => (To - From).Yaw();
}

/// <summary>
/// A career level, written as the line that a good runner takes. Its checkpoints, its racers' starts, finishes and hops
/// and its time limit all follow from that line.
/// </summary>
/// <param name="name">Shown on the starting panel.</param>
/// <param name="hint">One sentence for the starting panel on what the level asks for.</param>
/// <param name="par">The seconds that a good run takes.</param>
/// <param name="start">Where the player's feet stand. The racers line up 1.4 m apart beside it.</param>
public sealed class Course(string name, string hint, float par, Vector3 start)
{
    // Three stars need two thirds of the clock left, and should forgive a stumble.
    private const float LimitOverPar = 3.45f;
    private const float LimitStep = 5f;

    private readonly List<Leg> _legs = [];

    public string Name => name;
    public string Hint => hint;
    public float Par => par;
    public float TimeLimit => MathF.Ceiling(par * LimitOverPar / LimitStep) * LimitStep;
    public IReadOnlyList<Leg> Legs => _legs;

    /// <summary>
    /// Metres along the next stretch that a checkpoint stands where the way turns. A runner on a wide roof takes
    /// longer to settle on to the painted way after a turn than one on a narrow floor.
    /// </summary>
    public float RingAfterTurn { get; init; } = 3f;

    // What a leap needs, as its move says.
    private const float LeapRunUp = 12f;

    // Shorter than this across, a leg goes only up or down and has no heading of its own.
    private const float MinFlatLength = 0.01f;

    /// <summary>Where a run is over: the end of the line.</summary>
    public Vector3 Finish => _legs[^1].To;

    /// <summary>Facing along the first leg.</summary>
    public Placement Start => new(start, _legs[0].Heading);

    /// <summary>
    /// In order, each facing the way on; the last is the finish. One where the way turns stands a little along the next
    /// stretch, across the way, where a runner who heads on before the corner still passes through it.
    /// </summary>
    public IEnumerable<Placement> Checkpoints => Zones.Select(zone => zone.Ring);

    /// <summary>
    /// For each checkpoint in order, the metres ahead of its ring, along the way, up to which its trigger reaches. A ring
    /// that would stand too near a leap for a runner who respawns there to sprint up to it stands further back, and its
    /// trigger reaches on to where the ring was wanted, so that a runner who settles late on to the way still meets it.
    /// </summary>
    public IEnumerable<float> CheckpointReach => Zones.Select(zone => zone.Ahead);

    private IEnumerable<(Placement Ring, float Ahead)> Zones =>
        _legs.Index().Where(leg => leg.Item.EndsAtCheckpoint).Select(leg => CheckpointAfter(leg.Index));

    public Course Run(float x, float y, float z) => Then(Move.Run, new(x, y, z));

    /// <summary>From 1 to 3 m before an obstacle's face, squarely, to 1 m or more past its edge.</summary>
    public Course Climb(float x, float y, float z) => Then(Move.Climb, new(x, y, z));

    /// <summary>From about 0.6 m inside an edge to the ground below it.</summary>
    public Course Drop(float x, float y, float z) => Then(Move.Drop, new(x, y, z));

    /// <summary>From about 0.6 m inside an edge, in line with the leg before, to the far side.</summary>
    public Course Jump(float x, float y, float z) => Then(Move.Jump, new(x, y, z));

    /// <inheritdoc cref="Jump"/>
    public Course Leap(float x, float y, float z) => Then(Move.Leap, new(x, y, z));

    /// <summary>Puts a checkpoint where the line now stands. A runner who respawns there needs room for the next run-up.</summary>
    public Course Checkpoint()
    {
        _legs[^1] = _legs[^1] with { EndsAtCheckpoint = true };
        return this;
    }

    private (Placement Ring, float Ahead) CheckpointAfter(int index)
    {
        const float Turn = 30f;
        if (index + 1 == _legs.Count)
            return (new Placement(_legs[index].To, HeadingUpTo(index)), 0f);

        var next = _legs[index + 1];
        float length = (next.To - next.From).Flat().Length();
        // Straight up or down the next stretch has no way along it to stand on: the ring stays at the leg's end.
        if (length < MinFlatLength)
            return (new Placement(next.From, HeadingUpTo(index)), 0f);
        bool turns = next.Move == Move.Run && MathF.Abs(Angle.Delta(HeadingUpTo(index), next.Heading)) > Turn;
        float wanted = turns ? MathF.Min(RingAfterTurn, length / 2f) : 0f;
        float along = Math.Clamp(RunUpLeft(index + 1) - LeapRunUp, 0f, wanted);
        return (new Placement(Vector3.Lerp(next.From, next.To, along / length), next.Heading), wanted - along);
    }

    /// <summary>The heading of the last leg up to this one that goes somewhere across, or of the first leg.</summary>
    private float HeadingUpTo(int index)
    {
        for (; index > 0; index--)
        {
            if ((_legs[index].To - _legs[index].From).Flat().Length() >= MinFlatLength)
                break;
        }
        return _legs[index].Heading;
    }

    /// <summary>The metres run from the start of a leg to the take-off of a leap that follows it, or infinity.</summary>
    private float RunUpLeft(int index)
    {
        float run = 0f;
        for (; index < _legs.Count && _legs[index].Move == Move.Run; index++)
            run += (_legs[index].To - _legs[index].From).Flat().Length();
        return index < _legs.Count && _legs[index].Move == Move.Leap ? run : float.PositiveInfinity;
    }

    private Course Then(Move move, Vector3 to)
    {
        _legs.Add(new Leg(move, _legs.Count > 0 ? _legs[^1].To : start, to));
        return this;
    }
}
