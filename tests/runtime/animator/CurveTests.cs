/*
 * Checks the values that an animator reports for curves attached to its clips, both while a walk
 * blends into a run and while one gait plays on. Start replaces the spawned animator by one that
 * uses the shared database below, sets the gait and runs until it has settled. The tests then
 * sample curve values frame by frame and compare them with the weights and times of the animator's
 * mixer, so the expected numbers come from what is really playing.
 */
using Overvault.Content.Motion;
using Overvault.Data;

namespace Overvault.Runtime.Tests;

public class CurveTests : OverlayTest
{
    private const ETags Running = RunnerTags.Strafe;

    // "Pace" is 1 all through the walk and 3 all through the run; "Clock" is the time within the run.
    private static readonly Lazy<KeshAnimData> s_database = new(() =>
    {
        var walk = RunnerClips.Get("walk_loop").ToComposite();
        var run = RunnerClips.Get("run_loop").ToComposite(Running);
        walk.Curves.Add(new("Pace", Curve.Linear((0f, 1f))));
        run.Curves.Add(new("Pace", Curve.Linear((0f, 3f))));
        run.Curves.Add(new("Clock", Curve.Linear((0f, 0f), (10f, 10f))));
        return RunnerDatabase.Build("Curves", new[] { walk, run }.ToModule("Curves"));
    });

    [Theory]
    [InlineData(ECurveBlendType.Dominant, false)]
    [InlineData(ECurveBlendType.Chosen, false)]
    [InlineData(ECurveBlendType.DominantAndChosen, true)]
    [InlineData(ECurveBlendType.All, true)]
    public void A_tracked_curve_follows_a_change_of_gait(ECurveBlendType blendType, bool passesBetween)
    {
        Start(ETransitionMethod.Blend, ETags.None);
        Runner.TrackedCurveBlendType = blendType;
        // A name given twice and a name that no clip has are both accepted, and neither disturbs
        // the reading of "Pace".
        Runner.RegisterTrackedCurves(["Pace", "Pace", "Unheard of"]);
        World.Step();
        Assert.Equal(1f, Pace(), 1e-4f);

        var values = new List<(float Pace, float RunWeight)>();
        Runner.SetRequiredTags(Running);
        World.Run(2f, afterEachFrame: () => values.Add((Pace(), RunWeight())));

        Assert.Equal(3f, values[^1].Pace, 1e-4f);
        // The margins of 0.1 keep the settled values 1 and 3 from counting as values in between.
        Assert.Equal(passesBetween, values.Exists(value => value.Pace is > 1.1f and < 2.9f));
        // With every clip blended by weight, the result is 1 × (1 − w) + 3 × w for a run weight of
        // w: a quarter of the run gives 1.5.
        if (blendType == ECurveBlendType.All)
            Assert.All(values, value => Assert.Equal(1f + 2f * value.RunWeight, value.Pace, 1e-3f));
        // Both of these types jump from 1 to 3, but at different moments. Chosen jumps as soon as
        // the run is picked, while its weight is still low; Dominant waits until the run outweighs
        // the walk.
        if (!passesBetween)
            Assert.Equal(
                blendType == ECurveBlendType.Dominant,
                values.Find(value => value.Pace == 3f).RunWeight > 0.4f
            );
    }

    [Theory]
    [InlineData(ETransitionMethod.Blend)]
    [InlineData(ETransitionMethod.Inertialization)]
    [InlineData(ETransitionMethod.None)]
    public void A_curve_is_read_at_the_time_of_the_playing_loop(ETransitionMethod method)
    {
        Start(method, Running);
        var (mixer, run) = (Runner.MixerPlayable, RunnerClips.Get("run_loop"));

        World.Run(
            2f,
            afterEachFrame: () =>
            {
                // The input with the greatest weight is the dominant one. Its time keeps growing
                // over the loops, so the remainder by the clip's length gives the time that
                // "Clock" holds.
                var playing = mixer.Input(Enumerable.Range(0, mixer.InputCount).MaxBy(mixer.Weight));
                Assert.Equal(playing.Time % run.Length, Runner.GetCurveValue("Clock", ECurveBlendType.Dominant), 1e-3);
            }
        );
        Assert.Equal(0f, Runner.GetCurveValue("Unheard of", ECurveBlendType.All));
    }

    private void Start(ETransitionMethod method, ETags gait)
    {
        Spawn(model =>
        {
            // The model's first animator has to go before another is added, or two would drive the
            // same model.
            Runner.DestroyNow();
            model.Add(
                new KeshAnimator
                {
                    AnimData = [s_database.Value],
                    AnimationRoot = Root,
                    TransitionMethod = method,
                }
            );
        });
        Runner.SetRequiredTags(gait);
        Generator.SetInput(Vector2.UnitY);
        World.Run(2f);
    }

    // The blend type asked for is beside the point once a curve is tracked.
    private float Pace() => Runner.GetCurveValue("Pace", ECurveBlendType.Dominant);

    /// <summary>
    /// The run can sit on more than one port at a time, so the weights of all its ports are added
    /// up.
    /// </summary>
    private float RunWeight()
    {
        var mixer = Runner.MixerPlayable;
        return Enumerable
            .Range(0, mixer.InputCount)
            .Where(port => mixer.Input(port).Clip?.Name == "run_loop")
            .Sum(mixer.Weight);
    }
}
