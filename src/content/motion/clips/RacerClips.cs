namespace Overvault.Content.Motion;

/// <summary>The clips of the computer's runners, whose agent moves them: play these without root motion.</summary>
public static class RacerClips
{
    /// <summary>The run is made for <see cref="Gaits.Run"/>'s speed; play it faster or slower in step with the agent's.</summary>
    public const string Run = "run_loop",
        Idle = Idles.Stand,
        Hop = "racer_hop",
        Dance = "racer_dance",
        Breather = "racer_breather";

    public static IEnumerable<Move> All => [MakeHop(), MakeDance(), MakeBreather()];

    // Half a second of stride jump, off the left foot and onto the right. The link's script gives it its arc.
    private static Move MakeHop()
    {
        var push = new Posture
        {
            Hips = new(0f, 0.02f, 0f),
            Pelvis = new(10f, -6f),
            Spine = new(2f, 16f),
            LeftArm = new(Swing: 55f, Elbow: 90f, Spread: 12f, Twist: -15f),
            RightArm = new(Swing: -45f, Elbow: 70f, Spread: 18f),
            LeftLeg = new(Thigh: -12f, Knee: 18f, Ankle: -25f),
            RightLeg = new(Thigh: 70f, Knee: 100f, Ankle: -5f),
        };
        var flight = push with
        {
            Hips = new(0f, 0.05f, 0f),
            Spine = new(8f, 18f),
            LeftArm = new(Swing: 90f, Elbow: 55f, Spread: 25f, Twist: -15f),
            RightArm = new(Swing: -45f, Elbow: 40f, Spread: 42f),
            LeftLeg = new(Thigh: -18f, Knee: 85f, Ankle: -35f),
            RightLeg = new(Thigh: 88f, Knee: 68f, Ankle: -5f),
        };
        var reach = push with
        {
            Hips = new(0f, -0.03f, 0f),
            Spine = new(6f, 10f),
            LeftArm = new(Swing: 30f, Elbow: 80f, Spread: 28f, Twist: -15f),
            RightArm = new(Swing: -28f, Elbow: 65f, Spread: 32f),
            LeftLeg = new(Thigh: 6f, Knee: 95f, Ankle: -22f),
            RightLeg = new(Thigh: 44f, Knee: 26f, Ankle: -4f),
        };
        return new Move(Hop, 0.5f).Key(0f, push).Key(0.22f, flight).Key(0.5f, reach);
    }

    private static Move MakeDance() =>
        new Move(Dance, Dances.Phrase, loops: true)
            .Layer(Dances.Groove)
            .Plant(Dances.Tapping(Side.Left, _ => 1f))
            .Plant(Dances.Tapping(Side.Right, _ => 1f));

    // Doubled over with the hands on the knees, panting, and a look up the course before going on.
    private static Move MakeBreather()
    {
        var spent = Postures.Stand with
        {
            Hips = new(0f, -0.13f, -0.17f),
            Pelvis = new(42f),
            Spine = new(20f),
            Head = new(22f),
            Arms = new(Swing: 38f, Elbow: 45f, Spread: 20f, Twist: -50f, Palm: 40f, Shrug: 8f),
            Legs = new(Thigh: 80f, Knee: 55f, Twist: 10f),
        };
        var move = Idles
            .FromRest(Breather, 2.2f, Bearing.Upright)
            .Key(0.45f, spent)
            .Hold(1.3f)
            .Key(1.7f, spent with { Head = new(-14f) })
            .Layer(time => Waves.Breathing(0.45f, 3f)(time) * Waves.Window(time, 0.1f, 2.1f))
            .Stand();
        foreach (var side in Sides.Both)
        {
            var knee = new Placement(
                new Vector3(0.15f * side.Sign(), 0.66f, 0.07f),
                Rotation.Euler(48f, -25f * side.Sign(), 0f)
            );
            move.Grip(new Handhold(side, 0.45f, 1.7f, knee) { Reach = 0.35f, Release = 0.35f });
        }
        return move;
    }
}
