/*
 * Plays the yard scene through the keyboard and saves contact sheets of what it looked like. One
 * test compares the runner's velocity with the camera's heading for three keys. The other runs
 * each lane from its start to the end wall, pressing Space at given distances, and compares the
 * names of the animation events that played with an expected sequence.
 */
using Overvault.Character;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Runtime;

namespace Overvault.Samples.Tests;

public class YardTests()
    : WorldTest(new WorldSettings { Scenes = Scenes.All, Assets = new AssetLibrary(AssetLibrary.ShippedFolder) })
{
    [Fact]
    public void The_keys_run_the_runner_about_the_yard_under_the_camera()
    {
        World.Scenes.Load("Yard");
        World.Run(0.5f);
        var runner = World.Find<KeshAnimator>()!;
        var sheet = new ContactSheet(4, 480, 300);

        // A key held to one side would otherwise have the camera swing in behind the runner, who would then circle.
        World.Find<OrbitRig>()!.DriftSpeed = 0f;

        foreach (var (key, way) in new[] { (Key.W, 0f), (Key.D, 90f), (Key.A, -90f) })
        {
            World.Input.Devices.Press(key);
            for (int shot = 0; shot < 4; shot++)
            {
                World.Run(0.3f);
                sheet.Add(World);
            }
            World.Input.Devices.Release(key);
            // The key is already up, but no frame has run since, so this is still the running
            // velocity.
            var velocity = runner.AmbrelAnimator!.Velocity;
            Assert.InRange(velocity.Length(), 4.5f, 5.5f);
            Check.NearAngle(Camera.Main!.Transform.Yaw + way, velocity.Yaw(), 15f);
        }

        World.RunUntil(() => runner.IsIdle, 2f);
        sheet.Save("samples/yard");
        Logged.AssertQuiet();
    }

    // The numbers are the Z positions at which Space is pressed. There are more events than
    // presses because landings play without one: the two leaps give five events.
    [Theory]
    [InlineData(
        YardLanes.Flow,
        false,
        new[] { 9.5f, 17f, 24.5f, 32.5f, 39.5f, 48.2f },
        "LowVaultRunning LowVaultRunning FenceClearRunning LowMantleRunning MantleRunning Jump Landing LandingRoll"
    )]
    [InlineData(
        YardLanes.Climb,
        false,
        new[] { 12.5f, 24.5f, 32.5f, 66.5f },
        "HighFenceClearRunning HighMantleRunning HighMantleRunning LandingRoll LandingRoll Jump Landing"
    )]
    [InlineData(YardLanes.Leap, true, new[] { 29f, 47f }, "Jump LandingRoll Jump LandingRoll LandingHeavy")]
    public void Each_lane_is_run_to_the_end_wall(float x, bool sprints, float[] presses, string expected)
    {
        World.Scenes.Load("Yard");
        World.Step();
        var (runner, body) = (World.Find<KeshAnimator>()!, World.Find<OstelCharacter>()!.Transform);
        body.Position = Vector3.UnitX * x;
        World.Run(1f);
        var (sheet, events, playing) = (new ContactSheet(3, 640, 360), new List<string>(), -1);

        World.Input.Devices.Press(Key.W);
        if (sprints)
            World.Input.Devices.Press(Key.LeftShift);
        foreach (float z in presses)
        {
            World.RunUntil(() => Reached(z), 8f);
            World.Input.Devices.Tap(Key.Space);
            // The wait lets the move get under way before the shot, and noting each frame keeps an
            // event that starts meanwhile from being missed.
            World.Run(0.45f, afterEachFrame: NoteEvent);
            sheet.Add(World);
        }
        World.RunUntil(() => Reached(YardGrounds.EndWall - 0.5f), 8f);
        World.Run(1f, afterEachFrame: NoteEvent);

        sheet.Save($"samples/yard-lane-{x}");
        Assert.Equal(expected, string.Join(' ', events));
        Logged.AssertQuiet(LogLevel.Warning);

        // Also notes events, so that none is lost while RunUntil waits. A second call within one
        // frame adds nothing, as the id is unchanged.
        bool Reached(float z)
        {
            NoteEvent();
            return body.Position.Z >= z;
        }

        void NoteEvent()
        {
            // Only a change of id adds a name: -1, 3, 3, -1, 3 gives two entries. The -1 between
            // events is what lets the same vault count twice in a row.
            int id = runner.IsEventPlaying ? runner.CurrentEvent.EventId : -1;
            if (id >= 0 && id != playing)
                events.Add(runner.CurrentAnimData!.EventNames[id]);
            playing = id;
        }
    }
}
