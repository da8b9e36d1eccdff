using Overvault.Authoring;

namespace Overvault.Content.Motion;

/// <summary>The loops of the "Falling" blend space: x runs from a standstill to a sprint, y from the apex down to a full drop.</summary>
public static class Falls
{
    public const string Name = "Falling";

    private const float Length = 0.9f;

    // Metres by which the hips are raised, so that pointed toes do not hang below the capsule.
    private const float ToeRoom = 0.08f;

    // The x of a run. Anything faster looks the same in the air.
    private const float Running = 0.6f;

    private static readonly Posture s_floating = Posture.Lerp(Postures.Tuck, Strides.Dropping, 0.45f);

    private static readonly Posture s_plunging = Strides.Dropping with
    {
        Arms = new(Swing: 78f, Elbow: 62f, Spread: 58f, Twist: 15f, Palm: 50f),
    };

    private static readonly Posture s_striding = new()
    {
        Pelvis = new(6f, -6f),
        Spine = new(14f, 12f),
        Head = new(8f),
        LeftArm = new(Swing: 62f, Elbow: 55f, Spread: 42f, Palm: 30f),
        RightArm = new(Swing: 5f, Elbow: 50f, Spread: 55f, Palm: 30f),
        LeftLeg = new(Thigh: 32f, Knee: 105f, Ankle: -30f),
        RightLeg = new(Thigh: 76f, Knee: 85f, Ankle: -12f),
    };

    private static readonly Posture s_reaching = s_striding with
    {
        Head = new(14f),
        LeftArm = new(Swing: 85f, Elbow: 62f, Spread: 50f, Twist: 10f, Palm: 40f),
        RightArm = new(Swing: 30f, Elbow: 58f, Spread: 66f, Twist: 10f, Palm: 40f),
        LeftLeg = new(Thigh: 18f, Knee: 62f, Ankle: -25f),
        RightLeg = new(Thigh: 48f, Knee: 36f, Ankle: -10f),
    };

    public static IReadOnlyList<(Move Move, Vector2 Position)> All { get; } =
    [
        (Loop("fall_apex", s_floating, flail: 0.3f), new(0f, 0f)),
        (Loop("fall_drop", s_plunging, flail: 1f), new(0f, -1f)),
        (Loop("fall_apex_running", s_striding, flail: 0.3f), new(Running, 0f)),
        (Loop("fall_drop_running", s_reaching, flail: 1f), new(Running, -1f)),
    ];

    public static KeshBlendSpace BlendSpace()
    {
        var space = Asset.Create<KeshBlendSpace>(Name);
        space.BlendSpaceName = Name;
        foreach (var (move, position) in All)
            space.AddClip(RunnerClips.Get(move.Name), position);
        space.GlobalTags = RunnerTags.Scripted;
        return space;
    }

    // The arms circle and the legs tread the air.
    private static Move Loop(string name, Posture posture, float flail) =>
        new Move(name, Length, loops: true)
            .Key(0f, posture with { Hips = Vector3.UnitY * ToeRoom })
            .Layer(time => (Circling(time) + Circling(time + Length / 2f).Mirrored()) * flail);

    private static Posture Circling(float time)
    {
        var (ahead, up) = (Waves.Sine(time, Length), Waves.Sine(time + Length / 4f, Length));
        return new Posture
        {
            Spine = new(Yaw: -2f * ahead),
            RightArm = new(Swing: 26f * ahead, Spread: 12f * up, Elbow: 10f * up, Wrist: 12f * ahead),
            LeftLeg = new(Thigh: 9f * ahead, Knee: 12f * up),
        };
    }
}
