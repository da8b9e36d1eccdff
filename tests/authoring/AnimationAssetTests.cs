/*
 * Checks the assets that authors edit (clip composites, blend spaces, their tracks and motion
 * sections) against numbers worked out from simple clips. The helpers of AuthoringTest make those
 * clips, so a speed in m/s and a length in seconds settle what each query must return. Only the
 * test of generated data goes on to build a database; the others question the assets directly.
 * xUnit makes a new instance for each case, so changes to Settings or to an asset do not reach the
 * next one.
 */
namespace Overvault.Authoring.Tests;

public sealed class AnimationAssetTests : AuthoringTest
{
    [Fact]
    public void Loading_repairs_a_composite()
    {
        var library = new AssetLibrary();
        // The input mixes nulls, tracks left out and tracks whose stored name, tags or default
        // must not survive the read. The clip is referred to by name, so it has to be in the
        // library before the JSON is read.
        string json = $$"""
            {
              "PrimaryClip": "{{library.Add(Stride(4f, 2f)).Name}}", "Events": null, "MotionModifier": null,
              "EnableRootMotionTrack": { "m_trackName": "Enable Root Motion", "m_tagPositions": [{ "X": 0, "Y": 1 }] },
              "PoseFavourTrack": { "m_trackName": "Pose Favour", "m_defaultValue": 0.5 }
            }
            """;

        var composite = AssetJson.Read<KeshAnimationClipComposite>(json, library);

        Assert.Equal(
            ("Disable Matching", 0),
            (composite.EnableRootMotionTrack!.Name, composite.EnableRootMotionTrack.TagCount)
        );
        Assert.Equal(1f, composite.PoseFavourTrack!.DefaultValue);
        Assert.Equal(
            [0, 1, 2, 3, 4, 6, 7],
            composite.GenericTagTracks.Where(track => track is not FloatTagTrack).Select(track => track!.TrackId)
        );
        // A null modifier comes back with one section that spans the clip, which is 2 s long here.
        Assert.Equal(2f, Assert.Single(composite.MotionModifier.MotionSections).EndTime);
        Assert.Empty(composite.Events);
    }

    [Fact]
    public void Generated_data_is_sampled_only_when_it_exists_and_is_asked_for()
    {
        // The pose count tells which clip was sampled: 10 for the 1 s primary clip, 5 for the 0.5
        // s generated one. UseSpeedMods alone changes nothing while GeneratedClip is null.
        var composite = Add(Stride(4f));
        composite.UseSpeedMods = true;
        composite.AddTag(ETags.Tag1, 0f, 1f);
        Assert.Equal((10, ETags.Tag1), Summary());

        composite.GeneratedClip = Stride(8f, 0.5f);
        // Tag1 was laid on the primary clip and must not show up on poses taken from the generated
        // one.
        Assert.Equal((5, ETags.None), Summary());

        composite.UseSpeedMods = false;
        Assert.Equal((10, ETags.Tag1), Summary());

        (int, ETags) Summary() => Build().Poses is [var first, ..] poses ? (poses.Length, first.Tags) : default;
    }

    [Fact]
    public void Root_motion_is_looked_up_on_the_owners_model()
    {
        // Steady acceleration: z = t², so the speed is 2t.
        var clip = AnimationClip.Record(
            "Start",
            1f,
            false,
            t => new(Mannequin.Avatar.RestPose, new(t * t * Vector3.UnitZ)),
            60f
        );
        var (composite, blendSpace) = (KeshAnimationClipComposite.Of(clip), BlendSpace((clip, 0f)));
        // Without target settings there is no model to measure on, so the root stays at identity
        // and the speed at 0 instead of the call failing.
        Assert.Equal((Placement.Identity, 0f), (composite.GetRoot(0.5f), composite.GetAverageRootSpeed(0f, 1f)));

        composite.TargetPreProcess = Settings;
        blendSpace.SetTargetPreProcessor(Settings);

        // The two owners differ by one entry: the composite's table stops at 59/60 s, the blend
        // space's has one more.
        Assert.Equal(60, composite.GetRootLookupTable().Positions!.Count);
        Assert.Equal(61, blendSpace.GetRootLookupTable().Positions!.Count);
        // Times outside the clip are held to the ends of the table: -1 gives 0, and 5 gives
        // (59/60)² = 0.967. In between, 0.505² = 0.255.
        AssertNear([0f, 0.255f, 0.967f], [Z(-1f), Z(0.505f), Z(5f)], 0.001f);
        // Speed comes from whole steps of 1/60 s. The step from 29/60 to 30/60 gives 59/60 = 0.983
        // where the exact speed is 1. Ends in reverse order, 0.5 to 0.25, still give a positive
        // speed near the true mean of 0.75.
        AssertNear(
            [0.683f, 0.983f],
            [composite.GetAverageRootSpeed(0.5f, 0.25f), composite.GetRootSpeed(0.5f)],
            0.002f
        );
        // A span of no length gives the speed at that moment, 0.983, and not a division by zero.
        AssertNear(
            [0.717f, 0.983f],
            [blendSpace.GetAverageRootSpeed(0.25f, 0.5f), blendSpace.GetAverageRootSpeed(0.5f, 0.5f)],
            0.002f
        );

        float Z(float time) => composite.GetRoot(time).Position.Z;
    }

