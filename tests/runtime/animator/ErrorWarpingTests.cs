/*
 * Checks how the animator closes the gap between the motion of its clip and the motion that the
 * input asks for, by turning the root or by changing playback speed or stride. SpawnRunning holds
 * the glider in one run clip with searching switched off, so a turn or a change of speed can come
 * only from warping. The tests then set an input direction or tilt, run for a fixed time and
 * measure the root's yaw, its distance or the playback speed.
 */
using Overvault.Data;

namespace Overvault.Runtime.Tests;

public class ErrorWarpingTests : GliderTest
{
    /// <summary>
    /// In 0.5 s the root turns by 22.5° at most, which is 45° a second. A goal 10° away is reached
    /// and not overshot, and one 80° away is too far off to be warped to at all.
    /// </summary>
    [Theory]
    [InlineData(EKeshRootMotion.On, EAngularErrorWarpMethod.CurrentHeading, 50f, 22.5f)]
    [InlineData(EKeshRootMotion.On, EAngularErrorWarpMethod.TrajectoryHeading, -50f, -22.5f)]
    [InlineData(EKeshRootMotion.On, EAngularErrorWarpMethod.TrajectoryFacing, 10f, 10f)]
    [InlineData(EKeshRootMotion.On, EAngularErrorWarpMethod.TrajectoryFacing, 80f, 0f)]
    [InlineData(EKeshRootMotion.Off, EAngularErrorWarpMethod.CurrentHeading, 50f, 22.5f)]
    [InlineData(
        EKeshRootMotion.RootMotionApplicator_AngularErrorWarpingOnly,
        EAngularErrorWarpMethod.CurrentHeading,
        50f,
        22.5f
    )]
    public void The_root_turns_towards_the_goal_at_the_warp_rate(
        EKeshRootMotion mode,
        EAngularErrorWarpMethod method,
        float way,
        float turned
    )
    {
        SpawnRunning(mode, model => model.Add<RootMotionApplicatorTemplate>());
        Glider.AngularErrorWarpMethod = method;
        (Generator.InputVector, Generator.SimulationSpeedScale) = (Angle.Direction(way), 100f);
        World.Run(0.5f);
        Check.NearAngle(turned, Root.Yaw, 0.6f);
        // Only with root motion on does the animator itself carry the root forward. In the other
        // modes the root still turns but stays where it is.
        Assert.Equal(mode == EKeshRootMotion.On, Root.Position != Vector3.Zero);
    }

    // Only errors between 5° and 30° are turned, at 20°/s at the playback speed of 1.1 that the speed range forces.
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(20f, 11f)]
    [InlineData(40f, 0f)]
    public void A_warp_override_hands_every_setting_to_the_animator(float way, float turned)
    {
        SpawnRunning(EKeshRootMotion.On, _ => { });
        var module = Asset.Create<WarpModule>();
        (module.AngularErrorWarpMethod, module.WarpRate, module.DistanceThreshold, module.AngleRange) = (
            EAngularErrorWarpMethod.TrajectoryFacing,
            20f,
            2f,
            new Vector2(5f, 30f)
        );
        (module.LongErrorWarpType, module.LongWarpSpeedRange) = (ELongitudinalErrorWarp.Speed, new Vector2(1.1f, 1.3f));
        // Warping is switched off first, so that the override has to switch it on again for the
        // check below to hold.
        Glider.AngularErrorWarpType = EAngularErrorWarp.Off;

        Glider.SetWarpOverride(module);
        Assert.Equal(
            (EAngularErrorWarp.On, EAngularErrorWarpMethod.TrajectoryFacing, 20f, 2f, ELongitudinalErrorWarp.Speed),
            (
                Glider.AngularErrorWarpType,
                Glider.AngularErrorWarpMethod,
                Glider.AngularErrorWarpRate,
                Glider.AngularErrorWarpThreshold,
                Glider.LongErrorWarpType
            )
        );
        (Generator.InputVector, Generator.SimulationSpeedScale) = (Angle.Direction(way), 100f);
        World.Run(0.5f);
        Check.NearAngle(turned, Root.Yaw, 0.6f);
        Assert.Equal(1.1f, Glider.PlaybackSpeed, 1e-3f);
    }

    /// <summary>
    /// The clip runs at 4 m/s, and the half tilt asks for half of that. Speed warping may not go
    /// below 0.9, so it stops there; stride warping has no such range and covers the full 2 m in 1
    /// s.
    /// </summary>
    [Fact]
    public void The_difference_that_an_input_profile_makes_is_taken_up_by_speed_or_by_stride()
    {
        var warper = new StrideWarper();
        SpawnRunning(EKeshRootMotion.On, model => model.Add(warper));
        Generator.InputProfile = Asset.Create<KeshInputProfile>();
        Generator.InputProfile.ViableInputs = [new(0f, 1.01f, 1f)];

        Glider.SetLongitudinalErrorWarping(ELongitudinalErrorWarp.Speed, new Vector2(0.9f, 1.2f));
        Hold(0.5f);
        Assert.Equal(0.9f, Glider.PlaybackSpeed, 1e-3f);

        Glider.LongErrorWarpType = ELongitudinalErrorWarp.Stride;
        Assert.Equal(0.5f * 4f, Hold(0.5f), 0.01f);

        // The profile writes the shaped input back, so the stick has to be set afresh in every frame.
        float Hold(float tilt)
        {
            float from = Root.Position.Z;
            Generator.InputVector = Vector3.UnitZ * tilt;
            World.Run(1f, afterEachFrame: () => Generator.InputVector = Vector3.UnitZ * tilt);
            return Root.Position.Z - from;
        }
    }

    /// <summary>
    /// The idle is disabled as well as the search, so that the run starts at once and nothing
    /// replaces it.
    /// </summary>
    private void SpawnRunning(EKeshRootMotion mode, Action<SceneObject> prepare) =>
        Spawn(
            new()
            {
                RootMotion = mode,
                DoNotSearch = true,
                EnableIdle = false,
                StartPoseOverride = PoseOf("Run"),
            },
            prepare: prepare
        );

    /// <summary>
    /// Keeps the scale that it is handed and reports it back as the scale of the root motion, so
    /// that the distance covered shows what the animator asked for.
    /// </summary>
    private sealed class StrideWarper : Component, ILongitudinalWarper
    {
        public float RootMotionScale { get; private set; } = 1f;

        public void ApplySpeedScale(float scale) => RootMotionScale = scale;
    }
}
