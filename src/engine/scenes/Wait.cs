namespace Overvault.Engine.Scenes;

internal enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    Until,
    PhysicsStep,
    EndOfFrame,
    Nested,
    Routine,
}

/// <summary>What a routine yields to say when it goes on. Timed and conditional waits last at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0f, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>Goes on after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Goes on once everything has moved in this frame.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that the time scale does not stretch.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    /// <summary>Runs other steps as part of this routine, starting at once and going on as soon as they end.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);

    /// <summary>Goes on when a routine that runs on its own has ended.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, subject: routine);
}
