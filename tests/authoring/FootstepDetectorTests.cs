/*
 * Checks the planted-foot ranges that DetectFootsteps writes into a composite's left and right
 * footstep tracks. FrameAt records a two-second clip in which each upper leg is unrotated only
 * during known plants, so the expected edges can be read off its ranges. Detect runs the detector
 * over that shared composite, and Edges flattens a track into alternating starts and ends for
 * comparison.
 */
namespace Overvault.Authoring.Tests;

public sealed class FootstepDetectorTests : AuthoringTest
{
    private const float TwoFrames = 2f / 60f;

    private readonly KeshAnimationClipComposite _steps = KeshAnimationClipComposite.Of(
        AnimationClip.Record("Steps", 2f, false, FrameAt, frameRate: 60f)
    );

    /// <summary>
    /// The left plants last 0.3, 0.4, 0.1 and 0.3 s, with gaps of 0.1, 0.4 and 0.3 s. A minimum
    /// spacing of 0.2 joins the first two into 0.1 to 0.9, and a minimum duration of 0.2 drops 1.3
    /// to 1.4. The plant still open at the end is expected in no row.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0.2f, new[] { 0.1f, 0.4f, 0.5f, 0.9f })]
    [InlineData(0.2f, 0.2f, new[] { 0.1f, 0.9f })]
    [InlineData(0.04f, 0.05f, new[] { 0.1f, 0.4f, 0.5f, 0.9f, 1.3f, 1.4f })]
    public void Plants_are_found_merged_and_filtered(float minSpacing, float minDuration, float[] expected)
    {
        // The right track must end up holding 0.8 to 1.5 alone, so detection has to clear this
        // earlier tag.
        _steps.RightFootStepTrack!.AddTag(0f, 0.1f);

        Detect(minSpacing, minDuration);

        AssertNear(expected, Edges(_steps.LeftFootStepTrack!), TwoFrames);
        AssertNear([0.8f, 1.5f], Edges(_steps.RightFootStepTrack), TwoFrames);
        Assert.True(Spawned!.IsDestroyed);
    }

    [Fact]
    public void A_foot_that_is_low_but_carried_along_is_not_planted()
    {
        var glide = KeshAnimationClipComposite.Of(Mannequin.Glide(3f));

        new KeshFootstepDetector().DetectFootsteps(glide, null, Settings, null, 0.02f, 0.04f, 0.1f, 0.3f);

        Assert.Equal(0, glide.LeftFootStepTrack!.StepCount);
    }

    [Fact]
    public void Without_a_humanoid_model_the_tracks_stay_as_they_were()
    {
        _steps.LeftFootStepTrack!.AddTag(1f, 2f);

        Settings.Prefab = new Template("Crate", _ => { });
        Detect();
        Logged.Expect("Could not find toe or foot joint");
        Settings.GetBonesByName = true;
        Detect();
        Logged.Expect("not currently supported for generic rigs");
        Settings.Prefab = null;
        Detect();
        Logged.Expect("has no targetmodel");

        Assert.Equal([1f, 2f], Edges(_steps.LeftFootStepTrack));
        Assert.Same(World, World.Current);
    }

    // The left foot's last plant is still open when the clip ends.
    private static ClipFrame FrameAt(float time)
    {
        var pose = Mannequin.Avatar.RestPose;
        pose[HumanBone.LeftUpperLeg] = Raised((0.1f, 0.4f), (0.5f, 0.9f), (1.3f, 1.4f), (1.7f, 2f));
        pose[HumanBone.RightUpperLeg] = Raised((0.8f, 1.5f));
        return new ClipFrame(pose, Placement.Identity);

        Quaternion Raised(params (float From, float To)[] plants)
        {
            // The lift grows by 400 degrees per second of distance from the nearest plant and is
            // full, at 40, after 0.1 s. Halfway through the gap from 0.4 to 0.5 it is 20 degrees.
            float fromPlant = plants.Min(plant => MathF.Abs(time - Scalar.Clamp(time, plant.From, plant.To)));
            return Rotation.Euler(-MathF.Min(400f * fromPlant, 40f), 0f, 0f);
        }
    }

    private static IEnumerable<float> Edges(TagTrackBase track) =>
        track.TagPositions.SelectMany(range => new[] { range.X, range.Y });

    private void Detect(float minSpacing = 0.04f, float minDuration = 0.2f) =>
        new KeshFootstepDetector().DetectFootsteps(_steps, null, Settings, null, 0.02f, minSpacing, minDuration, 0.3f);
}
