namespace Overvault.Game.Gameplay;

/// <summary>The parameters that a racer's animator controller must have.</summary>
public static class RacerParameters
{
    // Triggers.
    public const string Jump = "isJumping";
    public const string Breathe = "isBreathing";

    // Booleans, of which at most one is set.
    public const string Running = "isRunning";
    public const string Idle = "isIdle";
    public const string Dancing = "isDancing";

    /// <summary>The float that blends the run into the sprint, in metres a second.</summary>
    public const string Speed = "speed";
}
