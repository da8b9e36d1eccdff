namespace Overvault.Data.Tests;

public class CalibrationTests : WorldTest
{
    private readonly KeshAnimData _database = RandomPoses.Database(3, joints: 3);

    [Theory]
    [InlineData(new[] { 2f, 2f, 2f, 2f }, new[] { 5f, 5f, 5f, 5f }, new[] { 2f, 2f, 2f }, new[] { 5f, 5f, 5f })]
    [InlineData(new[] { 2f }, new[] { 5f }, new[] { 2f, 3f, 3f }, new[] { 5f, 1f, 1f })]
    [InlineData(new[] { 2f, 2f, 2f }, new[] { 5f }, new[] { 2f, 2f, 2f }, new[] { 5f, 1f, 1f })]
    public void Sets_are_copied_and_fitted_to_the_joints(
        float[] positions,
        float[] velocities,
        float[] fittedPositions,
        float[] fittedVelocities
    )
    {
        var source = new CalibrationData { JointPositionWeights = positions, JointVelocityWeights = velocities };
        _database.InitializeCalibration([source]);
        Assert.Equal(fittedPositions, _database.CalibrationSets[0].JointPositionWeights);
        Assert.Equal(fittedVelocities, _database.CalibrationSets[0].JointVelocityWeights);
        Assert.False(source.IsValid(_database));
    }

    [Fact]
    public void A_module_starts_with_a_default_set_and_follows_only_its_own_target()
    {
        var module = Asset.Create<CalibrationModule>();
        Assert.False(module.IsCompatibleWith(_database));
        module.Initialize(_database);
        Assert.Equal([3f, 3f, 3f], module.GetCalibrationSet("Calibration 0")!.JointPositionWeights);
        Assert.Null(module.GetCalibrationSet(1));
        Assert.True(module.IsCompatibleWith(RandomPoses.Database(0, joints: 3)));
        Assert.False(module.IsCompatibleWith(RandomPoses.Database(0, joints: 2)));

        Array.Resize(ref _database.MatchBones, 2);
        Assert.False(module.CheckUpdateAnimData(RandomPoses.Database(0, joints: 2)));
        Assert.False(module.IsValid());
        Assert.True(module.CheckUpdateAnimData(_database));
        Assert.True(module.IsValid());
    }

    [Fact]
    public void A_module_with_a_hole_warns_and_serves_its_other_sets()
    {
        var module = AssetJson.Read<CalibrationModule>(
            """{ "m_calibrationSets": [null, { "CalibrationName": "Sprint" }] }"""
        );
        module.Initialize(_database);
        Logged.Expect("Null calibration set found");
        Assert.Equal(1, module.GetCalibrationHandle("Sprint"));
        Assert.True(module.GetCalibrationSet(1)!.IsValid(_database));
    }

    [Fact]
    public void Deviation_weights_come_from_poses_with_exactly_the_tags_and_spare_what_does_not_vary()
    {
        var poses = _database.Poses;
        (poses[0].Tags, poses[1].Tags, poses[2].Tags) = (ETags.Tag1, ETags.Tag1, ETags.Tag1 | ETags.Tag2);
        (poses[0].LocalVelocity, poses[1].LocalVelocity) = (new(0f, 0f, 1f), new(0f, 0f, 5f));
        poses[0].JointsData[1] = new(new(0.1f, 0f, 0f), new(0.3f));
        poses[1].JointsData[1] = new(new(0.3f, 0f, 0f), new(0.3f));

        var set = CalibrationData.DefaultFor(_database);
        set.GenerateStandardStandardDeviationWeights(_database, ETags.Tag1);
        set.GenerateStandardStandardDeviationWeights(_database, ETags.Tag9);
        Assert.Equal(0.5f, set.PoseVelocityWeight, 1e-4f);
        Assert.Equal(10f, set.JointPositionWeights[1], 1e-4f);
        Assert.Equal(1f, set.JointVelocityWeights[1]);
    }
}
