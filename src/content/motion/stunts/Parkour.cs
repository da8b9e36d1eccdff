using Overvault.Content.Props;

namespace Overvault.Content.Motion;

/// <summary>
/// The six moves over obstacles. Each has an event for a standing runner and one for a running one; the animator picks
/// among an event's clips by the obstacle's height and distance, the runner's speed and the foot that is down.
/// </summary>
public static class Parkour
{
    public const string LowVault = "LowVault",
        LowMantle = "LowMantle",
        FenceClear = "FenceClear",
        Mantle = "Mantle",
        HighFenceClear = "HighFenceClear",
        HighMantle = "HighMantle";

    // Warping down to the lowest wall from a clip made for the usual one would put the feet in the ground.
    private const float HeadHigh = 1.7f;

    private const float SprintTempo = 1.4f;

    public static IEnumerable<Stunt> All =>
        [
            Standing(LowVault, "vault").HopToSupport().SwingOver(Obstacles.Low, Obstacles.VaultDepth).DropToRest(),
            Standing(LowMantle, "mantle_low").HopToSupport().TopOut(Obstacles.Low).RiseToRest(Obstacles.Low),
            .. AtPace(LowVault, "vault", LowMoves.SpeedVault),
            .. AtPace(LowMantle, "mantle_low", LowMoves.StepUp),
            .. OverWall(FenceClear, Mantle, "head", HeadHigh),
            .. OverWall(FenceClear, Mantle, "medium", Obstacles.Medium),
            .. OverWall(HighFenceClear, HighMantle, "high", Obstacles.High),
        ];

    public static string StandingEvent(string move) => $"{move}Standing";

    public static string RunningEvent(string move) => $"{move}Running";

    // A runner who presses too late for a running take-off gathers at the face like a standing one.
    private static Stunt Standing(string move, string name) =>
        new Stunt($"{name}_standing") { Events = [StandingEvent(move), RunningEvent(move)] }.Gather();

    private static Stunt[] Running(string move, string name, Func<Stunt, Stunt> write, float tempo = 1f) =>
        Stunts.OnEitherFoot(
            name,
            (clip, mirrored) => write(new Stunt(clip, mirrored) { Events = [RunningEvent(move)], Tempo = tempo })
        );

    private static Stunt[] AtPace(string move, string name, Func<Stunt, float, Stunt> write) =>
        [
            .. Running(move, $"{name}_running", stunt => write(stunt, Gaits.Run.Speed)),
            .. Running(move, $"{name}_sprinting", stunt => write(stunt, Gaits.Sprint.Speed), SprintTempo),
        ];

    private static Stunt[] OverWall(string fence, string mantle, string size, float height) =>
        [
            Standing(fence, $"fence_{size}").JumpAtWall(height).SwingOver(height, Obstacles.FenceDepth).DropToRest(),
            Standing(mantle, $"mantle_{size}").JumpAtWall(height).TopOut(height).RiseToRest(height),
            .. Running(
                fence,
                $"fence_{size}_running",
                stunt => stunt.RunAtWall(height).SwingOver(height, Obstacles.FenceDepth).DropToRun()
            ),
            .. Running(
                mantle,
                $"mantle_{size}_running",
                stunt => stunt.RunAtWall(height).TopOut(height).RiseToRun(height)
            ),
        ];
}
