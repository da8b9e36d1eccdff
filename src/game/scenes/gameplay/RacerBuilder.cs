/*
 * Builds the rivals that the computer runs. AddRacers makes one for each recoloured body, and
 * AddRacer gives it bones, an animator, a navigation agent and the AICharacter that is returned to
 * the caller. Its marker is made under a separate object but follows the racer's body. Names,
 * bodies and portraits are matched by index, and the racers share one animator controller, whose
 * states change with the values in RacerParameters.
 */
using Overvault.Content.Figures;
using Overvault.Content.Interface;
using Overvault.Content.Motion;
using Overvault.Engine.Animation;
using Overvault.Engine.Navigation;
using Overvault.Engine.Ui;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Screens;

/// <summary>Makes the computer's racers.</summary>
internal static class RacerBuilder
{
    private const float RoamingSpeed = 5.5f;
    private const string SprintClip = "sprint_loop";

    // The name stands just over the hair. Any higher, and a racer close to the camera has it in the air far above.
    private const float NameHeight = RunnerSkeleton.Height + 0.1f;

    /// <summary>Each body has names of its own, so that no two racers share one.</summary>
    private static readonly string[][] s_names =
    [
        ["Dash", "Remy", "Niko"],
        ["Zara", "Luz", "Indie"],
        ["Tank", "Otis", "Moss"],
        ["Pixel", "Wren", "Skye"],
    ];

    /// <summary>In colours that no playable runner wears, so that the player is never mistaken for one of them.</summary>
    private static readonly Runner[] s_bodies =
    [
        .. Runners.All.Zip<Runner, uint, Runner>(
            [0x2F6FE0, 0xF0862B, 0x3FAE5A, 0xE0489A],
            (runner, rgb) => runner.In(Colour.Hex(rgb))
        ),
    ];

    /// <summary>
    /// Must stay below s_bodies. Static fields are set in the order in which they are written, and
    /// above it this would read a null array.
    /// </summary>
    private static readonly Drawing[] s_portraits = [.. s_bodies.Select(Portraits.Of)];

    /// <summary>
    /// Waits for the first racer, so the clips are not fetched merely because the class is used.
    /// Later racers get the same controller.
    /// </summary>
    private static readonly Lazy<AnimatorController> s_controller = new(BuildController);

    /// <summary>One inactive racer for each runner, with its marker in <paramref name="markers"/>.</summary>
    public static AICharacter[] AddRacers(this SceneObject parent, SceneObject markers) =>
        [.. s_bodies.Select((runner, index) => AddRacer(parent, markers, runner, index))];

    private static AICharacter AddRacer(SceneObject parent, SceneObject markers, Runner runner, int index)
    {
        var racer = parent.CreateChild($"Racer {runner.Name}");
        // Switched off before the components go on, so that none of them starts work on a
        // half-built racer.
        racer.SetActive(false);
        // The visible body is a child, apart from the object that the agent moves. RacerStride is
        // given this child and the marker follows it, so the two can differ in place or bearing.
        var body = racer.CreateChild("Stride");
        RunnerSkeleton.Avatar.CreateBones(body);
        runner.Dress(body);
        racer.Add(
            new Animator
            {
                Avatar = RunnerSkeleton.Avatar,
                Controller = s_controller.Value,
                ApplyRootMotion = false,
            }
        );
        // The agent does not cross links on its own, so the hops over gaps have to be driven by
        // other code. At these rates it reaches its speed of 5.5 in a quarter of a second and
        // turns right round in a third.
        racer.Add(
            new NavigationAgent
            {
                Speed = RoamingSpeed,
                Acceleration = 22f,
                AngularSpeed = 540f,
                StoppingDistance = 0.3f,
                AutoTraverseLinks = false,
            }
        );
        racer.Add(new RacerStride { Body = body.Transform });
        // A racer has a single portrait but a choice of three names, both taken at its own index.
        // A new body needs an entry in each table.
        return racer.Add(
            new AICharacter
            {
                HudElement = markers.AddMarker(body.Transform, Vector3.UnitY * NameHeight, runner.Colour),
                Avatars = [s_portraits[index]],
                Names = s_names[index],
            }
        );
    }

    private static AnimatorController BuildController()
    {
        var controller = Asset.Create<AnimatorController>("Racer");
        var idle = controller.AddState(RunnerClips.Get(RacerClips.Idle));
        // Speed mixes the two clips between the pace of a run and that of a sprint. Halfway
        // between those paces, each has half the weight.
        var run = controller.AddBlend(
            "Run",
            RacerParameters.Speed,
            (Gaits.Run.Speed, RunnerClips.Get(RacerClips.Run)),
            (Gaits.Sprint.Speed, RunnerClips.Get(SprintClip))
        );
        var dance = controller.AddState(RunnerClips.Get(RacerClips.Dance));
        var hop = controller.AddState(RunnerClips.Get(RacerClips.Hop));
        var breather = controller.AddState(RunnerClips.Get(RacerClips.Breather));

        // The two triggers can break into any state, so a jump need not wait for a run. The fade
        // into the hop is short because the leap begins at once.
        controller.AddTransitionFromAny(hop, 0.08f, Condition.Trigger(RacerParameters.Jump));
        controller.AddTransitionFromAny(breather, 0.25f, Condition.Trigger(RacerParameters.Breathe));
        // Each chain adds ways out of the state at its head, so idle, run and dance can each reach
        // the other two directly.
        idle.To(run, 0.2f, Condition.Is(RacerParameters.Running))
            .To(dance, 0.3f, Condition.Is(RacerParameters.Dancing));
        run.To(idle, 0.25f, Condition.Is(RacerParameters.Idle)).To(dance, 0.3f, Condition.Is(RacerParameters.Dancing));
        dance.To(run, 0.2f, Condition.Is(RacerParameters.Running)).To(idle, 0.3f, Condition.Is(RacerParameters.Idle));
        // A hop needs no condition to end and goes to the run even if it began in idle. From there
        // the usual conditions lead on.
        hop.AtEndTo(run, 0.08f);
        // A breather lasts until the racer is running again, unless a trigger cuts it short. It
        // has no direct way to idle or dance.
        breather.To(run, 0.2f, Condition.Is(RacerParameters.Running));
        return controller;
    }
}
