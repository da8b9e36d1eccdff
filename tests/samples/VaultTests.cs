/*
 * Sends a runner at boxes in the controls demo scene and checks which vaults its detector plays,
 * where they end and what state they leave behind. A test places the runner, holds a key or the
 * stick, and follows CurrentVault, which is null between vaults. RunTheCourse turns that into a
 * list of finished vaults, while Replace swaps in a detector with other definitions before a run.
 */
using Overvault.Content.Props;
using Overvault.Engine.Input;
using Overvault.Runtime;
using static Overvault.Samples.DemoControlsScene;

namespace Overvault.Samples.Tests;

public class VaultTests : DemoControlsTest
{
    /// <summary>
    /// Looked up at each use, so that it finds the new detector once Replace has destroyed the old
    /// one.
    /// </summary>
    private VaultDetector Detector => The<VaultDetector>();

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(1f, 144)]
    [InlineData(0.5f, 30)]
    public void The_thin_box_is_stepped_over_and_the_deep_one_onto_and_off(float tilt, int rate)
    {
        // Each start distance brings the runner to the first box at another point of its stride.
        for (float start = 6f; start < 9f; start += 0.3f)
        {
            var vaults = RunTheCourse(start, tilt, rate);
            Assert.Equal(
                [EVaultType.StepOver, EVaultType.StepUp, EVaultType.StepOff],
                vaults.Select(vault => vault.Type)
            );
            // The vaults end on the floor, on top of the deep box and on the floor again. Zip
            // stops at the shorter list, so it relies on the assertion before it to settle the
            // count.
            Assert.All(vaults.Zip([0f, BoxHeight, 0f]), pair => Assert.Equal(pair.Second, pair.First.End.Y, 0.1f));
        }
    }

    // The probe knows an edge only while it is within half its radius of it, so these may run off without the step.
    [Theory]
    [InlineData(Key.LeftShift, 60)]
    [InlineData(Key.None, 30)]
    public void A_sprinter_and_a_runner_in_long_frames_get_across_too(Key held, int rate)
    {
        Press(held);
        var vaults = RunTheCourse(start: 10f, tilt: 1f, rate);
        // A later step off is left out of the comparison; with fewer than two vaults the slice
        // throws and the test fails.
        Assert.Equal([EVaultType.StepOver, EVaultType.StepUp], vaults[..2].Select(vault => vault.Type));
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(70f, false)]
    public void A_slanting_approach_is_squared_up_unless_it_is_too_flat(float yaw, bool vaults)
    {
        var wide = World.Create("Wide").Obstacle(new(0f, 0f, -21.75f), new(40f, BoxHeight, 0.5f), Materials.Concrete);
        // Seven metres back along the approach: at 70° that is 2.4 m in front of the box and 6.6 m
        // to the side, well within its 40 m width.
        StandAt(wide.Transform.Position - 7f * Angle.Direction(yaw), yaw);
        Press(Key.W);

        if (!vaults)
        {
            World.Run(2.2f, afterEachFrame: () => Assert.Null(Detector.CurrentVault));
            // Ending this close to a box 0.5 m deep shows that the runner did reach it, so the
            // lack of a vault is not for want of an obstacle.
            Assert.InRange(wide.Transform.Position.Z - Root.Position.Z, 0.5f, 0.7f);
            return;
        }
        World.RunUntil(() => Detector.CurrentVault is not null, 3f);
        World.RunUntil(() => Detector.CurrentVault is null, 2f);
        Check.NearAngle(0f, Root.Yaw, 3f);
        Assert.True(Root.Position.Z > wide.Transform.Position.Z);
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(1f, 2.2f)]
    public void A_box_that_is_too_high_or_has_no_room_above_it_is_left_alone(float height, float roof)
    {
        var place = World.Create("Boxes", Root.Position + Vector3.UnitZ * 6f);
        place.Solid(Vector3.Zero, new(6f, height, 3f), Materials.Brick);
        if (roof > 0f)
            place.Solid(Vector3.UnitY * roof, new(6f, 0.2f, 3f), Materials.Brick);
        Press(Key.W);
        World.Run(3f, afterEachFrame: () => Assert.Null(Detector.CurrentVault));
    }

    [Fact]
    public void A_slide_that_cuts_a_vault_short_leaves_gravity_and_collision_on()
    {
        Press(Key.W);
        World.RunUntil(() => Root.Position.Z > ThinBox.Z, 4f);
        // With collision off the vault is known to be under way, so the slide that follows really
        // does interrupt it.
        Assert.False(Controller.CollisionEnabled);

        World.Tap(Key.LeftControl);
        AssertOwnWeightAndBody();
        // The second check waits for the detector to be enabled, because its return must not
        // switch gravity or collision off again.
        World.RunUntil(() => Detector.Enabled, 3f);
        AssertOwnWeightAndBody();
    }

    [Theory]
    [InlineData("DemoStepOver DemoStepUp", true)]
    [InlineData("DemoStepUp DemoStepOff", false)]
    public void Stepping_up_needs_a_step_over_among_the_definitions_but_no_step_off(string definitions, bool climbs)
    {
        Replace(detector =>
            detector.m_vaultDefinitions = [.. definitions.Split(' ').Select(World.Assets.Get<VaultDefinition>)]
        );
        StandAt(DeepBox - Vector3.UnitZ * 6f);
        Press(Key.W);
        float highest = 0f;
        // The peak is kept because the runner may be down on the floor again, past the box, by the
        // end of the run.
        World.Run(2.5f, afterEachFrame: () => highest = MathF.Max(highest, Root.Position.Y));
        Assert.Equal(climbs, highest > BoxHeight - 0.1f);
    }

    [Fact]
    public void A_detector_that_lacks_something_says_what_and_removes_itself()
    {
        var (definitions, configurations) = (Detector.m_vaultDefinitions, Detector.m_vaultConfigurations);
        // The cases follow the order of the detector's checks: each supplies what the one before
        // it lacked, and so gets as far as the next complaint.
        foreach (
            var (detector, parts, problem) in new (VaultDetector, Type[], string)[]
            {
                (new(), [], "with null or empty vault configurations (m_vaultConfiguration)"),
                (
                    new() { m_vaultConfigurations = configurations },
                    [],
                    "with null or empty vault definitions (m_vaultDefinitions)"
                ),
                (
                    new() { m_vaultConfigurations = configurations, m_vaultDefinitions = definitions },
                    [typeof(KeshTrajectoryGenerator)],
                    "but the KeshAnimator component cannot be found"
                ),
                (
                    new() { m_vaultConfigurations = configurations, m_vaultDefinitions = definitions },
                    [typeof(KeshAnimator)],
                    "but there is no Trajectory component found that implements IKeshTrajectory."
                ),
            }
        )
        {
            var bare = World.Create("Bare");
            // The parts go on before the detector, so that it finds them when it wakes.
            foreach (var part in parts)
                bare.Add((Component)Activator.CreateInstance(part)!);
            bare.Add(detector);
            World.Step();
            Logged.Expect($"VaultDetector: Trying to Awake Vault Detector {problem}");
            Assert.True(detector.IsDestroyed);
        }
        // This one comes from the bare KeshAnimator of the last case, which has no data, and not
        // from a detector.
        Logged.Expect("KeshAnimator: There is no animation data to play.");
    }

    [Fact]
    public void The_course_is_filmed()
    {
        Press(Key.W);
        World.RunUntil(() => Detector.CurrentVault is not null, 4f);
        Film("vault_over", Root, 1f);
        World.RunUntil(() => Detector.CurrentVault?.VaultType == EVaultType.StepUp, 4f);
        Film("vault_up_and_off", Root, 2f, shots: 24);
    }

    /// <summary>
    /// The change must set the definitions, which are not copied over: a detector that wakes
    /// without them removes itself. It is therefore applied before the detector is added.
    /// </summary>
    private void Replace(Action<VaultDetector> change)
    {
        var (old, root) = (Detector, Root.Owner);
        var detector = new VaultDetector
        {
            m_vaultConfigurations = old.m_vaultConfigurations,
            m_layerMask = old.m_layerMask,
        };
        change(detector);
        old.DestroyNow();
        root.Add(detector);
    }

    private List<(EVaultType Type, Vector3 End)> RunTheCourse(float start, float tilt, int rate)
    {
        StandAt(ThinBox - Vector3.UnitZ * start);
        World.Input.Devices.LeftStick = Vector2.UnitY * tilt;
        var (vaults, detector, playing) = (new List<(EVaultType, Vector3)>(), Detector, default(VaultDefinition));
        World.RunUntil(
            () =>
            {
                // A vault is noted in the first frame without one, with the position it ended at.
                // The frames null, over, over, null give one entry. Updating the remembered vault
                // before this test would lose the ending.
                if (playing is not null && detector.CurrentVault is null)
                    vaults.Add((playing.VaultType, detector.Transform.Position));
                playing = detector.CurrentVault;
                return detector.Transform.Position.Z > DeepBox.Z + 9f;
            },
            30f,
            1f / rate
        );

        World.Input.Devices.LeftStick = Vector2.Zero;
        Assert.Equal(0f, Root.Position.Y, 0.05f);
        AssertOwnWeightAndBody();
        // Gives the runner time to slow down before a caller's loop places it at the next start.
        World.Run(1.5f);
        return vaults;
    }
}
