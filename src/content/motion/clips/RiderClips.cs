namespace Overvault.Content.Motion;

/// <summary>The clip of somebody who rides a zipline.</summary>
public static class RiderClips
{
    public const string Hang = "zipline_hang";

    /// <summary>How far above the root the hands grip the bar, in metres.</summary>
    public const float HandHeight = 2.09f;

    private const float Swing = 1.6f;

    // Arms overhead and knees drawn up, with the legs scissoring slowly.
    public static Move MakeHang()
    {
        var hanging = new Posture
        {
            Pelvis = new(-14f),
            Spine = new(12f),
            Head = new(4f),
            Arms = new(Swing: 168f, Elbow: 14f, Spread: 2f, Palm: 80f, Wrist: -25f, Shrug: 8f),
            LeftLeg = new(Thigh: 52f, Knee: 62f, Ankle: -22f, Spread: 3f),
            RightLeg = new(Thigh: 34f, Knee: 78f, Ankle: -28f, Spread: 3f),
        };
        var scissor = new Posture { LeftLeg = new(Thigh: 9f, Knee: -12f), RightLeg = new(Thigh: -7f, Knee: 10f) };
        return new Move(Hang, Swing, loops: true).Layer(time => hanging + scissor * Waves.Sine(time, Swing));
    }
}