    /// <summary>
    /// Clips and positions pair up by index, so an entry past the end of the shorter list has no
    /// partner. With no clips at all, both lists end up empty.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(2, 3)]
    [InlineData(0, 2)]
    public void Validating_a_blend_space_cuts_its_clips_and_positions_to_the_shorter_list(int clips, int positions)
    {
        var blendSpace = Asset.Create<KeshBlendSpace>();
        var strides = Enumerable.Range(1, clips).Select(speed => Stride(speed)).ToList();
        blendSpace.Clips.AddRange(strides);
        blendSpace.Positions.AddRange(Enumerable.Range(1, positions).Select(x => new Vector2(x, 0f)));

        blendSpace.ValidateBaseData();

        int kept = Math.Min(clips, positions);
        Assert.Equal(strides.Take(kept), blendSpace.Clips);
        Assert.Equal(Enumerable.Range(1, kept).Select(x => new Vector2(x, 0f)), blendSpace.Positions);
    }

    [Fact]
    public void The_scatter_grid_runs_along_x_within_each_row_of_y()
    {
        var blendSpace = BlendSpace();
        (blendSpace.ScatterSpace, blendSpace.ScatterSpacing) = (EBlendSpaceType.Scatter, new Vector2(1f, 0.5f));

        Assert.Equal(
            [new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, -0.5f), new(0f, -0.5f), new(1f, -0.5f)],
            blendSpace.CalculateScatterPositions().Take(6)
        );
    }

    /// <summary>
    /// The counts follow from a range of -1 to 1: 41 values of x lie 0.05 apart, 3 values of y lie
    /// 1 apart, and the full grid has 41 × 3 = 123. Standard gives the origin alone.
    /// </summary>
    [Theory]
    [InlineData(EBlendSpaceType.Standard, 1, 0f, 0f)]
    [InlineData(EBlendSpaceType.ScatterX, 41, -1f, 0f)]
    [InlineData(EBlendSpaceType.ScatterY, 3, 0f, -1f)]
    [InlineData(EBlendSpaceType.Scatter, 123, -1f, -1f)]
    public void The_scatter_grid_is_symmetric(EBlendSpaceType type, int count, float firstX, float firstY)
    {
        var blendSpace = BlendSpace();
        blendSpace.ScatterSpace = type;

        var positions = blendSpace.CalculateScatterPositions();

        Assert.Equal((count, new Vector2(firstX, firstY)), (positions.Count, positions[0]));
        Assert.Equal(positions.Select(position => -position).Reverse(), positions);
    }

    /// <summary>
    /// The clips sit at 0, 1 and 1. Halfway, all three are equally far away and get a third each;
    /// at 3, beyond the last clip, the two at 1 share the whole weight.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 1f, 0f, 0f })]
    [InlineData(0.5f, new[] { 1 / 3f, 1 / 3f, 1 / 3f })]
    [InlineData(3f, new[] { 0f, 0.5f, 0.5f })]
    public void Weights_sum_to_one_even_with_two_clips_in_one_place(float x, float[] expected)
    {
        var clip = Stride(1f);

        AssertNear(expected, BlendSpace((clip, 0f), (clip, 1f), (clip, 1f)).CalculateWeightings(new Vector2(x, 0f)));
    }

    [Fact]
    public void Speed_sections_split_fit_their_clip_and_give_each_kind_of_speed()
    {
        var composite = KeshAnimationClipComposite.Of(Stride(2f, 4f));
        composite.TargetPrefab = Settings.Prefab;
        var (modifier, presets) = (composite.MotionModifier, Asset.Create<MotionTimingPresets>());
        presets.AddDefenition("Run", 6f, EMotionModType.LinearSpeed);
        // The cuts are made out of order on purpose. They must still give sections 0 to 1, 1 to 3
        // and 3 to 4 with ids in time order.
        modifier.AddPOI(3f);
        modifier.AddPOI(1f);
        var sections = modifier.MotionSections;
        (sections[0].UsePresets, sections[0].RawModValue) = (false, 2f);
        (sections[1].MotionPresetId, sections[1].ModType, sections[1].RawModValue) = (9, EMotionModType.Duration, 4f);

        float[] times = [0f, 0.5f, 1f, 2f, 3.5f, 5f];
        // Section 0 plays at its raw 2. Preset 9 does not exist, so section 1 uses its own values:
        // 2 s of clip in 4 s is 0.5. Section 2 takes the "Run" preset: 6 m/s over the clip's 2 m/s
        // is 3. Times on a border (0 and 1) or past the end (5) give 1.
        AssertNear(
            [1f, 2f, 1f, 0.5f, 3f, 1f],
            times.Select(time => modifier.GetSectionSpeedAtTime(time, presets)),
            0.001f
        );
        Assert.Equal([0, 1, 2], sections.Select(section => section.MotionSectionId));

        // The clip now ends at 2.5, so the section that began at 3 goes and the one before it is
        // shortened. The list is changed in place, which is why the earlier variable sees the
        // result.
        composite.PrimaryClip = Stride(2f, 2.5f);
        composite.VerifyData();
        Assert.Equal([1f, 2.5f], sections.Select(section => section.EndTime));
    }

    /// <summary>
    /// A linear speed is divided by the clip's own speed, which is 0 in the first case and cannot
    /// be measured without a model in the second. The raw 3 is then used as the playback speed; a
    /// measurable 2 m/s would have given 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2f, false)]
    public void A_linear_speed_that_cannot_be_measured_against_the_clip_is_played_as_given(float speed, bool model)
    {
        var composite = KeshAnimationClipComposite.Of(Stride(speed, 2f));
        if (model)
            composite.TargetPrefab = Settings.Prefab;
        var section = Assert.Single(composite.MotionModifier.MotionSections);
        (section.UsePresets, section.ModType, section.RawModValue) = (false, EMotionModType.LinearSpeed, 3f);

        Assert.Equal(3f, composite.MotionModifier.GetSectionSpeedAtTime(1f, presets: null), 1e-4f);
    }

    /// <summary>
    /// The clip lasts 2.5 s. A last section that would start at 3 is dropped, while one that starts
    /// at 2 is cut. Ends out of order leave two sections, neither reaching past the clip.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f, 4f }, new[] { 1f, 2.5f })]
    [InlineData(new[] { 1f, 2f, 3f }, new[] { 1f, 2f, 2.5f })]
    [InlineData(new[] { 3f, 1f, 2f }, new[] { 2.5f, 2.5f })]
    public void Verifying_keeps_the_sections_within_the_clip(float[] ends, float[] verified)
    {
        var composite = KeshAnimationClipComposite.Of(Stride(2f, 2.5f));
        var sections = composite.MotionModifier.MotionSections;
        sections.Clear();
        sections.AddRange(ends.Select((end, i) => new MotionSection(i, 0, EMotionModSmooth.Linear, end)));

        composite.VerifyData();

        Assert.Equal(verified, sections.Select(section => section.EndTime));
    }

    [Fact]
    public void Taking_over_tracks_copies_all_but_the_user_tracks()
    {
        var (source, copy) = (Add(Stride(4f)), BlendSpace((Stride(4f), 0f)));
        source.AddTag(ETags.Tag1, 0f, 0.5f);
        source.AddUserTag("Airborne", 0f, 0.5f);
        source.LeftFootStepTrack!.AddTag(0.1f, 0.2f);

        copy.CopyTagsAndEvents(source, mirrored: true);
        // Tags added after the copy show which tracks are separate: the copy's own track stays at
        // 1 tag, while the user track is shared and grows to 2.
        source.AddTag(ETags.Tag1, 0.6f, 1f);
        source.AddUserTag("Airborne", 0.6f, 1f);

        Assert.Equal((1, 2), (copy.TagTracks[0].TagCount, copy.UserBoolTracks[0].TagCount));
        // Mirroring swaps the feet, so the step on the source's left track arrives on the right
        // one, which keeps its own name.
        Assert.Equal(("Footstep Right", 1), (copy.RightFootStepTrack!.Name, copy.RightFootStepTrack.StepCount));
    }
}
