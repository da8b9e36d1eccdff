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

        foreach (var (key, way) in new[] { (Key.W, 0f), (Key.D, 90f), (Key.A, -90f) })
        {
            World.Input.Devices.Press(key);
            for (int shot = 0; shot < 4; shot++)
            {
                World.Run(0.3f);
                sheet.Add(World);
            }
            World.Input.Devices.Release(key);
            var velocity = runner.AmbrelAnimator!.Velocity;
            Assert.InRange(velocity.Length(), 4.5f, 5.5f);
            Check.NearAngle(Camera.Main!.Transform.Yaw + way, velocity.Yaw(), 15f);
        }

        World.RunUntil(() => runner.IsIdle, 2f);
        sheet.Save("samples/yard");
        Logged.AssertQuiet();
    }
}
