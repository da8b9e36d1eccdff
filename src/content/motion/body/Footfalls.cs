namespace Overvault.Content.Motion;

/// <summary>The event that a clip sends as each foot lands: the foot's number, and how many seconds it stays down.</summary>
public static class Footfalls
{
    public const string EventName = "OstelFootstepEvent";

    /// <summary>Sent along with it, for the game to play a step's sound.</summary>
    public const string SoundEventName = "PlayWalkSound";

    private const int RightFoot = 1,
        LeftFoot = 2;

    /// <summary>When a foot lands in a clip, and when it lifts or the clip ends.</summary>
    public static IEnumerable<(float Land, float Lift)> Of(AnimationClip clip, Side side) =>
        clip
            .Events.Where(step => step.Message.Name == EventName && step.Message.Int == NumberOf(side))
            .Select(step => (step.Time, MathF.Min(step.Time + step.Message.Float, clip.Length)));

    internal static void Add(AnimationClip clip, Side side, float land, float duration)
    {
        clip.AddEvent(land, new Message(EventName, NumberOf(side), duration));
        clip.AddEvent(land, new Message(SoundEventName, NumberOf(side)));
    }

    private static int NumberOf(Side side) => side == Side.Left ? LeftFoot : RightFoot;
}
