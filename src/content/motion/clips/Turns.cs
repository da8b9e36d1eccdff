namespace Overvault.Content.Motion;

/// <summary>Turns on the spot, named like "stand_turn_90r". Each opens with the foot on the side that it turns to.</summary>
public static class Turns
{
    /// <summary>Seconds into each clip at which the root begins to turn.</summary>
    public const float Begin = 0.1f;

    public static IReadOnlyList<int> Angles { get; } = [90, -90, 180, -180];

    public static IEnumerable<LocomotionPlan> Standing => Of("stand", Bearing.Upright, Idles.Stand);
    public static IEnumerable<LocomotionPlan> Ready => Of("ready", Bearing.Strafing, Idles.Ready);
    public static IEnumerable<LocomotionPlan> Crouched => Of("crouch", Bearing.Crouched, Idles.Crouch);

    public static IEnumerable<LocomotionPlan> All => [.. Standing, .. Ready, .. Crouched];

    private static IEnumerable<LocomotionPlan> Of(string name, Bearing bearing, string idle) =>
        from angle in Angles
        let route = Route.Change(Stick.Still, new Stick(0f, angle), Begin, 0.6f + Math.Abs(angle) / 300f)
        let stride = new Stride(bearing, route) { Lead = angle > 0 ? Side.Right : Side.Left, Tail = 0.6f }
        select new LocomotionPlan($"{name}_turn_{Math.Abs(angle)}{(angle > 0 ? 'r' : 'l')}", stride, idle, idle);
}
