/*
 * Builds demo numbers, each made of an entry run, a stunt's clip and an exit run, with the edges
 * and hand offsets that fit an obstacle to them. Over and Off find a stunt by name, let Number
 * make the three clips, then add the geometry of their kind; the slide needs Number alone.
 * CreateController makes a state of each of those clips, beside an idle and a stop.
 */
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Props;

namespace Overvault.Samples;

/// <summary>The numbers that the sequence sample plays, each measured from its own clip, and the controller that holds them.</summary>
public static class DemoSequence
{
    private const string StopState = "RunFwdStop";

    // The entry clip has been fading in for this long when its obstacle is placed and its own time begins to count.
    private const float EntryFade = 0.25f;
    /// <summary>
    /// The phases are evenly spaced over the run, so step 12 lies a quarter of the way through. The
    /// end is left out, since in a loop it is the start again.
    /// </summary>
    private const int PhasesTried = 48;

    public static IReadOnlyList<AnimationClipDemoInfo> Numbers { get; } =
    [
        Over("VAULT - run-to-run", "vault_running_a", Obstacles.VaultDepth),
        Over("STEP UP - run-to-run", "mantle_low_running_a", depth: 8.5f),
        Number("SLIDE - run-to-run", Find("slide_a")),
        Off("STEP OFF - run-to-run", "step_off_a"),
        Over("VAULT, RIGHT HAND - run-to-run", "vault_running_b", Obstacles.VaultDepth),
    ];

    private static AnimationClip Run => RunnerClips.Get(RacerClips.Run);

    public static AnimatorController CreateController()
    {
        var controller = Asset.Create<AnimatorController>(nameof(DemoSequence));
        var idle = controller.AddState(RunnerClips.Get(Idles.Stand));
        controller.AddState(RunnerClips.Get("run_stop_lf"), StopState).AtEndTo(idle, 0.3f);
        // Number fills in all three clips, so none is null here.
        foreach (var clip in Numbers.SelectMany(number => new[] { number.entryClip, number.clip, number.exitClip }))
            controller.AddState(clip!);
        return controller;
    }

    /// <summary>
    /// A name that matches no move makes First throw while Numbers is being initialised, so
    /// renaming a move means changing its entry above too.
    /// </summary>
    private static Stunt Find(string name) => Stunts.All.Concat(DemoStunts.All).First(stunt => stunt.Move.Name == name);

    private static AnimationClipDemoInfo Number(string caption, Stunt stunt)
    {
        var number = Asset.Create<AnimationClipDemoInfo>(stunt.Move.Name);
        var clip = stunt.Move.ToClip();
        (number.animationName, number.clip) = (caption, clip);
        // Starting early by the fade brings the run to the matching phase just as the fade ends. A
        // match at 0.1 gives -0.15, which RunFrom wraps round to the last part of the loop.
        number.entryClip = RunFrom($"{clip.Name}_entry", PhaseNearest(clip.PoseAt(0f)) - EntryFade);
        number.exitClip = RunFrom($"{clip.Name}_exit", PhaseNearest(clip.PoseAt(clip.Length)));
        return number;
    }

    private static AnimationClipDemoInfo Over(string caption, string name, float depth)
    {
        var stunt = Find(name);
        var number = Number(caption, stunt);
        number.obstacleFrontEdge = EdgeOf(stunt);
        number.obstacleBackEdge = number.obstacleFrontEdge + Vector3.UnitZ * depth;

        // The hand is measured halfway through the first grip: one from 0.2 to 0.4 is read at 0.3.
        // The stunt must have at least one grip.
        var grip = stunt.Grips[0];
        var (clip, bearing, left) = (number.clip!, (grip.From + grip.To) / 2f, grip.Side == Side.Left);
        var root = clip.RootAt(bearing);
        var wrist = RunnerSkeleton.Avatar.ModelPlacement(
            clip.PoseAt(bearing),
            left ? HumanBone.LeftHand : HumanBone.RightHand
        );
        (number.doLeftHandIK, number.doRightHandIK) = (left, !left);
        // The root's placement carries the wrist from model space into the clip's space. What is
        // subtracted is the obstacle's edge as seen from the clip's own start, which is EdgeOf
        // without the entry run. Both hands get the offset, and the flags above pick the one that
        // uses it.
        number.leftHandIKOffset = number.rightHandIKOffset =
            root * wrist.Position - (stunt.Origin + Vector3.UnitY * Obstacles.Low);
        number.playerZForMaxIKWeight = root.Position.Z;
        return number;
    }

    private static AnimationClipDemoInfo Off(string caption, string name)
    {
        var stunt = Find(name);
        var number = Number(caption, stunt);
        number.platformBackEdge = EdgeOf(stunt);
        // The platform reaches from behind the start of the entry clip to the edge that is stepped
        // off.
        number.platformFrontEdge = number.platformBackEdge with { Z = -1f };
        number.rightWall = true;
        return number;
    }

    /// <summary>From where the entry clip begins.</summary>
    private static Vector3 EdgeOf(Stunt stunt) =>
        stunt.Origin + new Vector3(0f, Obstacles.Low, Run.MotionBetween(0f, Run.Length).Translation.Z);

    // States are cut to, not faded to, so the run on either side of a number has to meet it in the same stride.
    private static AnimationClip RunFrom(string name, float phase) =>
        AnimationClip.Record(
            name,
            Run.Length,
            true,
            time => new ClipFrame(
                Run.PoseAt(Scalar.Wrap(phase + time, Run.Length)),
                Run.MotionBetween(0f, time).ToPlacement()
            )
        );

    private static float PhaseNearest(Pose pose)
    {
        // Both feet are compared in model space, so the distance run does not count. The smallest
        // sum wins, and the earliest phase wins a tie.
        return Enumerable
            .Range(0, PhasesTried)
            .Select(step => step * Run.Length / PhasesTried)
            .MinBy(time => Apart(Run.PoseAt(time), HumanBone.LeftFoot) + Apart(Run.PoseAt(time), HumanBone.RightFoot));

        float Apart(Pose other, HumanBone bone) =>
            Vector3.Distance(
                RunnerSkeleton.Avatar.ModelPlacement(pose, bone).Position,
                RunnerSkeleton.Avatar.ModelPlacement(other, bone).Position
            );
    }
}
