/*
 * Throws random gameplay calls at one animator for thousands of frames and checks after each frame
 * that nothing has broken. Meddle makes at most one random call; the frame loop, the Routines
 * phase and the animator's own events invoke it, so calls also land in the middle of an update.
 * The random numbers come from one seeded generator, so the order of the draws is part of the
 * test. Afterwards the meddling stops, the animator must return to its run, and its native blocks
 * must be freed.
 */
using Overvault.Authoring;
using Overvault.Data;
using Overvault.Engine.Animation;
using Overvault.Engine.Jobs;

namespace Overvault.Runtime.Tests;

/// <summary>Gameplay's calls in a seeded random order: between frames, between the phases and from inside listeners.</summary>
public class MonkeyTests : GliderTest
{
    /// <summary>
    /// Frames average about 0.026 s, so each case plays for roughly 157 s.
    /// </summary>
    private const int Frames = 6000;
    /// <summary>
    /// Comes to 35: four for each of the mixer's eight default slots and three besides. Playables
    /// that are not cleaned up would pile up past it.
    /// </summary>
    private const int MostPlayables = 3 + 8 * 4;

    // No clip is faster than 7 m/s, and the monkey at most doubles the playback speed.
    private const float TopSpeed = 14f;

    // Every id of this one means something else in the usual database, or nothing at all.
    private static readonly KeshAnimData s_other = GlidingDatabase.Create(
        withIdles: false,
        amend: settings =>
        {
            settings.CompositeCategories[0].Composites.RemoveRange(1, 4);
            settings.BlendSpaces[0].ScatterSpace = EBlendSpaceType.ScatterX;
            settings.BlendSpaces[0].ScatterSpacing = new Vector2(0.5f);
            // One trajectory point fewer and one joint more give the poses another make-up, so a
            // goal or result kept across a swap would not fit.
            settings.TrajectoryPoints.RemoveAt(0);
            settings.PoseJoints.Add(new(HumanBone.Head));
        }
    );

    private Random _random = null!;
    /// <summary>
    /// Set while a call is being made, so that a listener fired by that call cannot start another
    /// one. Set for good, it switches the meddling off.
    /// </summary>
    private bool _isMeddling;

    /// <summary>
    /// The last number is the seed. Each setup has its own, and a failing case can be repeated with
    /// it.
    /// </summary>
    [Theory]
    [InlineData(ETransitionMethod.Blend, true, AnimatorUpdateMode.Normal, 1)]
    [InlineData(ETransitionMethod.Blend, false, AnimatorUpdateMode.Normal, 2)]
    [InlineData(ETransitionMethod.Blend, false, AnimatorUpdateMode.AnimatePhysics, 3)]
    [InlineData(ETransitionMethod.None, true, AnimatorUpdateMode.Normal, 4)]
    [InlineData(ETransitionMethod.Inertialization, false, AnimatorUpdateMode.Normal, 5)]
    public void No_order_of_calls_breaks_the_animator(
        ETransitionMethod method,
        bool priority,
        AnimatorUpdateMode mode,
        int seed
    )
    {
        int blocks = NativeBlock.LiveCount;
        _random = new Random(seed);
        // In the physics mode a frame may show up to 0.02 s more motion than its own length. A
        // frame of 0.05 s may then move the root by 14 × 0.07 = 0.98 m, against 0.7 m in the
        // normal mode.
        float spareTime = mode == AnimatorUpdateMode.Normal ? 0f : 0.02f;
        Spawn(
            new()
            {
                AnimData = [Gliding, s_other],
                TransitionMethod = method,
                PriorityUpdate = priority,
            },
            prepare: model => model.Get<Animator>().UpdateMode = mode
        );
        MeddleEverywhere();

        for (int frame = 0; frame < Frames; frame++)
        {
            Meddle(0.1f);
            // One frame in twenty lasts no time at all. In the normal mode the root must then stay
            // where it is, to within a millimetre.
            float length = _random.Next(20) == 0 ? 0f : _random.Range(0.005f, 0.05f);
            var from = Root.Position;
            World.Step(length);
            Check.Near(from, Root.Position, TopSpeed * (length + spareTime) + 1e-3f);
            Logged.AssertQuiet(LogLevel.Error);
            // The check above covers errors only; this one refuses messages that begin with
            // "Playable" whatever their level.
            Assert.DoesNotContain(Logged.Entries, entry => entry.Message.StartsWith("Playable"));
            Assert.InRange(Glider.KeshPlayableGraph!.PlayableCount, 4, MostPlayables);
        }

        // Left in peace, it must come back to the run.
        _isMeddling = true;
        (Glider.Enabled, Glider.PlaybackSpeed, Generator.InputVector) = (true, 1f, Root.Forward);
        Glider.UnPause();
        Glider.ClearAllTags();
        Glider.ForceExitEvent();
        Glider.EndLoopBlend();
        Glider.SwapAnimData(0);
        World.Run(4f);
        Assert.InRange(Speed, 3.5f, 4.1f);

        // DestroyNow takes effect within the call, so the blocks are counted without running
        // another frame.
        Glider.Owner.DestroyNow();
        Assert.Equal(blocks, NativeBlock.LiveCount);
    }

