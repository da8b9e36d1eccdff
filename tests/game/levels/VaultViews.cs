using Overvault.Character;
using Overvault.Content;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Levels;
using Xunit.Abstractions;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// The camera through two vaults of the rooftops' first level where it lost the runner: over the duct by the washing
/// lines and their poles, and over the fence under the water tanks. The runner comes at each near its western end, where
/// a stair house and a tank stand close, with W held, presses Space at it and runs on.
/// </summary>
public sealed class VaultViews(ITestOutputHelper output)
    : WorldTest(new() { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) })
{
    private const float RunUp = 8f;

    // Metres from the face at which Space is pressed, as by a player who presses at the wall.
    private const float PressAt = 1.2f;

    // The level's climbs by where they end; where the runner meets the wall, from the way's middle; and the heading.
    [Theory]
    [InlineData("the duct by the washing lines", -26f, -5.5f, 35f)]
    [InlineData("the duct by the washing lines", -26f, -4.4f, 35f)]
    [InlineData("the duct by the washing lines", -26f, -3.3f, 35f)]
    [InlineData("the fence under the water tanks", 44f, -5.5f, -35f)]
    [InlineData("the fence under the water tanks", 44f, -5.5f, 0f)]
    [InlineData("the fence under the water tanks", 44f, -5.5f, 35f)]
    public void Vaulting_with_w_held_keeps_the_runner_in_the_picture(
        string wall,
        float endsAt,
        float aside,
        float heading
    )
    {
        var player = World.StartLevel(0, 0).CurrentPlayer;
        var character = player.Owner.Get<OstelCharacter>();
        var climb = Sites.All[0].Courses[0].Legs.Single(leg => leg.Move == Move.Climb && leg.To.Z == endsAt);
        var ahead = Angle.Direction(heading);
        var start = climb.From + new Vector3(aside, 0f, 2f) - ahead * RunUp;
        TakeOffs.StandRunnerAt(World, new Placement(start, heading));
        var camera = new CameraWatch(World);
        var sheet = new ContactSheet(columns: 4, 480, 270);
        var devices = World.Input.Devices;

        devices.Set(Key.W, true);
        bool vaulted = false;
        int frames = 0;
        for (float time = 0f, after = 0f; time < 5f && after < 1.5f; time += Stepping.Frame)
        {
            var knee = player.Transform.Position + Vector3.UnitY * 0.6f;
            if (!vaulted && character.IsInControl && World.Physics.CastRay(knee, ahead, out _, PressAt, Layers.Parkour))
                devices.Tap(Key.Space);
            World.Step();
            vaulted |= !character.IsInControl;
            after += vaulted && character.IsInControl ? Stepping.Frame : 0f;
            camera.Check($"vaulting {wall} from {start:0.0}");
            if (vaulted && frames++ % 10 == 0)
                sheet.Add(World);
        }
        devices.ReleaseAll();
        sheet.Save($"camera/vault-{endsAt:0}-{aside:0.0}-{heading:0}");

        output.WriteLine(
            $"{camera.Frames} frames, {camera.FadingFrames} fading something, {camera.Cuts} cuts, nearest the head {camera.Nearest:0.00} m, steepest {camera.SteepestPitch:0.0}°, largest pitch step {camera.LargestPitchStep:0.0}°, largest turn {camera.LargestTurn:0.0}°, an underside over {camera.MostOverhead:P0} of the top half at most"
        );
        foreach (string fault in camera.Faults)
            output.WriteLine(fault);
        Assert.True(vaulted, $"No vault over {wall}: at {player.Transform.Position:0.0}.");
        Assert.Empty(camera.Faults);
    }
}
