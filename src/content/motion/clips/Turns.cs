namespace Overvault.Content.Motion;

/// <summary>Turns on the spot, named like "stand_turn_90r". Each opens with the foot on the side that it turns to.</summary>
public static class Turns
{
    private const float LeadIn = 0.1f;

    /// <summary>In degrees, each made to both sides.</summary>
    public static IReadOnlyList<int> Angles { get; } = [45, 90, 180];

    public static IEnumerable<LocomotionPlan> Standing => Of("stand", Bearing.Upright, Idles.Stand);
    public static IEnumerable<LocomotionPlan> Strafing => Of("ready", Bearing.Strafing, Idles.Ready);
    public static IEnumerable<LocomotionPlan> Crouched => Of("crouch", Bearing.Crouched, Idles.Crouch);
    public static IEnumerable<LocomotionPlan> CrouchedStrafing => Of("sneak", Bearing.CrouchedStrafing, Idles.Crouch);

    public static IEnumerable<LocomotionPlan> All => [.. Standing, .. Strafing, .. Crouched, .. CrouchedStrafing];

    /// <summary>The event name for a turn-in-place profile, to which the extension adds the side.</summary>
    public static string EventName(int degrees) => $"Turn{degrees}";

    private static IEnumerable<LocomotionPlan> Of(string name, Bearing bearing, string idle) =>
        from angle in Angles
        from side in new[] { Side.Right, Side.Left }
        let route = Route.Change(Stick.Still, new Stick(0f, angle * side.Sign()), LeadIn, 0.6f + angle / 300f)
        let stride = new Stride(bearing, route)
        {
            Lead = side,
            LeadLanding = 0.32f,
            Tail = 0.6f,
        }
        select new LocomotionPlan($"{name}_turn_{angle}{(side == Side.Right ? 'r' : 'l')}", stride, idle, idle);
}