    /// <summary>
    /// Needs a spawned animator, as it subscribes to that animator's events. The listeners stay
    /// attached until the end of the test.
    /// </summary>
    private void MeddleEverywhere()
    {
        World.Phase(FramePhase.Routines).Add(() => Meddle(0.05f));
        Glider.OnIdleTriggered.Add(() => Meddle(0.2f));
        Glider.OnIdleEnd.Add(() => Meddle(0.2f));
        Glider.OnEventComplete.Add(() => Meddle(0.5f));
        Glider.OnEventStateChanged.Add(_ => Meddle(0.2f));
        Glider.OnEventContactReached.Add(_ => Meddle(0.2f));
        Glider.OnRequireTagsChanged.Add(_ => Meddle(0.2f));
        Glider.OnLeftFootStepStart.Add(_ => Meddle(0.5f));
    }

    private void Meddle(float chance)
    {
        // While the flag is set the second half is not evaluated, so a refused nested call draws
        // no random number.
        if (_isMeddling || _random.NextSingle() > chance)
            return;

        // The arguments are drawn inside the lambdas, so only the chosen call uses up random
        // numbers. BeginEvent is listed twice and so comes up in 2 of 15 draws. Pose ids are drawn
        // from Gliding even while s_other plays, and loop blend 2 does not exist in Gliding, so
        // ids that are foreign or out of range are part of the mix.
        Action[] calls =
        [
            () => Generator.InputVector = Angle.Direction(_random.Range(0f, 360f)),
            () => Generator.InputVector = Vector3.Zero,
            () =>
                Glider.SetRequiredTags(
                    OneOf(
                        ETags.None,
                        ETags.None,
                        GlidingDatabase.Crouch,
                        GlidingDatabase.Scripted,
                        GlidingDatabase.Unused
                    )
                ),
            () => Glider.SetFavourTags(OneOf(ETags.None, GlidingDatabase.Stylish), 0.5f),
            () => Glider.PlaybackSpeed = OneOf(0f, 0.5f, 1f, 1f, 2f),
            () => Glider.BeginEvent(Request()),
            () => Glider.BeginEvent(Request()),
            () => OneOf(Glider.ForceExitEvent, Glider.ForceExitEventToIdle, Glider.EndLoopEvent, Glider.EndLoopBlend)(),
            () => OneOf(Glider.ForceBeginIdle, Glider.ResetPose, Glider.TogglePause, Glider.UnPause, Glider.UnPause)(),
            () => Glider.BeginLoopBlend(_random.Next(3), _random.Range(-1f, 2f)),
            () => Glider.SetBlendSpacePosition(_random.Range(-1f, 1f), 0f),
            () => Glider.TransitionToPose(_random.Next(Gliding.Poses.Length)),
            () => Glider.SwapAnimData(_random.Next(2)),
            () => Glider.QueueAnimDataSwap(_random.Next(2)),
            () => Glider.Enabled = _random.Next(4) > 0,
        ];
        _isMeddling = true;
        OneOf(calls)();
        _isMeddling = false;
    }

    private KeshEventDefinition Request()
    {
        // Next excludes its upper bound, so the priority is -1, 0 or 1, and a request can rank
        // below, level with or above the event that is playing.
        var request = Definition(OneOf("Vault", "Quick", "Unmarked"));
        (request.Priority, request.MatchPose, request.ExitWithMotion) = (_random.Next(-1, 2), true, OneOf(true, false));
        request.EventType = OneOf(Enum.GetValues<EKeshEventType>());
        request.PostEventTrajectoryMode = OneOf(Enum.GetValues<EPostEventTrajectoryMode>());
        return request;
    }

    /// <summary>
    /// An option that is listed twice is twice as likely: of 0, 0.5, 1, 1 and 2, the 1 comes up two
    /// times in five.
    /// </summary>
    private T OneOf<T>(params T[] options) => options[_random.Next(options.Length)];
}
