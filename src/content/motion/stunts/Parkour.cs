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

    // The deepest tops that the vaults are warped across; a deeper low one is mantled, and a deeper high one too.
    private const float DeepestVault = 1.3f,
        DeepestFence = 0.6f;

    public static IEnumerable<Stunt> All =>
        [
            Standing(LowVault, "vault").HopToSupport().SwingOver(Obstacles.Low, Obstacles.VaultDepth).DropToRest(),
            Standing(LowMantle, "mantle_low").HopToSupport().TopOut(Obstacles.Low).RiseToRest(Obstacles.Low),
            .. Running(LowVault, "vault", InStride, LowMoves.SpeedVault),
            .. Running(LowMantle, "mantle_low", InStride, LowMoves.StepUp),
            .. OverWall(FenceClear, Mantle, "head", HeadHigh),
            .. OverWall(FenceClear, Mantle, "medium", Obstacles.Medium),
            .. OverWall(HighFenceClear, HighMantle, "high", Obstacles.High),
        ];

    private static RunIn[] InStride => [RunIn.Running, RunIn.Sprinting, RunIn.Late];
    private static RunIn[] AtWall => [RunIn.AtWall, RunIn.Late];

    public static string StandingEvent(string move) => $"{move}Standing";

    public static string RunningEvent(string move) => $"{move}Running";

    private static Stunt Standing(string move, string name) =>
        new Stunt($"{name}_standing") { Event = StandingEvent(move), MaxDepth = DeepestOf(move) }.Gather();

    private static float DeepestOf(string move) =>
        move switch
        {
            LowVault => DeepestVault,
            FenceClear or HighFenceClear => DeepestFence,
            _ => -1f,
        };

    private static IEnumerable<Stunt> Running(
        string move,
        string name,
        RunIn[] runIns,
        Func<Stunt, RunIn, Stunt> write
    ) =>
        runIns.SelectMany(runIn =>
            Stunts.OnEitherFoot(
                $"{name}_{runIn.Name}",
                (clip, mirrored) =>
                    write(
                        new Stunt(clip, mirrored)
                        {
                            Event = RunningEvent(move),
                            Tempo = runIn.Tempo,
                            MaxDepth = DeepestOf(move),
                        },
                        runIn
                    )
            )
        );

    private static Stunt[] OverWall(string fence, string mantle, string size, float height) =>
        [
            Standing(fence, $"fence_{size}").JumpAtWall(height).SwingOver(height, Obstacles.FenceDepth).DropToRest(),
            Standing(mantle, $"mantle_{size}").JumpAtWall(height).TopOut(height).RiseToRest(height),
            .. Running(
                fence,
                $"fence_{size}",
                AtWall,
                (stunt, runIn) => stunt.RunAtWall(runIn, height).SwingOver(height, Obstacles.FenceDepth).DropToRun()
            ),
            .. Running(
                mantle,
                $"mantle_{size}",
                AtWall,
                (stunt, runIn) => stunt.RunAtWall(runIn, height).TopOut(height).RiseToRun(height)
            ),
        ];
}
