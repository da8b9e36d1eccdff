namespace Overvault.Content.Motion;

/// <summary>How a running move comes up to its obstacle.</summary>
/// <param name="Name">Ends the clip's name.</param>
/// <param name="Speed">In metres a second.</param>
/// <param name="From">Metres from the face at which the clip begins.</param>
/// <param name="TakeOff">Metres from the face at which the runner leaves the ground.</param>
/// <param name="Tempo">How many times faster than written the rest is played.</param>
internal sealed record RunIn(string Name, float Speed, float From, float TakeOff, float Tempo = 1f)
{
    // A little more than the character's probes reach.
    private const float Reach = 3.6f;

    public static RunIn Running { get; } = new("running", Gaits.Run.Speed, Reach, TakeOff: 1.45f);
    public static RunIn Sprinting { get; } =
        Running with
        {
            Name = "sprinting",
            Speed = Gaits.Sprint.Speed,
            Tempo = 1.45f,
        };

    /// <summary>A wall is met nearer than a low obstacle, which the legs have to clear.</summary>
    public static RunIn AtWall { get; } = Running with { TakeOff = 1.2f };

    /// <summary>For a press that comes too late for the others: a checked stride and a steep leap.</summary>
    public static RunIn Late { get; } = new("late", Speed: 3.6f, From: 1.4f, TakeOff: 0.85f);

    public float ExitSpeed => MathF.Max(Speed, Gaits.Run.Speed);

    public float HalfWayTo(float z) => (z - TakeOff) / 2f;
}
