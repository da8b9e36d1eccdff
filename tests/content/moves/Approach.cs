namespace Overvault.Content.Tests;

public enum Pace
{
    Standing,
    Running,
    Sprinting,
}

/// <summary>One go at a box whose face is the plane z = 0.</summary>
/// <param name="Height">In metres.</param>
/// <param name="Depth">In metres.</param>
/// <param name="Pace">How the runner comes up to it.</param>
/// <param name="Distance">Metres from the face, along the runner's heading, at which jump is pressed.</param>
/// <param name="Yaw">Degrees off square.</param>
/// <param name="Rate">Frames a second.</param>
/// <param name="RunUp">Metres run before the press, which decides the foot that is down.</param>
public sealed record Approach(
    float Height,
    float Depth,
    Pace Pace,
    float Distance,
    float Yaw = 0f,
    int Rate = 60,
    float RunUp = 12f
)
{
    // The sizes that levels are built to.
    private static readonly (float Low, float High, float Shallow, float Deep)[] s_sizes =
    [
        (0.96f, 1.15f, 0.2f, 0.9f),
        (0.96f, 1.3f, 2f, 8f),
        (1.6f, 2.3f, 0.1f, 0.4f),
        (1.6f, 2.3f, 2f, 8f),
        (2.6f, 3.2f, 0.1f, 0.4f),
        (2.6f, 3.2f, 2f, 8f),
    ];

    public bool IsPlatform => Depth >= 2f;

    /// <summary>Any obstacle, from any distance between touching it and the end of the probes' reach.</summary>
    public static Approach Draw(Random random)
    {
        var (low, high, shallow, deep) = random.Pick(s_sizes);
        var pace = random.Pick(Enum.GetValues<Pace>());
        var (nearest, furthest) = pace == Pace.Standing ? (0.36f, 1.5f) : (0.5f, 3.2f);
        return new Approach(
            random.Range(low, high),
            random.Range(shallow, deep),
            pace,
            random.Range(nearest, furthest),
            random.Range(-30f, 30f),
            random.Pick<int>([30, 60, 144]),
            random.Range(12f, 16f)
        );
    }

    /// <summary>How far a point is outside the box; negative inside it.</summary>
    public float Clearance(Vector3 point)
    {
        var beyond = new Vector2(MathF.Max(-point.Z, point.Z - Depth), point.Y - Height);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0f);
    }
}
