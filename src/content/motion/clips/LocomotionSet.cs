namespace Overvault.Content.Motion;

/// <summary>A locomotion clip to be made, and the loops or idles that it leaves and joins.</summary>
public sealed record LocomotionPlan(string Name, Stride Stride, string? Before = null, string? After = null);

/// <summary>
/// The families of clips for one gait, each on either foot and to both sides. Names read "run_plant_90r_lf": gait, family,
/// degrees to the right or left, leading foot.
/// </summary>
/// <param name="Name">The first word of each clip's name.</param>
/// <param name="Bearing">How the runner carries itself.</param>
/// <param name="Speed">In m/s.</param>
/// <param name="Idle">The clip in which it stands.</param>
/// <param name="Strafes">Whether it keeps its facing and goes in eight directions.</param>
public sealed record LocomotionSet(string Name, Bearing Bearing, float Speed, string Idle, bool Strafes = false)
{
    // Seconds before the stick changes. Half a stride of them lets the search come in on whichever foot is down.
    private const float LeadIn = 0.3f,
        StartLeadIn = 0.1f;

    // Seconds that a stop goes on standing, for the body to settle and the idle to take over.
    private const float StopTail = 0.8f;

    // The degrees from which a turn is sharp, and the seconds by which its outer foot then lands early.
    private const float SharpTurn = 60f,
        EarlyInStart = 0.23f,
        EarlyInPlant = 0.12f;

    private static readonly int[] s_turns = [45, -45, 90, -90, 135, -135, 180, -180];
    private static readonly int[] s_directions = [0, 45, -45, 90, -90, 135, -135, 180];

    private int[] Directions => Strafes ? s_directions : [0];

    public IEnumerable<LocomotionPlan> Loops() =>
        Directions.Select(way => new LocomotionPlan(LoopName(way), new Stride(Bearing, Route.Steady(Going(way)))));

    /// <param name="radii">In metres.</param>
    public IEnumerable<LocomotionPlan> Arcs(params int[] radii) =>
        from radius in radii
        from signed in new[] { radius, -radius }
        let route = Route.Steady(new Stick(Speed), Speed / signed * Angle.ToDegrees)
        select new LocomotionPlan($"{Name}_arc_{Sided(signed)}", new Stride(Bearing, route));

    public IEnumerable<LocomotionPlan> Starts() =>
        from way in Strafes ? s_directions : [0, .. s_turns]
        let route = Route.Change(Stick.Still, Going(way), StartLeadIn, 0.85f + 0.025f * Speed)
        from plan in OnEitherFoot($"start_{Sided(way)}", new Stride(Bearing, route), Idle, LoopName(way))
        select plan;

    public IEnumerable<LocomotionPlan> Stops() =>
        from way in Directions
        let route = Route.Change(Going(way), Stick.Still, LeadIn, 0.6f + 0.05f * Speed)
        let stride = new Stride(Bearing, route) { Tail = StopTail }
        from plan in OnEitherFoot(Strafes ? $"stop_{Sided(way)}" : "stop", stride, LoopName(way), Idle)
        select plan;

    /// <summary>Sharp changes of direction: cuts for a gait that faces its way, right angles and reversals for a strafe.</summary>
    public IEnumerable<LocomotionPlan> Plants() =>
        from way in Directions
        from turn in Strafes ? [90, -90, 180] : s_turns
        let next = Strafes ? (int)Angle.Signed(way + turn) : turn
        let name = Strafes ? $"plant_{Sided(way)}_{Sided(next)}" : $"plant_{Sided(next)}"
        from plan in OnEitherFoot(name, Steering(Going(way), Going(next)), LoopName(way), LoopName(next))
        select plan;

    public IEnumerable<LocomotionPlan> ChangesFrom(params LocomotionSet[] others) =>
        from other in others
        let stride = Steering(other.Going(0), Going(0))
        from plan in OnEitherFoot($"from_{other.Name}", stride, other.LoopName(0), LoopName(0))
        select plan;

    private static string Sided(int amount) =>
        amount switch
        {
            0 => "0",
            > 0 => $"{amount}r",
            _ => $"{-amount}l",
        };

    // The outer foot cannot step round the inner one in a sharp turn. It gets down before the turn, to push off from.
    private static Stride Leading(Side foot, Stride stride)
    {
        var (from, to) = (stride.Route.From, stride.Route.To);
        float turn = to.Facing + to.HipsTurn - from.Facing - from.HipsTurn;
        bool isOuter = to.Speed > 0f && turn * foot.Sign() < -SharpTurn;
        float early = from.Speed == 0f ? EarlyInStart : EarlyInPlant;
        return stride with { Lead = foot, LeadLanding = stride.LeadLanding - (isOuter ? early : 0f) };
    }

    private string LoopName(int way) => Strafes ? $"{Name}_loop_{Sided(way)}" : $"{Name}_loop";

    private Stick Going(int way) => new(Speed, way, Strafes ? 0f : way);

    // The greater the change of velocity the longer it takes, up to a second.
    private Stride Steering(Stick from, Stick to)
    {
        float duration = MathF.Min(0.65f + 0.04f * Vector3.Distance(from.Velocity, to.Velocity), 1f);
        return new Stride(Bearing, Route.Change(from, to, LeadIn, duration));
    }

    private LocomotionPlan[] OnEitherFoot(string name, Stride stride, string before, string after) =>
        [
            new($"{Name}_{name}_lf", Leading(Side.Left, stride), before, after),
            new($"{Name}_{name}_rf", Leading(Side.Right, stride), before, after),
        ];
}
